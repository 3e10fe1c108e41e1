/*
 * Defines the terrain as functions of position, then builds the meshes of ground, pond and
 * mountains from them. HeightAt gives the land's height, while FromPond and FromTrail give
 * distances that shape and colour it and that also decide where GladeScenery may plant. All of
 * them work in the glade's own coordinates and from fixed noise seeds, so each call for a point
 * gives the same answer and scenery stays seated on the ground.
 */
namespace Kavo.Content;

/// <summary>The lie of the glade: a level clearing at the origin, a pond, and a trail that leads away between hills.</summary>
internal static class GladeLand
{
    public const float PondRadius = 3.6f;
    public const float WaterLevel = -0.16f;

    private const float Reach = 80;
    private const int Cells = 96;

    public static readonly Vector3 Pond = new(-4.2f, 0, 8.5f);

    /// <summary>
    /// Ignores the point's own height. Bumps set in between 3 and 8 metres from the origin and
    /// hills between 13 and 55, so the origin itself comes out at exactly 0. The pond is carved
    /// last, by blending from a bed at -0.6 within 2 metres of its middle to the untouched land at
    /// 4.2 metres.
    /// </summary>
    public static float HeightAt(Vector3 point)
    {
        point = point.WithY(0);
        float distance = point.Length();
        float bumps = 0.12f * Noise.Smooth(point / 3, seed: 1) * Maths.SmoothProgress(3, 8, distance);
        float hills = (3.2f + 2.5f * Noise.Layered(point / 22, seed: 2)) * Maths.SmoothProgress(13, 55, distance);
        return float.Lerp(-0.6f, bumps + hills, Maths.SmoothProgress(PondRadius - 1.6f, PondRadius + 0.6f, FromPond(point)));
    }

    public static Vector3 OnGround(float x, float z) => new(x, HeightAt(new Vector3(x, 0, z)), z);

    /// <summary>Metres from the pond's middle, bent a little so that its shore is no circle.</summary>
    public static float FromPond(Vector3 point) =>
        Vector3.Distance(point.WithY(0), Pond) + 0.6f * Noise.Smooth(point.WithY(0) / 2.5f, seed: 3);

    /// <summary>Metres from the middle of the trail, or of the trodden ground around the origin.</summary>
    public static float FromTrail(Vector3 point)
    {
        // The trail winds along z, and its distance is measured across x only. The second term
        // goes below zero near the origin: there the trail is 0.4 away, but the result is -0.9, so
        // tests for trodden ground must allow negatives.
        float middle = 0.4f + 0.1f * point.Z + 1.2f * MathF.Sin(point.Z / 4.5f);
        return MathF.Min(MathF.Abs(point.X - middle), point.WithY(0).Length() - 0.9f);
    }

    /// <summary>Facets are small around the clearing and grow toward the horizon.</summary>
    public static Shape Ground() => Sheet(2, 2, Palette.Grass, Cells, Cells)
        .Warped(corner => corner + Noise.Offset(corner).WithY(0) * 0.6f / Cells)
        .Warped(corner => corner * Reach * float.Lerp(0.17f, 1, corner.LengthSquared()))
        .Warped(corner => OnGround(corner.X, corner.Z))
        .Without(face => face.Center.Z < -6)
        .Painted((point, _) => ColorAt(point))
        .Varied(0.03f);

    /// <summary>
    /// The sheet is a square wider than the pond, and the banks that rise above WaterLevel hide its
    /// rim. It is moved before it is painted because FromPond expects a position in the glade.
    /// </summary>
    public static Shape Water() => Sheet(PondRadius * 2.4f, PondRadius * 2.4f, Palette.Water, columns: 14, rows: 14)
        .At(Pond.WithY(WaterLevel))
        .Painted((point, _) => Color.Lerp(Palette.DeepWater, Palette.Water, FromPond(point) / PondRadius) with { A = 0.85f })
        .Shaded(Shading.Water);

    /// <summary>
    /// Eleven peaks fan out in steps of 14.5 degrees, alternately 150 and 180 metres away.
    /// </summary>
    public static Shape Mountains() => Many(11, i => Mountain(new Dice(i + 40)).At(Polar(-72 + i * 14.5f, 150 + i % 2 * 30)));

    private static Shape Mountain(Dice dice)
    {
        float height = dice.Between(32, 50);
        // Heights are painted before the mountain is moved, so they count from its foot. Snow
        // starts at a fixed 29 metres: a peak of 50 is white for its top two fifths, one of 32
        // only at its tip.
        return Lathe(Palette.Slate, 11, (46, 0), (33, height * 0.25f), (21, height * 0.5f), (11, height * 0.75f), (0, height))
            .Roughened(3.5f, dice.Seed())
            .Turned(yaw: dice.Angle())
            .PaintedByHeight(Palette.Pine, Palette.Stone)
            .PaintedWhere(face => face.Center.Y > 29, Palette.Snow);
    }

    private static Color ColorAt(Vector3 point)
    {
        float fray = 0.25f * Noise.Smooth(point * 1.3f, seed: 4);
        // Added to the distance from the trail, this reaches 1 at z = 45, past the 0.8 at which
        // dirt ends, so the trail fades into grass there. The blends below are ordered: sand
        // covers dirt, which covers grass.
        float overgrowth = Maths.Progress(25, 45, point.Z);
        Color color = Color.Lerp(Palette.Grass, Palette.GrassLight, 0.35f + Noise.Layered(point / 4, seed: 6));
        color = Color.Lerp(color, Palette.Pine, 0.8f * Maths.SmoothProgress(22, 70, point.Length()));
        color = Color.Lerp(color, Palette.Dirt, Maths.SmoothProgress(0.8f, 0.5f, FromTrail(point) + fray + overgrowth));
        return Color.Lerp(color, Palette.Sand, Maths.SmoothProgress(PondRadius + 0.3f, PondRadius - 0.2f, FromPond(point)));
    }
}
