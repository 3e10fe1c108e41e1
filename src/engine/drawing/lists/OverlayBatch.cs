namespace Kavo.Engine;

/// <summary>Triangles drawn over every camera's picture in the order given, in pixels from the screen's bottom left.</summary>
public sealed class OverlayBatch
{
    private readonly Buffer<FlatVertex> vertices = new();
    private readonly Buffer<Run> runs = new();

    public ReadOnlySpan<FlatVertex> Vertices => vertices.Span;
    public ReadOnlySpan<Run> Runs => runs.Span;

    /// <summary>Three vertices a triangle; their Z is ignored. Without a texture they show their colour alone.</summary>
    public void AddTriangles(ReadOnlySpan<FlatVertex> corners, Texture? texture = null, Rect? clip = null)
    {
        if (runs.Span is [.., var last] && last.Texture == texture && last.Clip == clip)
            runs.Span[^1] = last with { VertexCount = last.VertexCount + corners.Length };
        else
            runs.Add(new Run(texture, clip, vertices.Count, corners.Length));
        corners.CopyTo(vertices.Extend(corners.Length));
    }

    /// <summary>A rectangle that shows a texture, or the part of it given in fractions from its top left corner.</summary>
    public void AddRectangle(Rect area, Color color, Texture? texture = null, Rect? part = null, Rect? clip = null)
    {
        Rect source = part ?? new Rect(0, 0, 1, 1);
        uint packed = color.Pack();
        AddTriangles([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(1, 0)], texture, clip);

        FlatVertex Corner(float x, float y) =>
            new(new Vector3(area.Min + area.Size * new Vector2(x, y), 0), source.Min + source.Size * new Vector2(x, 1 - y), packed);
    }

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    /// <summary>Neighbouring triangles with the same texture and clip, which are drawn together.</summary>
    public readonly record struct Run(Texture? Texture, Rect? Clip, int FirstVertex, int VertexCount);
}
