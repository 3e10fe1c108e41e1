namespace Kavo.Content;

// Colour and shading.
public sealed partial class Shape
{
    public Shape Painted(Color color) => Painted((_, _) => color);

    /// <summary>Gives every corner a colour from its position and its present colour.</summary>
    public Shape Painted(Func<Vector3, Color, Color> paint) =>
        WithCorners(corner => corner with { Color = paint(corner.Position, corner.Color) });

    /// <summary>Paints the polygons that pass a test, with a hard edge.</summary>
    public Shape PaintedWhere(Func<Face, bool> test, Color color) => PaintedByPolygon((face, old) => test(face) ? color : old);

    /// <summary>Fades from one colour at the foot to another at the top.</summary>
    public Shape PaintedByHeight(Color foot, Color top)
    {
        Func<Vector3, float> share = HeightShare();
        return Painted((p, _) => Color.Lerp(foot, top, share(p)));
    }

    /// <summary>Paints what faces a direction within so many degrees: moss on top, the cut end of a log.</summary>
    public Shape PaintedFacing(Spot direction, Color color, float within = 40) =>
        PaintedWhere(face => face.Normal.AngleTo(direction) <= within, color);

    /// <summary>Multiplies every colour.</summary>
    public Shape Tinted(Color tint) => Painted((_, color) => color * tint);

    /// <summary>Darkens toward the foot, where less of the sky is seen.</summary>
    public Shape Dimmed(float amount = 0.25f)
    {
        Func<Vector3, float> share = HeightShare();
        return Painted((p, color) => color * (1 - amount * (1 - share(p))));
    }

    /// <summary>Makes each polygon a little lighter or darker than its neighbours.</summary>
    public Shape Varied(float amount = 0.06f, int seed = 0) =>
        PaintedByPolygon((face, color) => color * (1 + amount * Noise.Offset(face.Center, seed).X));

    /// <summary>Stains in soft patches of about a size in metres: rust, dirt, lichen.</summary>
    public Shape Weathered(Color stain, float amount = 0.5f, float size = 0.5f, int seed = 0) => Painted((p, color) =>
        Color.Lerp(color, stain with { A = color.A }, amount * Maths.SmoothProgress(-0.15f, 0.45f, Noise.Smooth(p / size, seed))));

    public Shape Shaded(Shading shading) => WithFaces(face => face with { Shading = shading });

    /// <summary>Foliage that the wind moves: not at all at the foot, by this share of the full sway at the top.</summary>
    public Shape Swaying(float amount = 1)
    {
        Func<Vector3, float> share = HeightShare();
        return WithCorners(corner => corner with { Sway = amount * share(corner.Position) }).Shaded(Shading.Foliage);
    }

    /// <summary>Lit as if it faced the sky, so that thin things such as grass blend with the ground.</summary>
    public Shape Skylit(float amount = 1) => WithFaces(face => face with { Skyward = amount });

    /// <summary>The painter is shown the first triangle of each polygon, so a quad never splits into two colours.</summary>
    private Shape PaintedByPolygon(Func<Face, Color, Color> paint)
    {
        Face? first = null;
        return WithFaces(face =>
        {
            Face polygon = face.Continues ? first ?? face : face;
            first = polygon;
            return face.With(corner => corner with { Color = paint(polygon, corner.Color) });
        });
    }
}
