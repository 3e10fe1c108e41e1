namespace Kavo.Engine;

/// <summary>A box along the world's axes. Its faces belong to it.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = min;
        foreach (Vector3 point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Between(min, max);
    }

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Size / 2);

    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), (Size + other.Size) / 2);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(m.X.AsVector3()) * Size.X + Vector3.Abs(m.Y.AsVector3()) * Size.Y + Vector3.Abs(m.Z.AsVector3()) * Size.Z);

    /// <summary>Whether a ray meets the box, and how far along; the distance is 0 for a ray that starts inside.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        distance = 0;
        float exit = float.PositiveInfinity;
        Vector3 toMin = Min - ray.Origin, toMax = Max - ray.Origin;
        for (int axis = 0; axis < 3; axis++)
        {
            float step = ray.Direction[axis];
            if (step == 0)
            {
                if (toMin[axis] > 0 || toMax[axis] < 0)
                    return false;
                continue;
            }

            float a = toMin[axis] / step, b = toMax[axis] / step;
            distance = MathF.Max(distance, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return distance <= exit;
    }
}
