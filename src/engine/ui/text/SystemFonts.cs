/*
 * Find goes through the faces in order and returns the first that has a glyph for the letter. Each
 * face is a Lazy around Open, so files after the match stay unread, and a file that gave null
 * isn't tried again. The order of the list therefore decides both the look of the letters and what
 * is loaded.
 */
using System.IO;
using StbTrueTypeSharp;

namespace Kavo.Engine;

/// <summary>The computer's font files. Each letter comes from the first that has it, and a file is read when first needed.</summary>
public static class SystemFonts
{
    /// <summary>
    /// Must stay above faces: static fields are initialised in the order they are written, and the
    /// paths there use it.
    /// </summary>
    private static readonly string WindowsFolder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);

    private static readonly Lazy<StbTrueType.stbtt_fontinfo?>[] faces = [.. new[]
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei-fonts/wqy-microhei.ttc",
        Path.Combine(WindowsFolder, "segoeui.ttf"),
        Path.Combine(WindowsFolder, "msyh.ttc"),
        Path.Combine(WindowsFolder, "msjh.ttc"),
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    }.Select(path => new Lazy<StbTrueType.stbtt_fontinfo?>(() => Open(path)))];

    public static bool Has(int codePoint) => Find(codePoint) is not null;

    internal static (StbTrueType.stbtt_fontinfo Face, int Glyph)? Find(int codePoint)
    {
        foreach (Lazy<StbTrueType.stbtt_fontinfo?> candidate in faces)
        {
            // Glyph index 0 means that the font lacks the letter, so the search goes on.
            if (candidate.Value is { } face && StbTrueType.stbtt_FindGlyphIndex(face, codePoint) is var glyph and not 0)
                return (face, glyph);
        }
        return null;
    }

    private static unsafe StbTrueType.stbtt_fontinfo? Open(string path)
    {
        try
        {
            byte[] file = File.Exists(path) ? File.ReadAllBytes(path) : [];
            fixed (byte* start = file)
            {
                const int HeaderBytes = 16;
                // The length is checked first because the library reads through a bare pointer
                // that knows no end; a missing file, read as empty, stops here too. Index 0 takes
                // the first font of a collection, and a negative offset means that there is none.
                int offset = file.Length < HeaderBytes ? -1 : StbTrueType.stbtt_GetFontOffsetForIndex(start, 0);
                return offset < 0 ? null : StbTrueType.CreateFont(file, offset);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A file that can't be read counts as missing, and Find moves on to the next.
            return null;
        }
    }
}
