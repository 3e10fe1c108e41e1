namespace Kavo.Engine;

/// <summary>A collider of triangles. A ray meets only their fronts, and a volume overlaps it only where it cuts one.</summary>
public abstract class SurfaceCollider : Collider
{
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;
    private bool hasShape;

    private protected SurfaceCollider() { }

    internal sealed override bool Cast(Ray ray, float reach, out float distance, out Vector3 normal)
    {
        (distance, normal) = (reach, default);
        var probe = new Probe(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (!hasShape || !Stops(probe, ref distance, ref normal))
            return false;

        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return true;
    }

    internal sealed override bool Overlaps(in Volume volume) => hasShape && IsCutBy(volume, volume.Bounds.Transformed(toLocal));

    /// <summary>Prepares the triangles, and gives their bounds in the object's space, or null if there are none.</summary>
    private protected abstract Bounds? Prepare();

    /// <summary>As <see cref="Triangle.Stops"/> for the nearest triangle, in the object's space.</summary>
    private protected abstract bool Stops(in Probe probe, ref float reach, ref Vector3 normal);

    /// <summary>Whether the volume, which lies within some bounds of the object's space, cuts a triangle.</summary>
    private protected abstract bool IsCutBy(in Volume volume, Bounds localBounds);

    private protected bool Cuts(in Volume volume, Bounds localBounds, in Triangle local) =>
        local.Bounds.Overlaps(localBounds) && volume.Overlaps(local.Transformed(toWorld));

    private protected sealed override Bounds Settle()
    {
        Bounds? local = Prepare();
        toWorld = Transform.LocalToWorld;
        hasShape = local.HasValue && Matrix4x4.Invert(toWorld, out toLocal);
        return local.GetValueOrDefault().Transformed(toWorld);
    }
}
