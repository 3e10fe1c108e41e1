/*
 * Collects triangles into one vertex list and one index list, then copies them out as a mesh. The
 * constructor does all the gathering, and ToMesh only reads the result, adding packed bone data
 * when a bone list is given. Sharing relies on the order of the faces, since a face that continues
 * a polygon must come right after it. A flat quad of one colour thus takes four vertices and six
 * indices.
 */
namespace Kavo.Content;

/// <summary>Turns faces into a flat-shaded mesh, in which the triangles of a level polygon share their vertices.</summary>
internal sealed class MeshWriter
{
    /// <summary>
    /// About 1.8 degrees, so small rounding differences between a polygon's triangles still count
    /// as one plane.
    /// </summary>
    private const float SamePlaneCosine = 0.9995f;
    /// <summary>
    /// Tested before a face, not before each corner, so a run can reach 67 vertices before a new
    /// one starts.
    /// </summary>
    private const int MostSharedVertices = 64;

    private readonly List<(Corner Corner, Vector3 Normal)> vertices = [];
    private readonly List<int> indices = [];
    /// <summary>
    /// Index of the first vertex that the current polygon may reuse; earlier ones are never
    /// matched, which keeps edges between polygons hard.
    /// </summary>
    private int polygonStart;

    public MeshWriter(IEnumerable<Face> faces)
    {
        foreach (Face face in faces)
        {
            // The limit keeps the search short where a polygon's first face was dropped or went to another mesh.
            if (!face.Continues || vertices.Count - polygonStart > MostSharedVertices)
                polygonStart = vertices.Count;

            Vector3 normal = face.Normal;
            if (normal == Vector3.Zero)
                continue;

            // The nudge keeps a face that looks straight down from losing its normal halfway to the sky.
            normal = Vector3.Lerp(normal, new Vector3(0.001f, 1, 0), face.Skyward).Normalized();
            foreach (Corner corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                // Foliage carries its sway in the alpha channel, upside down: a sway of 0.25 is
                // stored as 0.75. Shape.FacesOf puts alpha back to 1 when it reads such a mesh.
                Color color = face.Shading == Shading.Foliage ? corner.Color with { A = 1 - corner.Sway } : corner.Color;
                indices.Add(IndexOf(corner with { Color = color }, normal));
            }
        }
    }

    public Mesh ToMesh(string name, IReadOnlyList<string>? bones = null, Matrix4x4[]? inverseBindPoses = null)
    {
        // A bone's number is its place in the list, so a name listed twice throws here.
        Dictionary<string, int>? numbers = bones?.Index().ToDictionary(bone => bone.Item, bone => bone.Index);
        (uint Bones, Vector4 Weights)[] skins = numbers is null ? [] : [.. vertices.Select(v => Pack(v.Corner, numbers, name))];
        return new Mesh
        {
            Name = name,
            Positions = [.. vertices.Select(v => v.Corner.Position)],
            Normals = [.. vertices.Select(v => v.Normal)],
            Colors = [.. vertices.Select(v => v.Corner.Color.Pack())],
            Indices = [.. indices],
            BoneIndices = [.. skins.Select(skin => skin.Bones)],
            BoneWeights = [.. skins.Select(skin => skin.Weights)],
            InverseBindPoses = inverseBindPoses ?? [],
        };
    }

    private static (uint Bones, Vector4 Weights) Pack(Corner corner, Dictionary<string, int> numbers, string mesh)
    {
        Skin skin = corner.Skin ?? throw new InvalidOperationException($"{mesh}: the corner at {corner.Position} is on no bone.");
        (uint bones, Vector4 weights) = (0, Vector4.Zero);
        foreach ((int slot, (string bone, float weight)) in skin.Shares.Index())
        {
            if (!numbers.TryGetValue(bone, out int number))
                throw new InvalidOperationException($"{mesh}: there is no bone \"{bone}\".");

            // One byte for each slot, lowest first: bone 5 in slot 1 adds 0x500.
            bones |= (uint)number << 8 * slot;
            weights[slot] = weight;
        }
        return (bones, weights);
    }

    private int IndexOf(Corner corner, Vector3 normal)
    {
        for (int i = polygonStart; i < vertices.Count; i++)
        {
            // Colour, skin and sway must match as well as position, so a painted edge splits the
            // vertex.
            if (vertices[i].Corner == corner && Vector3.Dot(vertices[i].Normal, normal) > SamePlaneCosine)
                return i;
        }

        vertices.Add((corner, normal));
        return vertices.Count - 1;
    }
}
