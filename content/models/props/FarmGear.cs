/*
 * Assembles farm, garden and shore props from simple solids, most of them finished with Solid.
 * Maize and Cabbage return a single plant, a form that CropRow can repeat along its ridge, turning
 * each copy by 77 degrees more so that equal plants look different.
 */
namespace Kavo.Content;

/// <summary>What stands in fields, gardens and on the shore.</summary>
public static class FarmGear
{
    /// <summary>
    /// Both fences take their length along X from this, so panels set this far apart meet.
    /// </summary>
    public const float FenceMetres = 3;

    /// <summary>
    /// The posts' outer faces stop 0.01 short of each end, so those of neighbouring panels do not
    /// run into each other.
    /// </summary>
    public static Shape RailFence() => Group(
        Block(0.14f, 1.2f, 0.14f, Palette.Deadwood).Row(2, x: FenceMetres - 0.16f),
        Box(FenceMetres, 0.12f, 0.05f, Palette.Plank).Row(2, y: 0.45f).At(0, 0.75f, 0.09f)).Varied(0.1f).Solid();

    /// <summary>
    /// Twelve pickets at steps of 0.25 leave half a step at each end, so the spacing runs on
    /// unbroken into the next panel.
    /// </summary>
    public static Shape Pickets() => Group(
        Extrude(0.03f, Palette.Paper, (-0.06f, 0.05f), (-0.06f, 0.9f), (0, 1), (0.06f, 0.9f), (0.06f, 0.05f)).Row(12, x: FenceMetres / 12),
        Box(FenceMetres, 0.07f, 0.04f, Palette.Deadwood).Row(2, y: 0.45f).At(0, 0.5f, -0.035f)).Varied(0.06f).Solid();

    /// <summary>
    /// The third bale rests at 0.55, which is the height of one bale.
    /// </summary>
    public static Shape Bales() => Group(Bale().Row(2, x: 1.15f), Bale().Turned(yaw: 12).At(y: 0.55f)).Solid();

    /// <summary>Wisps of straw blown about a yard, lying flat.</summary>
    public static Shape Straw(int seed) => Scatter(9, 0.45f, seed, wisp => Block(0.2f + 0.03f * (wisp % 4), 0.01f, 0.022f,
        Color.Lerp(Palette.DryGrass, Palette.Dirt, 0.2f + 0.12f * (wisp % 3))).At(y: 0.02f));

    /// <summary>
    /// Raised by 0.72 with a radius of 0.75, so it settles 0.03 into the ground.
    /// </summary>
    public static Shape RoundBale() => Rod(1.3f, 0.75f, Palette.Straw, 10).Centered().AlongX().Varied(0.07f).At(y: 0.72f).Solid();

    /// <summary>
    /// The hoops are 0.05 wider than the wall and stand near 1, 3, 5 and 7, below the roof that
    /// begins at 8.
    /// </summary>
    public static Shape Silo() => Group(
        Lathe(Palette.Steel, 12, (2.2f, 0), (2.2f, 8), (1.5f, 9), (0, 9.5f)).Weathered(Palette.Rust, 0.5f, 2),
        Rod(0.1f, 2.25f, Palette.Iron, 12).Row(4, y: 2).At(y: 4)).Solid(0.85f);

    /// <summary>
    /// The profile climbs the outside, crosses the rim and goes down the shaft to 0.5. The water
    /// lies just above that end and is wider than the shaft, 0.72 against 0.7, so its edge is
    /// hidden in the stone.
    /// </summary>
    public static Shape Well() => Group(
        Lathe(Palette.Stone, 9, (0.95f, 0), (0.95f, 0.85f), (0.7f, 0.85f), (0.7f, 0.5f)).Varied(0.1f),
        Disc(0.72f, Palette.DeepWater, 9).At(y: 0.55f),
        Block(0.12f, 2, 0.12f, Palette.Walnut).At(x: 0.85f).BothSides(),
        Rod((-0.9f, 1.45f, 0), (1.05f, 1.45f, 0), 0.07f, Palette.Rope),
        GableRoof(1.3f, 0.5f, 1.7f, Palette.RoofTile, Palette.Plank, 0.15f).Turned(yaw: 90).At(y: 2)).Solid(0.85f);

    /// <summary>
    /// The obstacle follows the pole, 0.2 wide, and not the arms, which span 1.4.
    /// </summary>
    public static Shape Scarecrow() => Group(
        Rod(1.8f, 0.04f, Palette.Deadwood),
        Box(1.4f, 0.18f, 0.14f, Palette.Red, 0.04f).At(y: 1.4f),
        Block(0.45f, 0.65f, 0.2f, Palette.Red, 0.05f).At(y: 0.85f),
        Ball(0.16f, Palette.Canvas).At(y: 1.7f),
        Lathe(Palette.Straw, 8, (0.33f, 0), (0.15f, 0.05f), (0.08f, 0.22f)).Turned(roll: 10).At(y: 1.8f)) + Obstacle(0.2f, 1.8f, 0.2f);

    /// <summary>A ridge of earth along X with a row of plants.</summary>
    public static Shape CropRow(Shape plant) =>
        Profile(6, Palette.Soil, (-0.7f, 0), (-0.2f, 0.12f), (0.2f, 0.12f), (0.7f, 0)) + Many(8, i => plant.Turned(yaw: i * 77).At(-2.6f + 0.75f * i, 0.1f));

    /// <summary>
    /// Leaves climb from 0.35 to 1.23 and turn toward straw, from none at the lowest to two thirds
    /// at the highest.
    /// </summary>
    public static Shape Maize() => Rod(1.5f, 0.025f, Palette.LeafLight, 3) + Many(5, i =>
        Leaf(0.65f, 0.11f, Color.Lerp(Palette.Leaf, Palette.Straw, i / 6f), 2).Bent(95).TwoSided().Turned(yaw: i * 140).At(y: 0.35f + 0.22f * i));

    public static Shape Cabbage() =>
        Lump(0.15f, Palette.LeafLight, 1, 9).At(y: 0.12f) + Leaf(0.32f, 0.24f, Palette.Leaf).Turned(pitch: 55).TwoSided().Around(5, 0.05f);

    /// <summary>
    /// Rows of three, two and one log, each row centred, so upper logs lie over the gaps between
    /// lower ones. Centered undoes the resting height that Log gives itself, and the row's number
    /// is also its seed.
    /// </summary>
    public static Shape LogPile() => Group(from row in Enumerable.Range(0, 3)
                                           select Timber.Log(row).Centered().Row(3 - row, x: 0.52f).At(y: 0.25f + 0.42f * row)).Solid(0.9f);

    /// <summary>
    /// The hull is cut flat before painting, so the walnut lands on the new deck at 0.14. The
    /// narrow angle keeps it off the sides. Seats and oar sit just above that deck, and the last
    /// lift moves everything together.
    /// </summary>
    public static Shape Boat() => Group(
        Loft(Palette.Teal, 6, (-1.7f, 0.8f, 0.5f), (-0.4f, 1.3f, 0.65f), (0.9f, 1.05f, 0.6f), (1.9f, 0.08f, 0.4f)).AlongZ().Cut((0, 1, 0), 0.14f)
            .PaintedFacing((0, 1, 0), Palette.Walnut, within: 12),
        Box(1.1f, 0.05f, 0.28f, Palette.Plank).Row(2, z: 1.1f).At(0, 0.18f, -0.2f),
        Rod((0.2f, 0.24f, -1.3f), (0.5f, 0.26f, 1), 0.025f, Palette.Ash)).At(y: 0.24f).Solid(0.85f);

    /// <summary>
    /// The bands are 0.01 larger than the bale in height and depth, so they show on its surface.
    /// </summary>
    private static Shape Bale() => Block(1.1f, 0.55f, 0.7f, Palette.Straw, 0.06f).Varied(0.07f) + Block(0.03f, 0.56f, 0.71f, Palette.Rope * 0.7f).Row(2, x: 0.5f);
}
