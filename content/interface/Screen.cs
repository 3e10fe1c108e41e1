using FrameWork;
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>The one canvas that lasts for the whole run: every dialog, and the layers above them.</summary>
public static class Screen
{
    public static SceneObject Describe(Global global, SceneMnger scenes)
    {
        Element dialogs = new(
            "dialogs",
            TitleDialogs.Menu(),
            Hud.Stick(),
            Hud.Blood(),
            ItemDialogs.FloatingIcons(),
            Hud.Tools(out SceneObject clock),
            Hud.Status(),
            Hud.Shop(),
            Hud.AirdropMessage(),
            Hud.Scope(),
            ItemDialogs.Bag(),
            ItemDialogs.Store(),
            ItemDialogs.Crafting(),
            WorldDialogs.Death(),
            WorldDialogs.Win(),
            WorldDialogs.Lose(),
            WorldDialogs.Journal(),
            CommonDialogs.Settings(),
            CommonDialogs.EventDescription(),
            CommonDialogs.Notice(),
            CommonDialogs.MessageBox(),
            CommonDialogs.ShareChooser(),
            CommonDialogs.Failure());
        var art = new UiAtlasComp { sprites = [.. Art.All] };
        Element mask = Paint(Color.Clear, solid: true).Named("mask").Hidden();
        Element canvas = new Element("UiCanvas", dialogs, new Element("drag").With(new DragIn()), Tips(clock, out TipPlace tips), Loading().As(out UiLoading loading), mask)
            .Sized(Canvas.LeastSize.X, Canvas.LeastSize.Y)
            .With(new Canvas(), art, new CommonResMgr { atlasComps = [art], atlasAssets = [ItemBundles.Atlas], uiFonts = [Regular, Bold] })
            .With(new UiMnger { uiroot = dialogs.Object.Transform, tips = tips });

        (global.canvasRectTransform, global.UiTopMask, scenes.uiloading) = (canvas.Frame, mask.Object, loading);
        return canvas.Object;
    }

    /// <summary>The name on a dark ground, which the splash and the loading screen share so that one melts into the other.</summary>
    public static Element Cover() => Paint(Dark, solid: true).Named("cover").Holding(
        Paint(Ink, Art.Logo).Sized(435, 145).At(Pin.Middle, y: 40),
        Paint(Accent, Art.Pill).Sized(72, 6).At(Pin.Middle, y: -56));

    private static Element Loading()
    {
        var loading = new UiLoading();
        return new Element("loading", Cover().As(out loading.bg), Spinner(loading, 44).At(Pin.Bottom, y: 110)).With(loading).Hidden();
    }

    /// <summary>
    /// Tips rise over the middle of the screen's bottom, above the shortcut bar; while a dialog is in front, in the clock's
    /// place at the top, and no higher than the screen.
    /// </summary>
    private static Element Tips(SceneObject clock, out TipPlace place)
    {
        Element bubble = Paint(Theme.Panel, Art.Pill).Named("bubble").Sized(300, 42).Holding(Widgets.Line(21).Inset(22, 0, 22, 0).As(out Label text));
        var fader = new Fader { CatchesPointer = false };
        bubble.With(fader, new FitToText { Label = text }, new BubbleItemCfg { lable = text, baseTrans = bubble.Frame, canvasGroup = fader });

        // A tip starts nearly whole, because one that is given while the game is paused doesn't age. Nor could the next
        // one wait its turn.
        var stack = new BubbleItem
        {
            template = bubble.Object,
            period = 0,
            offsetXCurve = Curve.Constant(0),
            offsetYCurve = Curve.Smooth((0, 0), (2.8f, 26)),
            alphaCurve = Curve.Smooth((2, 1), (2.8f, 0)),
            scaleCurve = Curve.Smooth((0, 0.9f), (0.12f, 1)),
        };
        place = new TipPlace { low = new(0, 148), high = new(0, -49), covers = clock };
        Element stacks = new Element("place", new Element("stack", bubble).Sized(0, 0).With(stack)).Sized(0, 0).At(Pin.Bottom, place.low.X, place.low.Y).With(place);
        return new Element("tips", stacks).With(new BubbleText { kindItems = [stack] });
    }
}
