using static StbTrueTypeSharp.StbTrueType;

namespace Kavo.Engine;

/// <summary>A drawn letter: its place on a sheet, and the pixels that it covers measured from the pen on the baseline.</summary>
internal readonly record struct Glyph(Texture? Sheet, Rect Source, Rect Area);

/// <summary>Measures letters, and draws each once for a size in pixels onto sheets that are shared by all labels.</summary>
internal static class Glyphs
{
    private const int SheetPixels = 1024;
    private const int Margin = 2;

    /// <summary>Resizing the window leaves sizes behind that nobody wants; past this many sheets all are forgotten.</summary>
    private const int MostSheets = 4;

    private static readonly Dictionary<int, float> advances = [];
    private static readonly Dictionary<(int CodePoint, int Pixels, float Weight), Glyph> drawn = [];
    private static Texture? sheet;
    private static int sheets, left, top, rowHeight;

    /// <summary>How far a letter moves the pen, as a share of the size; 0 for one that no font has.</summary>
    public static unsafe float Advance(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out float advance) || SystemFonts.Find(codePoint) is not var (face, glyph))
            return advance;

        int width, bearing;
        stbtt_GetGlyphHMetrics(face, glyph, &width, &bearing);
        return advances[codePoint] = width * stbtt_ScaleForMappingEmToPixels(face, 1);
    }

    public static Glyph Get(int codePoint, int pixels, float weight)
    {
        if (!drawn.TryGetValue((codePoint, pixels, weight), out Glyph glyph))
            drawn[(codePoint, pixels, weight)] = glyph = Draw(codePoint, pixels, weight * pixels);
        return glyph;
    }

    private static unsafe Glyph Draw(int codePoint, int pixels, float thickening)
    {
        if (SystemFonts.Find(codePoint) is not var (face, glyph))
            return default;

        float scale = stbtt_ScaleForMappingEmToPixels(face, pixels);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(face, glyph, scale, scale, &x0, &y0, &x1, &y1);
        (int width, int height) = (x1 - x0 + (int)MathF.Ceiling(thickening), y1 - y0);
        if (height == 0 || Math.Max(width, height) > SheetPixels - 2 * Margin)
            return default;

        byte[] coverage = new byte[width * height];
        fixed (byte* start = coverage)
            stbtt_MakeGlyphBitmap(face, start, x1 - x0, height, width, scale, scale, glyph);

        Texture target = MakeRoom(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                target[left + x, top + y] = Color.White with { A = Thickened(coverage.AsSpan(y * width, x + 1), thickening) };
        }
        target.MarkChanged();

        var result = new Glyph(target, new Rect(left, top, width, height), new Rect(x0, -y1, width, height));
        left += width + Margin;
        return result;
    }

    /// <summary>The ink of a row's last pixel when the row is smeared to the right by so many pixels.</summary>
    private static float Thickened(ReadOnlySpan<byte> row, float pixels)
    {
        float ink = 0;
        for (int back = 0; back < Math.Min(row.Length, pixels + 1); back++)
            ink += row[^(back + 1)] / 255f * MathF.Min(pixels + 1 - back, 1);
        return MathF.Min(ink, 1);
    }

    private static Texture MakeRoom(int width, int height)
    {
        if (left + width + Margin > SheetPixels)
            (left, top, rowHeight) = (Margin, top + rowHeight + Margin, 0);
        if (sheet is null || top + height + Margin > SheetPixels)
        {
            if (++sheets % MostSheets == 0)
                drawn.Clear();
            (sheet, left, top, rowHeight) = (new Texture(SheetPixels, SheetPixels), Margin, Margin, 0);
        }
        rowHeight = Math.Max(rowHeight, height);
        return sheet;
    }
}
