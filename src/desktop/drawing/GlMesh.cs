using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// A mesh on the graphics card, its corners shared as <see cref="SharedCorners"/> tells. A stream that the mesh lacks
/// reads as white, facing up and bound to the first bone; face colours that are all white are not stored, and read as white.
/// </summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint indexCount;
    private readonly List<uint> buffers = [];

    /// <summary>
    /// The sharer of a mesh larger than this is let go with it, so that its working memory, over a hundred bytes a vertex,
    /// isn't kept for the whole game after a level's few large meshes.
    /// </summary>
    private const int KeptSharerVertices = 1 << 14;

    /// <summary>Meshes are made only on the thread that draws.</summary>
    [ThreadStatic]
    private static SharedCorners? sharing;

    public GlMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        indexCount = (uint)mesh.Indices.Length;
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        SharedCorners shared = sharing ??= new SharedCorners();
        shared.Share(mesh);
        Upload(BufferTargetARB.ElementArrayBuffer, shared.Indices);

        AddFloats(VertexStream.Position, shared.Pick(mesh.Positions, default));
        AddFloats(VertexStream.Normal, shared.Normals);
        AddColors(VertexStream.Color, shared.Colors);
        if (shared.FaceColors.ContainsAnyExcept(uint.MaxValue))
            AddColors(VertexStream.FaceColor, shared.FaceColors);
        if (mesh.TextureCoordinates.Length > 0)
            AddFloats(VertexStream.TextureCoordinate, shared.Pick(mesh.TextureCoordinates, default));
        if (mesh.InverseBindPoses.Length > 0)
        {
            if (Add(VertexStream.BoneIndices, shared.Pick(mesh.BoneIndices, 0u)))
                gl.VertexAttribIPointer((uint)VertexStream.BoneIndices, 4, VertexAttribIType.UnsignedByte, 0, null);
            AddFloats(VertexStream.BoneWeights, shared.Pick(mesh.BoneWeights, Vector4.UnitX));
        }
        if (mesh.Positions.Length > KeptSharerVertices)
            sharing = null;
    }

    public uint TriangleCount => indexCount / 3;

    public void Draw()
    {
        gl.BindVertexArray(vertexArray);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        buffers.ForEach(gl.DeleteBuffer);
    }

    private void AddColors(VertexStream stream, ReadOnlySpan<uint> colors)
    {
        if (Add(stream, colors))
            gl.VertexAttribPointer((uint)stream, 4, VertexAttribPointerType.UnsignedByte, true, 0, null);
    }

    private void AddFloats<T>(VertexStream stream, ReadOnlySpan<T> values) where T : unmanaged
    {
        if (Add(stream, values))
            gl.VertexAttribPointer((uint)stream, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
    }

    private bool Add<T>(VertexStream stream, ReadOnlySpan<T> values) where T : unmanaged
    {
        if (values.Length == 0)
            return false;

        Upload(BufferTargetARB.ArrayBuffer, values);
        gl.EnableVertexAttribArray((uint)stream);
        return true;
    }

    private void Upload<T>(BufferTargetARB target, ReadOnlySpan<T> values) where T : unmanaged
    {
        buffers.Add(gl.GenBuffer());
        gl.BindBuffer(target, buffers[^1]);
        gl.BufferData(target, values, BufferUsageARB.StaticDraw);
    }
}
