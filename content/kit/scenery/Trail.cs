namespace Kavo.Content;

/// <summary>A smooth line over the map through some points, such as a road's middle. Heights play no part in it.</summary>
public sealed class Trail
{
    private const float StepMetres = 1.5f;

    private readonly Vector3[] steps;
    private readonly Bounds extent;

    public Trail(float width, params (float X, float Z)[] through)
    {
        Width = width;
        Vector3[] points = [.. through.Select(point => new Vector3(point.X, 0, point.Z))];
        Vector3 Point(int i) => points[Math.Clamp(i, 0, points.Length - 1)];
        steps = [.. Enumerable.Range(0, through.Length - 1).SelectMany(i =>
        {
            int count = (int)(Vector3.Distance(Point(i), Point(i + 1)) / StepMetres);
            return Enumerable.Range(0, count).Select(step => Spline(Point(i - 1), Point(i), Point(i + 1), Point(i + 2), (float)step / count));
        }), Point(through.Length)];
        extent = Bounds.Around(steps);
    }

    public float Width { get; }

    /// <summary>Points about a stride and a half apart, each with the direction to its right and the yaw along the line.</summary>
    public IEnumerable<(Vector3 Point, Vector3 Right, float Yaw)> Steps => steps.Select((point, i) =>
    {
        Vector3 ahead = (steps[Math.Min(i + 1, steps.Length - 1)] - steps[Math.Max(i - 1, 0)]).Normalized();
        return (point, Vector3.Cross(Vector3.Up, ahead), Rotations.Facing(ahead).ToEuler().Y);
    });

    /// <summary>The nearest point of the line, unless that is beyond a reach.</summary>
    public Vector3? Nearest(Vector3 point, float reach)
    {
        point = point.WithY(0);
        if (Vector3.Distance(extent.ClosestPoint(point), point) > reach)
            return null;

        (Vector3? nearest, float least) = (null, reach * reach);
        for (int i = 1; i < steps.Length; i++)
        {
            Vector3 way = steps[i] - steps[i - 1];
            Vector3 foot = steps[i - 1] + way * Maths.Saturate(Vector3.Dot(point - steps[i - 1], way) / way.LengthSquared());
            if (Vector3.DistanceSquared(foot, point) is var squared && squared < least)
                (nearest, least) = (foot, squared);
        }
        return nearest;
    }

    /// <summary>A strip along the line. Its edges are given from left to right, by a function that makes each corner.</summary>
    public Shape Ribbon(float[] offsets, Func<Vector3, float, Corner> cornerAt)
    {
        Corner[][] rows = [.. Steps.Select(step => offsets.Select(offset => cornerAt(step.Point + step.Right * offset, offset)).ToArray())];
        return new(rows.Zip(rows[1..]).SelectMany(pair => Enumerable.Range(1, offsets.Length - 1)
            .SelectMany(i => Surface.Fan(pair.First[i - 1], pair.Second[i - 1], pair.Second[i], pair.First[i]))));
    }

    private static Vector3 Spline(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
