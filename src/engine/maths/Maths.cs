namespace Kavo.Engine;

/// <summary>The scalar helpers that the standard library lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float RadiansPerDegree = MathF.PI / 180;
    public const float DegreesPerRadian = 180 / MathF.PI;

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary>Like <see cref="Progress"/>, but level at both ends.</summary>
    public static float SmoothProgress(float from, float to, float value)
    {
        float t = Progress(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Moves a value by at most one step, without passing the target.</summary>
    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>The remainder that is never negative.</summary>
    public static float Wrap(float value, float period) => value - MathF.Floor(value / period) * period;
}
