namespace Kavo.Engine;

/// <summary>
/// Indexed triangles, not changed once drawn. The front of a triangle (a, b, c) is the side that
/// Cross(b - a, c - a) points to. An optional stream is empty or has one entry a vertex.
/// </summary>
public sealed class Mesh : Asset
{
    public const int BonesPerVertex = 4;

    private Bounds? bounds;

    public required Vector3[] Positions { get; init; }
    public required int[] Indices { get; init; }
    public Vector3[] Normals { get; init; } = [];

    /// <summary>As <see cref="Color.Pack"/> makes them.</summary>
    public uint[] Colors { get; init; } = [];

    /// <summary>(0, 0) is the texture's top left corner.</summary>
    public Vector2[] TextureCoordinates { get; init; } = [];

    /// <summary>Four bytes a vertex, lowest first: indices into <see cref="InverseBindPoses"/>.</summary>
    public uint[] BoneIndices { get; init; } = [];

    public Vector4[] BoneWeights { get; init; } = [];

    /// <summary>For each bone, from the mesh's space into the bone's at rest. Empty for a rigid mesh.</summary>
    public Matrix4x4[] InverseBindPoses { get; init; } = [];

    public Bounds Bounds => bounds ??= Bounds.Around(Positions);
}
