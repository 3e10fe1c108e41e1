namespace Kavo.Engine;

/// <summary>A collider that is filled: what lies wholly inside it overlaps it. Its measures are in its object's space.</summary>
public abstract class SolidCollider : Collider
{
    private Volume volume;

    private protected SolidCollider() { }

    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    internal sealed override bool Cast(Ray ray, float reach, out float distance, out Vector3 normal) =>
        volume.Cast(ray, out distance, out normal) && distance <= reach;

    internal sealed override bool Overlaps(in Volume other) => volume.Overlaps(other);

    private protected abstract Volume InWorld(Vector3 center, Vector3 scale);

    private protected sealed override Bounds Settle()
    {
        volume = InWorld(Transform.PointToWorld(Center), Vector3.Abs(Transform.WorldScale));
        return volume.Bounds;
    }
}
