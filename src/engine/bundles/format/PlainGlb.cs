using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kavo.Engine;

/// <summary>
/// The meshes of a glTF binary whose streams lie in its own buffer as the engine holds them, which is how the baker
/// writes them. Reading them needs only the file's description and no model of it, which the general library takes a
/// fifth of a second to build for a level; a mesh in any other form is left to that library.
/// </summary>
internal sealed class PlainGlb
{
    private const uint Magic = 0x46546C67, JsonChunk = 0x4E4F534A, BinaryChunk = 0x004E4942;
    private const int HeaderBytes = 12, ChunkHeaderBytes = 8;
    private const int Floats = 5126, UnsignedInts = 5125, UnsignedShorts = 5123, UnsignedBytes = 5121;
    private const int Triangles = 4;
    private const string Translation = "translation", Rotation = "rotation", Scale = "scale", Linear = "LINEAR";

    /// <summary>
    /// The description is read into plain objects, not a document: a document rents its index from the shared pool,
    /// where each worker thread that reads a model would keep one of megabytes.
    /// </summary>
    private static readonly JsonSerializerOptions described =
        new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, RespectNullableAnnotations = true };

    private readonly ReadOnlyMemory<byte> binary;
    private readonly Description description;
    private readonly Dictionary<string, Primitive?> meshes = [];
    private readonly Dictionary<string, Described.Animation?> clips = [];

    private PlainGlb(ReadOnlyMemory<byte> binary, Description description)
    {
        (this.binary, this.description) = (binary, description);
        foreach (Described.Animation animation in description.Animations)
            clips.TryAdd(animation.Name ?? "", Plain(animation));

        int[] skinOfMesh = new int[description.Meshes.Length];
        Array.Fill(skinOfMesh, -1);
        foreach (Described.Node node in description.Nodes)
        {
            if (node.Mesh >= 0 && node.Mesh < skinOfMesh.Length && skinOfMesh[node.Mesh] < 0)
                skinOfMesh[node.Mesh] = node.Skin;
        }
        for (int index = 0; index < description.Meshes.Length; index++)
        {
            (Described.Mesh mesh, int skin) = (description.Meshes[index], skinOfMesh[index]);
            if (mesh.Primitives is not [Described.Primitive primitive] || primitive.Mode != Triangles)
            {
                meshes.TryAdd(mesh.Name ?? "", null);
                continue;
            }

            int binds = skin < 0 ? -1 : skin < description.Skins.Length ? description.Skins[skin].InverseBindMatrices : int.MinValue;
            meshes.TryAdd(mesh.Name ?? "", new Primitive(primitive.Attributes, primitive.Indices, binds, Skinned: skin >= 0));
        }
    }

    /// <summary>Null if the file isn't a glTF binary of one buffer, which the general library then reads or refuses.</summary>
    public static PlainGlb? TryRead(ReadOnlyMemory<byte> memory)
    {
        ReadOnlySpan<byte> file = memory.Span;
        if (file.Length < HeaderBytes + 2 * ChunkHeaderBytes || ReadUInt32LittleEndian(file) != Magic)
            return null;

        int jsonLength = ReadInt32LittleEndian(file.Slice(HeaderBytes));
        if (ReadUInt32LittleEndian(file.Slice(HeaderBytes + 4)) != JsonChunk || jsonLength < 0
            || jsonLength > file.Length - HeaderBytes - 2 * ChunkHeaderBytes)
            return null;

        int binaryAt = HeaderBytes + ChunkHeaderBytes + jsonLength;
        int binaryLength = ReadInt32LittleEndian(file.Slice(binaryAt));
        if (ReadUInt32LittleEndian(file.Slice(binaryAt + 4)) != BinaryChunk || binaryLength < 0
            || binaryLength > file.Length - binaryAt - ChunkHeaderBytes)
            return null;

        Description? description;
        try
        {
            description = JsonSerializer.Deserialize<Description>(file.Slice(HeaderBytes + ChunkHeaderBytes, jsonLength), described);
        }
        catch (JsonException)
        {
            return null;
        }
        bool oneBuffer = description is { Buffers: [{ Uri: null }], ExtensionsRequired: null or [] };
        return oneBuffer && IsWhole(description!) ? new PlainGlb(memory.Slice(binaryAt + ChunkHeaderBytes, binaryLength), description!) : null;
    }

    /// <summary>Whether no list has a null where glTF has an object, which the serializer lets through.</summary>
    private static bool IsWhole(Description description) =>
        description.BufferViews.All(view => view is not null) && description.Accessors.All(accessor => accessor is not null)
        && description.Nodes.All(node => node is not null) && description.Skins.All(skin => skin is not null)
        && description.Meshes.All(mesh => mesh is not null && mesh.Primitives.All(primitive => primitive is not null))
        && description.Animations.All(animation => animation is not null
            && animation.Channels.All(channel => channel is not null) && animation.Samplers.All(sampler => sampler is not null));

    /// <summary>Null if the file has no such mesh or holds it in another form.</summary>
    public Mesh? ReadMesh(string name)
    {
        if (meshes.GetValueOrDefault(name) is not { } primitive)
            return null;

        int Attribute(string attribute) => primitive.Attributes.GetValueOrDefault(attribute, -1);
        Vector3[]? positions = Read<Vector3>(Attribute(GltfSpace.Positions), Floats, "VEC3", required: true);
        Vector3[]? normals = Read<Vector3>(Attribute(GltfSpace.Normals), Floats, "VEC3");
        int[]? indices = Read<int>(primitive.Indices, UnsignedInts, "SCALAR", required: true);
        ulong[]? colors = Read<ulong>(Attribute(GltfSpace.Colors), UnsignedShorts, "VEC4", normalized: true);
        Vector2[]? coordinates = Read<Vector2>(Attribute(GltfSpace.TextureCoordinates), Floats, "VEC2");
        Vector4[]? weights = Read<Vector4>(Attribute(GltfSpace.BoneWeights), Floats, "VEC4");
        uint[]? bones = Read<uint>(Attribute(GltfSpace.BoneIndices), UnsignedBytes, "VEC4");
        Matrix4x4[]? binds = Read<Matrix4x4>(primitive.Binds, Floats, "MAT4", required: primitive.Skinned);
        if (positions is null || normals is null || indices is null || colors is null || coordinates is null || weights is null
            || bones is null || binds is null)
            return null;

        GltfSpace.Mirror(positions);
        GltfSpace.Mirror(normals);
        GltfSpace.Rewind(indices);
        for (int i = 0; i < binds.Length; i++)
            binds[i] = GltfSpace.Mirror(binds[i]);
        return new Mesh
        {
            Positions = positions,
            Normals = normals,
            Indices = indices,
            Colors = Array.ConvertAll(colors, GltfSpace.FromLinear),
            TextureCoordinates = coordinates,
            BoneWeights = weights,
            BoneIndices = bones,
            InverseBindPoses = binds,
        };
    }

    /// <summary>Null if the file has no such clip or keys it in another way than the baker does.</summary>
    public BoneTrack[]? ReadTracks(string name)
    {
        if (clips.GetValueOrDefault(name) is not { } clip)
            return null;

        List<BoneTrack> tracks = [];
        foreach (IGrouping<int, Described.Channel> bone in clip.Channels.GroupBy(channel => channel.Target!.Node))
        {
            float[]? times = null;
            bool keyedAlike = true;
            T[]? Keys<T>(string path, string type) where T : unmanaged
            {
                if (bone.FirstOrDefault(channel => channel.Target!.Path == path) is not { } channel)
                    return [];

                Described.Sampler sampler = clip.Samplers[channel.Sampler];
                float[]? at = Read<float>(sampler.Input, Floats, "SCALAR", required: true);
                T[]? values = Read<T>(sampler.Output, Floats, type, required: true);
                keyedAlike &= at is not null && values?.Length == at.Length && (times is null || times.AsSpan().SequenceEqual(at));
                times ??= at;
                return values;
            }

            Vector3[]? positions = Keys<Vector3>(Translation, "VEC3");
            Quaternion[]? rotations = Keys<Quaternion>(Rotation, "VEC4");
            Vector3[]? scales = Keys<Vector3>(Scale, "VEC3");
            bool rising = times is not null && GltfSpace.Rise(times);
            if (!keyedAlike || !rising || positions is null || rotations is null || scales is null || bone.Key >= description.Nodes.Length)
                return null;

            GltfSpace.Mirror(positions);
            for (int i = 0; i < rotations.Length; i++)
                rotations[i] = GltfSpace.Mirror(rotations[i]);
            tracks.Add(new BoneTrack(description.Nodes[bone.Key].Name ?? "", times!, positions, rotations, scales));
        }
        return [.. tracks];
    }

    /// <summary>Null unless every channel moves a node's place, turn or scale by straight lines between its keys.</summary>
    private static Described.Animation? Plain(Described.Animation animation)
    {
        bool plain = animation.Channels.All(channel =>
            channel is { Target: { Node: >= 0, Path: Translation or Rotation or Scale }, Sampler: >= 0 }
            && channel.Sampler < animation.Samplers.Length && animation.Samplers[channel.Sampler].Interpolation == Linear);
        return plain ? animation : null;
    }

    /// <summary>A stream that is absent reads as empty; one in another form or out of the buffer's bounds, as null.</summary>
    private T[]? Read<T>(int accessor, int component, string type, bool normalized = false, bool required = false)
        where T : unmanaged
    {
        if (accessor < 0)
            return required ? null : [];
        if (accessor >= description.Accessors.Length)
            return null;

        Described.Accessor stream = description.Accessors[accessor];
        int size = Unsafe.SizeOf<T>();
        bool plain = stream is { Sparse: null, BufferView: >= 0, ByteOffset: >= 0, Count: >= 0 }
            && stream.BufferView < description.BufferViews.Length
            && stream.ComponentType == component && stream.Type == type && stream.Normalized == normalized;
        if (!plain)
            return null;

        Described.BufferView view = description.BufferViews[stream.BufferView];
        long end = stream.ByteOffset + (long)stream.Count * size;
        bool inside = view is { Buffer: 0, ByteOffset: >= 0, ByteLength: >= 0 } && (view.ByteStride == 0 || view.ByteStride == size)
            && (long)view.ByteOffset + view.ByteLength <= binary.Length && end <= view.ByteLength;
        return inside
            ? MemoryMarshal.Cast<byte, T>(binary.Span.Slice(view.ByteOffset + stream.ByteOffset, stream.Count * size)).ToArray()
            : null;
    }

    private sealed record Primitive(Dictionary<string, int> Attributes, int Indices, int Binds, bool Skinned);

    /// <summary>The members of a glTF description that this reads; a number that is absent is -1, as no index is.</summary>
    private sealed class Description
    {
        public Described.Buffer[] Buffers { get; init; } = [];
        public Described.BufferView[] BufferViews { get; init; } = [];
        public Described.Accessor[] Accessors { get; init; } = [];
        public Described.Mesh[] Meshes { get; init; } = [];
        public Described.Node[] Nodes { get; init; } = [];
        public Described.Skin[] Skins { get; init; } = [];
        public Described.Animation[] Animations { get; init; } = [];
        public string[]? ExtensionsRequired { get; init; }
    }
}
