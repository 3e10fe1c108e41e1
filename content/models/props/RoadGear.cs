/*
 * Builds the models of roadside things from simple shapes: each method sizes and places its parts,
 * joins them and returns the result, keeping no state between calls. Paint, rust and solidity are
 * chained on, and each such call covers just the shape it is chained to, so its place inside or
 * outside a Group matters. The canopy sets out copies of the pump.
 */
namespace Kavo.Content;

/// <summary>What stands along the roads and at the filling station.</summary>
public static class RoadGear
{
    public static Shape Lamp() => Group(
        Tube([(0, 0, 0), (0, 4.6f, 0), (0, 5.2f, 0.4f), (0, 5.3f, 1.3f)], 0.09f, Palette.Iron, 5, 0.05f),
        Box(0.28f, 0.12f, 0.6f, Palette.Steel, 0.03f).At(0, 5.27f, 1.5f),
        Rod(0.5f, 0.15f, Palette.Iron),
        Obstacle(0.2f, 2, 0.2f));

    /// <summary>
    /// The white rods stand at 6.96, the top of the crossarm: its middle at 6.9 plus half its
    /// thickness of 0.12.
    /// </summary>
    public static Shape PowerPole() => Group(
        Rod(7.5f, 0.15f, Palette.Bark, topRadius: 0.1f),
        Box(1.9f, 0.12f, 0.12f, Palette.Deadwood).At(y: 6.9f),
        Rod(0.18f, 0.05f, Palette.White, 5).Row(3, x: 0.8f).At(y: 6.96f),
        Obstacle(0.25f, 2, 0.25f));

    public static Shape GuardRail() => Group(
        Block(0.1f, 0.7f, 0.12f, Palette.Iron).Row(2, z: 2.2f),
        Box(0.06f, 0.3f, 4.5f, Palette.Steel, 0.02f).At(0.07f, 0.6f).BothSides()).Weathered(Palette.Rust).Solid();

    /// <summary>
    /// The band is 0.005 wider and deeper than the post, so that its faces lie outside the post's
    /// and show.
    /// </summary>
    public static Shape MarkerPost() => Block(0.12f, 0.95f, 0.08f, Palette.White) + Box(0.125f, 0.16f, 0.085f, Palette.Danger).At(y: 0.76f);

    public static Shape Sign(string text, Color color)
    {
        // The board grows with the text: four letters give 1.86, and the posts then stand 1.46
        // apart.
        float width = 0.34f * text.Length + 0.5f;
        // The coloured panel is 0.1 smaller than the white board but 0.01 thicker, which leaves a
        // white rim of 0.05. The letters at 0.06 just clear the panel's face at 0.055.
        return Group(
            Block(0.08f, 2.2f, 0.08f, Palette.Iron).Solid().Row(2, x: width - 0.4f),
            Group(Box(width, 0.75f, 0.1f, Palette.White), Box(width - 0.1f, 0.65f, 0.11f, color)).At(y: 1.9f),
            Lettering(text, 0.34f, Palette.White).At(0, 1.9f, 0.06f).Around(2));
    }

    /// <summary>
    /// The outline has rings at 0.22 and 0.38 so that whole faces lie between them and turn white.
    /// Whoever moves a ring must move the paint's limits too.
    /// </summary>
    public static Shape TrafficCone() => Block(0.36f, 0.04f, 0.36f, Palette.Orange)
        + Lathe(Palette.Orange, 7, (0.14f, 0), (0.1f, 0.22f), (0.07f, 0.38f), (0.025f, 0.6f)).PaintedWhere(face => face.Center.Y is > 0.22f and < 0.38f, Palette.White);

    public static Shape Tyres() => Ring(0.3f, 0.13f, Palette.Rubber, 9).Row(3, x: 0.03f, y: 0.22f).At(y: 0.34f).Solid(0.8f);

    public static Shape Bench() => Group(
        Box(1.7f, 0.05f, 0.13f, Palette.Plank).Row(3, z: 0.15f).At(y: 0.45f),
        Box(1.7f, 0.13f, 0.05f, Palette.Plank).Row(2, y: 0.17f).At(0, 0.75f, -0.24f),
        Profile(0.06f, Palette.Iron, (-0.3f, 0), (-0.3f, 0.9f), (-0.22f, 0.42f), (0.2f, 0.42f), (0.2f, 0)).Row(2, x: 1.4f)).Varied().Solid();

    /// <summary>
    /// The lumps are added after Weathered and Solid and so get neither. They lie at x 1.3 to 1.7,
    /// beyond the skip's side at 0.95.
    /// </summary>
    public static Shape Skip() => Group(
        Block(1.9f, 1.15f, 1.1f, Palette.Green * 0.7f, 0.05f),
        Box(1.95f, 0.06f, 1.15f, Palette.Rubber).Turned(pitch: 9).At(y: 1.25f)).Weathered(Palette.Rust).Solid()
        + Many(3, i => Lump(0.3f, Palette.Rubber * 1.3f, i).At(1.3f + 0.2f * i, 0.22f, -0.3f + 0.4f * i));

    public static Shape Pump() => Group(
        Block(1.1f, 0.16f, 2.4f, Palette.Concrete, 0.04f),
        Block(0.5f, 1.7f, 0.8f, Palette.Red, 0.06f),
        Box(0.52f, 0.55f, 0.62f, Palette.White).At(y: 1.28f),
        Box(0.54f, 0.2f, 0.45f, Palette.DarkGlass).At(y: 1.38f),
        Tube(Arc((0, 1.4f, 0.4f), (0.1f, -0.3f, 1), (0.15f, 1, 0.44f), 6), 0.025f, Palette.Rubber, 4)).Solid(0.7f);

    /// <summary>
    /// The second group is lifted by 4.3, the height of the posts, so both numbers must change
    /// together.
    /// </summary>
    public static Structure Canopy() => new(
        Group(Pump().Row(2, x: 6).Row(2, z: 3.6f), Block(0.35f, 4.3f, 0.35f, Palette.White).Solid().Row(2, x: 6)),
        Group(
            Block(13, 0.75f, 8.5f, Palette.Red).PaintedFacing((0, 1, 0), Palette.Paper),
            Box(13.05f, 0.14f, 8.55f, Palette.White).At(y: 0.12f),
            Lettering("FUEL", 0.45f, Palette.White).At(0, 0.47f, 4.27f).Around(2)).At(y: 4.3f));

    /// <summary>The mouth of a tunnel, choked by a fall of rock.</summary>
    public static Shape Tunnel() => Group(
        Block(2, 7, 9, Palette.Concrete).At(x: 6).BothSides(),
        Block(15, 2.2f, 9.4f, Palette.Concrete * 0.9f).At(y: 6),
        Block(10, 6, 4, Palette.Black),
        Many(9, i => Rocks.Boulder(i).Scaled(0.8f + i % 3 * 0.25f).At(-4.4f + 1.1f * i, i % 2 * 0.8f, 4.4f - i % 2))).Solid();

    /// <summary>Paper, cans and a bottle, dropped about. The paper has lain out in the weather, so it doesn't glare white in the sun.</summary>
    public static Shape Litter(int seed) => Scatter(4, 0.9f, seed, i => (i & 3) switch
    {
        0 => Rod(0.12f, 0.035f, Palette.Red, 5).AlongX().At(y: 0.04f),
        1 => Lathe(Palette.Green, 5, (0.035f, 0), (0.035f, 0.15f), (0.012f, 0.25f)).AlongX().At(y: 0.04f),
        _ => Sheet(0.22f, 0.3f, Color.Lerp(Palette.Paper, Palette.Khaki, 0.3f + 0.1f * (i & 4) / 4) * 0.8f, 2).Roughened(0.02f, i).At(y: 0.03f),
    }).At(y: 0.05f);
}
