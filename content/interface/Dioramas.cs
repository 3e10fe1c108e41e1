/*
 * Composes two small scenes from the model builders, a car wreck on a road and a camp round a
 * fire. Each starts with Turf, a round island whose plants are cleared where the scene needs bare
 * ground, and then places its props by hand. Props stand on y = 0, the top of the grass.
 */
namespace Kavo.Content;

/// <summary>The story's illustrations: little scenes on a round of turf.</summary>
public static class Dioramas
{
    /// <summary>
    /// Props should stay within this distance of the centre. The road's outermost corners, such as
    /// (5.5, 2.2), lie about 5.92 out.
    /// </summary>
    private const float Radius = 6;

    /// <summary>
    /// Plants are cleared for z from -0.1 to 4.1, a little wider than the asphalt's 0.2 to 3.9. The
    /// five lumps over the wreck grow from 0.22 to 0.66 and get lighter as they rise and drift
    /// sideways.
    /// </summary>
    public static Shape Crash() => Group(
        Turf(seed: 1, bare: point => MathF.Abs(point.Z - 2) < 2.1f),
        Slab(0.05f, Palette.Asphalt, (-5.9f, 0.2f), (-5.5f, 2.2f), (-4.4f, 3.9f), (4.4f, 3.9f), (5.5f, 2.2f), (5.9f, 0.2f)),
        Block(1.1f, 0.06f, 0.14f, Palette.RoadPaint).Row(5, x: 2.1f).At(z: 2.1f),
        Tube(Arc((4.9f, 0.04f, 2.4f), (2.6f, 0.04f, 2.6f), (1.4f, 0.04f, 1.2f), 6), 0.08f, Palette.Charcoal, sides: 4).Scaled(y: 0.55f).Row(2, z: 1),
        Vehicles.Wreck().Turned(0, -112, 4).At(0.2f, 0.08f, 0.2f),
        Many(5, i => Lump(0.22f + 0.11f * i, Palette.Grey * (0.75f + 0.09f * i), i, 22).At(-1.3f + 0.12f * i * i, 1.35f + 0.62f * i, -0.3f)),
        Vehicles.Wheel(0.34f, 0.24f, Palette.Steel).Turned(roll: 90).At(-2.6f, 0.18f, 2.7f),
        Trees.Oak(3).Scaled(0.85f).At(-2.3f, 0, -1.3f),
        Conifers.Spruce(2).Scaled(0.7f).At(3.2f, 0, -3.2f),
        Conifers.Spruce(5).Scaled(0.55f).At(0.9f, 0, -4.4f),
        Rocks.Boulder(2).Scaled(0.5f).At(4.2f, 0, -1.2f));

    /// <summary>
    /// The dirt is roughened first and then flattened to y 0.02, so its outline stays uneven while
    /// it lies just above the grass. The flames share the hearth's z of 0.7 and must move with it.
    /// </summary>
    public static Shape Camp() => Group(
        Turf(seed: 2, bare: point => point.Length() < 2.2f),
        Disc(2.1f, Palette.Dirt, 11).Roughened(0.25f).Warped(point => point.WithY(0.02f)),
        CampGear.Tent(Palette.Canvas).Turned(yaw: 35).At(-2.5f, 0, -1.6f),
        CampGear.Tent(Palette.Orange).Scaled(0.85f).Turned(yaw: -25).At(2.4f, 0, -2.1f),
        CampGear.Hearth().Scaled(1.3f).At(z: 0.7f),
        Many(4, i => Cone(1 - 0.18f * i, 0.22f, Palette.Flame, 5).At(Polar(120 * i, i == 0 ? 0 : 0.17f))).PaintedByHeight(Palette.Yellow, Palette.Ember)
            .Shaded(Shading.Unlit).At(0, 0.15f, 0.7f),
        Shape.Of(Survivor.Male()).Turned(yaw: -20).At(1.6f, 0, 1),
        Timber.Log(4).Turned(yaw: -25).At(-2, 0, 2.2f),
        CampGear.Crate().Turned(yaw: 20).At(4, 0, 0.2f),
        Conifers.Spruce(1).Scaled(0.8f).At(-0.2f, 0, -4.3f),
        Trees.Birch(4).At(-4.8f, 0, 0.6f),
        Trees.Maple(2).Scaled(0.8f).At(-3.2f, 0, -4.2f));

    /// <summary>
    /// The test for 9 comes first, so plant 126, which 14 divides too, becomes daisies. Plants are
    /// removed face by face, by each face's centre, so one at the border may be cut in part.
    /// </summary>
    private static Shape Turf(int seed, Func<Vector3, bool> bare) => Group(
        Lathe(Palette.Soil, 14, (1.8f, -2.1f), (4.6f, -1.3f), (Radius - 0.1f, -0.25f)).Roughened(0.2f, seed).Varied(0.1f),
        Lathe(Palette.Grass, 14, (Radius + 0.1f, -0.35f), (Radius + 0.15f, -0.1f), (Radius, 0)).Varied(0.04f),
        Scatter(170, Radius - 0.4f, seed, i => i % 9 == 0 ? Flowers.Daisies(i) : i % 14 == 0 ? Flowers.Poppies(i) : Grasses.Tuft(i))
            .Without(face => bare(face.Center)));
}
