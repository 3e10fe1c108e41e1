using System.Text;

namespace Kavo.Engine;

/// <summary>Shows a text. One that is too long for the frame, as a translation may be, is set smaller until it fits.</summary>
public sealed class Label : Visual
{
    private const float SmallestShare = 0.6f;
    private const float ShrinkStep = 0.95f;

    /// <summary>Keeps a frame that was sized to its text from counting as too small through rounding.</summary>
    private const float SlackUnits = 0.5f;

    /// <summary>From the top of a line down to its baseline, as a share of the size.</summary>
    private const float Ascent = 1.01f;

    private readonly Paragraph paragraph = new();
    private (string Text, float Size, float Weight, bool Wraps, Vector2 Room) setFor;
    private float setSize;
    private Vector2 preferredSize;

    [Authored] public string Text { get; set; } = "";
    [Authored] public Font? Font { get; set; }

    /// <summary>The size of the letters in canvas units.</summary>
    [Authored] public float Size { get; set; } = 20;

    /// <summary>Where in the frame the text lies: (0, 0) is the bottom left and (1, 1) the top right.</summary>
    [Authored] public Vector2 Alignment { get; set; } = new(0.5f);

    [Authored] public bool Wraps { get; set; }

    /// <summary>The colour of a shadow that keeps the text readable over the world; clear for none.</summary>
    [Authored] public Color Shadow { get; set; }

    /// <summary>The room that the text takes at its full size, wrapped to the frame's width if it wraps.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Set(Frame.Size);
            return preferredSize;
        }
    }

    /// <summary>Whether the text doesn't fit even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            Set(Frame.Size);
            return !Fits();
        }
    }

    /// <summary>The pixels that the letters take, at the size they are set in, where the alignment puts them in the frame.</summary>
    public Rect TextRect
    {
        get
        {
            Rect frame = Frame.Rect;
            Set(frame.Size);
            Vector2 size = paragraph.Size * setSize, corner = frame.Min + (frame.Size - size) * Alignment;
            return Frame.OnScreen(Rect.Between(corner, corner + size));
        }
    }

    private float Weight => Font?.Weight ?? 0;

    /// <summary>The width of one line in this label's font and size.</summary>
    public float WidthOf(ReadOnlySpan<char> text) => Paragraph.Measure(text, Weight) * Size;

    internal override void Draw(Rect rect, in Brush brush)
    {
        Set(rect.Size);

        // Letters are drawn for the screen's own pixels and start on whole ones, which keeps them sharp.
        float scale = Canvas.Scale;
        float top = float.Lerp(rect.Y + paragraph.Size.Y * setSize, rect.Max.Y, Alignment.Y);
        Matrix4x4 toScreen = Matrix4x4.CreateScale(1 / scale) * Transform.LocalToWorld;
        toScreen.Translation = Vector3.Round(Transform.PointToWorld(new Vector3(rect.X, top, 0)));
        if (Shadow.A > 0)
        {
            Vector3 drop = new Vector3(0.5f, -1, 0) * MathF.Ceiling(setSize * scale / 20);
            DrawLines(toScreen * Matrix4x4.CreateTranslation(drop), rect.Width * scale, setSize * scale, Shadow with { A = Shadow.A * Color.A }, brush);
        }
        DrawLines(toScreen, rect.Width * scale, setSize * scale, Color, brush);
    }

    private void DrawLines(in Matrix4x4 toScreen, float width, float pixels, Color color, in Brush brush)
    {
        var pen = new Vector2(0, -Ascent * pixels);
        foreach ((Range letters, float lineWidth) in paragraph.Lines)
        {
            pen.X = (width - lineWidth * pixels) * Alignment.X;
            foreach (Rune letter in Text.AsSpan(letters).EnumerateRunes())
            {
                Glyph glyph = Glyphs.Get(letter.Value, (int)MathF.Round(pixels), Weight);
                Vector2 corner = Vector2.Round(pen) + glyph.Area.Min;
                brush.Quad(toScreen, glyph.Area with { X = corner.X, Y = corner.Y }, color, glyph.Sheet, glyph.Source);
                pen.X += Paragraph.Advance(letter, Weight) * pixels;
            }
            pen.Y -= Paragraph.LineHeight * pixels;
        }
    }

    private void Set(Vector2 room)
    {
        if (setFor == (Text, Size, Weight, Wraps, room))
            return;

        setFor = (Text, Size, Weight, Wraps, room);
        SetAt(Size);
        preferredSize = paragraph.Size * Size;
        while (!Fits() && setSize > Size * SmallestShare)
            SetAt(setSize * ShrinkStep);
    }

    private void SetAt(float size)
    {
        setSize = size;
        paragraph.Break(Text, Weight, Wraps ? (setFor.Room.X + SlackUnits) / size : float.PositiveInfinity);
    }

    private bool Fits() => !paragraph.SplitsWord && Vector2.LessThanOrEqualAll(paragraph.Size * setSize, setFor.Room + new Vector2(SlackUnits));
}
