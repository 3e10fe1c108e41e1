namespace Kavo.Content;

/// <summary>The raw sounds from which effects and instruments are made. Each peaks near 1.</summary>
public static class Synth
{
    /// <summary>A pure tone, which glides if it is given an end.</summary>
    public static Sound Tone(float hertz, float seconds, float? to = null) =>
        Oscillate(hertz, seconds, to, vibrato: 0, static (phase, _) => MathF.Sin(MathF.Tau * phase));

    /// <summary>A saw tooth: the stuff of voices, engines and bowed strings. The vibrato is a share of the pitch.</summary>
    public static Sound Buzz(float hertz, float seconds, float? to = null, float vibrato = 0) =>
        Oscillate(hertz, seconds, to, vibrato, static (phase, step) =>
        {
            // Rounding off the tooth's jump keeps its overtones from folding back as whistles.
            float before = MathF.Max(0, 1 - (1 - phase) / step), after = MathF.Max(0, 1 - phase / step);
            return 2 * phase - 1 - before * before + after * after;
        });

    /// <summary>A steady tone with these levels of its pitch, twice its pitch, and so on.</summary>
    public static Sound Harmonics(float hertz, float seconds, float vibrato, params float[] levels) =>
        Oscillate(hertz, seconds, to: null, vibrato, (phase, _) =>
        {
            float sum = 0;
            for (int i = 0; i < levels.Length; i++)
                sum += levels[i] * MathF.Sin(MathF.Tau * (i + 1) * phase);
            return sum;
        }).Peaking(1);

    public static Sound Hiss(float seconds, int seed = 0)
    {
        var random = new Random(seed);
        return new([.. Enumerable.Range(0, Sound.Count(seconds)).Select(_ => 2 * random.NextSingle() - 1)]);
    }

    /// <summary>Sparse random ticks: gravel, fire, rain.</summary>
    public static Sound Crackle(float seconds, float ticksPerSecond, int seed = 0)
    {
        var random = new Random(seed);
        return new([.. Enumerable.Range(0, Sound.Count(seconds))
            .Select(_ => random.NextSingle() * Sound.Rate < ticksPerSecond ? 2 * random.NextSingle() - 1 : 0)]);
    }

    /// <summary>A struck body with overtones at these multiples of its pitch; the higher ones are softer and shorter.</summary>
    public static Sound Chime(float hertz, float seconds, params float[] overtones) => Sound.Together(
        overtones.Prepend(1).Select((ratio, i) => Tone(hertz * ratio, seconds / (1 + 0.6f * i)).Struck() * (1f / (1 + i * i)))).Peaking(1);

    /// <summary>A plucked string; the brightness runs from 0 (a thumb) to 1 (a plectrum).</summary>
    public static Sound Pluck(float hertz, float seconds, float brightness = 0.5f)
    {
        const float PluckedAt = 0.22f;
        const float HighestHertz = 9000;
        return Sound.Together(Enumerable.Range(1, 12).Where(n => n * hertz < HighestHertz).Select(n =>
            Tone(hertz * n, seconds / (1 + 0.35f * (n - 1))).Struck(attack: 0.004f)
            * (MathF.Sin(MathF.PI * n * PluckedAt) / MathF.Pow(n, 2.2f - 1.2f * brightness)))).Peaking(1);
    }

    private static Sound Oscillate(float hertz, float seconds, float? to, float vibrato, Func<float, float, float> wave)
    {
        const float VibratoHertz = 5.2f;
        float[] samples = new float[Sound.Count(seconds)];
        double phase = 0, step = hertz / Sound.Rate;
        double glide = Math.Pow((to ?? hertz) / hertz, 1.0 / samples.Length);
        for (int i = 0; i < samples.Length; i++, step *= glide)
        {
            samples[i] = wave((float)phase, (float)step);
            phase += vibrato == 0 ? step : step * (1 + vibrato * MathF.Sin(MathF.Tau * VibratoHertz * i / Sound.Rate));
            phase -= Math.Floor(phase);
        }
        return new(samples);
    }
}
