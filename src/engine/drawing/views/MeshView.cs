namespace Kavo.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshView : View
{
    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            MarkBoundsChanged();
        }
    }

    /// <summary>
    /// A cheaper likeness of <see cref="Mesh"/>, drawn in its place where the nearest point of the view is farther from the
    /// camera than <see cref="FarMetres"/>. It must lie within the mesh's bounds, and a skinned one must have its bones.
    /// </summary>
    [Authored] public Mesh? FarMesh { get; set; }

    [Authored] public float FarMetres { get; set; }

    /// <summary>
    /// A still cheaper likeness, drawn in place of both beyond <see cref="DistantMetres"/>, which is farther than
    /// <see cref="FarMetres"/>. It keeps to the same rules as <see cref="FarMesh"/>.
    /// </summary>
    [Authored] public Mesh? DistantMesh { get; set; }

    [Authored] public float DistantMetres { get; set; }

    /// <summary>Whether a shadow is drawn on the ground each frame. Off for scenery whose shadow is in the lightmap.</summary>
    [Authored] public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override void AddTo(DrawList list, float distance)
    {
        if (Mesh is not null)
            list.AddMesh(this, MeshAt(distance), distance, boneCount: 0);
    }

    /// <summary>The mesh to draw at this distance from the camera.</summary>
    protected Mesh MeshAt(float distance) =>
        DistantMesh is not null && distance > DistantMetres ? DistantMesh
        : FarMesh is not null && distance > FarMetres ? FarMesh
        : Mesh!;
}
