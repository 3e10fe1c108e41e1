namespace Kavo.Engine;

/// <summary>A value that a <see cref="Curve"/> passes through, with its slope (value a second) on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A number over time: cubic pieces between keys, and level before the first key and after the last.</summary>
public sealed class Curve
{
    /// <summary>In the order of their times. Without keys the curve is 0.</summary>
    [Authored] public CurveKey[] Keys { get; set; } = [];

    public float EndTime => Keys.Length > 0 ? Keys[^1].Time : 0;

    public static Curve Constant(float value) => Smooth((0, value));

    /// <summary>A curve that comes to rest at every point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new() { Keys = [.. points.Select(point => new CurveKey(point.Time, point.Value))] };

    /// <summary>Straight lines between the points. Two points at one time make a step.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) => i >= 0 && i + 1 < points.Length && points[i + 1].Time > points[i].Time
            ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
            : 0;

        return new() { Keys = [.. points.Select((point, i) => new CurveKey(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))] };
    }

    public float At(float time)
    {
        if (Keys.Length == 0)
            return 0;

        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        CurveKey from = Keys[next - 1], to = Keys[next];
        float span = to.Time - from.Time, done = (time - from.Time) / span, left = 1 - done;
        return float.Lerp(from.Value, to.Value, Maths.SmoothProgress(0, 1, done))
            + span * done * left * (from.SlopeOut * left - to.SlopeIn * done);
    }
}
