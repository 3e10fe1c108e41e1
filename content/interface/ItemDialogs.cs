/*
 * Builds the bag, the store, the shortcut bar, the crafting page and the icons that float over
 * things. Lists work from templates: a method builds one hidden element carrying an item object,
 * and gives that object to a list. Bag and Store get their panel and grid from Container, which
 * like ShortcutBar gets its square from Slot, where clicks, drags and drops are wired. ShortcutBar
 * belongs to the tools dialog, so Hud.Tools calls it and passes that dialog in.
 */
using FrameWork;
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>The bag, boxes, crafting, the shortcut bar and the icons over things. None of them covers the bar.</summary>
public static class ItemDialogs
{
    /// <summary>
    /// Sets the list's count, the number of key hints and the bar's width together.
    /// </summary>
    private const int Shortcuts = 6;
    private const float SlotUnits = 64, SlotGap = 6, Top = -118;

    /// <summary>
    /// The hint starts at a fixed 372 from the top, below the grid. With another number of rows it
    /// has to move, as Container doesn't place it.
    /// </summary>
    public static Element Bag()
    {
        var bag = new DlgBag { displayOnTop = true };
        return Dialog(bag, Container(columns: 6, rows: 4, footer: 66, bag.HideDlg, out bag.title, out bag.bagList).At(Pin.TopRight, -62, Top)
            .Holding(Prose(15).Inset(Margin, 372, Margin, 18).As(out bag.hint)));
    }

    /// <summary>
    /// Opens to the left of the bag. The bag's edge is 62 from the right and its six slots take
    /// 414, so of the store's 548 there remain 72 for the bag's two margins and the space between.
    /// </summary>
    public static Element Store()
    {
        var store = new DlgStore { displayOnTop = true };
        return Dialog(store, Container(columns: 4, rows: 4, footer: 0, store.HideDlg, out store.title, out store.storeList).At(Pin.TopRight, -548, Top));
    }

    public static Element ShortcutBar(DlgTools tools)
    {
        var slot = new ShortcutItem();
        // The list is stored in the dialog that was passed in, and the same object must then go on
        // the "slots" element below.
        tools.shortcutList = new ShortcutList { template = slot, count = Shortcuts };
        // Nearly opaque: through a thinner slot a stone or a flower on the ground reads as a thing in the bar.
        Element template = Slot(slot, Dark with { A = 0.94f }, slot.OnDrop, slot.BeNone).At(Pin.Left).With(new ShortcutKey { slot = slot })
            .Holding(Paint(Accent with { A = 0.25f }, Art.Rounded).Holding(Paint(Accent, Art.RoundedRim)).As(out slot.check).Hidden());
        // The hints are not part of the template, so they repeat the layout's step of 64 + 6 = 70.
        // The 21 centres a 22-unit hint under a slot: the third stands at 2 * 70 + 21 = 161.
        IEnumerable<Element> numbers = Enumerable.Range(0, Shortcuts).Select(i => Hud.KeyHint($"{i + 1}").At(Pin.BottomLeft, i * (SlotUnits + SlotGap) + 21, -22));
        return new Element("shortcuts", new Element("slots", template).With(new StackLayout { IsRow = true, Gap = SlotGap }, tools.shortcutList))
            .Holding(numbers).Sized(Span(Shortcuts), SlotUnits).At(Pin.Bottom, y: 30);
    }

    public static Element FloatingIcons()
    {
        // Just over a thing on the ground, low enough that it reads as that thing's and not as a thing in the air.
        const float Lift = 58;
        var icon = new BarItem();
        // The bubble is 60 wide and icons are spaced 64 apart, which leaves 4 between neighbours.
        Element bubble = Paint(Dark with { A = 0.7f }, Art.Dot, solid: true).Named("thing").With(ButtonFor(icon.OnClick))
            .Sized(60, 60).At(Pin.Middle, y: Lift).Holding(Paint(Accent, Signs.Ring), Symbol(null, 46, Color.White).As(out icon.img));
        // The bar has no size of its own, so its position is a single point and the bubble hangs
        // Lift above it.
        Element template = new Element("bar", bubble).Sized(0, 0).With(icon).Hidden();
        var bars = new BarManager { template = template.Object };
        // FloatBar gets the same Lift that placed the bubble; the two must agree.
        return new Element("floating", template).With(bars, new FloatBar { barMng = bars, iconSpacing = 64, iconLift = Lift });
    }

    public static Element Crafting()
    {
        // A little right of the middle and narrower than it might be, which keeps it off the gauges at the top left.
        const float Width = 840, ListWidth = 290, PageLeft = Margin + ListWidth + 24, PageWidth = Width - PageLeft - Margin, ButtonWidth = 200;
        // These two are the templates of the lists, for products on the left and for needed
        // materials on the page. Each is put on its hidden row below and fills that row's widgets
        // into its own fields.
        var (product, need) = (new MakeItem(), new ComposeItem());
        var make = new DlgMake { displayOnTop = true, makeList = new() { template = product }, composeList = new() { template = need } };
        // Works only because the initializer above has already created makeList.
        make.makeList.onSelect.Bind(make.OnSelect);

        Element productRow = Pressable("product", product.OnClick).Band(54).With(product).Hidden().Holding(
            Symbol(null, 44, Color.White).At(Pin.Left, 8).As(out product.icon),
            Widgets.Line(19, Pin.Left).Inset(62, 4, 44, 4).As(out product.name),
            Widgets.Line(19, Pin.Right, Accent, bold: true).Inset(240, 4, 14, 4).As(out product.num),
            Paint(Accent, Art.RoundedRim).As(out product.mark));
        Element needRow = Paint(Well, Art.Rounded).Named("need").Band(42).With(need).Hidden().Holding(
            Symbol(null, 34, Color.White).At(Pin.Left, 10).As(out need.icon),
            Widgets.Line(19, Pin.Left).Inset(56, 0, 110, 0).As(out need.name),
            Widgets.Line(19, Pin.Right, bold: true).Inset(360, 0, 14, 0).As(out need.needDesc));
        // The progress bar takes what the craft button leaves of the page's width, less two gaps,
        // so the two share the bottom line without touching.
        Element track = Paint(Well, Art.Pill).Sized(PageWidth - ButtonWidth - 2 * Gap, 12).At(Pin.BottomLeft, y: 22).Holding(Paint(Accent, Art.Pill).As(out Image bar));

        // The slider and the fader are created inside the arguments and stored in the dialog at
        // once. The fader sits on the craft button alone, so it doesn't fade the rest of the page.
        Element page = new(
            "page",
            Paint(Well, Art.Rounded).Sized(112, 112).At(Pin.TopLeft).Holding(
                Symbol(null, 98, Color.White).As(out make.makeImg),
                Widgets.Line(19, Pin.BottomRight, bold: true).Inset(8, 4, 8, 4).As(out make.makeNum)),
            new Element("about", Heading(24).Band(34).As(out make.product), Prose(17, Pin.TopLeft).Band(76, below: 38).As(out make.desc)).Inset(128, 0, 0, 0),
            Column(gap: 5, needRow).With(make.composeList).Inset(0, 126, 0, 90),
            Widgets.Line(18, Pin.Left, Color.Hex(0xFF8A70)).Sized(PageWidth, 26).At(Pin.BottomLeft, y: 62).As(out make.makeWarning),
            track.With(make.makeSlider = new Slider { Bar = bar }),
            TextButton("craft", make.Make, ButtonWidth, main: true).At(Pin.BottomRight).As(out make.textMake).With(make.makeReady = new Fader()));

        // The product list starts with a height of 0 and relies on its fitting StackLayout to
        // grow. The scroll area around it keeps its 384.
        return Dialog(make, Widgets.Panel(
            Header(Heading().Inset(0, 0, 60, 0).As(out make.title), make.HideDlg),
            Scrolling(new Element("products", productRow).Band(0).With(new StackLayout { Gap = 6, Fits = true }, make.makeList))
                .As(out make.scrollRect).Sized(ListWidth, 384).At(Pin.TopLeft, Margin, -HeaderHeight - 16),
            page.Inset(PageLeft, HeaderHeight + 16, Margin, Margin)).Sized(Width, 500).At(Pin.Top, x: 44, y: -86));
    }

    /// <summary>
    /// There is one gap fewer than there are slots: six take 6 * 70 - 6 = 414, four take 274.
    /// </summary>
    private static float Span(int slots) => slots * (SlotUnits + SlotGap) - SlotGap;

    /// <summary>The panel takes drops too, so that a stack let go between two slots isn't thrown away.</summary>
    private static Element Container(int columns, int rows, float footer, Action close, out Label title, out StoreList list)
    {
        var slot = new StoreItem();
        // Assigned before the grid is built, because the grid carries the list as a component.
        list = new StoreList { template = slot };
        Element grid = new Element("slots", Slot(slot, Theme.Control, slot.OnDrop, slot.OnDropOff))
            .With(new GridLayout { Cell = new Vector2(SlotUnits), Gap = SlotGap, Columns = columns }, list);
        // The height follows from the rows. A footer of 0 still leaves the larger of Gap and
        // Margin under the grid.
        return Widgets.Panel(Header(Heading().Inset(0, 0, 60, 0).As(out title), close), grid.Band(Span(rows), HeaderHeight + 18, Margin))
            .With(new DropSupport()).Sized(Span(columns) + 2 * Margin, HeaderHeight + 18 + Span(rows) + MathF.Max(footer + Gap, Margin));
    }

    /// <summary>
    /// Returns a hidden template, to which a caller may add more. The drag support is kept in the
    /// slot, whereas the drop target is reached only through its binding.
    /// </summary>
    private static Element Slot<T>(ItemSlot<T> slot, Color color, Action<SceneObject> dropped, Action droppedOff)
    {
        var target = new DropSupport();
        target.dropOn.Bind(dropped);
        (slot.dragSupport = new DragSupport()).onDropOff.Bind(droppedOff);
        // The order of the children matters: the cool-down shade darkens the icon, and the count
        // comes last so that it stays readable over both.
        Element square = Paint(color, Art.Rounded, solid: true).Named("slot").Sized(SlotUnits, SlotUnits)
            .With(slot, ButtonFor(slot.OnClick), target, slot.dragSupport).Hidden().Holding(
            Paint(Theme.Line, Art.RoundedRim),
            Symbol(null, 54, Color.White).As(out slot.icon),
            Hud.Shade(out slot.cd).Inset(5),
            Widgets.Line(17, Pin.BottomRight, bold: true).Inset(4, 2, 6, 2).As(out slot.num));
        // Must follow the tree above, which is what sets slot.num.
        slot.num.Shadow = Color.Black;
        return square;
    }
}
