namespace Kavo.Engine;

/// <summary>Draws quads with the tint and the clip that an object has from its ancestors.</summary>
internal readonly record struct Brush(OverlayBatch Batch, Color Tint, Rect? Clip)
{
    public Brush ClippedTo(Rect area)
    {
        Vector2 min = Vector2.Max(area.Min, Clip?.Min ?? area.Min), max = Vector2.Min(area.Max, Clip?.Max ?? area.Max);
        return this with { Clip = Rect.Between(min, Vector2.Max(min, max)) };
    }

    /// <summary>The source is in the texture's pixels, from its top left corner.</summary>
    public void Quad(in Matrix4x4 toScreen, Rect area, Color color, Texture? texture, Rect source)
    {
        if (area.Width > 0 && area.Height > 0)
            Fan(toScreen, area, color, texture, source, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
    }

    /// <summary>The part of a quad inside an outline, which is given in fractions of it and fans out from its first point.</summary>
    public void Fan(in Matrix4x4 toScreen, Rect area, Color color, Texture? texture, Rect source, ReadOnlySpan<Vector2> outline)
    {
        uint packed = (color * Tint).Pack();
        Vector2 pixels = texture is null ? Vector2.One : new(texture.Width, texture.Height);
        Span<FlatVertex> corners = stackalloc FlatVertex[outline.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 share = outline[i];
            corners[i] = new FlatVertex(
                new Vector3(Vector2.Transform(area.Min + area.Size * share, toScreen), 0),
                (source.Min + source.Size * new Vector2(share.X, 1 - share.Y)) / pixels,
                packed);
        }
        Span<FlatVertex> triangles = stackalloc FlatVertex[3 * (corners.Length - 2)];
        for (int i = 2; i < corners.Length; i++)
            (triangles[3 * i - 6], triangles[3 * i - 5], triangles[3 * i - 4]) = (corners[0], corners[i - 1], corners[i]);
        Batch.AddTriangles(triangles, texture, Clip);
    }
}
