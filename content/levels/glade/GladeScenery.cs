/*
 * Places the plants, rocks and camp of the glade, in two groups: Landmarks, whose shadows are
 * baked, and Undergrowth, which is left out of the bake. Single pieces are set by hand through
 * Stand, which seats them on the terrain. Everything plentiful goes through Strew, which draws
 * random spots and keeps those that pass a rule such as IsMeadow, IsBed or IsWood. Those rules
 * rest on GladeLand's distances, so a change to the trail or the pond moves the planting too.
 * Seeds are fixed, so the layout is the same on each build.
 */
using static Kavo.Content.GladeLand;

namespace Kavo.Content;

/// <summary>What grows and lies in the glade. It is seen from the south only, so nothing is spent behind the camera.</summary>
internal static class GladeScenery
{
    private const float ClearingRadius = 13;

    public static readonly Vector3 Hearth = new(-0.45f, 0, 0.6f);

    /// <summary>All that is large enough to cast a shadow.</summary>
    public static Shape Landmarks() => Group(
        Stand(Trees.Oak(1), 7.2f, 6.5f),
        Stand(Trees.Birch(2), -7.2f, 5.2f),
        Stand(Trees.Birch(3), -9.4f, 7.4f),
        Stand(Trees.Maple(4), -9.5f, 14.5f),
        Stand(Trees.Maple(9), 8.5f, 17),
        Stand(Conifers.Sapling(5), 4.6f, 8.5f),
        Stand(Rocks.Boulder(6).Scaled(0.75f), 4.6f, 4.2f),
        Stand(Rocks.Crag(7), -4.5f, 14),
        Stand(Rocks.Rock(8), -3.1f, 3.9f),
        Stand(Bushes.Flowering(10), -4.6f, 2.6f),
        Stand(Bushes.Berry(11), 5.4f, 2.6f),
        Camp(),
        Forest());

    /// <summary>
    /// The first number of each Strew is its seed, and each has its own dice, so changing one kind
    /// leaves the others where they are. Tall tufts, ferns and lupins also keep away from the
    /// origin, which leaves the view from the camera to the fire open. Reeds skip IsMeadow because
    /// they stand on both sides of the shoreline.
    /// </summary>
    public static Shape Undergrowth() => Group(
        Strew(1, 1100, 11, IsMeadow, Grasses.Tuft),
        Strew(2, 260, 22, point => IsMeadow(point) && point.Length() > 4.5f, Grasses.TallTuft),
        Strew(3, 60, 16, point => IsMeadow(point) && point.Length() > 5, Grasses.Fern),
        Strew(4, 70, 12, point => IsBed(point, 1), Flowers.Daisies),
        Strew(5, 45, 12, point => IsBed(point, 2), Flowers.Poppies),
        Strew(6, 45, 12, point => IsBed(point, 3), Flowers.Buttercups),
        Strew(7, 40, 14, point => IsBed(point, 4) && point.Length() > 3.5f, Flowers.Lupins),
        Strew(8, 10, 14, point => FromTrail(point) is > 0.3f and < 0.9f, Rocks.Pebbles),
        Strew(9, 16, 15, point => MathF.Abs(FromPond(point) - PondRadius) < 0.3f && point.Z > Pond.Z - 1, Grasses.Reeds),
        Stand(Mushrooms.Toadstools(12), 2.5f, 0.2f));

    private static Shape Camp() => Group(
        CampGear.Hearth().At(Hearth),
        Stand(Timber.Log(13).Turned(yaw: 58), -2.1f, 1.9f),
        Stand(Timber.Stump(14), 2.7f, 0.9f));

    /// <summary>
    /// The clearing's edge is layered: bushes may start 11 metres from the origin, spruces and
    /// birches at 16, oaks at 19. The sparser far spruces start at 34 and are the only trees that
    /// reach beyond z = 55.
    /// </summary>
    private static Shape Forest() => Group(
        Strew(20, 46, 32, point => IsWood(point, ClearingRadius + 3), seed => Conifers.Spruce(seed), spacing: 3),
        Strew(21, 12, 30, point => IsWood(point, ClearingRadius + 3), seed => Trees.Birch(seed), spacing: 4),
        Strew(22, 10, 34, point => IsWood(point, ClearingRadius + 6), seed => Trees.Oak(seed), spacing: 6),
        Strew(23, 110, 80, point => IsWood(point, 34), seed => Conifers.Spruce(seed), spacing: 4),
        Strew(24, 30, 22, point => IsWood(point, ClearingRadius - 2), Bushes.Leafy, spacing: 2));

    private static bool IsMeadow(Vector3 point) =>
        FromTrail(point) > 0.75f && FromPond(point) > PondRadius + 0.1f && Vector3.Distance(point, Hearth) > 0.8f;

    /// <summary>Flowers of one kind keep together in drifts.</summary>
    private static bool IsBed(Vector3 point, int kind) => IsMeadow(point) && Noise.Smooth(point / 2.5f, seed: 30 + kind) > 0.2f;

    /// <summary>The wood leaves a widening gap along the trail, through which the mountains show.</summary>
    private static bool IsWood(Vector3 point, float beyond) =>
        point.Length() > beyond && IsMeadow(point) && (FromTrail(point) > 1.5f + 0.2f * point.Z || point.Z > 55);

    /// <summary>
    /// A wedge that opens from z = -6, where the ground ends: at z = 0 it admits x within 6.6
    /// metres either way, and at or behind z = -6 nothing.
    /// </summary>
    private static bool IsInSight(Vector3 point) => MathF.Abs(point.X) < (point.Z + 6) * 1.1f;

    private static Shape Stand(Shape shape, float x, float z) => shape.At(OnGround(x, z));

    /// <summary>Things of one kind on spots that suit them, within a radius of the origin, no two quite alike.</summary>
    private static Shape Strew(int seed, int count, float radius, Func<Vector3, bool> suits, Func<int, Shape> make, float spacing = 0)
    {
        const int TriesEach = 400, Variants = 8;

        var dice = new Dice(seed);
        Shape[] variants = [.. Enumerable.Range(0, Variants).Select(_ => make(dice.Seed()))];
        List<Vector3> spots = [];
        // Gives up after 400 draws for each thing wanted, so a rule that few spots meet yields
        // fewer than count rather than an endless loop. A spacing of 0 accepts any distance, and
        // spacing is kept only within one call, not between kinds.
        for (int tries = count * TriesEach; tries > 0 && spots.Count < count; tries--)
        {
            Vector3 spot = dice.InDisc(radius);
            if (IsInSight(spot) && suits(spot) && spots.TrueForAll(other => Vector3.Distance(spot, other) >= spacing))
                spots.Add(spot);
        }
        // Turning and scaling come before Stand, so each shape changes about its own foot and not
        // about the origin. These draws follow all the spots, so raising count keeps the spots
        // already found but reshuffles their variants, turns and sizes.
        return Group([.. spots.Select(spot =>
            Stand(dice.Pick<Shape>(variants).Turned(yaw: dice.Angle()).Scaled(dice.About(1, 0.2f)), spot.X, spot.Z))]);
    }
}
