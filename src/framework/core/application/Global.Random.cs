namespace FrameWork;

public sealed partial class Global
{
    /// <summary>The finest even steps from 0 to 1 that a float holds exactly.</summary>
    private const int FractionSteps = 1 << 24;

    /// <summary>A seeded generator that serves every random call while it is set.</summary>
    public static Random? random { get; set; }

    public static void InitRandom(int seed) => random = new Random(seed);

    /// <summary>From min up to, but without, max; min when the two are equal.</summary>
    public static int RandomRange(int min, int max)
    {
        Random source = random ?? System.Random.Shared;
        return min <= max ? source.Next(min, max) : source.Next(max, min) + 1;
    }

    public static float RandomRange(float min, float max) => float.Lerp(min, max, Random());

    /// <summary>From 0 to 1. A seeded generator never gives 1 itself.</summary>
    public static float Random() => (float)(random?.Next(FractionSteps) ?? System.Random.Shared.Next(FractionSteps + 1)) / FractionSteps;
}
