/*
 * Assembles a hearth, a tent and a crate from simple solids, modelling one part and repeating it
 * by turning or mirroring. The hearth's stones are Rocks.Rock under nine seeds, shrunk and set 40
 * degrees apart, so the ring is the same each time.
 */
namespace Kavo.Content;

/// <summary>What people who live outdoors put up.</summary>
public static class CampGear
{
    /// <summary>A ring of stones round stacked sticks, unlit.</summary>
    public static Shape Hearth() => Group(
        Many(9, i => Rocks.Rock(i).Scaled(0.3f).At(Polar(i * 40, 0.42f))),
        Rod((0.26f, 0.03f, 0), (0.02f, 0.3f, 0), 0.04f, Palette.Bark).PaintedByHeight(Palette.Bark, Palette.Charcoal).Around(6),
        Disc(0.38f, Palette.Charcoal).At(y: 0.015f));

    /// <summary>A ridge tent with its opening to the front.</summary>
    public static Shape Tent(Color cloth) => Group(
        Extrude(2.4f, cloth, (-1.15f, 0), (-0.55f, 0.72f), (0, 1.55f), (0.55f, 0.72f), (1.15f, 0)).PaintedFacing((0, 0, 1), cloth * 0.88f).Dimmed(0.15f),
        Extrude(0.02f, Palette.Charcoal, (-0.45f, 0), (0, 1.3f), (0.45f, 0)).At(z: 1.2f),
        Tube([(0.02f, 1.32f, 1.23f), (0.42f, 0.55f, 1.26f), (0.52f, 0, 1.25f)], 0.03f, cloth * 1.12f, sides: 4, endRadius: 0.08f).BothSides(),
        Group(
            Rod(1.72f, 0.025f, Palette.Ash).At(z: 1.24f),
            Rod((0, 1.66f, 1.24f), (0.75f, 0, 2), 0.008f, Palette.Rope, sides: 3).BothSides(),
            Rod(0.14f, 0.02f, Palette.Ash, sides: 4).At(0.75f, 0, 2).BothSides()).BothEnds()).Varied(0.03f);

    /// <summary>
    /// Modelled one unit wide and scaled last, so the numbers below are shares of the size. One
    /// post, two rails and a brace make a side, and four turns make the frame round a slightly
    /// smaller core. The brace's ends run into the posts, and the lid's boards, 0.2 wide at steps
    /// of 0.225, leave narrow gaps.
    /// </summary>
    public static Shape Crate(float size = 0.8f) => Group(
        Block(0.92f, 0.96f, 0.92f, Palette.Plank * 0.85f),
        Group(
            Block(0.12f, 1, 0.12f, Palette.Plank).At(0.44f, 0, 0.44f),
            Box(0.78f, 0.12f, 0.06f, Palette.Plank).Row(2, y: 0.88f).At(0, 0.5f, 0.47f),
            Box(1.05f, 0.1f, 0.04f, Palette.Plank).Turned(roll: 45).At(0, 0.5f, 0.47f)).Around(4),
        Box(0.2f, 0.03f, 0.9f, Palette.Plank).Row(4, x: 0.225f).At(y: 0.98f)).Varied(0.06f).Scaled(size);
}
