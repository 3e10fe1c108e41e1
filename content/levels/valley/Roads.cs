/*
 * Holds the roads' middle lines and widths, and turns them into strips of coloured ground. The
 * Valley reads All to keep the ground along the roads free, and draws what Surfaces gives.
 * Surfaces builds each strip from Dirt, Asphalt or Marking, which put every corner on the land and
 * raise it by a small lift, so that crossing strips don't share a height.
 */
namespace Kavo.Content;

/// <summary>The highway, the village's street and the tracks between the places.</summary>
public static class Roads
{
    /// <summary>
    /// It runs mainly along X, and Surfaces cuts its gold line into 3 m dashes by X: a face at X
    /// 100 gives 33, which is odd, and stays; one at 103 gives 34 and goes.
    /// </summary>
    public static readonly Trail Highway =
        new(8, (8, 290), (50, 288), (96, 284), (180, 300), (240, 326), (296, 328), (360, 316), (430, 298), (486, 298), (540, 298), (592, 302));

    /// <summary>
    /// It runs mainly along Z, by which its middle line is cut into 2.5 m dashes.
    /// </summary>
    public static readonly Trail Street = new(5.5f, (352, 320), (360, 360), (362, 400), (362, 442), (362, 490));

    /// <summary>
    /// The order sets the height: the first track lies at 0.025 and the tenth at 0.034, under the
    /// Street's 0.045, which a twenty-first would reach.
    /// </summary>
    public static readonly Trail[] Tracks =
    [
        new(2.4f, (100, 270), (122, 252), (152, 240), (172, 222), (186, 214)),
        new(2.4f, (186, 214), (200, 240), (196, 272), (200, 306)),
        new(2.2f, (186, 214), (222, 204), (258, 206), (292, 194)),
        new(2, (186, 214), (166, 184), (132, 160), (104, 130)),
        new(3.2f, (206, 313), (196, 352), (184, 392), (186, 432)),
        new(3, (186, 432), (236, 446), (296, 436), (360, 442)),
        new(2.4f, (186, 432), (156, 462), (124, 478), (98, 502)),
        new(3.6f, (424, 297), (440, 252), (470, 208), (494, 158)),
        new(3, (364, 442), (420, 448), (466, 474), (504, 486)),
        new(2, (292, 194), (340, 218), (396, 214), (444, 244)),
    ];

    /// <summary>The dusty gravel at an asphalt road's edges; plain dirt glowed orange there in the sun.</summary>
    private static readonly Color Shoulder = Color.Lerp(Palette.Dirt, Palette.Stone, 0.45f);

    public static IEnumerable<Trail> All => [Highway, Street, .. Tracks];

    /// <summary>The nearest point of an asphalt road's middle within a reach of its edge, and how far the point lies from that edge.</summary>
    public static (Vector3 Middle, float FromEdge)? NearestAsphalt(Vector3 point, float reach)
    {
        (Vector3 Middle, float FromEdge)? nearest = null;
        foreach (Trail road in (Trail[])[Highway, Street])
        {
            // The search starts from the middle, so half the width is added: a reach of 3 m looks
            // 7 m from the Highway's middle.
            if (road.Nearest(point, reach + road.Width / 2) is not { } middle)
                continue;

            // Measured flat, and negative on the asphalt itself: 1 m from the Highway's middle
            // gives -3.
            float edge = Vector3.Distance(point.WithY(0), middle.WithY(0)) - road.Width / 2;
            if (nearest is not { } found || edge < found.FromEdge)
                nearest = (middle.WithY(0), edge);
        }
        return nearest;
    }

    /// <summary>Each kind of road lies a little higher than those that it crosses.</summary>
    public static IEnumerable<Shape> Surfaces() =>
    [
        .. Tracks.Select((track, i) => Dirt(track, lift: 0.025f + 0.001f * i)),
        Group(
            Asphalt(Street, lift: 0.045f),
            Marking(Street, 0, Palette.RoadPaint, lift: 0.06f).Without(face => (int)(face.Center.Z / 2.5f) % 2 == 0 || Vector3.Distance(face.Center, Street.Steps.First().Point) < 9)),
        Group(
            Asphalt(Highway, lift: 0.06f),
            Marking(Highway, -3.6f, Palette.RoadPaint),
            Marking(Highway, 3.6f, Palette.RoadPaint),
            Marking(Highway, 0, Palette.Gold).Without(face => (int)(face.Center.X / 3) % 2 == 0)).Without(face => Land.FromCliffs(face.Center) < -1),
    ];

    private static Shape Dirt(Trail track, float lift)
    {
        float half = track.Width / 2;
        Vector3[] ends = [track.Steps.First().Point, track.Steps.Last().Point];
        return track.Ribbon([-half - 0.45f, -half, -half / 2, 0, half / 2, half, half + 0.45f], (point, offset) =>
        {
            Vector3 frayed = point + 0.22f * Noise.Offset(point).WithY(0);
            // The two offsets at a quarter of the width are the wheel ruts, darker than the rest.
            // The exact comparison needs the same expression as in the list of offsets.
            float rut = MathF.Abs(offset) == half / 2 ? 0.92f : 1;
            Color dirt = Palette.Dirt * (rut + 0.07f * Noise.Smooth(point / 3, seed: 8));
            // The outermost corners take the turf's colour, and so do a track's ends: on a track
            // 2.4 m wide the dirt begins 1.2 m from an end and is full at 8.2 m.
            float worn = MathF.Abs(offset) > half ? 0 : Maths.SmoothProgress(half, half + 7, ends.Min(end => Vector3.Distance(end, point)));
            return new Corner(Land.OnGround(frayed) + Vector3.Up * lift, Color.Lerp(Turf.ColorAt(frayed), dirt, worn));
        }).Varied(0.02f);
    }

    private static Shape Asphalt(Trail road, float lift)
    {
        float half = road.Width / 2;
        return road.Ribbon([-half - 1.2f, -half - 0.1f, -half, -half / 2, 0, half / 2, half, half + 0.1f, half + 1.2f], (point, offset) =>
        {
            // On the Highway, half is 4: the corner at 4 is asphalt, the one at 4.1 is shoulder,
            // and the one at 5.2 is turf, which blends the edge into the ground.
            float beyond = MathF.Abs(offset) - half;
            Color worn = Color.Lerp(Palette.Asphalt, Palette.Concrete, 0.14f + 0.16f * Noise.Layered(point / 5, seed: 9));
            return new Corner(Land.OnGround(point) + Vector3.Up * lift, beyond > 1 ? Turf.ColorAt(point) : beyond > 0 ? Shoulder : worn);
        }).Varied(0.015f);
    }

    private static Shape Marking(Trail road, float offset, Color paint, float lift = 0.075f) => road.Ribbon([offset - 0.08f, offset + 0.08f], (point, _) =>
        new Corner(Land.OnGround(point) + Vector3.Up * lift, Color.Lerp(paint, Palette.Asphalt, 0.2f + 0.4f * Noise.Smooth(point / 2))));
}
