/*
 * Break cuts a text into lines by asking EndOfLine for one end after another, and replaces the
 * previous result. Widths are sums of advances at size 1, so callers divide their room by the
 * letter size and multiply the results by it. Lines holds ranges into the text, which fit only the
 * string last given to Break.
 */
using System.Text;

namespace Kavo.Engine;

/// <summary>A text broken into lines. Lengths are in multiples of the letters' size, so it holds at any size.</summary>
internal sealed class Paragraph
{
    public const float LineHeight = 1.3f;

    /// <summary>Chinese is written without spaces: from here on a line may break before and after any letter.</summary>
    private const int FirstWideLetter = 0x2E80;

    private const string NeverFirst = "，。、！？：；）」』》”’…—,.!?:;)";
    private const string NeverLast = "（「『《“‘(";

    public List<(Range Letters, float Width)> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public static float Advance(Rune letter, float weight) => Glyphs.Advance(letter.Value) is var advance and > 0 ? advance + weight : 0;

    public static float Measure(ReadOnlySpan<char> text, float weight)
    {
        float width = 0;
        foreach (Rune letter in text.EnumerateRunes())
            width += Advance(letter, weight);
        return width;
    }

    public void Break(string text, float weight, float widest)
    {
        Lines.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        // Ends because EndOfLine returns a position past start. An empty text gives no lines and a
        // zero size.
        for (int start = 0; start < text.Length;)
        {
            int end = EndOfLine(text, start, weight, widest);
            // Trailing spaces and the newline are left out of the width, but the next line still
            // starts after them.
            ReadOnlySpan<char> line = text.AsSpan(start..end).TrimEnd();
            Lines.Add((start..(start + line.Length), Measure(line, weight)));
            Size = new Vector2(MathF.Max(Size.X, Lines[^1].Width), Lines.Count * LineHeight);
            start = end;
        }
    }

    /// <summary>
    /// Halves of surrogate pairs lie above FirstWideLetter too, so such letters count as wide.
    /// </summary>
    private static bool MayBreakBetween(char before, char after) =>
        (before is ' ' or '-' || Math.Max(before, after) >= FirstWideLetter) && !NeverFirst.Contains(after) && !NeverLast.Contains(before);

    private int EndOfLine(string text, int start, float weight, float widest)
    {
        (int at, int lastBreak, float width) = (start, start, 0f);
        foreach (Rune letter in text.AsSpan(start).EnumerateRunes())
        {
            if (letter.Value == '\n')
                return at + 1;
            if (at > start && MayBreakBetween(text[at - 1], text[at]))
                lastBreak = at;

            width += Advance(letter, weight);
            // Spaces may hang over the edge, and a line keeps at least one letter however narrow
            // the room. With advances of 1 and a widest of 4, "ab cd" overflows at d and breaks
            // before c.
            if (width > widest && letter.Value != ' ' && at > start)
            {
                // No break was found since start, so the word is cut before this letter. Label
                // then tries a smaller size.
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : at;
            }
            at += letter.Utf16SequenceLength;
        }
        return at;
    }
}
