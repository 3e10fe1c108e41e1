/*
 * Sizes a grid of cells to the number of models and views, then fills the cells in parallel. A
 * cell gets its paper first, then one Picture per view side by side, then two label lines; the
 * paper must come first because Paste blends onto what is already there. Preview writes the
 * finished page to a file.
 */
namespace Kavo.Content;

/// <summary>Lays out labelled pictures of models, each from several sides, on one page.</summary>
public static class ContactSheet
{
    private const int PagePixels = 1800, LargestCellPixels = 600, LabelPixels = 14;
    private static readonly Color Paper = Color.Hex(0x9AA7AE), OtherPaper = Color.Hex(0x909DA5);

    /// <summary>The aspect is each picture's width over its height.</summary>
    public static Texture Of(
        IReadOnlyList<(string Name, Shape Shape)> models, IReadOnlyList<(float Yaw, float Pitch)> views, int aspect = 1)
    {
        // With 12 models, 3 views and an aspect of 1, the root of 5.6 rounds to 2 across, a cell
        // is 1800 / 6 = 300 pixels and the page has 6 rows. An empty list makes Clamp throw, as
        // its upper bound falls below 1.
        int across = Math.Clamp((int)MathF.Round(MathF.Sqrt(1.4f * models.Count / (aspect * views.Count))), 1, models.Count);
        int cell = Math.Min(LargestCellPixels, PagePixels / (across * aspect * views.Count));
        (int width, int height) = (cell * aspect * views.Count, cell + 2 * LabelPixels);
        var page = new Texture(width * across, height * ((models.Count + across - 1) / across));
        Array.Fill(page.Pixels, Paper.Pack());

        // A task writes only inside its own model's rectangle, so the shared page needs no lock.
        System.Threading.Tasks.Parallel.For(0, models.Count, i =>
        {
            (string name, Shape shape) = models[i];
            (int left, int top) = (i % across * width, i / across * height);
            Color paper = (i % across + i / across) % 2 == 0 ? Paper : OtherPaper;
            for (int y = 0; y < height; y++)
                page.Pixels.AsSpan((top + y) * page.Width + left, width).Fill(paper.Pack());

            foreach ((int column, (float yaw, float pitch)) in views.Index())
                Paste(Picture.Of(shape, cell * aspect, cell, yaw, pitch), page, left + column * cell * aspect, top);

            Vector3 size = shape.Bounds.Size;
            Paste(Label(name, width), page, left, top + cell);
            Paste(Label(FormattableString.Invariant($"{shape.TriangleCount} tris {size.X:0.0#}/{size.Y:0.0#}/{size.Z:0.0#}"), width),
                page, left, top + cell + LabelPixels);
        });
        return page;
    }

    /// <summary>
    /// Picture fits the text into the strip, so a long name comes out smaller instead of running
    /// into the next cell.
    /// </summary>
    private static Texture Label(string text, int width) =>
        Picture.Of(Lettering(text.Replace('_', '-'), 1, Palette.Black, stroke: 0.14f), width, LabelPixels - 3, yaw: 0, pitch: 0);

    private static void Paste(Texture picture, Texture page, int left, int top)
    {
        for (int y = 0; y < picture.Height; y++)
        {
            // The picture's alpha is only the blend weight; with A at 1 in the color itself, soft
            // edges leave the page opaque.
            for (int x = 0; x < picture.Width; x++)
                page[left + x, top + y] = Color.Lerp(page[left + x, top + y], picture[x, y] with { A = 1 }, picture[x, y].A);
        }
    }
}
