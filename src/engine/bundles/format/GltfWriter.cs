/*
 * Builds a SharpGLTF model and returns it as the bytes of a binary file. Write makes a writer for
 * a single call and runs its steps in a fixed order: mesh data, nodes, the meshes on those nodes,
 * then clips. The dictionaries carry results between steps, from engine meshes and transforms to
 * their glTF counterparts. Positions, rotations, normals and bind poses are mirrored through
 * GltfSpace on the way, and triangles are rewound to match. PlainGlb can read the meshes back
 * directly only while the streams keep the formats chosen here.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kavo.Engine;

/// <summary>
/// Writes a bundle's meshes and motion clips as a glTF binary, under the names given. Its nodes repeat the scene
/// objects, so that an editor shows the model put together and moving.
/// </summary>
internal sealed class GltfWriter
{
    /// <summary>
    /// Normalized, so a stored 65535 means 1.0; bone indices below are plain integers and must not
    /// be scaled. PlainGlb compares both settings.
    /// </summary>
    private static readonly AttributeFormat colorFormat = new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT, true);
    private static readonly AttributeFormat boneIndexFormat = new(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE);

    private readonly Gltf.ModelRoot model = Gltf.ModelRoot.CreateModel();
    private readonly Gltf.Scene scene;
    private readonly Dictionary<Mesh, Gltf.Mesh> meshes = [];
    private readonly HashSet<Mesh> shown = [];
    private readonly Dictionary<Transform, Gltf.Node> nodes = [];
    /// <summary>
    /// The first object of a name keeps it, and clips find their bones here.
    /// </summary>
    private readonly Dictionary<string, Gltf.Node> nodesByName = [];
    private Gltf.Buffer buffer = null!;
    private int bufferUsed;

    private GltfWriter() => model.DefaultScene = scene = model.UseScene(0);

    /// <param name="objects">Parents before their children.</param>
    public static byte[] Write(
        List<(string Name, Mesh Mesh)> meshes, List<(string Name, MotionClip Clip)> clips, List<SceneObject> objects)
    {
        var writer = new GltfWriter();
        writer.AddMeshes(meshes);
        // Every node must exist before any mesh is shown, since a mesh's bones may belong to
        // objects later in the list.
        objects.ForEach(writer.AddNode);
        objects.ForEach(writer.ShowMeshesOf);
        // The filter runs as the loop goes, so a mesh listed twice gets one node: the first Show
        // has already marked it.
        foreach ((string name, Mesh mesh) in meshes.Where(named => !writer.shown.Contains(named.Mesh)))
            writer.Show(mesh, writer.scene.CreateNode(name), null);
        foreach ((string name, MotionClip clip) in clips)
            writer.AddClip(name, clip);

        ArraySegment<byte> file = writer.model.WriteGLB(new Gltf.WriteSettings { Validation = ValidationMode.Skip });
        return [.. file];
    }

    private void AddMeshes(List<(string Name, Mesh Mesh)> named)
    {
        if (named.Count == 0)
            return;

        Gltf.Material material = model.CreateMaterial("vertex colours");
        material.InitializePBRMetallicRoughness();
        // glTF takes an absent metallic factor as 1, which would draw the vertex colours as metal.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        foreach ((string name, Mesh mesh) in named)
        {
            meshes[mesh] = model.CreateMesh(name);
            meshes[mesh].CreatePrimitive().Material = material;
        }

        // One buffer with a view for each kind of stream: the library searches all its buffers and views for each new one.
        buffer = model.CreateBuffer(named.Sum(each => BytesOf(each.Mesh)));
        AddStream<Vector3>(GltfSpace.Positions, AttributeFormat.Float3, mesh => mesh.Positions, GltfSpace.Mirror);
        AddStream<Vector3>(GltfSpace.Normals, AttributeFormat.Float3, mesh => mesh.Normals, GltfSpace.Mirror);
        AddStream(GltfSpace.TextureCoordinates, AttributeFormat.Float2, mesh => mesh.TextureCoordinates);
        AddStream(GltfSpace.BoneIndices, boneIndexFormat, mesh => mesh.BoneIndices);
        AddStream(GltfSpace.BoneWeights, AttributeFormat.Float4, mesh => mesh.BoneWeights);
        AddStream(GltfSpace.Colors, colorFormat, mesh => Array.ConvertAll(mesh.Colors, GltfSpace.ToLinear));
        AddStream<int>(null, default, mesh => mesh.Indices, GltfSpace.Rewind);
    }

    /// <summary>
    /// Must equal what the AddStream calls store. Colours count 8 bytes each because ToLinear
    /// widens them from 4: three vertices with only positions and colours, and one triangle, need
    /// 36 + 24 + 12 = 72 bytes.
    /// </summary>
    private static int BytesOf(Mesh mesh) => BytesOf(mesh.Positions) + BytesOf(mesh.Normals) + BytesOf(mesh.TextureCoordinates)
        + BytesOf(mesh.BoneIndices) + BytesOf(mesh.BoneWeights) + mesh.Colors.Length * sizeof(ulong) + BytesOf(mesh.Indices);

    private static int BytesOf<T>(T[] values) => values.Length * Unsafe.SizeOf<T>();

    /// <summary>Adds one vertex attribute of all meshes, or their indices if no attribute is named.</summary>
    private void AddStream<T>(string? attribute, AttributeFormat format, Func<Mesh, T[]> valuesOf, Action<Span<T>>? convert = null)
        where T : unmanaged
    {
        (Gltf.MeshPrimitive Primitive, T[] Values)[] streams =
            [.. meshes.Select(mesh => (mesh.Value.Primitives[0], valuesOf(mesh.Key))).Where(stream => stream.Item2.Length > 0)];
        // A view can't be empty in glTF, so a stream that no mesh has gets none.
        if (streams.Length == 0)
            return;

        // Offsets count from the start of this view, while bufferUsed counts from the start of the
        // buffer. Element sizes here are multiples of 4, so streams stay aligned without padding.
        int length = streams.Sum(stream => BytesOf(stream.Values)), offset = 0;
        // Index views must not state a stride, hence 0; vertex views state the size of one
        // element.
        Gltf.BufferView view = attribute is null
            ? model.UseBufferView(buffer, bufferUsed, length, 0, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER)
            : model.UseBufferView(buffer, bufferUsed, length, Unsafe.SizeOf<T>(), Gltf.BufferMode.ARRAY_BUFFER);
        bufferUsed += length;

        foreach ((Gltf.MeshPrimitive primitive, T[] values) in streams)
        {
            Span<T> stored = MemoryMarshal.Cast<byte, T>(view.Content.AsSpan(offset, BytesOf(values)));
            // Conversion works on the copy in the buffer, so the mesh's own arrays stay as they
            // were.
            values.CopyTo(stored);
            convert?.Invoke(stored);

            Gltf.Accessor accessor = model.CreateAccessor();
            if (attribute is null)
            {
                accessor.SetIndexData(view, offset, values.Length, Gltf.IndexEncodingType.UNSIGNED_INT);
                primitive.IndexAccessor = accessor;
            }
            else
            {
                accessor.SetVertexData(view, offset, values.Length, format);
                primitive.SetVertexAccessor(attribute, accessor);
            }
            offset += BytesOf(values);
        }
    }

    private void AddNode(SceneObject source)
    {
        Transform pose = source.Transform;
        // Throws if the parent has no node yet, which is why parents must come first.
        Gltf.Node node = pose.Parent is null ? scene.CreateNode(source.Name) : nodes[pose.Parent].CreateNode(source.Name);
        // Scale stays as it is, because mirroring X twice around a scale along the axes cancels
        // out.
        node.LocalTransform = new(pose.LocalScale, GltfSpace.Mirror(pose.LocalRotation), GltfSpace.Mirror(pose.LocalPosition));
        nodes[pose] = node;
        nodesByName.TryAdd(source.Name, node);
    }

    /// <summary>A component shows a mesh if it has one as an authored value; its list of transforms is then the bones.</summary>
    private void ShowMeshesOf(SceneObject source)
    {
        foreach (Component component in source.Components)
        {
            object?[] values = [.. AuthoredType.Of(component.GetType()).Members.Select(member => member.Get(component))];
            Gltf.Node node = nodes[source.Transform];
            // A node holds one mesh, so the first match wins. A further mesh on the same object,
            // if shown nowhere else, gets a node of its own from Write.
            if (node.Mesh is null && values.OfType<Mesh>().FirstOrDefault(meshes.ContainsKey) is { } mesh)
                Show(mesh, node, values.OfType<IReadOnlyList<Transform>>().FirstOrDefault());
        }
    }

    private void Show(Mesh mesh, Gltf.Node node, IReadOnlyList<Transform>? bones)
    {
        shown.Add(mesh);
        node.Mesh = meshes[mesh];
        Matrix4x4[] binds = mesh.InverseBindPoses;
        if (binds.Length == 0)
            return;

        // Nulls and repeats are dropped, so a list with either falls short of the bind poses and
        // loose joints replace it. A bone outside the written objects throws here.
        Gltf.Node[] joints = [.. bones?.OfType<Transform>().Distinct().Select(bone => nodes[bone]) ?? []];
        if (joints.Length != binds.Length)
            joints = LooseJoints(node, binds);

        Gltf.Skin skin = model.CreateSkin();
        // Pairs by position: joint 0 takes bind pose 0, the order that the vertices' bone indices
        // count in.
        skin.BindJoints([.. joints.Zip(binds.Select(GltfSpace.Mirror))]);
        node.Skin = skin;
    }

    /// <summary>glTF keeps bind poses only in a skin, so a mesh that no skeleton here moves is given joints at rest.</summary>
    private static Gltf.Node[] LooseJoints(Gltf.Node parent, Matrix4x4[] binds) => [.. binds.Select(bind =>
    {
        Gltf.Node joint = parent.CreateNode();
        // The inverse of an inverse bind pose is the joint's rest place: a bone at x = 2 has a
        // bind of -2, mirrored to 2, and so rests at -2. The last column is set exactly because
        // inverting can leave rounding errors there. A bind that can't be inverted leaves its
        // joint at the parent's origin.
        if (Matrix4x4.Invert(GltfSpace.Mirror(bind), out Matrix4x4 rest))
            joint.LocalMatrix = rest with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 };
        return joint;
    })];

    private void AddClip(string name, MotionClip clip)
    {
        Gltf.Animation animation = model.CreateAnimation(name);
        foreach (BoneTrack track in clip.Tracks)
        {
            // A bone that no object matches gets a node at the scene's root, remembered so that
            // later clips move the same one.
            if (!nodesByName.TryGetValue(track.Bone, out Gltf.Node? bone))
                nodesByName[track.Bone] = bone = scene.CreateNode(track.Bone);

            if (track.Positions.Length > 0)
                animation.CreateTranslationChannel(bone, Keys(track, track.Positions.Select(GltfSpace.Mirror)));
            if (track.Rotations.Length > 0)
                animation.CreateRotationChannel(bone, Keys(track, track.Rotations.Select(GltfSpace.Mirror)));
            if (track.Scales.Length > 0)
                animation.CreateScaleChannel(bone, Keys(track, track.Scales));
        }
    }

    /// <summary>
    /// Pairs stop at the shorter of the two lists, and two equal times throw, as they would be the
    /// same dictionary key.
    /// </summary>
    private static Dictionary<float, T> Keys<T>(BoneTrack track, IEnumerable<T> values) => track.Times.Zip(values).ToDictionary();
}
