namespace Kavo.Content;

/// <summary>A run of chances that is the same for the same seed, on every machine.</summary>
public sealed class Dice(int seed)
{
    private int throws;

    public float Between(float min, float max) => float.Lerp(min, max, (Noise.Cell(throws++, 0, 0, seed) + 1) / 2);

    /// <summary>A value give or take a share of it.</summary>
    public float About(float value, float share = 0.15f) => value * (1 + Spread(share));

    public float Spread(float reach) => Between(-reach, reach);

    public float Angle() => Between(0, 360);

    /// <summary>A whole number; both ends can come up.</summary>
    public int Count(int min, int max) => Math.Min(max, min + (int)Between(0, max - min + 1));

    public bool Chance(float likelihood) => Between(0, 1) < likelihood;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Count(0, choices.Length - 1)];

    /// <summary>A seed for a part that throws its own dice.</summary>
    public int Seed() => Count(0, 1 << 22);

    /// <summary>A point on a level disc around the origin.</summary>
    public Vector3 InDisc(float radius) => Polar(Angle(), radius * MathF.Sqrt(Between(0, 1)));

    /// <summary>The colour a little lighter or darker, warmer or colder.</summary>
    public Color Shade(Color color, float amount = 0.08f)
    {
        float warmth = Spread(amount);
        return color * new Color(1 + warmth, 1, 1 - warmth) * About(1, amount);
    }
}
