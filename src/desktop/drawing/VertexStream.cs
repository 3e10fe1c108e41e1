namespace Kavo.Desktop;

/// <summary>The locations of the vertex shaders' inputs.</summary>
internal enum VertexStream : uint
{
    Position,
    Normal,
    Color,
    TextureCoordinate,
    BoneIndices,
    BoneWeights,
    FaceColor,
}
