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

    /// <summary>Whether a shadow is drawn on the ground each frame. Off for scenery whose shadow is in the lightmap.</summary>
    [Authored] public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override void AddTo(DrawList list, float distance)
    {
        if (Mesh is not null)
            list.AddMesh(this, Mesh, distance, boneCount: 0);
    }
}
