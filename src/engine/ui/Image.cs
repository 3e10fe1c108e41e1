namespace Kavo.Engine;

/// <summary>The way in which an <see cref="Image"/> is uncovered as it fills.</summary>
public enum FillKind
{
    Rightward,
    Upward,
    Clockwise,
}

/// <summary>Shows an icon in its colour, or without one the plain colour.</summary>
public sealed class Image : Visual
{
    private const int SweepSteps = 8;

    /// <summary>The sides of the outline round an icon's clear middle.</summary>
    private const int ClearSides = 16;

    [Authored] public Icon? Icon { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Authored] public float Fill { get; set => field = Maths.Saturate(value); } = 1;

    [Authored] public FillKind FillKind { get; set; }

    /// <summary>Whether the icon keeps its shape, in the middle of the frame.</summary>
    [Authored] public bool KeepsAspect { get; set; }

    internal override void Draw(Rect rect, in Brush brush)
    {
        if (Color.A <= 0 || Fill <= 0)
            return;

        Texture? texture = Icon?.Texture;
        var source = new Rect(0, 0, texture?.Width ?? 1, texture?.Height ?? 1);
        if (KeepsAspect)
        {
            Vector2 half = source.Size * MathF.Min(rect.Width / source.Width, rect.Height / source.Height) / 2;
            rect = Rect.Between(rect.Center - half, rect.Center + half);
        }

        Vector2 shown = FillKind == FillKind.Upward ? new(1, Fill) : new(Fill, 1);
        if (FillKind == FillKind.Clockwise && Fill < 1)
            DrawSweep(rect, source, brush);
        else if (Icon is { Border: > 0 })
            DrawSliced(Rect.Between(rect.Min, rect.Min + rect.Size * shown), source, Icon, brush);
        else if (Icon is { ClearMiddle: > 0 } && Fill >= 1)
            DrawAroundMiddle(rect, source, Icon, brush);
        else
            brush.Fan(Transform.LocalToWorld, rect, Color, texture, source, [default, shown with { X = 0 }, shown, shown with { Y = 0 }]);
    }

    /// <summary>The start and the length of the first, middle or last band of a span with a rim at both ends.</summary>
    private static (float Start, float Length) Band(int band, float length, float rim) =>
        band == 1 ? (rim, length - 2 * rim) : (band == 0 ? 0 : length - rim, rim);

    private void DrawSliced(Rect rect, Rect source, Icon icon, in Brush brush)
    {
        float rim = MathF.Min(icon.Border / icon.PixelsPerUnit, MathF.Min(rect.Width, rect.Height) / 2);
        for (int slice = 0; slice < 9; slice++)
        {
            (int row, int column) = Math.DivRem(slice, 3);
            var ((x, width), (y, height)) = (Band(column, rect.Width, rim), Band(row, rect.Height, rim));
            var ((u, across), (v, down)) = (Band(column, source.Width, icon.Border), Band(2 - row, source.Height, icon.Border));
            brush.Quad(Transform.LocalToWorld, new Rect(rect.X + x, rect.Y + y, width, height), Color, icon.Texture, new Rect(u, v, across, down));
        }
    }

    /// <summary>
    /// The ring between the edge and a polygon within the clear middle, as quads that each join a corner of the polygon
    /// and the next to the points of the edge straight out from the middle. Every eighth of a turn is such a corner, so
    /// the quads meet the edge's corners.
    /// </summary>
    private void DrawAroundMiddle(Rect rect, Rect source, Icon icon, in Brush brush)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        (quad[0], quad[1]) = Spoke(0);
        for (int side = 1; side <= ClearSides; side++)
        {
            (quad[3], quad[2]) = Spoke(side);
            brush.Fan(Transform.LocalToWorld, rect, Color, icon.Texture, source, quad);
            (quad[0], quad[1]) = (quad[3], quad[2]);
        }

        (Vector2 Inner, Vector2 Outer) Spoke(int step)
        {
            (float y, float x) = MathF.SinCos(MathF.Tau * (step % ClearSides) / ClearSides);
            var way = new Vector2(x, y);
            return (new Vector2(0.5f) + way * icon.ClearMiddle / 2, OnEdge(way));
        }
    }

    /// <summary>The point of the frame's edge, in fractions of it, straight out from its middle in a direction.</summary>
    private static Vector2 OnEdge(Vector2 way) => new Vector2(0.5f) + way / (2 * MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)));

    private void DrawSweep(Rect rect, Rect source, in Brush brush)
    {
        Span<Vector2> outline = stackalloc Vector2[SweepSteps + 2];
        outline[0] = new Vector2(0.5f);
        for (int step = 0; step <= SweepSteps; step++)
        {
            (float x, float y) = MathF.SinCos(MathF.Tau * MathF.Min((float)step / SweepSteps, Fill));
            outline[step + 1] = OnEdge(new Vector2(x, y));
        }
        brush.Fan(Transform.LocalToWorld, rect, Color, Icon?.Texture, source, outline);
    }
}
