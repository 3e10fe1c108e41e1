using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kavo.Engine;

/// <summary>
/// A box, sphere or capsule in the world. All three are a core, which is a box, a point or a line, with a radius around it.
/// </summary>
public readonly struct Volume
{
    private readonly Quaternion rotation;
    private readonly Vector3 halfCore;
    private readonly float radius;

    private Volume(Vector3 center, Quaternion rotation, Vector3 halfCore, float radius) =>
        (Center, this.rotation, this.halfCore, this.radius) = (center, rotation, Vector3.Abs(halfCore), MathF.Abs(radius));

    public Vector3 Center { get; }

    public Bounds Bounds => new(
        Center, new Bounds(default, 2 * halfCore).Transformed(Matrix4x4.CreateFromQuaternion(rotation)).Size + new Vector3(2 * radius));

    /// <summary>A box along the world's axes.</summary>
    public static Volume Box(Vector3 center, Vector3 halfExtents) => Box(center, halfExtents, Quaternion.Identity);

    public static Volume Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(center, rotation, halfExtents, 0);

    public static Volume Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>All within a radius of the line between two points.</summary>
    public static Volume Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, Rotations.Between(Vector3.Up, to - from), Vector3.Up * Vector3.Distance(from, to) / 2, radius);

    internal bool Overlaps(in Volume other) =>
        CoreIsWithin(radius + other.radius, new Core(other.halfCore), other.rotation, other.Center - Center);

    internal bool Overlaps(in Triangle triangle) =>
        CoreIsWithin(radius, new Triangle(triangle.A - Center, triangle.B - Center, triangle.C - Center), Quaternion.Identity, default);

    /// <summary>Where a ray from outside enters.</summary>
    internal bool Cast(Ray ray, out float distance, out Vector3 normal)
    {
        var back = Quaternion.Conjugate(rotation);
        Vector3 origin = (ray.Origin - Center).Rotated(back), direction = ray.Direction.Rotated(back);
        bool hit = radius > 0
            ? RayEntry.IntoCapsule(origin, direction, halfCore.Y, radius, out distance, out normal)
            : RayEntry.IntoBox(origin, direction, halfCore, out distance, out normal);
        normal = normal.Rotated(rotation);
        return hit;
    }

    /// <summary>The other shape is placed relative to the centre, which keeps the test exact far from the world's origin.</summary>
    private bool CoreIsWithin<T>(float gap, in T shape, Quaternion shapeRotation, Vector3 shapePosition) where T : ISupportMappable
    {
        var core = new Core(halfCore);
        if (gap == 0)
            return NarrowPhase.Overlap(core, shape, rotation, shapeRotation, JVector.Zero, shapePosition);

        bool apart = NarrowPhase.Distance(
            core, shape, rotation, shapeRotation, JVector.Zero, shapePosition, out _, out _, out _, out float distance);
        return !apart || distance <= gap;
    }

    private readonly struct Core(Vector3 half) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(half, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
