namespace Kavo.Content;

// Things that grew or broke.
public static partial class Shapes
{
    /// <summary>An uneven ball of 2 × corners - 4 facets: a stone, a crown of leaves, a piece of meat.</summary>
    public static Shape Lump(float radius, Color color, int seed = 0, int corners = 14, float roughness = 0.15f)
    {
        var dice = new Dice(seed);
        float start = dice.Angle(), spacing = 1 / MathF.Sqrt(corners);
        Vector3[] directions = [.. Enumerable.Range(0, corners).Select(i =>
        {
            float y = 1 - (2 * i + 1f) / corners;
            Vector3 even = Polar(start + i * GoldenAngle, MathF.Sqrt(1 - y * y), y);
            return (even + Noise.Offset(even, seed) * spacing * 0.6f).Normalized();
        })];
        return new Shape(Wrap(directions, color)).Warped(p => p * radius * (1 + roughness * Noise.Offset(p, seed + 1).X));
    }

    /// <summary>A standing spike of one triangle, with its face to the front: a blade of grass.</summary>
    public static Shape Blade(float length, float width, Color color) =>
        Polygon(color, (-width / 2, 0, 0), (width / 2, 0, 0), (0, length, 0));

    /// <summary>A standing leaf, pointed at both ends, of two triangles a joint; more joints let it be bent.</summary>
    public static Shape Leaf(float length, float width, Color color, int joints = 1)
    {
        Corner Edge(int joint, float side)
        {
            float t = joint / (joints + 1f);
            return new(new Vector3(side * width / 2 * float.SinPi(t), length * t, 0), color);
        }
        return new(Enumerable.Range(0, joints + 1)
            .SelectMany(i => Surface.Fan(Edge(i, -1), Edge(i, 1), Edge(i + 1, 1), Edge(i + 1, -1))));
    }

    /// <summary>The convex hull of points on a sphere: each point replaces the faces that it can see.</summary>
    private static List<Face> Wrap(Vector3[] points, Color color)
    {
        Corner[] corners = Corners(points, color);
        Face first = new(corners[0], corners[1], corners[2]);
        List<Face> hull = [first, first.Reversed()];
        foreach (Corner corner in corners.Skip(3))
        {
            bool Sees(Face face) => Vector3.Dot(face.Normal, corner.Position - face.A.Position) > 0;

            List<(Corner From, Corner To)> edges = [.. hull.Where(Sees).SelectMany(f => new[] { (f.A, f.B), (f.B, f.C), (f.C, f.A) })];
            hull.RemoveAll(Sees);
            hull.AddRange(edges.Where(e => !edges.Contains((e.To, e.From))).Select(e => new Face(e.From, e.To, corner)));
        }
        return hull;
    }
}
