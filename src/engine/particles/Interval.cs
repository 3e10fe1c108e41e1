namespace Kavo.Engine;

/// <summary>A value that is drawn anew each time from between two bounds. Write it as one number or as a pair.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public static Interval operator *(Interval interval, float factor) => new(interval.Min * factor, interval.Max * factor);

    public float Draw() => float.Lerp(Min, Max, Random.Shared.NextSingle());
}
