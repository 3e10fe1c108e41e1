/*
 * Opens a stream on the default playback device, for which SDL calls Feed whenever it wants more
 * samples. Feed pulls them from AudioMixer, so mixing runs alongside the game's own thread from
 * the constructor until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kavo.Desktop;

/// <summary>Hands the engine's mix to the default sound device. Without one the game plays on silently.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);
    private const int FramesPerBlock = 1024;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        // SDL opens such a stream paused, so nothing is heard until it is resumed. A failure is
        // only logged.
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            EngineLog.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // Destroying the stream also closes the device that was opened with it.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    /// <summary>Runs on the device's thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* block = stackalloc float[FramesPerBlock * Channels];
        // Rounds up to whole frames of 8 bytes: 8193 bytes make 1025 frames, mixed as blocks of
        // 1024 and 1. A request for 0 bytes mixes nothing.
        for (int left = (neededBytes + BytesPerFrame - 1) / BytesPerFrame; left > 0; left -= FramesPerBlock)
        {
            int frames = Math.Min(left, FramesPerBlock);
            AudioMixer.Mix(new Span<float>(block, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * BytesPerFrame);
        }
    }
}
