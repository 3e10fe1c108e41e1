namespace Kavo.Content;

/// <summary>
/// The words that make shapes, usable everywhere in the content without a prefix. Sizes are width (X), height (Y) and
/// depth (Z). Boxes, balls, rings and outlines are centred on the origin; blocks, rods, blades and roofs stand on it.
/// </summary>
public static partial class Shapes
{
    private const float GoldenAngle = 137.508f;

    public static Shape Group(params IEnumerable<Shape> parts)
    {
        Shape[] all = [.. parts];
        return new(all.SelectMany(part => part.Faces), all.SelectMany(part => part.Mounts));
    }

    /// <summary>A group of parts made from their numbers, counted from 0.</summary>
    public static Shape Many(int count, Func<int, Shape> part) => Group(Enumerable.Range(0, count).Select(part));

    /// <summary>Parts made from seeds and strewn over a disc without crowding, each with a turn and a size of its own.</summary>
    public static Shape Scatter(int count, float radius, int seed, Func<int, Shape> part)
    {
        var dice = new Dice(seed);
        float start = dice.Angle();
        return Many(count, i => part(dice.Seed()).Scaled(dice.About(1, 0.25f)).Turned(yaw: dice.Angle())
            .At(Polar(start + i * GoldenAngle + dice.Spread(20), radius * MathF.Sqrt((i + dice.Between(0.1f, 0.9f)) / count))));
    }

    /// <summary>A named place without faces. Place it like any part; it becomes a child object of the model.</summary>
    public static Shape Mount(string name) => new([], [(name, Matrix4x4.Identity)]);

    /// <summary>The point at a distance from the upright axis, in the direction of a yaw.</summary>
    public static Vector3 Polar(float yaw, float distance, float y = 0)
    {
        (float sine, float cosine) = float.SinCosPi(yaw / 180);
        return new(sine * distance, y, cosine * distance);
    }

    private static Corner[] Corners(IEnumerable<Vector3> points, Color color) => [.. points.Select(p => new Corner(p, color))];
}
