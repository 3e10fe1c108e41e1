/*
 * Computes the height of the valley's ground from formulas and answers questions about it. Shaped
 * builds each grid corner in layers: Rolling gives meadow and lake bed, Levelled flattens the
 * places, then come the roads, the cliffs and the quarry's hill. The results are kept in one
 * lazily filled grid, which HeightAt reads and on which OnGround, SlopeAt and IsOpen rest.
 * FromCliffs and FromLake work from the formulas alone, so they serve both sides.
 */
namespace Kavo.Content;

/// <summary>The lie of the valley: rolling meadows, level at the places and across the roads, a lake, and cliffs all round.</summary>
public static class Land
{
    public const float Size = 600;
    public const float CellMetres = 2;
    /// <summary>
    /// Corners, not cells: 600 / 2 cells need 301 corners a side.
    /// </summary>
    public const int Columns = (int)(Size / CellMetres) + 1;
    public const float WaterLevel = 0;
    public const float LakeRadius = 62;

    private const float CliffMetres = 34;
    private const float BankMetres = 20;

    public static readonly Vector3 Lake = new(330, 0, 122);

    /// <summary>
    /// Row by row, so a corner's index is row * Columns + column; AsOrdered keeps that order across
    /// threads. Nothing that Shaped calls may read Heights, since the grid would then wait on
    /// itself.
    /// </summary>
    private static readonly Lazy<float[]> heights = new(() =>
        [.. Enumerable.Range(0, Columns * Columns).AsParallel().AsOrdered().Select(i => Shaped(Corner(i % Columns, i / Columns)))]);

    public static float[] Heights => heights.Value;

    public static Vector3 Corner(int column, int row) => new(column * CellMetres, 0, row * CellMetres);

    /// <summary>On the very triangles that are drawn and collided with.</summary>
    public static float HeightAt(Vector3 point)
    {
        // Stopping just short of the last corner, at 299.999, leaves a next column and row to
        // read, so points outside the map take the height of its edge.
        Vector2 at = Vector2.Clamp(new Vector2(point.X, point.Z) / CellMetres, Vector2.Zero, new Vector2(Columns - 1.001f));
        int first = (int)at.Y * Columns + (int)at.X;
        (float x, float z) = (at.X % 1, at.Y % 1);
        (float near, float far, float side) = (Heights[first], Heights[first + Columns + 1], Heights[x > z ? first + 1 : first + Columns]);
        // With x = 0.75 and z = 0.25 this weighs near by 0.25, side by 0.5 and far by 0.25.
        return near + (side - near) * MathF.Max(x, z) + (far - side) * MathF.Min(x, z);
    }

    public static Vector3 OnGround(Vector3 point) => point.WithY(HeightAt(point));

    /// <summary>The rise per metre along X and along Z, over a span.</summary>
    public static Vector2 SlopeAt(Vector3 point, float span = CellMetres) => new Vector2(
        HeightAt(point + Vector3.Right * span / 2) - HeightAt(point - Vector3.Right * span / 2),
        HeightAt(point + Vector3.Forward * span / 2) - HeightAt(point - Vector3.Forward * span / 2)) / span;

    /// <summary>Metres inland from the foot of the cliffs.</summary>
    public static float FromCliffs(Vector3 point)
    {
        const float Rounding = 70;
        // A box with rounded corners: before the noise shifts it, the foot of the cliffs runs 36
        // metres inside the map's edge, as at x = 564 halfway along a side.
        Vector2 beyond = Vector2.Abs(new Vector2(point.X, point.Z) - new Vector2(Size / 2)) - new Vector2(Size / 2 - 36 - Rounding);
        float outward = Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - Rounding;
        return 9 * Noise.Layered(point.WithY(0) / 45, seed: 4) - outward;
    }

    /// <summary>Metres from the water's edge, negative in the lake.</summary>
    public static float FromLake(Vector3 point) =>
        Vector3.Distance(point.WithY(0), Lake) - LakeRadius + 9 * Noise.Smooth(point.WithY(0) / 38, seed: 5);

    /// <summary>Dry, gentle ground inside the valley.</summary>
    public static bool IsOpen(Vector3 point) => FromCliffs(point) > 2 && HeightAt(point) > WaterLevel + 0.25f && SlopeAt(point).Length() < 0.4f;

    private static float Rolling(Vector3 point)
    {
        float meadow = 4.6f + 3.6f * Noise.Layered(point / 120, seed: 1, layers: 2) + 0.45f * Noise.Smooth(point / 19, seed: 2);
        float shore = FromLake(point);
        // Both branches give 0 at the water's edge, so the bank meets the bed without a step.
        return shore < 0 ? MathF.Max(shore * 0.22f, -3) : float.Lerp(shore * 0.07f, meadow, Maths.SmoothProgress(4, 60, shore));
    }

    /// <summary>
    /// Places blend in turn, each over the result of those before; the levelling fades out at the
    /// shore, so that it doesn't fill the lake.
    /// </summary>
    private static float Levelled(Vector3 point) => Place.All.Aggregate(Rolling(point), (height, place) =>
        place.Hold(point, BankMetres) is var hold and > 0
            ? float.Lerp(height, Rolling(new Vector3(place.X, 0, place.Z)), hold * Maths.SmoothProgress(-2, 6, FromLake(point)))
            : height);

    private static float Shaped(Vector3 point)
    {
        float height = Levelled(point);
        foreach (Trail road in (Trail[])[Roads.Street, Roads.Highway])
        {
            if (road.Nearest(point, road.Width + 8) is { } middle)
                height = float.Lerp(height, Levelled(middle), Maths.SmoothProgress(road.Width + 8, road.Width / 2 + 2, Vector3.Distance(point, middle)));
        }

        // The crags only scale cliffs and quarry face, which are added after the roads, so level
        // ground stays smooth.
        float crags = 1 + 0.35f * Noise.Layered(point / 16, seed: 3);
        return height + crags * (CliffMetres * Maths.SmoothProgress(0, -30, FromCliffs(point)) + QuarryFace(point));
    }

    /// <summary>The hill that the quarry was cut into, which rings it on the south and east.</summary>
    private static float QuarryFace(Vector3 point)
    {
        Place quarry = Place.Quarry;
        float beyond = quarry.DistanceTo(point) - quarry.Radius;
        float side = Vector3.Dot((point - new Vector3(quarry.X, 0, quarry.Z)).Normalized(), new Vector3(0.55f, 0, -0.83f));
        // Zero inside the quarry, full from 5 to 10 metres beyond its radius, gone at 42.
        return 8 * Maths.SmoothProgress(0, 5, beyond) * Maths.SmoothProgress(42, 10, beyond) * Maths.SmoothProgress(-0.35f, 0.2f, side);
    }
}
