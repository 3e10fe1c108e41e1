namespace Kavo.Engine;

/// <summary>A capsule along its object's Y axis. It stays round, and takes the larger of the other two scales.</summary>
public sealed class CapsuleCollider : SolidCollider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip. Less than twice the radius makes a sphere.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override Volume InWorld(Vector3 center, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        Vector3 halfLine = Transform.Up * MathF.Max(Height * scale.Y / 2 - radius, 0);
        return Volume.Capsule(center - halfLine, center + halfLine, radius);
    }
}
