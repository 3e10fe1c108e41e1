using NWaves.Filters.BiQuad;

namespace Kavo.Content;

public sealed partial class Sound
{
    private const int SamplesPerRetuning = 32;

    /// <summary>Keeps what is below a frequency.</summary>
    public Sound Below(float hertz) => Through(new LowPassFilter(hertz / Rate, q: 0.7));

    /// <summary>Keeps what is above a frequency.</summary>
    public Sound Above(float hertz) => Through(new HighPassFilter(hertz / Rate, q: 0.7));

    /// <summary>Keeps a band, which is narrower the sharper it is and glides if it is given an end.</summary>
    public Sound Around(float hertz, float sharpness = 2, float? to = null)
    {
        var filter = new BandPassFilter(hertz / Rate, sharpness);
        int done = 0;
        return Map((sample, second) =>
        {
            if (to is { } end && done++ % SamplesPerRetuning == 0)
                filter.Change(hertz * MathF.Pow(end / hertz, second / Seconds) / Rate, sharpness);
            return filter.Process(sample);
        });
    }

    /// <summary>Adds the echoes of a space, which take so long to die away. Each seed is a slightly different space.</summary>
    public Sound Reverberating(float seconds, float wet = 0.25f, int seed = 0)
    {
        const int Walls = 8;
        const float Absorption = 0.4f;
        var random = new Random(seed);
        float[] echoes = new float[samples.Length + Count(seconds)];
        for (int wall = 0; wall < Walls; wall++)
        {
            float[] line = new float[Count(0.029f + 0.0053f * wall + 0.003f * random.NextSingle())];
            float feedback = MathF.Pow(0.001f, line.Length / (seconds * Rate));
            float dulled = 0;
            for (int i = 0; i < echoes.Length; i++)
            {
                ref float slot = ref line[i % line.Length];
                echoes[i] += slot / MathF.Sqrt(Walls);
                dulled = float.Lerp(slot, dulled, Absorption);
                slot = (i < samples.Length ? samples[i] : 0) + dulled * feedback;
            }
        }
        return this + new Sound(echoes).Smeared(0.0051f).Smeared(0.0077f).Smeared(0.0126f).Faded(0, seconds / 4) * wet;
    }

    /// <summary>An all-pass filter, which turns single echoes into a wash.</summary>
    private Sound Smeared(float seconds)
    {
        const float Feedback = 0.6f;
        float[] line = new float[Count(seconds)];
        int done = 0;
        return Map((sample, _) =>
        {
            ref float slot = ref line[done++ % line.Length];
            float output = slot - Feedback * sample;
            slot = sample + Feedback * output;
            return output;
        });
    }

    private Sound Through(BiQuadFilter filter) => Map((sample, _) => filter.Process(sample));
}
