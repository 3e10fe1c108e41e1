namespace Kavo.Content;

/// <summary>
/// A flat shape for interface art, as the distance to its edge (negative inside). It is drawn on a page whose middle is
/// (0, 0) and whose top is at 1. Stencils join with + and cut with -.
/// </summary>
public sealed class Stencil(Func<Vector2, float> distanceAt)
{
    private readonly Func<Vector2, float> distanceAt = distanceAt;

    public static Stencil operator +(Stencil a, Stencil b) => new(p => MathF.Min(a.distanceAt(p), b.distanceAt(p)));

    public static Stencil operator -(Stencil a, Stencil b) => new(p => MathF.Max(a.distanceAt(p), -b.distanceAt(p)));

    public static Stencil operator &(Stencil a, Stencil b) => new(p => MathF.Max(a.distanceAt(p), b.distanceAt(p)));

    public static Stencil Circle(float radius) => new(p => p.Length() - radius);

    public static Stencil Oval(float width, float height) => new(p => ((p / new Vector2(width, height)).Length() - 0.5f) * MathF.Min(width, height));

    public static Stencil Plate(float width, float height, float rounding = 0) => new(p =>
    {
        Vector2 beyond = Vector2.Abs(p) - new Vector2(width, height) / 2 + new Vector2(rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - rounding;
    });

    /// <summary>A line through points, with round ends.</summary>
    public static Stencil Stroke(float width, params (float X, float Y)[] points) => new(p => ToPath(p, points, closed: false) - width / 2);

    public static Stencil Patch(params (float X, float Y)[] corners) => new(p =>
    {
        bool inside = false;
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            inside ^= a.Y > p.Y != b.Y > p.Y && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }
        return ToPath(p, corners, closed: true) * (inside ? -1 : 1);
    });

    public Stencil At(float x = 0, float y = 0) => new(p => distanceAt(p - new Vector2(x, y)));

    /// <summary>Anticlockwise.</summary>
    public Stencil Turned(float degrees) => new(p => distanceAt(Vector2.Transform(p, Matrix3x2.CreateRotation(-degrees * Maths.RadiansPerDegree))));

    public Stencil Scaled(float factor) => new(p => distanceAt(p / factor) * factor);

    public Stencil BothSides() => this + new Stencil(p => distanceAt(p with { X = -p.X }));

    public Stencil Around(int count) => Enumerable.Range(0, count).Select(i => Turned(360f * i / count)).Aggregate((a, b) => a + b);

    /// <summary>Wider all round, with round corners.</summary>
    public Stencil Grown(float by) => new(p => distanceAt(p) - by);

    /// <summary>Only a line along the inside of the edge.</summary>
    public Stencil Rim(float width) => this - Grown(-width);

    /// <summary>White where the stencil is, for an image to colour. The softness is the width of the edge in pixels.</summary>
    public Texture Print(int width, int height, float softness = 1)
    {
        var page = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float pixels = distanceAt(new Vector2(2 * x + 1 - width, height - 2 * y - 1) / height) * height / 2;
                page[x, y] = Color.White with { A = Maths.SmoothProgress(0.7f * softness, -0.7f * softness, pixels) };
            }
        }
        return page;
    }

    private static float ToPath(Vector2 p, (float X, float Y)[] points, bool closed)
    {
        float nearest = float.MaxValue;
        for (int i = closed ? 0 : 1; i < points.Length; i++)
        {
            var (start, end) = (points[(i + points.Length - 1) % points.Length], points[i]);
            Vector2 way = new(end.X - start.X, end.Y - start.Y), from = p - new Vector2(start.X, start.Y);
            nearest = MathF.Min(nearest, (from - way * Maths.Saturate(Vector2.Dot(from, way) / way.LengthSquared())).Length());
        }
        return nearest;
    }
}
