/*
 * Builds the army's and the quarry's leavings, from drums and fences to a watchtower, a poison
 * pool and a ruin. Most methods join a few fixed parts; those with a seed draw their variety from
 * it, through Dice, noise or both, so that one seed stands for one model. Draws from a Dice depend
 * on their order, so adding or moving one changes what the later ones yield. Solid is often put on
 * some parts alone, which leaves the rest without it.
 */
namespace Kavo.Content;

/// <summary>What the army and the quarrymen left behind.</summary>
public static class Works
{
    /// <summary>
    /// The four hoops sit 0.29 apart around 0.44, from 0.005 to 0.875, and stand out 0.015 from the
    /// drum.
    /// </summary>
    public static Shape Drum(Color paint) => Group(
        Rod(0.9f, 0.3f, paint, 10),
        Rod(0.04f, 0.315f, paint * 0.75f, 10).Row(4, y: 0.29f).At(y: 0.44f),
        Rod(0.03f, 0.05f, Palette.Iron).At(0.15f, 0.91f)).Weathered(Palette.Rust, 0.5f, 0.3f);

    /// <summary>
    /// The lying drum is centred before it is tipped, so that it turns about its middle; the lift
    /// of 0.3, its radius, then rests it on the ground.
    /// </summary>
    public static Shape Drums(Color paint) =>
        Group(Drum(paint).Around(3, 0.4f).Solid(0.9f), Drum(paint).Centered().AlongX().Turned(yaw: 35).At(1.3f, 0.3f, 0.3f).Solid(0.7f));

    /// <summary>
    /// Drums dumped where they were left: one to three standing, some of them faded or rusted through, and one or two
    /// on their sides, each heap its own by its seed. They keep to the same ground as <see cref="Drums"/>.
    /// </summary>
    public static Shape Drums(Color paint, int seed)
    {
        var dice = new Dice(seed);
        Color Paint() => dice.Chance(0.25f) ? dice.Pick(Palette.Rust, Palette.Iron, Palette.Teal) : dice.Shade(paint, 0.12f);
        int standing = dice.Count(1, 3);
        float start = dice.Angle();
        // At 120 degrees apart and 0.4 from the middle, two drums stand 0.69 from each other, more
        // than the 0.63 across their hoops, so they don't cut into one another. A single drum goes
        // in the middle.
        Shape upright = Many(standing, i => Drum(Paint()).Turned(yaw: dice.Angle()).At(Polar(start + 120 * i, standing == 1 ? 0 : 0.4f)));
        Shape lying = Many(dice.Count(1, 2), i => Drum(Paint()).Centered().AlongX().Turned(yaw: dice.Between(-60, 60))
            .At(1.25f - 2.3f * i, 0.3f, dice.Between(-0.2f, 0.5f)));
        return Group(upright.Solid(0.9f), lying.Solid(0.7f));
    }

    /// <summary>
    /// The painted boxes are 0.245 deep because the concrete is about 0.243 thick at their lower
    /// edge, 0.63 up. Any thinner and their feet would sink into it.
    /// </summary>
    public static Shape Barrier() => Profile(2.4f, Palette.Concrete, (-0.35f, 0), (-0.14f, 0.35f), (-0.1f, 0.95f), (0.1f, 0.95f), (0.14f, 0.35f), (0.35f, 0))
        .Varied().Solid() + Box(0.3f, 0.22f, 0.245f, Palette.Danger).Row(4, x: 0.6f).At(y: 0.74f);

    /// <summary>
    /// Rows hold 5, 4, 5 and 4 bags, and as each row is centred, the odd ones shift by half a bag
    /// and cover the joints. Rows rise by 0.22 for bags 0.24 high, so they press together.
    /// </summary>
    public static Shape Sandbags() => Many(4, row => Box(0.6f, 0.24f, 0.42f, Palette.Khaki, 0.08f).Row(5 - row % 2, x: 0.6f).At(y: 0.11f + 0.22f * row))
        .Roughened(0.02f).Varied(0.07f).Solid();

    public static Shape WireFence() => Group(
        Rod(2.1f, 0.045f, Palette.Iron, 4).Row(2, x: FarmGear.FenceMetres),
        Box(FarmGear.FenceMetres, 0.02f, 0.02f, Palette.Steel).Row(6, y: 0.35f).At(y: 1.1f),
        Block(0.015f, 1.95f, 0.015f, Palette.Steel).Row(7, x: 0.38f)).Solid();

    /// <summary>
    /// The arm is laid out from x 0 to 4.8 and turned before it is lifted, so that it swings about
    /// its end at the post and not about its middle.
    /// </summary>
    public static Shape BoomGate() => Group(
        Block(0.5f, 1.1f, 0.5f, Palette.Yellow, 0.05f).Solid(),
        Many(8, i => Box(0.6f, 0.13f, 0.1f, i % 2 == 0 ? Palette.Danger : Palette.White).At(x: 0.3f + 0.6f * i)).Turned(roll: 52).At(y: 1));

    public static Shape Container(Color paint) => Group(
        Block(2.4f, 2.55f, 6, paint),
        Block(2.48f, 2.6f, 0.16f, paint * 0.82f).Row(13, z: 0.485f),
        Block(0.04f, 2.4f, 0.06f, Palette.Steel).Row(4, x: 0.5f).At(0, 0.05f, 3.03f)).Weathered(Palette.Rust, 0.5f, 1.4f).Solid();

    public static Structure Tower(Color timber, Color roof) => new(
        Group(
            Beam((1.3f, 0, 1.3f), (1, 6.2f, 1), 0.16f, 0.16f, timber).Around(4),
            Obstacle(0.2f, 2, 0.2f).At(1.25f, 0, 1.25f).Around(4),
            Beam((-1.2f, 2, 1.2f), (1.1f, 3.9f, 1.1f), 0.08f, 0.08f, timber).BothSides().Around(4)),
        Group(
            Block(2.6f, 0.12f, 2.6f, Palette.Plank).At(y: 4),
            Box(2.6f, 0.26f, 0.05f, timber).Row(3, y: 0.3f).At(0, 4.6f, 1.28f).Around(4),
            Cone(0.8f, 2.3f, roof, 4).At(y: 6.15f)).Varied());

    /// <summary>
    /// The yellow band is chosen by height while the tank still stands upright, so the painting
    /// must come before AlongZ. The rings at -0.5 and 0.5 give the band its edges.
    /// </summary>
    public static Shape Tank() => Group(
        Lathe(Palette.Paper, 12, (0, -3.2f), (1, -2.9f), (1.3f, -2.4f), (1.3f, -0.5f), (1.3f, 0.5f), (1.3f, 2.4f), (1, 2.9f), (0, 3.2f))
            .PaintedWhere(face => MathF.Abs(face.Center.Y) < 0.5f, Palette.Yellow).AlongZ().At(y: 1.7f).Weathered(Palette.Rust, 0.6f, 1.2f),
        Rod(0.3f, 0.35f, Palette.Iron).At(y: 2.95f),
        Block(2, 0.8f, 0.4f, Palette.Concrete).Row(2, z: 3.4f)).Solid();

    /// <summary>
    /// The tracks and body are solid but not rusted; the rust is chained to the second group, in
    /// which the bucket alone is solid.
    /// </summary>
    public static Shape Digger() => Group(
        Box(0.6f, 0.8f, 3.8f, Palette.Rubber, 0.25f).At(1, 0.4f).BothSides(),
        Block(2.4f, 1, 3, Palette.Yellow, 0.1f).At(0, 0.85f, -0.3f)).Solid() + Group(
        Block(1.1f, 1.1f, 1.3f, Palette.DarkGlass, 0.08f).PaintedFacing((0, 1, 0), Palette.Yellow).At(-0.6f, 1.8f, 0.5f),
        Beam((0.5f, 1.6f, 0.8f), (0.5f, 4, 3.4f), 0.35f, 0.5f, Palette.Yellow),
        Beam((0.5f, 4.1f, 3.3f), (0.5f, 0.9f, 5), 0.28f, 0.35f, Palette.Yellow),
        Profile(1, Palette.Iron, (4, 0), (4.7f, 1), (5.4f, 0.9f), (5.3f, 0.2f)).At(x: 0.5f).Solid()).Weathered(Palette.Rust, 0.4f, 1);

    public static Shape Heap(Color color, int seed) => Lathe(color, 10, (2.8f, -0.1f), (1.7f, 1), (0.5f, 1.8f), (0, 1.95f)).Roughened(0.22f, seed).Varied(0.07f).Solid(0.62f);

    public static Shape CutStone() => Group(Block(1.5f, 0.9f, 1, Palette.StoneLight, 0.05f).Row(2, x: 1.6f), Block(1.5f, 0.9f, 1, Palette.Stone, 0.05f).Turned(yaw: 9).At(y: 0.9f))
        .Varied().Solid();

    /// <summary>
    /// A seep of poison: a pool of dark, oily green sunk in a bank of soaked mud, whose lip stands over its shore, with
    /// broken scum along the shore and bubbles on the surface. The pool ripples and mirrors the sky.
    /// </summary>
    public static Shape Puddle(int seed)
    {
        // Shore is where the bank's inner slope crosses Level. The slope climbs from 0.04 at
        // radius 1.2 to 0.1 at 1.36, so it reaches 0.085 three quarters of the way along, at 1.32.
        // Work Shore out again if Level or the bank's outline changes.
        const float Level = 0.085f, Shore = 1.32f;
        var dice = new Dice(seed);

        // Every ring of the bank and the pool's edge bulge alike at a turn, so that the shore stays one line.
        Vector3 Bulge(Vector3 point) => point + Noise.Offset(point.WithY(0).Normalized() * 2.5f, seed).WithY(0) * (0.15f * point.WithY(0).Length());

        Shape bank = Lathe(Palette.Mud, 14, (1.95f, 0), (1.72f, 0.06f), (1.5f, 0.125f), (1.36f, 0.1f), (1.2f, 0.04f), (0.8f, 0.02f)).Warped(Bulge)
            .Painted((point, color) => point.WithY(0).Length() < 1.55f
                ? color * 0.62f
                : Color.Lerp(color, Palette.Olive, 0.2f + 0.3f * Noise.Smooth(point * 1.5f, seed)));
        // The disc reaches past the shore to 1.45, where the bank is higher than Level, so its rim
        // is hidden in the mud.
        Shape pool = Disc(1.45f, Palette.Poison, 14).Warped(Bulge).At(y: Level).Painted((point, _) =>
        {
            // Runs from 0 in the middle to 1 at the shore, and is capped because the disc goes on
            // beyond it. Cubed below, it is still 0.125 halfway out, which keeps the pool dark
            // until near the edge.
            float outward = MathF.Min(1, point.WithY(0).Length() / Shore);
            return Color.Lerp(Color.Lerp(Palette.Poison, Palette.Mud, 0.6f) * 0.3f, Palette.Poison * 0.48f, outward * outward * outward) with { A = 1 - 0.1f * outward };
        }).Shaded(Shading.Water);
        Color scum = Color.Lerp(Palette.Poison, Palette.Sand, 0.35f) * 0.85f;
        // The lumps go round in steps of about 41 degrees, just inside the shore. Their places
        // pass through Bulge as well, or they would stray from the bent shoreline.
        Shape crust = Many(dice.Count(7, 10), i => Lump(dice.Between(0.09f, 0.16f), dice.Shade(scum, 0.1f), seed + i, corners: 6).Scaled(1.4f, 0.3f, 1)
            .Turned(yaw: dice.Angle()).At(Bulge(Polar(i * 41 + dice.Spread(12), Shore - 0.06f)) + Vector3.UnitY * Level));
        Shape bubbles = Many(dice.Count(3, 6), i => Ball(dice.Between(0.03f, 0.07f), Color.Lerp(Palette.Poison, Palette.Sand, 0.25f), 5)
            .At(Polar(dice.Angle(), dice.Between(0.15f, 1.05f), Level)));
        return Group(bank, pool, crust, bubbles);
    }

    /// <summary>The corner of a house of which nothing else stands.</summary>
    public static Shape Ruin(int seed)
    {
        var dice = new Dice(seed);
        // A wall of columns that step down by about 0.38 each: seven fall from 2.8 to 0.52. They
        // are 0.9 wide but set 0.88 apart, so that no gap shows between them.
        Shape Stub(int count) => Many(count, i => Block(0.9f, dice.About(2.8f - 0.38f * i), 0.45f, Palette.Stone).At(x: 0.88f * i)).Varied(0.1f, seed)
            .Weathered(Palette.Moss, 0.5f, 1).Solid();
        // Both walls start at the origin and meet there in the corner. The last move shifts the
        // whole so that the rubble, not the corner, lies near the middle, at (0.1, 0, 0.2).
        return Group(Stub(7), Stub(5).Turned(yaw: -90), Scatter(9, 2, seed, i => Rocks.Rock(i).Scaled(0.45f)).At(2.6f, 0, 2.2f)).At(-2.5f, 0, -2);
    }
}
