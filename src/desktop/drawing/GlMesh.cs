using System.Buffers;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// A mesh on the graphics card, its corners shared as <see cref="SharedCorners"/> tells. A stream that the mesh lacks
/// reads as white, facing up and bound to the first bone; face colours that are all white are not stored, and read as white.
/// </summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint indexCount;
    private readonly uint indices;
    private readonly DrawElementsType indexType;
    private readonly List<uint> buffers = [];
    private readonly List<(VertexStream Stream, uint Buffer, int Size, VertexAttribPointerType Type, bool Whole)> streams = [];
    private uint vertexArray;

    /// <summary>
    /// The sharer of a mesh larger than this is let go with it, so that its working memory, over a hundred bytes a vertex,
    /// isn't kept for the whole game after a level's few large meshes.
    /// </summary>
    private const int KeptSharerVertices = 1 << 14;

    /// <summary>Each thread that draws makes the meshes of its own context.</summary>
    [ThreadStatic]
    private static SharedCorners? sharing;

    public GlMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        indexCount = (uint)mesh.Indices.Length;
        SharedCorners shared = sharing ??= new SharedCorners();
        shared.Share(mesh);
        // The indices of a mesh of no more corners than sixteen bits number take half the room.
        bool narrow = shared.Sources.Length <= ushort.MaxValue + 1;
        indexType = narrow ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        indices = narrow ? UploadConverted(shared.Indices, static index => (ushort)index) : Upload(shared.Indices);

        Add(VertexStream.Position, shared.Pick(mesh.Positions, default), 3);
        AddNormals(shared.Normals);
        Add(VertexStream.Color, shared.Colors, 4, VertexAttribPointerType.UnsignedByte);
        if (shared.FaceColors.ContainsAnyExcept(uint.MaxValue))
            Add(VertexStream.FaceColor, shared.FaceColors, 4, VertexAttribPointerType.UnsignedByte);
        if (mesh.TextureCoordinates.Length > 0)
            Add(VertexStream.TextureCoordinate, shared.Pick(mesh.TextureCoordinates, default), 2);
        if (mesh.InverseBindPoses.Length > 0)
        {
            FewestBones = FewestBonesOf(mesh.BoneWeights);
            Add(VertexStream.BoneIndices, shared.Pick(mesh.BoneIndices, 0u), 4, VertexAttribPointerType.UnsignedByte, whole: true);
            Add(VertexStream.BoneWeights, shared.Pick(mesh.BoneWeights, Vector4.UnitX), 4);
        }
        if (mesh.Positions.Length > KeptSharerVertices)
            sharing = null;
    }

    public uint TriangleCount => indexCount / 3;

    /// <summary>
    /// What a skinned draw of the mesh adds to <see cref="ShaderFeatures.Skinned"/> so that it bends each corner by no
    /// more bones than the corners follow: <see cref="ShaderFeatures.OneBone"/>, <see cref="ShaderFeatures.TwoBones"/>
    /// or nothing, for all four.
    /// </summary>
    public ShaderFeatures FewestBones { get; } = ShaderFeatures.OneBone;

    public void Draw()
    {
        if (vertexArray == 0)
            vertexArray = MakeVertexArray();
        else
            gl.BindVertexArray(vertexArray);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, indexType, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        buffers.ForEach(gl.DeleteBuffer);
    }

    /// <summary>The fewest bones that every corner's weights fit in: its first alone, its first two, or all four. A mesh without weights follows its first.</summary>
    private static ShaderFeatures FewestBonesOf(ReadOnlySpan<Vector4> weights)
    {
        ShaderFeatures fewest = ShaderFeatures.OneBone;
        foreach (Vector4 weight in weights)
        {
            if (weight.Z != 0 || weight.W != 0)
                return ShaderFeatures.None;
            if (weight.Y != 0)
                fewest = ShaderFeatures.TwoBones;
        }
        return fewest;
    }

    private uint MakeVertexArray()
    {
        uint vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        foreach ((VertexStream stream, uint buffer, int size, VertexAttribPointerType type, bool whole) in streams)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.EnableVertexAttribArray((uint)stream);
            if (whole)
                gl.VertexAttribIPointer((uint)stream, size, (VertexAttribIType)type, 0, null);
            else
                gl.VertexAttribPointer((uint)stream, size, type, type != VertexAttribPointerType.Float, 0, null);
        }
        return vertexArray;
    }

    private void Add<T>(VertexStream stream, ReadOnlySpan<T> values, int size, VertexAttribPointerType type = VertexAttribPointerType.Float, bool whole = false)
        where T : unmanaged
    {
        if (values.Length > 0)
            streams.Add((stream, Upload(values), size, type, whole));
    }

    /// <summary>
    /// The normals in a third of the room of three floats: ten bits an axis, about a tenth of a degree, finer than the
    /// half degree within which corners are shared.
    /// </summary>
    private void AddNormals(ReadOnlySpan<Vector3> normals)
    {
        if (normals.Length > 0)
            streams.Add((VertexStream.Normal, UploadConverted(normals, Packed), 4, VertexAttribPointerType.Int2101010Rev, false));

        static uint Packed(Vector3 normal)
        {
            normal = Vector3.Clamp(normal, -Vector3.One, Vector3.One) * 511;
            return Ten(normal.X) | Ten(normal.Y) << 10 | Ten(normal.Z) << 20;
        }

        static uint Ten(float value) => (uint)(int)MathF.Round(value) & 0x3FF;
    }

    /// <summary>Uploads values in another form, made one by one in a pooled array.</summary>
    private uint UploadConverted<TValue, TStored>(ReadOnlySpan<TValue> values, Func<TValue, TStored> convert) where TStored : unmanaged
    {
        TStored[] converted = ArrayPool<TStored>.Shared.Rent(values.Length);
        for (int i = 0; i < values.Length; i++)
            converted[i] = convert(values[i]);
        uint buffer = Upload(new ReadOnlySpan<TStored>(converted, 0, values.Length));
        ArrayPool<TStored>.Shared.Return(converted);
        return buffer;
    }

    /// <summary>Through the array target, whose binding, unlike the index buffer's, is no vertex array's.</summary>
    private uint Upload<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        buffers.Add(gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[^1]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
        return buffers[^1];
    }
}
