using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kavo.Desktop;

/// <summary>
/// A flat-shaded mesh, rewritten so that its triangles share their corners. Software OpenGL works out every vertex on the
/// drawing thread, and a mesh of separate triangles has nearly three of them a triangle. The shader reads a triangle's
/// normal and its face colour, unblended, from its last corner, so a corner serves every face that meets there and
/// gives the normal and face colour of the faces that end on it; a triangle's corners are turned, keeping its winding,
/// to end on one with its own.
/// </summary>
/// <remarks>
/// A face of one colour all over, as most are, has it as its face colour and white corners, so that it shares its
/// corners with the faces of other colours round it. A face whose colour runs from corner to corner keeps the colours
/// on its corners and a white face colour.
/// </remarks>
internal sealed class SharedCorners
{
    /// <summary>How nearly two faces must face the same way to take their normal from one corner, about half a degree.</summary>
    private const float SameNormalCosine = 0.99995f;

    private const uint White = uint.MaxValue, Rgb = 0x00FF_FFFF;

    // Kept from mesh to mesh, so that sharing makes no garbage once the largest mesh has been through.
    private readonly Dictionary<Spot, int> spots = [];
    private readonly List<int> firstCorner = [];
    private readonly List<int> nextCorner = [];
    private readonly List<int> sources = [];
    private readonly List<Vector3> normals = [];
    private readonly List<uint> colors = [];
    private readonly List<uint> faceColors = [];
    private int[] indices = [];
    private int[] spotOf = [];
    private byte[] picked = [];
    private Mesh mesh = null!;

    /// <summary>The triangles, each as three of the shared corners.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, mesh.Indices.Length);

    /// <summary>For each shared corner, the vertex of the mesh whose position and skin it has.</summary>
    public ReadOnlySpan<int> Sources => CollectionsMarshal.AsSpan(sources);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);

    /// <summary>Each corner's own colour, packed as <see cref="Color.Pack"/>: white where its faces are of one colour, but for its alpha.</summary>
    public ReadOnlySpan<uint> Colors => CollectionsMarshal.AsSpan(colors);

    /// <summary>The colour of the faces that end on each corner, by which its own is multiplied.</summary>
    public ReadOnlySpan<uint> FaceColors => CollectionsMarshal.AsSpan(faceColors);

    /// <summary>Shares the corners of a mesh. What the properties and <see cref="Pick"/> give holds until the next mesh.</summary>
    public void Share(Mesh mesh)
    {
        this.mesh = mesh;
        spots.Clear();
        firstCorner.Clear();
        nextCorner.Clear();
        sources.Clear();
        normals.Clear();
        colors.Clear();
        faceColors.Clear();
        Grow(ref indices, mesh.Indices.Length);

        // Each vertex has a spot as a corner of a face of one colour, and another as a corner of a face of several.
        Grow(ref spotOf, 2 * mesh.Positions.Length);
        spotOf.AsSpan(0, 2 * mesh.Positions.Length).Fill(-1);

        Span<int> spotsOfFace = stackalloc int[3];
        for (int first = 0; first + 2 < mesh.Indices.Length; first += 3)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(first, 3);
            uint faceColor = FaceColorOf(corners);
            for (int i = 0; i < 3; i++)
                spotsOfFace[i] = SpotOf(corners[i], faceColor != White);

            Vector3 normal = NormalOf(corners[2]);
            (int turn, int last) = EndingOnItsOwn(corners, spotsOfFace, normal, faceColor);
            for (int i = 0; i < 2; i++)
            {
                int corner = corners[(turn + i) % 3];
                int spot = spotsOfFace[(turn + i) % 3];
                indices[first + i] = firstCorner[spot] >= 0 ? firstCorner[spot] : Add(spot, corner, NormalOf(corner), faceColor);
            }
            indices[first + 2] = last;
        }
    }

    /// <summary>A stream of the mesh in the order of the shared corners, held until the next pick; all <paramref name="missing"/> where the mesh lacks it.</summary>
    public ReadOnlySpan<T> Pick<T>(T[] stream, T missing) where T : unmanaged
    {
        Grow(ref picked, sources.Count * Unsafe.SizeOf<T>());
        Span<T> values = MemoryMarshal.Cast<byte, T>(picked.AsSpan())[..sources.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = stream.Length > 0 ? stream[sources[i]] : missing;
        return values;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
    }

    /// <summary>The face's one colour, opaque, or white if its corners differ in colour.</summary>
    private uint FaceColorOf(ReadOnlySpan<int> corners)
    {
        if (mesh.Colors.Length == 0)
            return White;

        uint color = mesh.Colors[corners[0]] & Rgb;
        return (mesh.Colors[corners[1]] & Rgb) == color && (mesh.Colors[corners[2]] & Rgb) == color ? color | ~Rgb : White;
    }

    /// <summary>The turn of the triangle's corners that ends on one with its normal and face colour, and that corner, added if need be.</summary>
    private (int Turn, int Last) EndingOnItsOwn(ReadOnlySpan<int> corners, ReadOnlySpan<int> spotsOfFace, Vector3 normal, uint faceColor)
    {
        for (int turn = 0; turn < 3; turn++)
        {
            for (int corner = firstCorner[spotsOfFace[(turn + 2) % 3]]; corner >= 0; corner = nextCorner[corner])
            {
                if (faceColors[corner] == faceColor && Vector3.Dot(normals[corner], normal) > SameNormalCosine)
                    return (turn, corner);
            }
        }
        for (int turn = 0; turn < 3; turn++)
        {
            if (firstCorner[spotsOfFace[(turn + 2) % 3]] < 0)
                return (turn, Add(spotsOfFace[(turn + 2) % 3], corners[(turn + 2) % 3], normal, faceColor));
        }
        return (0, Add(spotsOfFace[2], corners[2], normal, faceColor));
    }

    private int Add(int spot, int source, Vector3 normal, uint faceColor)
    {
        int corner = sources.Count;
        sources.Add(source);
        normals.Add(normal);
        colors.Add(ColorOf(source, faceColor != White));
        faceColors.Add(faceColor);
        nextCorner.Add(firstCorner[spot]);
        firstCorner[spot] = corner;
        return corner;
    }

    private Vector3 NormalOf(int vertex) => mesh.Normals.Length > 0 ? mesh.Normals[vertex] : Vector3.Up;

    /// <summary>A vertex's colour as a corner: white but for its alpha on a face of one colour, whose colour is the face's.</summary>
    private uint ColorOf(int vertex, bool ofOneColor)
    {
        uint color = mesh.Colors.Length > 0 ? mesh.Colors[vertex] : White;
        return ofOneColor ? color | Rgb : color;
    }

    private int SpotOf(int vertex, bool ofOneColor)
    {
        ref int known = ref spotOf[2 * vertex + (ofOneColor ? 1 : 0)];
        if (known >= 0)
            return known;

        var spot = new Spot(
            mesh.Positions[vertex],
            ColorOf(vertex, ofOneColor),
            At(mesh.TextureCoordinates, vertex),
            At(mesh.BoneIndices, vertex),
            At(mesh.BoneWeights, vertex));
        ref int number = ref CollectionsMarshal.GetValueRefOrAddDefault(spots, spot, out bool existed);
        if (!existed)
        {
            number = firstCorner.Count;
            firstCorner.Add(-1);
        }
        return known = number;
    }

    private static T At<T>(T[] stream, int vertex) where T : struct => stream.Length > 0 ? stream[vertex] : default;

    /// <summary>All that a corner shows but its normal and face colour.</summary>
    private readonly record struct Spot(Vector3 Position, uint Color, Vector2 TextureCoordinate, uint Bones, Vector4 Weights);
}
