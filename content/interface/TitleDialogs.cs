/*
 * Builds the element trees for the title menu and the story, and ties them to their dialog
 * objects. Each method first makes the dialog, passes its methods to the buttons as click
 * handlers, and fills its fields through As(out ...) while the tree is put together. Menu includes
 * the hidden language panel from Languages; Story makes two pages with Page and gives them their
 * pictures from Illustration at the end.
 */
using FrameWork;
using KavoGame;
using static Kavo.Content.Theme;
using static Kavo.Content.Widgets;

namespace Kavo.Content;

/// <summary>The title's menu with its language panel, and the story.</summary>
public static class TitleDialogs
{
    private const float MenuLeft = 84, MenuWidth = 340;

    public static Element Menu()
    {
        var menu = new DlgLogin();
        Element language = Pressable("language", menu.OnSelectLanguage).Sized(MenuWidth, 52).Holding(
            Symbol(Art.Globe, 26).At(Pin.Left, 18),
            Widgets.Line(21).As(out menu.textSelectLanguage).Inset(52, 4, 52, 4));
        // The logo is painted twice: the dark copy lies 3 units right of and 5 below the light
        // one, as its shadow. The column's rows need 64 + 64 + 52 and two gaps of 14, which is 208
        // of its 220 units.
        return Dialog(
            menu,
            Paint(Dark with { A = 0.86f }, Art.FadeRight).Placed(Pin.BottomLeft, Pin.TopLeft, Pin.Left, new(900, 0), Vector2.Zero),
            Paint(Dark with { A = 0.5f }, Art.Logo).Sized(435, 145).At(Pin.Left, MenuLeft + 2, 155),
            Paint(Ink, Art.Logo).Sized(435, 145).At(Pin.Left, MenuLeft - 1, 160),
            Paint(Accent, Art.Pill).Sized(72, 6).At(Pin.Left, MenuLeft, 66),
            Column(
                    Gap + 2,
                    TextButton("new game", menu.OnNewGame, MenuWidth, main: true, height: 64).As(out menu.textNewGame),
                    TextButton("continue", menu.OnContinueGame, MenuWidth, height: 64).As(out menu.butContinue).As(out menu.textContinueGame),
                    language)
                .Sized(MenuWidth, 220).At(Pin.Left, MenuLeft, -100),
            Languages(menu).As(out menu.panelLanguage).Hidden());
    }

    /// <summary>
    /// The root carries the same Resource name as the attribute, and unlike a tree made by Dialog
    /// it is not hidden.
    /// </summary>
    [Bundled(BundleKind.Panel, DlgCgImpl.Resource)]
    public static SceneObject Story()
    {
        var story = new DlgCgImpl();
        Element panel = Paint(Dark, solid: true).Named(DlgCgImpl.Resource).With(story).Holding(
            Page("step1", story.OnStep1, out story.cg1, out Image first).As(out story.step1),
            Page("step2", story.OnStep2, out story.cg2, out Image second).As(out story.step2));

        // The illustrations are the panel's own, so they go in after the shared art has been taken out.
        SepResWrapper.Attach(panel.Object);
        (first.Icon, second.Icon) = (Illustration(Dioramas.Crash()), Illustration(Dioramas.Camp()));
        return panel.Object;
    }

    private static Element Languages(DlgLogin menu)
    {
        const int Rows = 5;
        var row = new LanguageItem();
        menu.languageList = new LanguageList { template = row };
        // The hidden row is the template that the list holds, and it carries the LanguageItem
        // itself. As also searches inactive objects, so hiding the row doesn't keep its parts from
        // being found.
        Element template = Pressable("row", row.OnClick).Band(ButtonHeight).With(row).Hidden().Holding(
            Widgets.Line(23, Pin.Left).As(out row.text).Inset(20, 4, 60, 4),
            new Element("check", Paint(Accent, Art.RoundedRim), Symbol(Art.Check, 26, Accent).At(Pin.Right, -20)).As(out row.check).Hidden());
        // The height is made to fit the rows: 92 for the header and the space below it, 5 * 68 -
        // 12 = 328 for the rows and 28 for the margin, 448 in all.
        return Scrim(Widgets.Panel(
                Header(Symbol(Art.Globe, 34, Accent).At(Pin.Left), menu.OnCloseLanguage),
                Column(Gap, template).With(menu.languageList).Inset(Margin, HeaderHeight + 20, Margin, Margin))
            .Sized(420, HeaderHeight + 20 + Rows * (ButtonHeight + Gap) - Gap + Margin)).Named("languages");
    }

    /// <summary>
    /// The page has a fixed size of 1280 by 720. The picture ends at 20 + 660 = 680, and the text,
    /// the accent bar and the button all start at 716. The picture has no icon yet; the caller sets
    /// it through the out parameter.
    /// </summary>
    private static Element Page(string name, Action next, out Label text, out Image picture) => new Element(
        name,
        Paint(Accent with { A = 0.1f }, Art.Dot).Sized(520, 520).At(Pin.Left, 90, 30),
        Symbol(null, 660, Color.White).As(out picture).At(Pin.Left, 20),
        Paint(Accent, Art.Pill).Sized(72, 6).At(Pin.TopLeft, 716, -110),
        Prose(24, Pin.TopLeft).As(out text).Inset(716, 140, 64, 170),
        Pressable("next", next, main: true).Sized(180, 60).At(Pin.BottomLeft, 716, 96).Holding(Symbol(Art.Onward, 34, Dark))).Sized(1280, 720);

    private static Icon Illustration(Shape diorama)
    {
        // The diorama's mesh is part of the key, so a changed shape asks the cache for a different
        // picture.
        BakeKey key = new BakeKey("illustration", "content/kit/pictures").Add(diorama.ToMesh());
        return new Icon { Texture = BakeCache.Default.Get(key, () => Picture.Of(diorama, 1000, 1000, yaw: 25, pitch: 24)) };
    }
}
