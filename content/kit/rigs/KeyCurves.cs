using System.Collections.Immutable;

namespace Kavo.Content;

/// <summary>
/// Cubic curves through key poses, one for each channel. They never overshoot a key, so what two keys hold in one place,
/// such as a planted foot, stays there between them.
/// </summary>
internal sealed class KeyCurves
{
    /// <summary>The speed at the fast end of a strike or burst, against the mean; above 3 a curve would overshoot.</summary>
    private const float FastEnd = 2.2f;

    private readonly Key[] keys;
    private readonly bool loops;
    private readonly Dictionary<Channel, Vector3[]> curves;

    public KeyCurves(Key[] keys, bool loops)
    {
        if (keys.Length < 2 || keys[0].Seconds != 0 || keys.Zip(keys[1..]).Any(pair => pair.Second.Seconds <= pair.First.Seconds))
            throw new ArgumentException("A motion needs two keys or more, at rising times from 0.", nameof(keys));

        (this.keys, this.loops) = (keys, loops);
        curves = keys.SelectMany(key => key.Pose.Channels).Distinct()
            .ToDictionary(channel => channel, channel => keys.Select(key => ValueOf(channel, key)).ToArray());
    }

    public Pose At(float seconds)
    {
        int from = Math.Clamp(Array.FindLastIndex(keys, key => key.Seconds <= seconds), 0, keys.Length - 2);
        float t = Maths.Progress(keys[from].Seconds, keys[from + 1].Seconds, seconds);
        return new(curves.ToImmutableDictionary(curve => curve.Key, curve => Between(curve.Value, from, t)));
    }

    /// <summary>A key without a goal borrows the nearest one, which then fades by its firmness alone.</summary>
    private Vector3 ValueOf(Channel channel, Key key) => key.Pose.Find(channel) ?? (channel.IsGoal
        ? keys.OrderBy(other => MathF.Abs(other.Seconds - key.Seconds)).Select(other => other.Pose.Find(channel)).OfType<Vector3>().First()
        : Vector3.Zero);

    private Vector3 Between(Vector3[] values, int from, float t)
    {
        Arrival arrival = keys[from + 1].Arrival;
        Vector3 slope = Slope(values, from);
        Vector3 leaving = arrival == Arrival.Burst ? slope * FastEnd : Tangent(values, from);
        Vector3 arriving = arrival == Arrival.Strike ? slope * FastEnd : Tangent(values, from + 1);
        Vector3 eased = slope * (t * t * (3 - 2 * t)) + leaving * (t * (1 - t) * (1 - t)) - arriving * (t * t * (1 - t));
        return values[from] + eased * (keys[from + 1].Seconds - keys[from].Seconds);
    }

    private Vector3 Slope(Vector3[] values, int from) => (values[from + 1] - values[from]) / (keys[from + 1].Seconds - keys[from].Seconds);

    /// <summary>The harmonic mean of the slopes on both sides of a key; level where they disagree.</summary>
    private Vector3 Tangent(Vector3[] values, int index)
    {
        int spans = keys.Length - 1;
        if (!loops && (index == 0 || index == spans))
            return Vector3.Zero;

        Vector3 before = Slope(values, (index + spans - 1) % spans), after = Slope(values, index % spans);
        return new(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }
}
