namespace Kavo.Engine;

/// <summary>
/// Triangles drawn over every camera's picture as if in the order given, in pixels from the screen's bottom left.
/// </summary>
/// <remarks>
/// Each change of texture or clip costs a draw, and on a screen of panels, icons and text they alternate at nearly every
/// element. So a piece joins an earlier run with its texture and clip when nothing added since then lies under it: the
/// pixels are the same, since only triangles that overlap depend on their order.
/// </remarks>
public sealed class OverlayBatch
{
    private readonly Buffer<FlatVertex> added = new(), arranged = new();
    private readonly Buffer<Piece> pieces = new();
    private readonly Buffer<Run> runs = new();

    /// <summary>For each run, the index of its latest piece.</summary>
    private readonly Buffer<int> lastPieces = new();

    /// <summary>For each run, how many of its vertices have been arranged.</summary>
    private readonly Buffer<int> arrangedCounts = new();

    private bool isArranged = true;

    /// <summary>The vertices of the runs, each run's together.</summary>
    public ReadOnlySpan<FlatVertex> Vertices
    {
        get
        {
            Arrange();
            return arranged.Span;
        }
    }

    public ReadOnlySpan<Run> Runs
    {
        get
        {
            Arrange();
            return runs.Span;
        }
    }

    /// <summary>Three vertices a triangle; their Z is ignored. Without a texture they show their colour alone.</summary>
    public void AddTriangles(ReadOnlySpan<FlatVertex> corners, Texture? texture = null, Rect? clip = null)
    {
        if (corners.IsEmpty)
            return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (FlatVertex corner in corners)
            (min, max) = (Vector2.Min(min, corner.Position.AsVector2()), Vector2.Max(max, corner.Position.AsVector2()));

        int run = JoinableRun(texture, clip, min, max);
        if (run < 0)
        {
            run = runs.Count;
            runs.Add(new Run(texture, clip, 0, 0));
            lastPieces.Add(-1);
        }
        runs.Span[run] = runs.Span[run] with { VertexCount = runs.Span[run].VertexCount + corners.Length };
        pieces.Add(new Piece(run, added.Count, corners.Length, min, max, lastPieces.Span[run]));
        lastPieces.Span[run] = pieces.Count - 1;
        corners.CopyTo(added.Extend(corners.Length));
        isArranged = false;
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
        added.Clear();
        arranged.Clear();
        pieces.Clear();
        runs.Clear();
        lastPieces.Clear();
        arrangedCounts.Clear();
        isArranged = true;
    }

    /// <summary>
    /// The latest run with the texture and clip that nothing added after it covers within the bounds, or -1. Bounds that
    /// only touch share no pixel.
    /// </summary>
    private int JoinableRun(Texture? texture, Rect? clip, Vector2 min, Vector2 max)
    {
        for (int run = runs.Count - 1; run >= 0; run--)
        {
            if (runs.Span[run].Texture == texture && runs.Span[run].Clip == clip)
                return run;

            for (int piece = lastPieces.Span[run]; piece >= 0; piece = pieces.Span[piece].PreviousOfRun)
            {
                ref readonly Piece other = ref pieces.Span[piece];
                if (min.X < other.Max.X && other.Min.X < max.X && min.Y < other.Max.Y && other.Min.Y < max.Y)
                    return -1;
            }
        }
        return -1;
    }

    /// <summary>Gathers each run's vertices, its pieces in the order in which they were added.</summary>
    private void Arrange()
    {
        if (isArranged)
            return;

        isArranged = true;
        Span<Run> all = runs.Span;
        int first = 0;
        for (int i = 0; i < all.Length; i++)
            (all[i], first) = (all[i] with { FirstVertex = first }, first + all[i].VertexCount);

        arranged.Clear();
        Span<FlatVertex> into = arranged.Extend(added.Count);
        arrangedCounts.Clear();
        Span<int> filled = arrangedCounts.Extend(all.Length);
        filled.Clear();
        foreach (Piece piece in pieces.Span)
        {
            added.Span.Slice(piece.FirstVertex, piece.VertexCount).CopyTo(into[(all[piece.Run].FirstVertex + filled[piece.Run])..]);
            filled[piece.Run] += piece.VertexCount;
        }
    }

    /// <summary>Triangles with the same texture and clip, which are drawn together.</summary>
    public readonly record struct Run(Texture? Texture, Rect? Clip, int FirstVertex, int VertexCount);

    /// <summary>The triangles of one call, and the bounds that they cover.</summary>
    private readonly record struct Piece(int Run, int FirstVertex, int VertexCount, Vector2 Min, Vector2 Max, int PreviousOfRun);
}
