using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kavo.Desktop;

/// <summary>
/// A flat-shaded mesh, rewritten so that its triangles share their corners. Software OpenGL works out every vertex on the
/// drawing thread, and a mesh of separate triangles has nearly three of them a triangle. The shader reads a triangle's
/// normal, unblended, from its last corner, so a corner serves every face that meets there and gives the normal of
/// the faces that end on it; a triangle's corners are turned, keeping its winding, to end on one with its normal.
/// </summary>
internal sealed class SharedCorners
{
    /// <summary>How nearly two faces must face the same way to take their normal from one corner, about half a degree.</summary>
    private const float SameNormalCosine = 0.99995f;

    // Kept from mesh to mesh, so that sharing makes no garbage once the largest mesh has been through.
    private readonly Dictionary<Spot, int> spots = [];
    private readonly List<int> firstCorner = [];
    private readonly List<int> nextCorner = [];
    private readonly List<int> sources = [];
    private readonly List<Vector3> normals = [];
    private int[] indices = [];
    private int[] spotOf = [];
    private byte[] picked = [];
    private Mesh mesh = null!;

    /// <summary>The triangles, each as three of the shared corners.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, mesh.Indices.Length);

    /// <summary>For each shared corner, the vertex of the mesh whose position, colour and skin it has.</summary>
    public ReadOnlySpan<int> Sources => CollectionsMarshal.AsSpan(sources);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);

    /// <summary>Shares the corners of a mesh. What the properties and <see cref="Pick"/> give holds until the next mesh.</summary>
    public void Share(Mesh mesh)
    {
        this.mesh = mesh;
        spots.Clear();
        firstCorner.Clear();
        nextCorner.Clear();
        sources.Clear();
        normals.Clear();
        Grow(ref indices, mesh.Indices.Length);
        Grow(ref spotOf, mesh.Positions.Length);
        for (int vertex = 0; vertex < mesh.Positions.Length; vertex++)
            spotOf[vertex] = SpotOf(vertex);

        for (int first = 0; first + 2 < mesh.Indices.Length; first += 3)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(first, 3);
            Vector3 normal = NormalOf(corners[2]);
            (int turn, int last) = EndingOnItsNormal(corners, normal);
            for (int i = 0; i < 2; i++)
            {
                int corner = corners[(turn + i) % 3];
                int spot = spotOf[corner];
                indices[first + i] = firstCorner[spot] >= 0 ? firstCorner[spot] : Add(spot, corner, NormalOf(corner));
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

    /// <summary>The turn of the triangle's corners that ends on one with its normal, and that corner, added if need be.</summary>
    private (int Turn, int Last) EndingOnItsNormal(ReadOnlySpan<int> corners, Vector3 normal)
    {
        for (int turn = 0; turn < 3; turn++)
        {
            for (int corner = firstCorner[spotOf[corners[(turn + 2) % 3]]]; corner >= 0; corner = nextCorner[corner])
            {
                if (Vector3.Dot(normals[corner], normal) > SameNormalCosine)
                    return (turn, corner);
            }
        }
        for (int turn = 0; turn < 3; turn++)
        {
            int corner = corners[(turn + 2) % 3];
            if (firstCorner[spotOf[corner]] < 0)
                return (turn, Add(spotOf[corner], corner, normal));
        }
        return (0, Add(spotOf[corners[2]], corners[2], normal));
    }

    private int Add(int spot, int source, Vector3 normal)
    {
        int corner = sources.Count;
        sources.Add(source);
        normals.Add(normal);
        nextCorner.Add(firstCorner[spot]);
        firstCorner[spot] = corner;
        return corner;
    }

    private Vector3 NormalOf(int vertex) => mesh.Normals.Length > 0 ? mesh.Normals[vertex] : Vector3.Up;

    private int SpotOf(int vertex)
    {
        var spot = new Spot(
            mesh.Positions[vertex],
            At(mesh.Colors, vertex),
            At(mesh.TextureCoordinates, vertex),
            At(mesh.BoneIndices, vertex),
            At(mesh.BoneWeights, vertex));
        ref int number = ref CollectionsMarshal.GetValueRefOrAddDefault(spots, spot, out bool existed);
        if (!existed)
        {
            number = firstCorner.Count;
            firstCorner.Add(-1);
        }
        return number;
    }

    private static T At<T>(T[] stream, int vertex) where T : struct => stream.Length > 0 ? stream[vertex] : default;

    /// <summary>All that a corner shows but its normal.</summary>
    private readonly record struct Spot(Vector3 Position, uint Color, Vector2 TextureCoordinate, uint Bones, Vector4 Weights);
}
