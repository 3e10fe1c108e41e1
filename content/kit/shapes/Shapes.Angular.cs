namespace Kavo.Content;

// Things with flat sides.
public static partial class Shapes
{
    /// <summary>A centred box; a bevel cuts its edges off.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float bevel = 0)
    {
        (float x, float y, float z) = (width / 2, height / 2, depth / 2);
        if (bevel <= 0)
            return Extrude(depth, color, (-x, -y), (x, -y), (x, y), (-x, y));

        bevel = MathF.Min(bevel, MathF.Min(x, MathF.Min(y, z)));
        return new(Surface.Hull([Level(-y, 0), Level(bevel - y, bevel), Level(y - bevel, bevel), Level(y, 0)]));

        Corner[] Level(float at, float rim)
        {
            (float a, float b) = (x - bevel, z - bevel);
            Vector3[] half = [new(a, at, b + rim), new(a + rim, at, b), new(a + rim, at, -b), new(a, at, -b - rim)];
            return Corners([.. half, .. half.Select(p => (-p).WithY(at))], color);
        }
    }

    /// <summary>A box that stands on the origin.</summary>
    public static Shape Block(float width, float height, float depth, Color color, float bevel = 0) =>
        Box(width, height, depth, color, bevel).At(y: height / 2);

    /// <summary>A square timber from one point to another.</summary>
    public static Shape Beam(Spot from, Spot to, float width, float height, Color color) =>
        Box(width, height, Vector3.Distance(from, to), color)
            .Turned(Rotations.Facing(to.Position - from.Position)).At((from.Position + to.Position) / 2);

    /// <summary>Centred like an axe's head: thick at the back, with an upright edge in front.</summary>
    public static Shape Wedge(float length, float height, float thickness, Color color) =>
        Slab(height, color, (-thickness / 2, -length / 2), (thickness / 2, -length / 2), (0, length / 2)).At(y: -height / 2);

    /// <summary>A standing slope that rises toward the front.</summary>
    public static Shape Ramp(float width, float height, float depth, Color color) =>
        Profile(width, color, (-depth / 2, 0), (depth / 2, 0), (depth / 2, height));

    /// <summary>An outline seen from the front, given a depth.</summary>
    public static Shape Extrude(float depth, Color color, params (float X, float Y)[] outline) =>
        Prism([.. outline.Select(p => new Vector3(p.X, p.Y, -depth / 2))], Vector3.Forward * depth, color);

    /// <summary>An outline seen from the side, given a width: a gun's stock, a car's body.</summary>
    public static Shape Profile(float width, Color color, params (float Z, float Y)[] outline) =>
        Prism([.. outline.Select(p => new Vector3(-width / 2, p.Y, p.Z))], Vector3.Right * width, color);

    /// <summary>An outline seen from above, standing with a height.</summary>
    public static Shape Slab(float height, Color color, params (float X, float Z)[] outline) =>
        Prism([.. outline.Select(p => new Vector3(p.X, 0, p.Z))], Vector3.Up * height, color);

    /// <summary>One flat polygon, visible from the side where its corners run clockwise.</summary>
    public static Shape Polygon(Color color, params Spot[] corners) =>
        new(Surface.Fill(Corners(corners.Select(spot => spot.Position), color)));

    /// <summary>A level rectangle that faces up, in cells that can be warped and painted: cloth, ground, water.</summary>
    public static Shape Sheet(float width, float depth, Color color, int columns = 1, int rows = 1)
    {
        Corner At(int x, int z) => new(new Vector3(width * ((float)x / columns - 0.5f), 0, depth * ((float)z / rows - 0.5f)), color);
        return new(
            from z in Enumerable.Range(0, rows)
            from x in Enumerable.Range(0, columns)
            from face in Surface.Fan(At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z))
            select face);
    }

    /// <summary>Two slopes on two gables, standing on walls of this width and depth. The ridge runs from back to front.</summary>
    public static Shape GableRoof(float width, float rise, float depth, Color roof, Color gable, float overhang = 0.3f,
        float thickness = 0.1f)
    {
        (float x, float y) = (width / 2 + overhang, -overhang * rise / (width / 2));
        return Extrude(depth, gable, (-width / 2, 0), (width / 2, 0), (0, rise))
            + Extrude(depth + 2 * overhang, roof, (0, rise), (x, y), (x, y + thickness), (0, rise + thickness)).BothSides();
    }

    private static Shape Prism(Vector3[] outline, Vector3 sweep, Color color)
    {
        if (Vector3.Dot(Surface.Front(outline), sweep) < 0)
            Array.Reverse(outline);
        return new(Surface.Hull([Corners(outline, color), Corners(outline.Select(p => p + sweep), color)]));
    }
}
