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

    private readonly Dictionary<Spot, int> spots = [];
    private readonly List<int> firstCorner = [];
    private readonly List<int> nextCorner = [];
    private readonly List<int> sources = [];
    private readonly List<Vector3> normals = [];
    private readonly Mesh mesh;

    public SharedCorners(Mesh mesh)
    {
        this.mesh = mesh;
        Indices = new int[mesh.Indices.Length];
        int[] spotOf = new int[mesh.Positions.Length];
        for (int vertex = 0; vertex < spotOf.Length; vertex++)
            spotOf[vertex] = SpotOf(vertex);

        for (int first = 0; first + 2 < Indices.Length; first += 3)
        {
            ReadOnlySpan<int> corners = mesh.Indices.AsSpan(first, 3);
            Vector3 normal = NormalOf(corners[2]);
            (int turn, int last) = EndingOnItsNormal(corners, spotOf, normal);
            for (int i = 0; i < 2; i++)
            {
                int corner = corners[(turn + i) % 3];
                int spot = spotOf[corner];
                Indices[first + i] = firstCorner[spot] >= 0 ? firstCorner[spot] : Add(spot, corner, NormalOf(corner));
            }
            Indices[first + 2] = last;
        }
        Sources = [.. sources];
        Normals = [.. normals];
    }

    /// <summary>For each new corner, the vertex of the mesh whose position, colour and skin it has.</summary>
    public int[] Sources { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    /// <summary>The turn of the triangle's corners that ends on one with its normal, and that corner, added if need be.</summary>
    private (int Turn, int Last) EndingOnItsNormal(ReadOnlySpan<int> corners, int[] spotOf, Vector3 normal)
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
