using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// A mesh on the graphics card, its corners shared as <see cref="SharedCorners"/> tells. A stream that the mesh lacks
/// reads as white, facing up and bound to the first bone.
/// </summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint indexCount;
    private readonly List<uint> buffers = [];

    public GlMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        indexCount = (uint)mesh.Indices.Length;
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        var shared = new SharedCorners(mesh);
        Upload(BufferTargetARB.ElementArrayBuffer, shared.Indices);

        int count = shared.Sources.Length;
        AddFloats(VertexStream.Position, Pick(mesh.Positions));
        AddFloats(VertexStream.Normal, shared.Normals);
        if (Add(VertexStream.Color, OrAll(Pick(mesh.Colors), uint.MaxValue, count)))
            gl.VertexAttribPointer((uint)VertexStream.Color, 4, VertexAttribPointerType.UnsignedByte, true, 0, null);
        AddFloats(VertexStream.TextureCoordinate, Pick(mesh.TextureCoordinates));
        if (mesh.InverseBindPoses.Length == 0)
            return;

        if (Add(VertexStream.BoneIndices, OrAll(Pick(mesh.BoneIndices), 0u, count)))
            gl.VertexAttribIPointer((uint)VertexStream.BoneIndices, 4, VertexAttribIType.UnsignedByte, 0, null);
        AddFloats(VertexStream.BoneWeights, OrAll(Pick(mesh.BoneWeights), Vector4.UnitX, count));

        T[] Pick<T>(T[] stream) => stream.Length == 0 ? stream : Array.ConvertAll(shared.Sources, source => stream[source]);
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

    private static T[] OrAll<T>(T[] stream, T value, int count) => stream.Length > 0 ? stream : [.. Enumerable.Repeat(value, count)];

    private void AddFloats<T>(VertexStream stream, T[] values) where T : unmanaged
    {
        if (Add(stream, values))
            gl.VertexAttribPointer((uint)stream, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
    }

    private bool Add<T>(VertexStream stream, T[] values) where T : unmanaged
    {
        if (values.Length == 0)
            return false;

        Upload(BufferTargetARB.ArrayBuffer, values);
        gl.EnableVertexAttribArray((uint)stream);
        return true;
    }

    private void Upload<T>(BufferTargetARB target, T[] values) where T : unmanaged
    {
        buffers.Add(gl.GenBuffer());
        gl.BindBuffer(target, buffers[^1]);
        gl.BufferData(target, new ReadOnlySpan<T>(values), BufferUsageARB.StaticDraw);
    }
}
