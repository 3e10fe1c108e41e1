namespace Kavo.Engine;

/// <summary>
/// Where a ray enters a solid around the origin; one that starts inside doesn't. These are closed forms, because the
/// navigation scan compares hits millimetres apart and takes slopes from the normals.
/// </summary>
internal static class RayEntry
{
    public static bool IntoBox(Vector3 origin, Vector3 direction, Vector3 half, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float step = direction[axis];
            if (step == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }

            float farFace = MathF.CopySign(half[axis], step), enter = (-farFace - origin[axis]) / step;
            exit = MathF.Min(exit, (farFace - origin[axis]) / step);
            if (enter > distance)
                (distance, normal) = (enter, Vector3.Zero.WithElement(axis, -MathF.CopySign(1, step)));
        }
        return distance >= 0 && distance <= exit;
    }

    /// <summary>The capsule's line runs along Y; with no length it is a sphere.</summary>
    public static bool IntoCapsule(Vector3 origin, Vector3 direction, float halfLine, float radius, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        if (FromLine(origin, halfLine).LengthSquared() < radius * radius)
            return false;

        float side = IntoBall(origin.WithY(0), direction.WithY(0), radius);
        Vector3 end = Vector3.Up * halfLine;
        distance = MathF.Abs(origin.Y + direction.Y * side) <= halfLine
            ? side
            : MathF.Min(IntoBall(origin - end, direction, radius), IntoBall(origin + end, direction, radius));
        normal = FromLine(origin + direction * distance, halfLine).Normalized();
        return float.IsFinite(distance);
    }

    private static Vector3 FromLine(Vector3 point, float halfLine) => point.WithY(point.Y - Math.Clamp(point.Y, -halfLine, halfLine));

    /// <summary>Infinite for a miss. It measures back from the closest approach, which stays exact for a distant origin.</summary>
    private static float IntoBall(Vector3 origin, Vector3 direction, float radius)
    {
        float speedSquared = direction.LengthSquared();
        float closest = -Vector3.Dot(origin, direction) / speedSquared;
        float entry = closest - MathF.Sqrt((radius * radius - (origin + direction * closest).LengthSquared()) / speedSquared);

        // A ray that passes by, or doesn't move in these dimensions, has come to NaN.
        return entry >= 0 ? entry : float.PositiveInfinity;
    }
}
