namespace Kavo.Engine;

/// <summary>Draws a mesh bent by a skeleton.</summary>
public sealed class SkinnedView : MeshView
{
    /// <summary>As many as every graphics card has room for.</summary>
    public const int MostBones = 64;

    /// <summary>One for each of the mesh's bind poses. The vertices of a missing bone stay at rest.</summary>
    [Authored] public Transform?[] Bones { get; set; } = [];

    /// <summary>Holds every pose, even lying down, so that bones can move without the bounds being measured again.</summary>
    public override Bounds Bounds
    {
        get
        {
            Bounds rest = base.Bounds;
            float reach = MathF.Max(rest.Size.Y, MathF.Max(rest.Size.X, rest.Size.Z));
            return rest with { Size = rest.Size + new Vector3(2, 1, 2) * reach };
        }
    }

    internal override void AddTo(DrawList list, float distance)
    {
        if (Mesh is null)
            return;

        Span<Matrix4x4> skin = list.AddMesh(this, MeshAt(distance), distance, Math.Min(Mesh.InverseBindPoses.Length, MostBones));
        for (int i = 0; i < skin.Length; i++)
        {
            Transform? bone = i < Bones.Length ? Bones[i] : null;
            skin[i] = bone.Exists() ? Mesh.InverseBindPoses[i] * bone.LocalToWorld : Transform.LocalToWorld;
        }
    }
}
