/*
 * Builds the overlays of play: the movement stick, the tools and clock, the gauges, the scope, the
 * cool-down buttons, the supply offer and the flash of a wound. Except for Blood and KeyHint, the
 * public methods create a dialog object, pass its methods as handlers and let As(out ...) store
 * widgets in its fields. Disc, Keyed, Round and Waiting put together the round buttons, while
 * KeyHint and Shade also serve the item slots. Later children lie over earlier ones, so the order
 * of arguments matters.
 */
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>What lies over the world during play. It keeps to the edges and leaves the middle free.</summary>
public static class Hud
{
    private const float Edge = 18;

    private static readonly Color Glass = Dark with { A = 0.55f };

    public static Element Stick()
    {
        // Both are made ahead of the dialog, because its stick needs their frames.
        Element pad = Disc(150, Dark with { A = 0.3f }), knob = Symbol(Art.Dot, 62, Ink with { A = 0.6f });
        // The area is placed by its middle, so an offset of half its size, (130, 120), puts its
        // corner in the screen's bottom left corner. The camera area fills the whole screen and
        // comes first, which leaves the stick's area on top of it.
        var area = new Vector2(260, 240);
        var dialog = new DlgJoyStick { js = new() { stickAreaRectT = pad.Frame, stickTouchRectT = knob.Frame, stickAreaRadius = 52 } };
        return Dialog(
            dialog,
            Paint(Color.Clear, solid: true).Named("camera area").As(out dialog.cameraArea),
            Paint(Color.Clear, solid: true).Named("stick").Placed(Pin.BottomLeft, Pin.BottomLeft, Pin.Middle, area, area / 2)
                .With(dialog.js).Holding(pad, knob));
    }

    /// <param name="clock">The day and the time left, which the tips take the place of while a dialog is in front.</param>
    public static Element Tools(out SceneObject clock)
    {
        var tools = new DlgTools();
        // The lit disc has two roles: it is the toggle's mark and a child of the run button below.
        // Both must use this same element, or the toggle would switch something that isn't on the
        // button.
        Element lit = Paint(Accent, Art.Dot).Holding(Symbol(Signs.Runner, 42, Dark));
        tools.togRun = new Toggle { Mark = lit.Object };
        tools.togRun.Changed.Bind(tools.OnToggleRun);

        // Places are worked out by hand. The 52-unit buttons at the top step by 62, leaving 10
        // between them. At the bottom, counted from the right edge, the action button covers 36 to
        // 140, jump 154 to 234 and run 246 to 326. A change of size means shifting the neighbours.
        return Dialog(
            tools,
            Paint(Glass, Art.Rounded).Named("clock").Sized(280, 60).At(Pin.Top, y: -Edge).Holding(
                Widgets.Line(20, bold: true).As(out tools.time).Band(28, below: 5, margin: 12),
                Widgets.Line(15, color: Accent).As(out tools.timeLeft).Band(22, below: 32, margin: 12)).As(out clock),
            SymbolButton("settings", Signs.Cog, tools.OnShowSetting, size: 52).At(Pin.TopRight, -Edge, -Edge),
            WorldDialogs.Console(),
            SymbolButton("journal", Signs.Book, tools.OnShowEvent, size: 52).At(Pin.TopRight, -Edge - 62, -Edge),
            Keyed(SymbolButton("bag", Signs.Pack, tools.OnShowBag, size: 52), Engine.Key.B).At(Pin.TopRight, -Edge - 186, -Edge),
            Keyed(SymbolButton("crafting", Signs.Hammer, tools.OnShowMake, size: 52), Engine.Key.C).At(Pin.TopRight, -Edge - 124, -Edge),
            ItemDialogs.ShortcutBar(tools),
            Keyed(Disc(104, Glass, solid: true).Named("action").With(ButtonFor(tools.OnToolOp)), Engine.Key.F)
                .Holding(Symbol(Signs.Fist, 54).As(out tools.opIcon), Shade(out tools.opCd)).At(Pin.BottomRight, -36, 34),
            Round("run", Signs.Runner, Engine.Key.Shift, tools.togRun).Holding(lit, Shade(out tools.runCd)).At(Pin.BottomRight, -246, 34),
            Round("jump", Signs.Leap, Engine.Key.Space, ButtonFor(tools.OnButJump)).Holding(Shade(out tools.jumpCd)).At(Pin.BottomRight, -154, 34));
    }

    /// <summary>
    /// The view through a scope. The whole screen aims it; over it only the cross, and at the edges the ways to fire,
    /// to zoom and to go back. It lies above the other dialogs of play, so the action key reaches its fire button.
    /// </summary>
    public static Element Scope()
    {
        var scope = new DlgGunAtk { displayOnTop = true };
        // Built apart from the tree because As has to run on the dial itself, before it is placed
        // in the panel.
        Element zoom = Dial("zoom", scope.OnScopeView, 300).As(out scope.zoomSlider);
        // The fire button has the same size, place and key as the action button in Tools and
        // covers it exactly. Move both together.
        return Dialog(
            scope,
            Paint(Color.Black with { A = 0.9f }, Signs.Vignette, solid: true).Named("scope view").With(new ScopeSurface { dialog = scope }),
            Symbol(Signs.Crosshair, 320, Ink with { A = 0.85f }).Named("cross").At(Pin.Middle),
            SymbolButton("back", Art.Cross, scope.OnBack, size: 52).At(Pin.TopRight, -Edge, -Edge),
            Paint(Glass, Art.Rounded).Sized(360, 88).At(Pin.BottomLeft, Edge + 10, 34).Holding(
                Widgets.Line(17, Pin.Left, Accent, bold: true).As(out scope.zoomLabel).Band(24, below: 8, margin: 30),
                zoom.At(Pin.Bottom, y: 10)),
            Keyed(Disc(104, Glass, solid: true).Named("fire").With(ButtonFor(scope.OnFire)), Engine.Key.F)
                .Holding(Symbol(Signs.Target, 54, Accent)).At(Pin.BottomRight, -36, 34));
    }

    /// <summary>Two buttons that wait out a cool-down, at the right between the tools and the action, each with its seconds left.</summary>
    public static Element Shop()
    {
        // The air drop's button is also kept in shop.airCall, assigned in passing. At 72 units and
        // a step of 84, the two buttons stand 12 apart.
        var shop = new DlgShop();
        return Dialog(
            shop,
            Waiting("air drop", Signs.Plane, shop.airCall = ButtonFor(shop.CallAirDrop), out shop.callLeft, out shop.callShade).At(Pin.Right, -Edge, -78),
            Waiting("share", Signs.Camera, ButtonFor(shop.PulishShare), out shop.shareLeft, out shop.shareShade).At(Pin.Right, -Edge, -162));
    }

    /// <summary>The offer of a supply flight for a video: the plane, what it brings, and the one way to take it.</summary>
    public static Element AirdropMessage()
    {
        // The plane takes 22 to 78 from the top and the text starts at 92, so a larger symbol
        // would run into it.
        var offer = new DlgAirdropMessage { displayOnTop = true };
        return Dialog(offer, Scrim(Widgets.Panel(
            Symbol(Signs.Plane, 56, Accent).At(Pin.Top, y: -22),
            Prose(22).As(out offer.text).Inset(Margin + Gap, 92, Margin + Gap, 2 * Margin + ButtonHeight),
            TextButton("watch", offer.OnClick, 280, main: true).At(Pin.Bottom, y: Margin).As(out offer.btnText)).Sized(560, 300)));
    }

    /// <summary>The red flash of a wound.</summary>
    public static Element Blood()
    {
        // The opacity falls from 1 to 0 over 0.6. The fader starts at 0, so nothing shows until
        // the clip is played.
        var flash = new PropertyClip
        {
            Name = UiEffect.BloodClip,
            Tracks = [PropertyTrack.Member<Fader>("", nameof(Fader.Opacity), Curve.Smooth((0, 1), (0.6f, 0)))],
        };
        // The same player has to be both on the element, where it finds the Fader, and in
        // bloodAni, through which UiEffect reaches it.
        var player = new PropertyPlayer { Clips = [flash], Unscaled = true };
        return Paint(Color.Hex(0xB00A0A), Signs.Vignette).With(new Fader { Opacity = 0 }, player, new UiEffect { bloodAni = player });
    }

    public static Element KeyHint(string key)
    {
        // The width is estimated from the number of letters: "F" gives 22 and "Space" 54. The
        // shortcut bar relies on the 22 to centre its numbers.
        Element hint = Paint(Glass, Art.Pill).Sized(14 + 8 * key.Length, 19).Holding(Widgets.Line(13).As(out Label label));
        label.Text = key;
        return hint;
    }

    public static Element Status()
    {
        // The order here is also the order of dataTranss, so swapping two gauges changes the index
        // under which the dialog finds them. Four bands of 25 fill the panel's 116 less 8 above
        // and below, so a fifth would need a taller panel.
        Element[] bars =
        [
            Gauge(Signs.Heart, Color.Hex(0xE8564B)), Gauge(Signs.Food, Color.Hex(0xF0A23C)),
            Gauge(Signs.Water, Color.Hex(0x54B4EE)), Gauge(Signs.Bolt, Color.Hex(0x9BD65A)),
        ];
        // The row is the list's template: its element stays hidden, and statelist must refer to
        // this same object.
        var row = new StateItem();
        var host = new DlgHost { dataTranss = [.. bars.Select(bar => bar.Object.Transform)], statelist = new() { template = row } };
        Element state = Paint(Glass, Art.Rounded).Named("state").Sized(40, 40).With(row).Hidden().Holding(Symbol(null, 26, Accent).As(out row.icon));
        return Dialog(
            host,
            Paint(Glass, Art.Rounded).Sized(236, 116).At(Pin.TopLeft, Edge, -Edge).Holding(Column(gap: 0, bars).Inset(12, 8, 14, 8)),
            new Element("states", state).Sized(400, 40).At(Pin.TopLeft, Edge, -Edge - 124).With(new StackLayout { IsRow = true, Gap = 6 }, host.statelist));
    }

    private static Element Gauge(Icon sign, Color color)
    {
        // One fader is shared by the flash and its Pulse, so the pulse acts on the flash alone and
        // not on the whole gauge.
        var fader = new Fader();
        Element flash = Paint(Color.Hex(0xFF4A3A, 0.6f), Art.Rounded).Named("frameflash").Inset(-5, 0, -6, 0).With(fader, new Pulse { fader = fader });
        Element track = Paint(Well, Art.Pill).Inset(28, 7, 0, 7).Holding(Paint(color, Art.Pill).As(out Image bar));
        return new Element(sign.Name, flash.Hidden(), Symbol(sign, 19, color).At(Pin.Left), track).Band(25)
            .With(new Slider { Bar = bar });
    }

    /// <summary>
    /// Not solid by default, as for the stick's pad, where the area around it takes the touch.
    /// </summary>
    private static Element Disc(float size, Color color, bool solid = false) =>
        Paint(color, Art.Dot, solid).Sized(size, size).Holding(Paint(Ink with { A = 0.4f }, Signs.Ring));

    /// <summary>Lets a key work a control too, and says so under it.</summary>
    private static Element Keyed(Element control, Engine.Key key) =>
        control.With(new KeyBinding { key = key }).Holding(KeyHint(key.ToString()).At(Pin.Bottom, y: -22));

    private static Element Round(string name, Icon sign, Engine.Key key, Widget control) =>
        Keyed(Disc(80, Glass, solid: true).Named(name).With(control), key).Holding(Symbol(sign, 42));

    /// <summary>A round button that is dimmed while it waits, with a tag beside it that counts the seconds down.</summary>
    private static Element Waiting(string name, Icon sign, Button button, out Label left, out SceneObject waiting) =>
        Disc(72, Glass, solid: true).Named(name).With(button).Holding(
            Symbol(sign, 44),
            new Element(
                "waiting",
                Paint(Color.Black with { A = 0.55f }, Art.Dot),
                Paint(Glass, Art.Pill).Placed(Pin.Left, Pin.Left, Pin.Right, new(62, 30), new(-8, 0))
                    .Holding(Widgets.Line(18, color: Accent, bold: true).As(out left))).Hidden().As(out waiting));

    internal static Element Shade(out Image shade)
    {
        // With a fill of 0 nothing is covered. Raising it darkens the control clockwise, so the
        // cool-down is set through this one image.
        Element element = Paint(Color.Black with { A = 0.6f }, Art.Dot).As(out shade);
        (shade.FillKind, shade.Fill) = (FillKind.Clockwise, 0);
        return element;
    }
}
