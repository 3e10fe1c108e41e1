/*
 * Runs the game with SDL's disk audio driver, which writes the sound to a file instead of a
 * device, then compares the start of that recording with the samples decoded from the packaged
 * title music.
 */
using System.IO;
using System.Runtime.InteropServices;

namespace Kavo.Window.Tests;

public sealed class SoundTests : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Two seconds, counted in single samples: each moment counts once for each channel.
    /// </summary>
    private const int SamplesCompared = 2 * AudioMixer.SampleRate * Channels;

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void The_sound_device_is_given_the_title_music()
    {
        string recording = Path.Combine(desk.Folder, "sound.raw");
        desk.Variables["SDL_AUDIO_DRIVER"] = "disk";
        desk.Variables["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        using var game = new RunningGame(desk);

        game.WaitUntil("recorded sound", () => File.Exists(recording) && Recorded(recording).Length >= SamplesCompared);
        Assert.Equal(0, game.Close());

        string bundle = Path.Combine(AppContext.BaseDirectory, "packaged", "ArtRes", "sound", "bgmlogin.assetbundle");
        short[] title = ((SoundClip)Bundle.Decode(File.ReadAllBytes(bundle))[0]).Samples[..SamplesCompared];
        // The clip's 16-bit samples are scaled to the recording's floats, so 16384 becomes 0.5.
        // Dividing by a power of two is exact here, so no tolerance is needed.
        Assert.Equal(title.Select(sample => sample / 32768f), Recorded(recording)[..SamplesCompared]);
    }

    /// <summary>The samples from the first sound on.</summary>
    private static float[] Recorded(string file) => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).TrimStart(0f).ToArray();
}
