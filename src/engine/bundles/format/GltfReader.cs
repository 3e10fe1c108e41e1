/*
 * Answers requests for a mesh or a clip's tracks by name from one GLB file. Each request goes to
 * PlainGlb first and falls back to Library, which parses the whole file with SharpGLTF, if the
 * plain reader is missing or returns null. Library is built at the first fallback and then kept.
 * Its results are brought into the engine's space through GltfSpace, and the static helpers at the
 * end copy values straight from the file's buffers where the layout allows, or else decode them.
 */
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kavo.Engine;

/// <summary>
/// Takes meshes and motion clips by name from a glTF binary: the baker's, or one that an editor saved in its place.
/// </summary>
internal sealed class GltfReader
{
    private readonly PlainGlb? plain;
    /// <summary>
    /// A failed parse is remembered too: Lazy throws the same exception again at the next use.
    /// </summary>
    private readonly Lazy<Library> library;

    /// <summary>
    /// The copy of the file is made inside the function, so it costs nothing unless a fallback
    /// happens. Until then the memory passed in has to stay unchanged.
    /// </summary>
    public GltfReader(ReadOnlyMemory<byte> file) => (plain, library) = (PlainGlb.TryRead(file), new(() => new Library(file.ToArray())));

    /// <summary>
    /// The choice is made for each name, so meshes of one file may come from different readers. A
    /// name that neither knows ends in the library's InvalidDataException.
    /// </summary>
    public Mesh ReadMesh(string name) => plain?.ReadMesh(name) ?? library.Value.ReadMesh(name);

    public BoneTrack[] ReadTracks(string name) => plain?.ReadTracks(name) ?? library.Value.ReadTracks(name);

    /// <summary>The file as the general library reads it.</summary>
    private sealed class Library
    {
        private readonly Dictionary<string, Gltf.Mesh> meshes = [];
        private readonly Dictionary<string, Gltf.Animation> animations = [];
        /// <summary>
        /// In glTF a node, not a mesh, holds the skin. This lets ReadMesh find the bind poses from
        /// the mesh alone.
        /// </summary>
        private readonly Dictionary<Gltf.Mesh, Gltf.Skin> skins = [];

        public Library(byte[] file)
        {
            // The library's checks take seconds on a level; the bundle's reader checks what the engine relies on.
            var model = Gltf.ModelRoot.ParseGLB(file, new Gltf.ReadSettings { Validation = ValidationMode.Skip });
            // The first of several equal names wins, and nameless meshes share the empty name.
            foreach (Gltf.Mesh mesh in model.LogicalMeshes)
                meshes.TryAdd(mesh.Name ?? "", mesh);
            foreach (Gltf.Animation animation in model.LogicalAnimations)
                animations.TryAdd(animation.Name ?? "", animation);
            // Where several nodes show one mesh with different skins, the first node's skin is
            // taken.
            foreach (Gltf.Node node in model.LogicalNodes.Where(node => node.Mesh is not null && node.Skin is not null))
                skins.TryAdd(node.Mesh, node.Skin);
        }

        public Mesh ReadMesh(string name)
        {
            // The pattern demands exactly one primitive, so an unknown name and a mesh of two
            // primitives fail alike.
            if (meshes.GetValueOrDefault(name) is not { Primitives: [var primitive] } source)
                throw new InvalidDataException($"The model has no mesh \"{name}\" of one material.");

            // A missing attribute gives an empty array. Packed 32-bit indices are copied, and
            // others, such as 16-bit ones, come through the library's triangles. Four bone indices
            // go into one number, lowest byte first: 1, 2, 3, 4 becomes 0x04030201. Without a skin
            // there are no bind poses.
            var mesh = new Mesh
            {
                Positions = ReadVectors(primitive.GetVertexAccessor(GltfSpace.Positions)),
                Normals = ReadVectors(primitive.GetVertexAccessor(GltfSpace.Normals)),
                Indices = Stored<int>(primitive.IndexAccessor, Gltf.EncodingType.UNSIGNED_INT) is { IsEmpty: false } indices
                    ? indices.ToArray()
                    : [.. primitive.GetTriangleIndices().SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })],
                Colors = ReadColors(primitive.GetVertexAccessor(GltfSpace.Colors)),
                TextureCoordinates = Read(primitive.GetVertexAccessor(GltfSpace.TextureCoordinates), a => a.AsVector2Array()),
                BoneWeights = Read(primitive.GetVertexAccessor(GltfSpace.BoneWeights), a => a.AsVector4Array()),
                BoneIndices = Array.ConvertAll(
                    Read(primitive.GetVertexAccessor(GltfSpace.BoneIndices), a => a.AsVector4Array()),
                    v => (uint)v.X | (uint)v.Y << 8 | (uint)v.Z << 16 | (uint)v.W << 24),
                InverseBindPoses =
                    skins.TryGetValue(source, out Gltf.Skin? skin) ? [.. skin.InverseBindMatrices.Select(GltfSpace.Mirror)] : [],
            };
            // Mirroring the positions turns the triangles inside out, so their index order is
            // changed in place to match.
            GltfSpace.Rewind(mesh.Indices);
            return mesh;
        }

        public BoneTrack[] ReadTracks(string name)
        {
            Gltf.Animation animation =
                animations.GetValueOrDefault(name) ?? throw new InvalidDataException($"The model has no clip \"{name}\".");
            // A glTF channel drives one property of one node, whereas a track holds all those of a
            // bone. Three channels on one node and one on another give two tracks.
            return [.. animation.Channels.GroupBy(channel => channel.TargetNode).Select(bone => ReadTrack(bone.Key.Name, [.. bone]))];
        }

        private static BoneTrack ReadTrack(string bone, Gltf.AnimationChannel[] channels)
        {
            // Null means that the bone has no channel for the property, which leaves that array of
            // the track empty.
            Keyed<T>? Keys<T>(Gltf.PropertyPath path, Func<Gltf.AnimationChannel, Gltf.IAnimationSampler<T>> of) =>
                channels.FirstOrDefault(channel => channel.TargetNodePath == path) is { } channel ? new Keyed<T>(of(channel)) : null;

            Keyed<Vector3>? positions = Keys(Gltf.PropertyPath.translation, channel => channel.GetTranslationSampler());
            Keyed<Quaternion>? rotations = Keys(Gltf.PropertyPath.rotation, channel => channel.GetRotationSampler());
            Keyed<Vector3>? scales = Keys(Gltf.PropertyPath.scale, channel => channel.GetScaleSampler());
            // The merged list holds each channel's times. Sample relies on this: for keys that
            // rise, an equal count means equal times, so the values can be taken without
            // interpolation.
            float[] times = Times([positions?.Times, rotations?.Times, scales?.Times]);
            // Scales aren't mirrored, since flipping an axis doesn't change the size along it.
            return new BoneTrack(bone, times, [.. (positions?.Sample(times) ?? []).Select(GltfSpace.Mirror)],
                [.. (rotations?.Sample(times) ?? []).Select(GltfSpace.Mirror)], scales?.Sample(times) ?? []);
        }

        /// <summary>The times of all the channels, in order. Channels that are keyed alike, as the baker keys them, give theirs as they are.</summary>
        private static float[] Times(float[]?[] channels)
        {
            // OfType drops the nulls of properties without a channel.
            float[][] keyed = [.. channels.OfType<float[]>()];
            if (keyed is not [float[] first, ..])
                return [];

            // Channels at 0, 1 and at 0, 0.5, 1 give 0, 0.5, 1, and Sample then works out the
            // first one's value at 0.5. Lists that are alike but don't rise are sorted too.
            bool alike = keyed.All(times => times.AsSpan().SequenceEqual(first));
            bool rising = GltfSpace.Rise(first);
            return alike && rising ? first : [.. keyed.SelectMany(times => times).Distinct().Order()];
        }
    }

    /// <summary>A sampler's keys, decoded once: the library decodes its accessors anew at each call.</summary>
    private sealed class Keyed<T>(Gltf.IAnimationSampler<T> sampler)
    {
        private readonly (float Key, T Value)[] keys = [.. sampler.GetLinearKeys()];

        /// <summary>
        /// Makes a new array at each call.
        /// </summary>
        public float[] Times => Array.ConvertAll(keys, key => key.Key);

        /// <summary>An editor may key each channel at times of its own, whereas a track has one list of times.</summary>
        public T[] Sample(float[] times) => keys.Length == times.Length
            ? Array.ConvertAll(keys, key => key.Value)
            : Array.ConvertAll(times, sampler.CreateCurveSampler(true).GetPoint);
    }

    private static Vector3[] ReadVectors(Gltf.Accessor? accessor)
    {
        Vector3[] vectors = Read(accessor, a => a.AsVector3Array());
        // Read returns an array of its own, so mirroring in place leaves the file's bytes as they
        // were.
        GltfSpace.Mirror(vectors);
        return vectors;
    }

    private static uint[] ReadColors(Gltf.Accessor? accessor)
    {
        // Four 16-bit components make eight bytes, so a packed colour is read as one ulong. Other
        // forms, such as floats or three components, are decoded by the library below.
        ReadOnlySpan<ulong> stored = Stored<ulong>(accessor, Gltf.EncodingType.UNSIGNED_SHORT);
        if (stored.IsEmpty)
            return Array.ConvertAll(Read(accessor, a => a.AsColorArray()), GltfSpace.FromLinear);

        uint[] colors = new uint[stored.Length];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = GltfSpace.FromLinear(stored[i]);
        return colors;
    }

    /// <summary>
    /// A missing accessor gives an empty array, packed floats are copied as a block, and the rest
    /// goes through decode value by value.
    /// </summary>
    private static T[] Read<T>(Gltf.Accessor? accessor, Func<Gltf.Accessor, IEnumerable<T>> decode) where T : unmanaged =>
        accessor is null
            ? [] : Stored<T>(accessor, Gltf.EncodingType.FLOAT) is { IsEmpty: false } stored ? stored.ToArray()
            : [.. decode(accessor)];

    /// <summary>The values where they lie, if they are packed as the engine holds them; otherwise none.</summary>
    private static ReadOnlySpan<T> Stored<T>(Gltf.Accessor? accessor, Gltf.EncodingType encoding) where T : unmanaged
    {
        int size = Unsafe.SizeOf<T>();
        // A stride of 0 means that values follow one another without gaps. A Vector3 takes 12
        // bytes, so strides of 0 and 12 pass, while a stride of 24, with normals between the
        // positions, doesn't.
        bool isPacked = accessor is { IsSparse: false, SourceBufferView: { } view }
            && accessor.Encoding == encoding && accessor.Format.ByteSize == size && (view.ByteStride == 0 || view.ByteStride == size);
        // The span looks into the file's buffer without copying, so callers copy or convert what
        // they keep. The accessor's offset counts from the start of its view.
        return isPacked
            ? MemoryMarshal.Cast<byte, T>(accessor!.SourceBufferView.Content.AsSpan(accessor.ByteOffset, accessor.Count * size))
            : [];
    }
}
