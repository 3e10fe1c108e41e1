/*
 * Draws the models that stand in the world, some from plain blocks and rods, some from pieces of
 * CampGear, Conifers and Works. ItemBundles finds the public methods by reflection and takes each
 * method's name as the model's name, so renaming one renames its bundle and icon, and a public
 * helper would be baked as a model. TrapPlate and Jaw are internal, which keeps them out of that
 * search while ItemBundles can still build the moving trap from them.
 */
using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>What is set up in the world, at its true size, by the name of its model.</summary>
public static class Fixtures
{
    public static Shape Campfire() => CampGear.Hearth();

    public static Shape Tent() => CampGear.Tent(Green).Scaled(0.72f);

    /// <summary>
    /// The body ends at 0.45, where the lid begins, and the lid ends at 0.61. The iron straps are
    /// 0.62 high and 0.6 deep against the lid's 0.59, so they stand just proud of it instead of
    /// sharing its faces.
    /// </summary>
    public static Shape Box() => Group(
        Block(0.9f, 0.45f, 0.55f, Plank, bevel: 0.02f), Block(0.94f, 0.16f, 0.59f, Plank * 0.85f, bevel: 0.05f).At(y: 0.45f),
        Block(0.06f, 0.62f, 0.6f, Iron).At(x: 0.3f).BothSides(), Block(0.1f, 0.14f, 0.63f, Brass).At(y: 0.37f)).Varied(0.04f);

    /// <summary>A drab crate from the sky, strapped, with a red cross on its sides.</summary>
    public static Shape SupplyCrate() => Group(
        Block(1.0f, 0.56f, 0.72f, Army, bevel: 0.03f), Block(1.04f, 0.08f, 0.76f, Army * 0.8f, bevel: 0.02f).At(y: 0.54f),
        Block(0.07f, 0.64f, 0.76f, Charcoal).At(x: 0.3f).BothSides(),
        Group(Block(0.34f, 0.34f, 0.02f, Paper), Block(0.22f, 0.07f, 0.025f, Danger).At(y: 0.135f), Block(0.07f, 0.22f, 0.025f, Danger).At(y: 0.06f))
            .At(0, 0.11f, 0.36f).BothEnds()).Varied(0.04f);

    /// <summary>
    /// Planks 0.22 wide are set 0.23 apart, which leaves a gap of 0.01 between them. The legs end
    /// at 0.8, where the top begins, and the tools stand at 0.89, which is 0.8 plus the plank's
    /// 0.09.
    /// </summary>
    public static Shape Workbench() => Group(
        Block(1.5f, 0.09f, 0.22f, Plank, bevel: 0.01f).Row(3, z: 0.23f).At(y: 0.8f),
        Block(0.1f, 0.8f, 0.1f, Walnut).At(0.62f, 0, 0.25f).BothSides().BothEnds(),
        Block(1.3f, 0.05f, 0.5f, Walnut).At(y: 0.22f),
        Block(0.08f, 0.2f, 0.2f, Blue, bevel: 0.015f).Row(2, x: 0.13f).At(0.52f, 0.89f, 0.2f),
        (Block(0.34f, 0.035f, 0.035f, Sapwood) + Block(0.06f, 0.06f, 0.16f, Steel).At(x: 0.17f)).Turned(yaw: 25).At(-0.25f, 0.89f)).Varied(0.04f);

    /// <summary>
    /// The trap lying open, in one piece. It serves for the icon and for the size of the collider;
    /// the model in the world is put together by ItemBundles.Snapping, whose jaws must be separate
    /// objects to swing.
    /// </summary>
    public static Shape Trap() => TrapPlate() + Jaw().BothEnds();

    public static Shape Radio() => Group(
        CampGear.Crate(0.55f),
        Group(
            Block(0.46f, 0.28f, 0.2f, Army, bevel: 0.02f), Block(0.2f, 0.16f, 0.21f, Black).At(-0.09f, 0.06f),
            Block(0.13f, 0.06f, 0.21f, Lamplight).At(0.12f, 0.16f), Rod((0.18f, 0.28f, 0), (0.26f, 0.85f, 0), 0.008f, Chrome, sides: 4)).At(y: 0.55f));

    /// <summary>
    /// The stones are 0.2 deep on a circle of 0.5, so their inner faces lie near 0.4, and water of
    /// radius 0.45 runs into them without a gap.
    /// </summary>
    public static Shape Well() => Group(
        Block(0.36f, 0.22f, 0.2f, Stone, bevel: 0.03f).Around(10, 0.5f).Row(3, y: 0.22f).At(y: 0.22f).Varied(0.12f),
        Disc(0.45f, DeepWater).At(y: 0.45f),
        Block(0.09f, 1.7f, 0.09f, Walnut).At(x: 0.55f).BothSides(),
        Rod((-0.66f, 1.2f, 0), (0.66f, 1.2f, 0), 0.05f, Plank), Rod(0.7f, 0.012f, Rope, sides: 3).At(y: 0.5f),
        Block(1.4f, 0.05f, 0.62f, RoofTile).Turned(pitch: 32).At(0, 1.72f, 0.25f).BothEnds());

    public static Shape Sapling() => Conifers.Spruce(3).Scaled(0.38f);

    /// <summary>
    /// The lumps shrink from 0.62 to 0.46 to 0.3 while their distance from the middle grows from
    /// 0.1 to 0.3 to 0.5.
    /// </summary>
    public static Shape Outcrop() => Many(3, i => Lump(0.62f - 0.16f * i, Stone, seed: i + 2).At(Polar(i * 130, 0.2f * i + 0.1f, 0.25f))).Weathered(Rust, size: 0.3f);

    public static Shape Barrel() => Works.Drum(Red);

    /// <summary>A leafy mound of arching canes, hung with berries; bare red canes read as the legs of a spider.</summary>
    public static Shape Brambles() => Many(9, i => Group(
        Tube(Arc((0, 0, 0), (0, 0.95f, 0.3f), (0, 0.12f, 0.8f)), 0.02f, Walnut, sides: 3),
        Cone(0.1f, 0.022f, Palette.Bone, sides: 3).At(0, 0.55f, 0.36f),
        Lump(0.17f, LeafDark, seed: i).At(0, 0.28f, 0.16f + 0.04f * (i % 3)),
        Lump(0.12f, i % 2 == 0 ? Palette.Leaf : Palette.Moss, seed: i + 9).At(0, 0.52f, 0.44f),
        Lump(0.08f, LeafDark, seed: i + 18).At(0, 0.3f, 0.68f),
        Lump(0.035f, i % 3 == 0 ? Palette.Blood : Palette.Night, seed: i, corners: 8).At(0.05f, 0.42f, 0.56f)).Turned(yaw: 137 * i));

    internal static Shape TrapPlate() => Rod(0.04f, 0.13f, Rust, sides: 8) + Block(0.95f, 0.03f, 0.07f, Iron);

    /// <summary>One jaw, lying open, hinged on the X axis.</summary>
    internal static Shape Jaw() => Group(
        Tube([.. Enumerable.Range(0, 7).Select(i => (Spot)Polar(30 * i - 90, 0.36f, 0.04f))], 0.022f, Steel, sides: 4),
        Many(7, i => Cone(0.12f, 0.035f, Chrome, sides: 3).At(Polar(22 * i - 66, 0.35f, 0.04f))));
}
