namespace Kavo.Content;

// Things built from rings. A ring has a flat side to the front.
public static partial class Shapes
{
    /// <summary>A standing cylinder, which may end in another radius.</summary>
    public static Shape Rod(float length, float radius, Color color, int sides = 6, float? topRadius = null) =>
        Lathe(color, sides, (radius, 0), (topRadius ?? radius, length));

    public static Shape Rod(Spot from, Spot to, float radius, Color color, int sides = 6, float? topRadius = null) =>
        Rod(Vector3.Distance(from, to), radius, color, sides, topRadius).Toward(to.Position - from.Position).At(from);

    public static Shape Cone(float height, float radius, Color color, int sides = 6) => Rod(height, radius, color, sides, 0);

    /// <summary>A level circle that faces up.</summary>
    public static Shape Disc(float radius, Color color, int sides = 8) => new(Surface.Fan(Corners(Circle(sides, radius), color)));

    public static Shape Ball(float radius, Color color, int sides = 8)
    {
        int bands = Math.Max(2, sides * 2 / 3);
        return Lathe(color, sides, [.. Enumerable.Range(0, bands + 1)
            .Select(i => (radius * float.SinPi((float)i / bands), -radius * float.CosPi((float)i / bands)))]);
    }

    /// <summary>A level ring of round wire: a tyre, a hoop, a link.</summary>
    public static Shape Ring(float radius, float thickness, Color color, int sides = 10, int wireSides = 4)
    {
        (float, float)[] wire = [.. Circle(wireSides, thickness / 2).Select(p => (radius + p.Z, p.X))];
        return new(Surface.Hull(LatheRings(color, sides, [.. wire, wire[0]]), capped: false));
    }

    /// <summary>An outline turned about the upright axis and closed at both ends; it runs up the outside.</summary>
    public static Shape Lathe(Color color, int sides, params (float Radius, float Y)[] outline) =>
        new(Surface.Hull(LatheRings(color, sides, outline)));

    /// <summary>A closed skin over oval rings, listed upward or downward: a limb, a torso, a hull.</summary>
    public static Shape Loft(Color color, int sides, params Section[] sections)
    {
        // Stretched so that the flat sides, not the corners, reach the stated width and depth.
        Vector3[] circle = [.. Circle(sides, 1)];
        Vector3 size = Bounds.Around(circle).Size;
        if (sections[^1].Y < sections[0].Y)
            Array.Reverse(circle);

        Skin? skin = null;
        var rings = new List<Corner[]>();
        foreach (Section ring in sections)
        {
            (color, skin) = (ring.Color ?? color, ring.Skin ?? skin);
            Vector3 stretch = new(ring.Width / size.X, 0, ring.Depth / size.Z), middle = new(ring.X, ring.Y, ring.Z);
            rings.Add([.. circle.Select(p => new Corner(p * stretch + middle, color, skin))]);
        }
        return new(Surface.Hull(rings));
    }

    /// <summary>A closed pipe along a path, which may end in another radius: a branch, a handle, a rope.</summary>
    public static Shape Tube(Spot[] path, float radius, Color color, int sides = 5, float? endRadius = null)
    {
        Quaternion frame = Quaternion.Identity;
        var rings = new List<Corner[]>();
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 here = path[i], before = path[Math.Max(i - 1, 0)], after = path[Math.Min(i + 1, path.Length - 1)];

            // Each ring is turned from the one before, so the pipe doesn't twist.
            frame = Rotations.Between(Vector3.Up.Rotated(frame), (here - before).Normalized() + (after - here).Normalized()) * frame;
            float size = float.Lerp(radius, endRadius ?? radius, i / (path.Length - 1f));
            rings.Add(Corners(Circle(sides, size).Select(p => here + p.Rotated(frame)), color));
        }
        return new(Surface.Hull(rings));
    }

    /// <summary>A path between two points that is drawn toward a third.</summary>
    public static Spot[] Arc(Spot from, Spot pull, Spot to, int steps = 4) => [.. Enumerable.Range(0, steps + 1)
        .Select(i => (float)i / steps)
        .Select(t => new Spot(Vector3.Lerp(Vector3.Lerp(from, pull, t), Vector3.Lerp(pull, to, t), t)))];

    private static Corner[][] LatheRings(Color color, int sides, (float Radius, float Y)[] outline) =>
        [.. outline.Select(ring => Corners(Circle(sides, ring.Radius, ring.Y), color))];

    private static IEnumerable<Vector3> Circle(int sides, float radius, float y = 0) =>
        Enumerable.Range(0, sides).Select(i => Polar(360 * (i + 0.5f) / sides, radius, y));
}
