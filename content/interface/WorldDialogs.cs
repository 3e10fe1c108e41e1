/*
 * Builds the element trees of the dialogs shown during and after a game: death, the two results,
 * the journal and the developers' console. Each method creates the dialog object, lays out its
 * widgets and stores the labels, sliders and lists in the dialog's fields through As(out ...), so
 * the dialog can fill them later. Win and Lose share Result and differ in dialog class, sign and
 * colour. Where one component needs another, the order of the calls matters, since the out
 * variable has to be set before it is used.
 */
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>The dialogs that open over the world.</summary>
public static class WorldDialogs
{
    public static Element Death()
    {
        // The progress object is made here because its slider is assigned further down, before it
        // is added to the track.
        var death = new DlgDie { displayOnTop = true, reliveTime = 8, progress = new() };

        // In a panel 520 wide the margins leave 464 units: the name gets the first 464 - 270 =
        // 194, and the value the rest from 190 on, aligned right.
        Element Row(float below, out Label name, out Label value) => new Element(
            "row",
            Widgets.Line(21, Pin.Left, FaintInk).Inset(0, 0, 270, 0).As(out name),
            Widgets.Line(21, Pin.Right, bold: true).Inset(190, 0, 0, 0).As(out value)).Band(36, below, Margin);

        // As is called on the inner bar, not on the track: it returns the first match on or below
        // an element, and the track has an Image of its own.
        Element track = Paint(Theme.Control, Art.Pill).Band(10, below: 222, Margin).Holding(Paint(Accent, Art.Pill).As(out Image bar));
        return Dialog(death, Paint(Color.Hex(0x3A0606, 0.5f), solid: true), Widgets.Panel(
            Symbol(Signs.Skull, 56, Color.Hex(0xE8564B)).At(Pin.Top, y: -22),
            Row(92, out death.survivalText, out death.survivalTime),
            Row(128, out death.killText, out death.killNum),
            Widgets.Line(20, color: Accent).Band(30, below: 184).As(out death.raisingText),
            track.With(death.progress.slider = new Slider { Bar = bar }, death.progress)).Sized(520, 260).At(Pin.Top, y: -86));
    }

    public static Element Win() => Result(new DlgWin { displayOnTop = true }, Signs.Target, Accent);

    public static Element Lose() => Result(new DlgLose { displayOnTop = true }, Signs.Skull, Color.Hex(0xE8564B));

    /// <summary>The end of a game, over the stopped world: a sign, the title, three rows of results and the way back.</summary>
    private static Element Result(DlgResult result, Icon sign, Color color)
    {
        Element Row(float below, out Label name, out Label value) => new Element(
            "row",
            Widgets.Line(21, Pin.Left, FaintInk).Inset(0, 0, 270, 0).As(out name),
            Widgets.Line(21, Pin.Right, bold: true).Inset(190, 0, 0, 0).As(out value)).Band(36, below, Margin);

        // The rows are 36 high and start 36 apart, so they touch and end at 212 + 36 = 248. The
        // button fills 256 to 312 of the 340 units, which leaves no room for a fourth row at this
        // size.
        return Dialog(result, Paint(Dark with { A = 0.7f }, solid: true), Widgets.Panel(
            Symbol(sign, 56, color).At(Pin.Top, y: -22),
            Heading(26).Band(36, below: 88).As(out result.title),
            Row(140, out result.survivalText, out result.survivalTime),
            Row(176, out result.killText, out result.killZombieNum),
            Row(212, out result.rankText, out result.rank),
            TextButton("leave", result.OnLeave, 240, main: true).At(Pin.Bottom, y: Margin).As(out result.leaveText)).Sized(520, 340).At(Pin.Top, y: -86));
    }

    public static Element Journal()
    {
        const float ChaptersWidth = 240;
        var (chapter, entry) = (new EventSetItem(), new EventItem());
        // The lists get their template items before the rows exist; the hidden rows built below
        // then carry these same items and fill their fields.
        var journal = new DlgEvent { displayOnTop = true, eventSetList = new() { template = chapter }, eventList = new() { template = entry } };
        journal.eventSetList.onSelect.Bind(journal.OnSelect);

        Element chapterRow = Pressable("chapter", chapter.OnClick).Band(ButtonHeight).With(chapter).Hidden().Holding(
            Widgets.Line(21, Pin.Left).As(out chapter.name).Inset(18, 4, 12, 4),
            Paint(Accent, Art.RoundedRim).As(out chapter.mark));
        // The texts start at 86, clear of the icon, which ends at 20 + 46 = 66. Of the 112 units
        // the name takes 8 to 38 and the description 40 to 106.
        Element entryRow = Paint(Well, Art.Rounded).Named("entry").Band(112).With(entry).Hidden().Holding(
            Symbol(null, 46, Accent).At(Pin.Left, 20).As(out entry.icon),
            Heading(21).Inset(86, 8, 16, 74).As(out entry.name),
            Prose(17, Pin.TopLeft).Inset(86, 40, 16, 6).As(out entry.desc));
        // Band puts the pivot at the top, so whatever height the stack gets extends downwards from
        // the window's upper edge.
        Element entries = new Element("entries", entryRow).Band(0).With(new StackLayout { Gap = 8, Fits = true }, journal.eventList);

        // Both columns cover the same height: the chapters run from 92 to 92 + 460 = 552, and the
        // entries end at 580 - 28 = 552. The entries are 960 - 288 - 28 = 644 wide.
        return Dialog(journal, Scrim(Widgets.Panel(
            Header(Heading().Inset(0, 0, 60, 0).As(out journal.title), journal.HideDlg),
            Column(gap: 8, chapterRow).With(journal.eventSetList).Sized(ChaptersWidth, 460).At(Pin.TopLeft, Margin, -HeaderHeight - 20),
            Scrolling(entries).As(out journal.eventList.scrollRect).Inset(Margin + ChaptersWidth + 20, HeaderHeight + 20, Margin, Margin)).Sized(960, 580)));
    }

    /// <summary>
    /// The developers' console, behind a small button under the others. Its window opens below the guide's card and left
    /// of the round buttons at the right, so that it hides nothing.
    /// </summary>
    public static Element Console()
    {
        var console = new DlgLog();
        // As runs before the arguments of With are evaluated, so console.content is already set
        // when FitToText takes it.
        Element log = Prose(16, Pin.TopLeft).Band(0).As(out console.content).With(new FitToText { Label = console.content });
        // The field is as wide as the window less a gap at each side, 480 - 24 = 456, and its top
        // is at 12 + 38 = 50, below the log, which ends 60 above the bottom.
        Element line = Paint(Well, Art.Rounded, solid: true).Named("command").Sized(456, 38).At(Pin.Bottom, y: Gap)
            .Holding(Widgets.Line(18, Pin.Left).Inset(Gap, 0, Gap, 0).As(out Label typed)).With(console.input = new InputField { Label = typed });
        console.input.Submitted.Bind(console.OnSendMsg);

        // The root is not made with Dialog, which would hide it: the button has to stay visible to
        // open the window, so just the window starts hidden.
        return new Element(
            "DlgLog",
            SymbolButton("console", Signs.Prompt, console.OnButtonClick, size: 28).At(Pin.TopRight, -18, -80),
            Widgets.Panel(Scrolling(log).As(out console.scrollRect).Inset(Gap, Gap, Gap, 60), line)
                .Sized(480, 280).At(Pin.TopRight, -172, -250).As(out console.window).Hidden()).With(console);
    }
}
