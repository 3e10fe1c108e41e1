namespace Kavo.Content;

/// <summary>A stretch of one channel of sound. It is never changed: each step gives a new one. Sounds add up with +.</summary>
public sealed partial class Sound(float[] samples)
{
    public const int Rate = AudioMixer.SampleRate;

    private readonly float[] samples = samples;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => (float)samples.Length / Rate;

    public static Sound operator +(Sound a, Sound b) => Together([a, b]);

    public static Sound operator *(Sound sound, float gain) => sound.Shaped(_ => gain);

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public static Sound Together(params IEnumerable<Sound> sounds) => Sequence(sounds.Select(sound => (0f, sound)));

    /// <summary>Sounds that each start at their own second.</summary>
    public static Sound Sequence(params IEnumerable<(float Second, Sound Sound)> cues)
    {
        (int Start, float[] Samples)[] parts = [.. cues.Select(cue => (Count(MathF.Max(cue.Second, 0)), cue.Sound.samples))];
        float[] sum = new float[parts.Select(part => part.Start + part.Samples.Length).DefaultIfEmpty().Max()];
        foreach ((int start, float[] part) in parts)
        {
            for (int i = 0; i < part.Length; i++)
                sum[start + i] += part[i];
        }
        return new(sum);
    }

    public Sound At(float second) => Sequence([(second, this)]);

    /// <summary>Multiplied by a level that depends on the second.</summary>
    public Sound Shaped(Func<float, float> level) => Map((sample, second) => sample * level(second));

    /// <summary>Rises over the attack and falls to silence over the release, at the end.</summary>
    public Sound Faded(float attack, float release) =>
        Shaped(t => Maths.SmoothProgress(0, MathF.Max(attack, 1e-4f), t) * Maths.SmoothProgress(0, MathF.Max(release, 1e-4f), Seconds - t));

    /// <summary>Dies away over its whole length, as something struck does.</summary>
    public Sound Struck(float attack = 0.002f) => Shaped(t => MathF.Exp(-5.5f * t / Seconds)).Faded(attack, Seconds / 5);

    /// <summary>Silenced early, as a string is by a hand.</summary>
    public Sound Damped(float after, float release) =>
        new Sound(samples[..Math.Min(samples.Length, Count(after + release))]).Faded(0, release);

    public Sound Trembling(float hertz, float depth) => Shaped(t => 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hertz * t)));

    /// <summary>Overdriven; a drive of 1 is slight and 10 is harsh.</summary>
    public Sound Driven(float drive) => Map((sample, _) => MathF.Tanh(sample * drive) / MathF.Tanh(drive));

    /// <summary>Scaled so that its highest sample has this level.</summary>
    public Sound Peaking(float level) => this * (level / MathF.Max(Peak, 1e-6f));

    /// <summary>Folds what rings on past a length back onto the start, so that the sound repeats without a seam.</summary>
    public Sound Looped(float seconds)
    {
        float[] loop = new float[Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new(loop);
    }

    /// <summary>Makes a loop of a steady sound by fading its end into its start; the loop is shorter by the overlap.</summary>
    public Sound Spliced(float overlap) =>
        Shaped(t => MathF.Sqrt(Maths.Saturate(MathF.Min(t, Seconds - t) / overlap))).Looped(Seconds - overlap);

    public SoundClip ToClip() => ToClip(this);

    /// <summary>A clip of one or two channels of the same length. One that would clip is refused.</summary>
    public static SoundClip ToClip(params Sound[] channels)
    {
        float peak = channels.Max(channel => channel.Peak);
        if (!(peak <= 1))
            throw new InvalidOperationException(FormattableString.Invariant($"The sound clips: its peak is {peak:0.00}."));

        short[] interleaved = new short[channels[0].samples.Length * channels.Length];
        for (int i = 0; i < interleaved.Length; i++)
            interleaved[i] = (short)MathF.Round(channels[i % channels.Length].samples[i / channels.Length] * short.MaxValue);
        return new SoundClip(interleaved, Rate, channels.Length);
    }

    internal float Peak => samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Abs(sample)));

    private Sound Map(Func<float, float, float> change)
    {
        float[] changed = new float[samples.Length];
        for (int i = 0; i < changed.Length; i++)
            changed[i] = change(samples[i], (float)i / Rate);
        return new(changed);
    }
}
