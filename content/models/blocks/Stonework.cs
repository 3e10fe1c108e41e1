/*
 * Builds block parts mostly as a mortar core with separate stones set on it, where the joints are
 * plain gaps that let the core show. Wall stacks rows made by Course, and Flight and Landing call
 * Wall in turn for the masonry under their slabs. Each public method makes its own Dice from a
 * seed and hands it down where needed, so calls share no state and can come in any order.
 */
namespace Kavo.Content;

/// <summary>Dressed stone laid in courses, with flagged floors and an iron-bound door.</summary>
public sealed class Stonework : Blockwork
{
    private const float CourseMetres = 0.3f;
    /// <summary>
    /// Stones keep their full pitch and are only cut smaller by this, so a change widens the gaps
    /// without moving a stone.
    /// </summary>
    private const float Joint = 0.025f;

    /// <summary>
    /// Set before the colours below, since static fields start in textual order; a constructor that
    /// read them would find them unset.
    /// </summary>
    public static readonly Stonework Instance = new();

    private static readonly Color Ashlar = Palette.Stone * 1.05f, Mortar = Palette.StoneDark, Quoin = Palette.StoneLight;

    public override Shape Floor(float side, float height)
    {
        const float Flag = 0.1f;
        // Rounds to whole flags, then stretches them to fit: a side of 3 gives 5 flags of 0.6,
        // with centres from -1.2 to 1.2.
        int flags = (int)MathF.Round(side / 0.6f);
        float size = side / flags;
        var dice = new Dice(23);
        // The mortar rises 1 cm into the flags. A flag loses up to 12 mm from its top, never from
        // its foot, so none stands above the given height.
        return Group(
            Block(side, height - Flag + 0.01f, side, Mortar),
            Many(flags * flags, i => Block(size - Joint, Flag - dice.Between(0, 0.012f), size - Joint, dice.Shade(dice.Pick(Quoin, Ashlar, Quoin * 0.92f), 0.05f), bevel: 0.015f)
                .At((i % flags + 0.5f) * size - side / 2, height - Flag, (i / flags + 0.5f) * size - side / 2)));
    }

    public override Shape Wall(float length, float bottom, float top, float thick, int seed)
    {
        var dice = new Dice(seed);
        // Whole courses are stretched or squeezed to fill the height: 2.5 m gives 8 courses of
        // 0.3125. At least one is kept because low steps of a flight ask for walls that would
        // round to none.
        int courses = Math.Max(1, (int)MathF.Round((top - bottom) / CourseMetres));
        float rise = (top - bottom) / courses;
        // The core lies 15 mm behind each face and a stone at most 7.5 mm, so stones always stand
        // proud of the mortar.
        return Group(
            Block(length - 0.05f, top - bottom, thick - 0.03f, Mortar).At(y: bottom),
            Many(courses, row => Course(length, rise, thick, dice, row % 2 == 0).At(y: bottom + row * rise)));
    }

    public override float LeafThick => 0.07f;

    public override Shape Leaf(float width, float height)
    {
        float thick = LeafThick;
        var dice = new Dice(9);
        int boards = 5;
        float board = width / boards;
        // Bands sit 0.25 from the foot and the top and at mid-height; the studs repeat that
        // spacing and must change with it. The ring hangs near the edge away from the origin, on
        // both faces.
        return Group(
            Many(boards, i => Block(board - 0.01f, height, thick, dice.Shade(Palette.Walnut * 1.1f, 0.08f), bevel: 0.01f).At(x: (i + 0.5f) * board)),
            Box(width - 0.04f, 0.09f, thick + 0.02f, Palette.Gunmetal).At(width / 2, height / 2).Row(3, y: height / 2 - 0.25f),
            Box(0.035f, 0.035f, thick + 0.04f, Palette.Iron, bevel: 0.01f).At(width / 2, height / 2).Row(boards, x: board).Row(3, y: height / 2 - 0.25f),
            Ring(0.07f, 0.02f, Palette.Iron, sides: 8).Turned(pitch: 90).At(width - 0.16f, 1.0f, thick / 2 + 0.03f).BothEnds());
    }

    public override Shape Casing(float width, float height, float thick)
    {
        var dice = new Dice(17);
        // Every second stone is shifted 4 cm outward, which gives the toothed edge.
        return Group(
            Many(4, i => Block(0.16f, height / 4 - Joint, thick + 0.05f, dice.Shade(Quoin, 0.06f), bevel: 0.02f)
                .At(width / 2 + 0.06f + (i % 2) * 0.04f, i * height / 4)).BothSides(),
            Block(width + 0.5f, 0.2f - Joint, thick + 0.06f, Quoin * 0.95f, bevel: 0.02f).At(y: height));
    }

    public override Shape Flight(float width, float run, float[] treads)
    {
        var dice = new Dice(29);
        // Each step is a wall as long as the run and as thick as the flight is wide, turned to lie
        // along Z. A tread at 0.25 gets masonry up to 0.17 and a 0.08 slab, so treads must be
        // higher than 0.08.
        return Group(Enumerable.Range(0, treads.Length).Select(i => Group(
            Wall(run, 0, treads[i] - 0.08f, width, seed: 40 + i).Turned(yaw: 90).At(z: (i + 0.5f) * run),
            Block(width + 0.02f, 0.08f, run + 0.04f, dice.Shade(Quoin, 0.05f), bevel: 0.015f).At(y: treads[i] - 0.08f, z: (i + 0.5f) * run))));
    }

    public override Shape Landing(float width, float depth, float top, float thick)
    {
        var dice = new Dice(31);
        return Group(
            Wall(depth, 0, top - thick, width - 0.02f, seed: 31).Turned(yaw: 90),
            Block(width, thick, depth, Mortar).At(y: top - thick),
            Many(8, i => Block(width / 4 - Joint, 0.1f, depth / 2 - Joint, dice.Shade(dice.Pick(Quoin, Ashlar), 0.05f), bevel: 0.015f)
                .At((i % 4 + 0.5f) * width / 4 - width / 2, top - 0.1f, (i / 4 + 0.5f) * depth / 2 - depth / 2)));
    }

    public override Shape Heap()
    {
        var dice = new Dice(13);
        // The upper two stones sit at half steps, over the joints of the lower three.
        return Group(
            Many(3, i => Block(0.36f, 0.2f, 0.26f, dice.Shade(Ashlar, 0.1f), bevel: 0.03f).Turned(yaw: dice.Spread(10)).At((i - 1) * 0.38f)),
            Many(2, i => Block(0.36f, 0.2f, 0.26f, dice.Shade(Quoin, 0.1f), bevel: 0.03f).Turned(yaw: dice.Spread(10)).At((i - 0.5f) * 0.38f, 0.2f)));
    }

    /// <summary>One course of stones of uneven length; the ends alternate, so the joints of two courses don't line up.</summary>
    private static Shape Course(float length, float rise, float thick, Dice dice, bool startLong)
    {
        var stones = new List<Shape>();
        float x = -length / 2, first = startLong ? 0.55f : 0.3f;
        for (float stone = first; x < length / 2 - 0.01f; stone = dice.Between(0.35f, 0.65f))
        {
            stone = MathF.Min(stone, length / 2 - x);
            // A remainder under 0.2 joins the current stone, so no sliver ends the row. In a
            // length of 1 that starts with 0.55, the next stone always takes all of the remaining
            // 0.45.
            if (length / 2 - x - stone < 0.2f)
                stone = length / 2 - x;
            stones.Add(Box(stone - Joint, rise - Joint, thick - dice.Between(0, 0.015f), dice.Shade(dice.Chance(0.3f) ? Quoin : Ashlar, 0.07f), bevel: 0.02f)
                .At(x + stone / 2, rise / 2));
            x += stone;
        }
        return Group(stones);
    }
}
