/*
 * Builds the element trees of the dialogs that are not tied to one part of play, which
 * Screen.Describe places after the others. The methods share one pattern: create the dialog
 * object, hand its methods to the buttons as handlers, and let As(out ...) write the finished
 * widgets into its fields. The dialog object can therefore fill in texts and pictures later
 * without searching the tree. Arguments are evaluated from left to right, so a field may be read
 * only after the As that sets it.
 */
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>The small dialogs that any part of the game may open.</summary>
public static class CommonDialogs
{
    public static Element MessageBox()
    {
        // The two buttons and one Gap between them fill exactly the width inside the margins.
        const float Width = 600, ButtonWidth = (Width - 2 * Margin - Gap) / 2;
        // The dialog must exist before the tree, because the tree takes its handlers and writes
        // into its fields.
        var box = new DlgMsgBox { displayOnTop = true };
        return Dialog(box, Scrim(Widgets.Panel(
            Prose(24).As(out box.text).Inset(Margin + Gap, Margin, Margin + Gap, 2 * Margin + ButtonHeight),
            TextButton("no", box.OnNo, ButtonWidth).At(Pin.BottomLeft, Margin, Margin).As(out box.btnNoText),
            TextButton("yes", box.OnYes, ButtonWidth, main: true).At(Pin.BottomRight, -Margin, Margin).As(out box.btnYesText)).Sized(Width, 270)));
    }

    /// <summary>The share sheet's chooser: the screenshot as it will be saved, what goes with it, and the choice.</summary>
    public static Element ShareChooser()
    {
        // The picture's frame is 16:9 at the full inner width. Each part's top is summed from the
        // ones above, and so is the panel's height, so a change to TextHeight moves everything
        // below it.
        const float Width = 640, PictureHeight = (Width - 2 * Margin) * 9 / 16, TextHeight = 64, ButtonWidth = (Width - 2 * Margin - Gap) / 2;
        const float PictureTop = HeaderHeight + Gap, TextTop = PictureTop + PictureHeight + Gap;
        var chooser = new DlgShare { displayOnTop = true };
        return Dialog(chooser, Scrim(Widgets.Panel(
            Header(Heading().Inset(0, 0, 60, 0).As(out chooser.title), chooser.OnCancel),
            Paint(Well, Art.Rounded).Named("frame").Band(PictureHeight, below: PictureTop, margin: Margin).Holding(
                new Element("picture").With(new Image { Color = Color.White, KeepsAspect = true }).Inset(4).As(out chooser.picture)),
            Prose(20).As(out chooser.text).Band(TextHeight, below: TextTop, margin: Margin + Gap),
            TextButton("cancel", chooser.OnCancel, ButtonWidth).At(Pin.BottomLeft, Margin, Margin).As(out chooser.btnCancelText),
            TextButton("save to pictures", chooser.OnSave, ButtonWidth, main: true).At(Pin.BottomRight, -Margin, Margin).As(out chooser.btnSaveText))
            .Sized(Width, TextTop + TextHeight + Gap + ButtonHeight + Margin)));
    }

    public static Element Failure()
    {
        // A solid dark ground takes the place of the scrim here, and the button shows a cross, so
        // it has no label to be filled.
        var failure = new DlgFailure { displayOnTop = true };
        return Dialog(failure, Paint(Dark, solid: true), Widgets.Panel(
            Prose(24).As(out failure.text).Inset(Margin + Gap, Margin, Margin + Gap, 2 * Margin + ButtonHeight),
            Pressable("close", failure.OnClose, main: true).Sized(180, ButtonHeight).At(Pin.Bottom, y: Margin)
                .Holding(Symbol(Art.Cross, 26, Dark))).Sized(600, 270));
    }

    public static Element Notice()
    {
        // FitToText reads notice.content, which is set while Dialog's arguments are evaluated. It
        // must stay in the With that follows, or it would get null. The fader lets the pointer
        // through, so the notice doesn't block what lies under it.
        var notice = new DlgNotify { displayOnTop = true, hideDelay = 4 };
        return Dialog(notice, Widgets.Panel(
                Heading(22).As(out notice.title).Band(32, below: 14, margin: 18),
                Prose(18, Pin.TopLeft).As(out notice.content).Inset(18, 50, 18, 16)))
            .Placed(Pin.Middle, Pin.Middle, Pin.TopLeft, new(340, 140), Vector2.Zero)
            .With(new FitToText { Label = notice.content }, new Fader { CatchesPointer = false });
    }

    public static Element EventDescription()
    {
        // The accent bar is pinned to both ends of the left edge and is 32 shorter than the card:
        // 68 at the starting height of 100. It therefore follows when the card's height changes.
        var card = new DlgTriggerDesc { displayOnTop = true };
        return Dialog(card, Widgets.Panel(
                Paint(Accent, Art.Pill).Placed(Pin.BottomLeft, Pin.TopLeft, Pin.Left, new(4, -32), new(16, 0)),
                Prose(20, Pin.Left).As(out card.content).Inset(34, 22, 66, 22),
                SymbolButton("close", Art.Cross, card.OnClose, size: 38).At(Pin.TopRight, -16, -16)))
            .Sized(560, 100).At(Pin.Top, y: -92).With(new FitToText { Label = card.content });
    }

    public static Element Settings()
    {
        // The height of 362 below is a plain number, not a sum. Three rows take 3 * 58 = 174 of
        // it, so a fourth needs it raised by 58.
        const float Width = 520, RowHeight = 58, ButtonWidth = (Width - 2 * Margin - Gap) / 2;
        // The wait object is made here because the spinner takes it as an argument and then also
        // carries it as a component.
        var settings = new DlgSet { displayOnTop = true, wait = new() };
        // The label stops 230 short of the right edge, which leaves room for the widest control,
        // the 200-unit dial set in by 12.
        Element Row(out Label name, Element control) =>
            new Element("row", Widgets.Line(22, Pin.Left).Inset(0, 0, 230, 0).As(out name), control).Band(RowHeight);

        return Dialog(settings, Scrim(Widgets.Panel(
            Header(Heading().Inset(0, 0, 110, 0).As(out settings.textSetting), settings.HideDlg),
            Spinner(settings.wait, 32).With(settings.wait).At(Pin.TopRight, -92, -20),
            Column(
                    gap: 0,
                    Row(out settings.textMusic, Switch("music", settings.OnToggleMusic).At(Pin.Right).As(out settings.toggleMusic)),
                    Row(out settings.textMueffect, Switch("sound", settings.OnToggleSound).At(Pin.Right).As(out settings.toggleSoundEffect)),
                    Row(out settings.textVolume, Dial("volume", settings.OnSliderVolumeValueChanged, 200).At(Pin.Right, -12).As(out settings.sliderVolume)))
                .Inset(Margin, HeaderHeight + Gap, Margin, 0),
            TextButton("leave", settings.QuitManual, ButtonWidth).At(Pin.BottomLeft, Margin, Margin).As(out settings.textLeave),
            TextButton("save", settings.SaveManual, ButtonWidth, main: true).At(Pin.BottomRight, -Margin, Margin).As(out settings.textSave)).Sized(Width, 362)));
    }
}
