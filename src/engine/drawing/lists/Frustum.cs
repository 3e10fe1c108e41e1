namespace Kavo.Engine;

/// <summary>The space that a camera sees. Its four side planes lie in the lanes of vectors, to be tested at once.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 x, y, z, offset;
    private readonly Vector3 eye, forward;
    private readonly float far;

    public Frustum(Camera camera)
    {
        Matrix4x4 m = camera.WorldToClip;
        (x, y, z, offset) = (Sides(m.X), Sides(m.Y), Sides(m.Z), Sides(m.W));
        (eye, forward, far) = (camera.Transform.Position, camera.Transform.Forward, camera.FarClip);

        static Vector4 Sides(Vector4 row) => new(row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y);
    }

    /// <summary>May be true for a box just outside a corner, but is never false for one that is seen.</summary>
    public bool Touches(in Bounds box)
    {
        Vector3 center = box.Center, half = box.Size * 0.5f;
        Vector4 inside = x * center.X + y * center.Y + z * center.Z + offset
            + Vector4.Abs(x) * half.X + Vector4.Abs(y) * half.Y + Vector4.Abs(z) * half.Z;
        if (Vector4.LessThanAny(inside, Vector4.Zero))
            return false;

        float ahead = Vector3.Dot(center - eye, forward), depth = Vector3.Dot(half, Vector3.Abs(forward));
        return ahead + depth >= 0 && ahead - depth <= far;
    }
}
