namespace Kavo.Engine;

/// <summary>A sphere. It stays round, and takes the largest of its object's scales.</summary>
public sealed class SphereCollider : SolidCollider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Volume InWorld(Vector3 center, Vector3 scale) =>
        Volume.Sphere(center, Radius * MathF.Max(scale.Y, MathF.Max(scale.X, scale.Z)));
}
