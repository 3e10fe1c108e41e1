/*
 * Builds block parts as a dark frame with lighter boards fixed over it, each board shaded and
 * mostly nudged a little by a Dice with a set seed. Floor also serves as the deck of Landing, and
 * Nails repeats the spacing of Floor's joists and boards, so those two must change together. Apart
 * from constants and colours nothing is shared between calls.
 */
namespace Kavo.Content;

/// <summary>Sawn planks on joists and posts, in warm wood.</summary>
public sealed class Timberwork : Blockwork
{
    private const float BoardMetres = 0.3f;
    private const float Gap = 0.012f;
    private const float PostMetres = 0.16f;

    public static readonly Timberwork Instance = new();

    private static readonly Color Board = Palette.Plank, Frame = Palette.Walnut, Pale = Palette.Ash;

    public override Shape Floor(float side, float height)
    {
        const float Deck = 0.06f;
        // The pitch of the boards stays at BoardMetres and is not fitted to the side, so the side
        // should be a multiple of it: 3 m takes 10 boards, centred from -1.35 to 1.35.
        int boards = (int)MathF.Round(side / BoardMetres);
        var dice = new Dice(11);
        // The spacing puts the outer joists 2 cm inside the floor's edges. The nails are centred
        // on the deck's top, so half of each head shows.
        return Group(
            Block(0.12f, height - Deck, side - 0.04f, Frame).Row(4, x: (side - 0.16f) / 3),
            Block(side, height - Deck, 0.1f, Frame * 0.9f).At(z: side / 2 - 0.05f).BothEnds(),
            Many(boards, i => Block(side - dice.Between(0, 0.03f), Deck, BoardMetres - Gap, dice.Shade(Board, 0.1f), bevel: 0.01f)
                .At(dice.Spread(0.015f), height - Deck, (i + 0.5f) * BoardMetres - side / 2)),
            Nails(side, boards).At(y: height));
    }

    public override Shape Wall(float length, float bottom, float top, float thick, int seed)
    {
        var dice = new Dice(seed);
        // Unlike in Floor, the boards are fitted to the height: 2.5 m gives 8 of 0.3125, and a
        // very low wall still gets one.
        int boards = Math.Max(1, (int)MathF.Round((top - bottom) / BoardMetres));
        float rise = (top - bottom) / boards;
        // Posts end flush with the wall's length. Boards run 1 cm into each post, which hides
        // their slightly tilted ends, and stay 5 mm behind the posts' faces. They are turned
        // before being moved, so each tilts about its own middle.
        return Group(
            Block(PostMetres, top - bottom, thick, Frame, bevel: 0.015f).At(x: (length - PostMetres) / 2, y: bottom).BothSides(),
            Block(length - 2 * PostMetres, top - bottom, thick * 0.55f, Frame * 0.8f).At(y: bottom),
            Many(boards, i => Box(length - 2 * PostMetres + 0.02f, rise - Gap, 0.05f, dice.Shade(Board, 0.1f), bevel: 0.008f)
                .Turned(roll: dice.Spread(0.4f)).At(y: bottom + (i + 0.5f) * rise, z: thick / 2 - 0.03f)).BothEnds());
    }

    public override float LeafThick => 0.06f;

    public override Shape Leaf(float width, float height)
    {
        float thick = LeafThick;
        int boards = 4;
        var dice = new Dice(5);
        float board = width / boards;
        // Battens lie 0.35 from the foot and the top, and the hinge irons use the same spacing.
        // The brace starts at 0.42, exactly the upper edge of the lower batten, and is on the +Z
        // face only, while battens, irons and handle are on both.
        return Group(
            Many(boards, i => Block(board - Gap, height, thick, dice.Shade(Pale * 0.95f, 0.08f), bevel: 0.008f).At(x: (i + 0.5f) * board)),
            Box(width - 0.06f, 0.14f, 0.035f, Frame).At(width / 2, height / 2).Row(2, y: height - 0.7f).At(z: thick / 2 + 0.015f).BothEnds(),
            Beam((0.05f, 0.42f, 0), (width - 0.05f, height - 0.42f, 0), 0.12f, 0.03f, Frame).At(z: thick / 2 + 0.015f),
            Box(0.16f, 0.05f, 0.02f, Palette.Iron).At(0.08f, height / 2).Row(2, y: height - 0.7f).At(z: thick / 2 + 0.04f).BothEnds(),
            Rod(0.12f, 0.018f, Palette.Iron).Turned(pitch: 90).At(width - 0.12f, 1.0f, 0.05f).BothEnds());
    }

    public override Shape Casing(float width, float height, float thick) => Group(
        Block(0.08f, height, thick + 0.04f, Frame, bevel: 0.01f).At(x: width / 2 + 0.04f).BothSides(),
        Box(width + 0.3f, 0.1f, thick + 0.06f, Frame, bevel: 0.01f).At(y: height + 0.05f));

    public override Shape Flight(float width, float run, float[] treads)
    {
        var dice = new Dice(3);
        // Needs at least one tread; an empty array throws here.
        float top = treads[^1], climb = treads.Length * run;
        // Drawn in depth and height: the upper edge runs 4 cm below the treads' tops, so it sinks
        // 1 cm into the 5 cm boards that rest on it.
        Shape stringer = Profile(0.08f, Frame, (0, 0), (run * 0.35f, 0), (climb, top - 0.28f), (climb, top - 0.04f), (run * 0.6f, treads[0] - 0.04f), (0, treads[0] - 0.2f));
        // The third stringer carries the middle. Each riser ends just where the underside of its
        // tread begins.
        return Group(
            stringer.At(x: width / 2 - 0.06f).BothSides(),
            stringer.At(x: 0.02f),
            Many(treads.Length, i => Group(
                Block(width, 0.05f, run + 0.03f, dice.Shade(Board, 0.1f), bevel: 0.008f).At(dice.Spread(0.01f), treads[i] - 0.05f, (i + 0.5f) * run),
                Box(width - 0.1f, 0.16f, 0.03f, Board * 0.8f).At(y: treads[i] - 0.13f, z: i * run + 0.04f))));
    }

    /// <summary>
    /// Reuses the square floor and squeezes it along Z to the wanted depth, nails and boards
    /// included: 3 by 1.5 scales by 0.5. The posts reach only up to the deck's underside, and the
    /// brace is on the +Z side alone.
    /// </summary>
    public override Shape Landing(float width, float depth, float top, float thick) => Group(
        Floor(width, thick).Scaled(z: depth / width).At(y: top - thick),
        Block(PostMetres, top - thick, PostMetres, Frame, bevel: 0.015f).At(width / 2 - 0.1f, 0, depth / 2 - 0.1f).BothSides().BothEnds(),
        Beam((-width / 2 + 0.1f, 0.2f, depth / 2 - 0.1f), (width / 2 - 0.1f, top - thick - 0.2f, depth / 2 - 0.1f), 0.08f, 0.1f, Frame * 0.9f));

    /// <summary>Boards tied in a bundle, so it is not taken for loose planks.</summary>
    public override Shape Heap()
    {
        var dice = new Dice(7);
        // Four boards reach 0.243 high, shifted 3 cm to either side by turns; the ropes reach
        // 0.255 and so close over them.
        return Group(
            Many(4, i => Block(1.1f, 0.06f, 0.24f, dice.Shade(Board, 0.1f), bevel: 0.008f)
                .Turned(yaw: dice.Spread(3)).At(dice.Spread(0.04f), i * 0.061f, (i % 2 - 0.5f) * 0.06f)),
            Box(0.05f, 0.27f, 0.33f, Palette.Rope, bevel: 0.02f).At(y: 0.12f).Row(2, x: 0.7f));
    }

    /// <summary>A row of nail heads where each board crosses a joist.</summary>
    private static Shape Nails(float side, int boards) =>
        Box(0.02f, 0.006f, 0.02f, Palette.Iron).Row(4, x: (side - 0.16f) / 3).Row(boards, z: BoardMetres);
}
