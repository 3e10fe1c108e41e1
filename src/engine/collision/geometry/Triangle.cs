using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kavo.Engine;

/// <summary>One face of a mesh or a terrain.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    /// <summary>The share by which a face is widened for rays, so that none slips through the edge between two.</summary>
    private const float EdgeSlack = 1e-4f;

    /// <summary>Points to the front; not of unit length.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Bounds Bounds => Bounds.Between(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Triangle Transformed(in Matrix4x4 m) => new(Vector3.Transform(A, m), Vector3.Transform(B, m), Vector3.Transform(C, m));

    /// <summary>If the probe meets the front within its reach, shortens the reach to there and gives the normal.</summary>
    public bool Stops(in Probe probe, ref float reach, ref Vector3 normal)
    {
        Vector3 front = Normal, offset = probe.Origin - A;
        float approach = -Vector3.Dot(probe.Direction, front);
        float distance = Vector3.Dot(offset, front) / approach;
        if (!(approach > 0 && distance >= 0 && distance <= reach))
            return false;

        Vector3 across = Vector3.Cross(offset, probe.Direction) / approach;
        float towardB = Vector3.Dot(C - A, across), towardC = -Vector3.Dot(B - A, across);
        if (towardB < -EdgeSlack || towardC < -EdgeSlack || towardB + towardC > 1 + EdgeSlack)
            return false;

        (reach, normal) = (distance, front);
        return true;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = Vector3.Dot(A, direction), b = Vector3.Dot(B, direction), c = Vector3.Dot(C, direction);
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
