using FrameWork;

namespace Kavo.Content;

/// <summary>The words in which layouts are written, in the <see cref="Theme"/>'s look.</summary>
public static class Widgets
{
    private const float ShadowUnits = 34;

    /// <summary>A dialog's root, hidden until it is shown.</summary>
    public static Element Dialog(KavoGame.DlgBase dialog, params IEnumerable<Element> children) =>
        new Element(dialog.GetType().Name, children).With(dialog).Hidden();

    public static Element Paint(Color color, Icon? icon = null, bool solid = false) => new Element(icon?.Name ?? "paint")
        .With(new Image { Color = color, Icon = icon, CatchesPointer = solid });

    public static Element Symbol(Icon? icon, float size, Color? color = null) =>
        new Element(icon?.Name ?? "icon").With(new Image { Color = color ?? Theme.Ink, Icon = icon, KeepsAspect = true }).Sized(size, size);

    /// <summary>Dims and blocks all that is behind its children.</summary>
    public static Element Scrim(params IEnumerable<Element> children) =>
        Paint(Theme.Dark with { A = 0.55f }, solid: true).Named("scrim").Holding(children);

    /// <summary>A dark plate with a rim and a shadow.</summary>
    public static Element Panel(params IEnumerable<Element> children) => new Element(
        "panel",
        Paint(Color.Black with { A = 0.35f }, Art.Halo).Inset(-ShadowUnits, 8 - ShadowUnits, -ShadowUnits, -8 - ShadowUnits),
        Paint(Theme.Panel, Art.Rounded, solid: true),
        Paint(Theme.Line, Art.RoundedRim)).Holding(children);

    /// <summary>The top of a panel: what it is, and a way to close it.</summary>
    public static Element Header(Element title, Action close) => new Element(
        "header",
        title,
        SymbolButton("close", Art.Cross, close).At(Pin.Right),
        Paint(Theme.Line).Band(1, below: Theme.HeaderHeight - 1)).Band(Theme.HeaderHeight, margin: Theme.Margin);

    public static Element Line(float size = 22, Vector2? alignment = null, Color? color = null, bool bold = false) =>
        new Element("text").With(new Label
        {
            Size = size,
            Alignment = alignment ?? Pin.Middle,
            Color = color ?? Theme.Ink,
            Font = bold ? Theme.Bold : Theme.Regular,
        });

    public static Element Heading(float size = 28) => Line(size, Pin.Left, Theme.Accent, bold: true);

    public static Element Prose(float size = 22, Vector2? alignment = null)
    {
        Element prose = Line(size, alignment).As(out Label label);
        label.Wraps = true;
        return prose;
    }

    /// <summary>A button's plate, without a content. The main one of a dialog has the accent's colour.</summary>
    public static Element Pressable(string name, Action clicked, bool main = false) =>
        Paint(main ? Theme.Accent : Theme.Control, Art.Rounded, solid: true).Named(name).With(ButtonFor(clicked))
            .Holding(Paint(Theme.Line, Art.RoundedRim));

    public static Button ButtonFor(Action clicked)
    {
        var button = new Button();
        button.Clicked.Bind(clicked);
        return button;
    }

    public static Element TextButton(string name, Action clicked, float width, bool main = false, float height = Theme.ButtonHeight) =>
        Pressable(name, clicked, main).Sized(width, height)
            .Holding(Line(height * 0.41f, color: main ? Theme.Dark : Theme.Ink, bold: true).Inset(16, 4, 16, 4));

    public static Element SymbolButton(string name, Icon icon, Action clicked, float size = 44) =>
        Pressable(name, clicked).Sized(size, size).Holding(Symbol(icon, size * 0.52f));

    public static Element Switch(string name, Action<bool> changed)
    {
        Element on = Paint(Theme.Accent, Art.Pill).Holding(Symbol(Art.Dot, 26, Theme.Dark).At(Pin.Right, -4));
        var toggle = new Toggle { Mark = on.Object };
        toggle.Changed.Bind(changed);
        return Paint(Theme.Control, Art.Pill, solid: true).Named(name).With(toggle).Sized(66, 34)
            .Holding(Symbol(Art.Dot, 26, Theme.FaintInk).At(Pin.Left, 4), on);
    }

    public static Element Dial(string name, Action<float> changed, float width)
    {
        Element bar = Paint(Theme.Accent, Art.Pill).As(out Image fill), knob = Symbol(Art.Dot, 26);
        var slider = new Slider { Bar = fill, Knob = knob.Frame };
        slider.Changed.Bind(changed);
        return Paint(Color.Clear, solid: true).Named(name).With(slider).Sized(width, 44)
            .Holding(Paint(Theme.Control, Art.Pill).Sized(width, 10).Holding(bar), knob);
    }

    /// <summary>A spinner for a <see cref="UiLoading"/>, whose positive turn is anticlockwise: it is mirrored to go the usual way.</summary>
    public static Element Spinner(UiLoading loading, float size)
    {
        Element ring = Symbol(Art.Spinner, size, Theme.Accent), mirror = new Element("spinner", ring).Sized(size, size);
        mirror.Object.Transform.LocalScale = new Vector3(-1, 1, 1);
        loading.spin = ring.Object.Transform;
        return mirror;
    }

    /// <summary>Children one below another, from the top.</summary>
    public static Element Column(float gap, params IEnumerable<Element> children) => new Element("column", children).With(new StackLayout { Gap = gap });

    /// <summary>A window onto a long content, with a bar beside it that shows while there is more.</summary>
    public static Element Scrolling(Element content)
    {
        Element thumb = Paint(Theme.FaintInk with { A = 0.5f }, Art.Pill).Placed(Pin.BottomRight, Pin.TopRight, Pin.Left, new(4, 0), new(5, 0));
        return Paint(Color.Clear, solid: true).Named("view").With(new ScrollView { Content = content.Frame, Thumb = thumb.Frame })
            .Holding(new Element("window", content).With(new Clipper()), thumb);
    }
}
