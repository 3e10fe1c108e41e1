using System.Threading;

namespace Kavo.Engine;

/// <summary>Mixes the sounds that are playing. The frame sets their levels; the host pulls samples on the device's thread.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the mix is bent toward full scale, so that many loud sounds don't clip.</summary>
    private const float Knee = 0.7f;

    private static readonly Lock gate = new();
    private static readonly List<Voice> voices = [];

    /// <summary>How many sounds are being mixed.</summary>
    public static int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>Fills a buffer with the next samples, left and right in turn.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.AddTo(stereo);
        }

        foreach (ref float sample in stereo)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
        }
    }

    internal static Voice Begin(SoundEmitter emitter, SoundClip clip)
    {
        var voice = new Voice(emitter, clip);
        voice.FollowEmitter();
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    internal static void Update()
    {
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.HasEnded);
            foreach (Voice voice in voices)
                voice.FollowEmitter();
        }
    }

    internal static void Clear()
    {
        lock (gate)
            voices.Clear();
    }
}
