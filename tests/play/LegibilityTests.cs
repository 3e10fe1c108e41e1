/*
 * Takes a running PlayedGame through its dialogs and gathers the texts that cannot be read, the
 * covered controls and the tips that lie over something. EachScreenAndLanguage sets a screen size
 * and a language, notes them in current and runs the given steps, in which Look steps one frame
 * and adds what it finds to faults. The tests that use it assert only at the end that faults is
 * empty, so one run reports the whole list. The other two press keys and check which dialogs show
 * together.
 */
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

/// <summary>Every dialog with its longest texts, in every language, on the smallest and largest screens and on narrow and wide ones.</summary>
public sealed class LegibilityTests : IDisposable
{
    /// <summary>
    /// Width relates to height as 16:9, 16:9, 4:3 and 21:9, so the first two differ in size alone
    /// and the last two bring in other shapes.
    /// </summary>
    private static readonly Vector2[] Screens = [new(960, 540), new(2560, 1440), new(1024, 768), new(2520, 1080)];

    private readonly PlayedGame game = new();
    private readonly List<string> faults = [];

    public void Dispose() => game.Dispose();

    private static T Get<T>() where T : DlgBase => UiMnger.Instance.GetDlg<T>()!;

    private static string Text(string? id) => CfgData.Instance.GetText(id) ?? "";

    [Fact]
    public void The_title_and_the_story_read_everywhere()
    {
        game.StartToTitle();
        DlgLogin menu = Get<DlgLogin>();
        EachScreenAndLanguage(() =>
        {
            menu.HideDlg();
            menu.ShowDlg();
            Look("title");
            menu.OnSelectLanguage();
            Look("languages");
            menu.OnCloseLanguage();
            foreach (Action page in new Action[] { DlgCgImpl.ResetStep, DlgCgImpl.SkipOpening })
            {
                page();
                UiMnger.Instance.ShowDlg(DlgCgImpl.Resource);
                game.Host.RunUntil(GameObjPool.Instance.IsIdle);
                Look("story");
                UiMnger.Instance.HideDlg(DlgCgImpl.Resource);
            }
            DlgCgImpl.ResetStep();
            UiMnger.Instance.ShowMsgBox(Text("new game again"), onYes: null, onNo: null);
            Look("new game again");
            Get<DlgMsgBox>().OnNo();
        });
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_dialogs_of_play_read_everywhere()
    {
        game.StartNewGameOnClearGround();
        foreach (string tid in new[] { "SniperRifle", "Crowbar", "Axe" })
            Give(tid);
        foreach (string tid in new[] { "RifleAmmo", "WoodWall", "Campfire", "Bandage", "Scrap", "Charcoal", "Cloth" })
            Give(tid, 9);
        foreach (GameEventData entry in GameEventMnger.Instance.Sets.SelectMany(set => set.events))
            entry.done = true;
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        HostPlayer.Data.killZombies = 12345;
        HostPlayer.Data.EnterState(SpriteState.COLD);
        // The console is opened, given a command so that it has lines to show, and closed again;
        // the same button call does both.
        DlgLog.Instance.OnButtonClick();
        DlgLog.Instance.OnSendMsg("additem Bandage 99");
        DlgLog.Instance.OnButtonClick();

        EachScreenAndLanguage(() =>
        {
            // The guide's card stays up through the rest, as it may while the player does what it says.
            DlgTriggerDesc card = Get<DlgTriggerDesc>();
            // Sorted by length in the current language, so the longest text is shown last and is
            // the card that stays up for the views below.
            foreach (string text in GameEventMnger.Instance.Sets.SelectMany(set => set.events).Select(entry => Text(entry.desc)).OrderBy(text => text.Length))
            {
                card.HideDlg();
                card.ShowContent(text);
                Look($"guide card \"{text}\"");
            }
            Look("HUD");
            Shown<DlgBag>("bag");
            DlgMake crafting = Get<DlgMake>();
            crafting.Show(HostPlayer.Data.formulas);
            foreach (MakeItem product in crafting.makeList.Items.ToList())
            {
                crafting.makeList.DoSelect(product);
                Look($"crafting {product.Data!.makedItemTid}");
            }
            // The last product of the loop is still selected, so what this view shows depends on
            // the order of the list.
            crafting.Make();
            Look("crafting without ingredients");
            crafting.HideDlg();
            crafting.Show(trader.monsterData);
            Look("trader");
            crafting.HideDlg();

            DlgEvent journal = Get<DlgEvent>();
            journal.ShowDlg();
            foreach (EventSetData set in GameEventMnger.Instance.Sets)
            {
                journal.eventSetList.DoSelect(set);
                Look($"journal {set.name}");
            }
            journal.HideDlg();

            Shown<DlgSet>("settings");
            Shown<DlgGunAtk>("scope");
            Shown<DlgDie>("death");
            Shown<DlgWin>("win");
            Shown<DlgLose>("loss");
            Shown<DlgAirdropMessage>("air drop");
            foreach (string id in ShareManager.ContentIds)
            {
                DlgShare chooser = Get<DlgShare>();
                chooser.ShowDlg();
                chooser.text.Text = Text(id);
                Look($"sharing {id}");
                chooser.HideDlg();
            }
            UiMnger.Instance.ShowMsgBox(Text("leave the game"), onYes: null, onNo: null);
            Look("leaving");
            Get<DlgMsgBox>().OnNo();
            BubbleText.Tip(Text("can not delete"));
            Look("tip");
            DlgLog.Instance.OnButtonClick();
            Look("console");
            DlgLog.Instance.OnButtonClick();
            card.HideDlg();
        });
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>A tip said while a dialog is open, such as "Made!" over crafting or "auto saved" over the journal, lies over none of it.</summary>
    [Fact]
    public void A_tip_lies_over_no_dialog_nor_the_clock_and_keeps_to_the_screen()
    {
        game.StartNewGameOnClearGround();
        DlgMake crafting = Get<DlgMake>();
        // The Close actions of the dialogs are bound to the instances found while this array is
        // built, whereas the Open actions of all but crafting look theirs up at each call. Both
        // must reach the same instance through all the passes.
        var openings = new (string What, Action Open, Action Close)[]
        {
            ("nothing", () => { }, () => { }),
            ("crafting", () => crafting.Show(HostPlayer.Data.formulas), crafting.HideDlg),
            ("bag", () => Get<DlgBag>().ShowDlg(), Get<DlgBag>().HideDlg),
            ("journal", () => Get<DlgEvent>().ShowDlg(), Get<DlgEvent>().HideDlg),
            ("settings", () => Get<DlgSet>().ShowDlg(), Get<DlgSet>().HideDlg),
        };
        EachScreenAndLanguage(() =>
        {
            foreach ((string what, Action open, Action close) in openings)
            {
                open();
                BubbleText.Tip(Text("can not craft"));
                // The tip is examined about 0.1, 1.1 and 2.1 seconds after it is said, so one that
                // moves or grows is checked at several moments.
                foreach (float seconds in new[] { 0.1f, 1, 1 })
                {
                    game.Host.Run(seconds);
                    faults.AddRange(TipsOverOthers().Select(fault => $"{current}, a tip over {what}: {fault}").Except(faults));
                }
                close();
                game.Host.Run(3);
            }
        });
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_guide_card_and_the_round_buttons_give_way_to_the_bag_which_the_back_key_closes_first()
    {
        game.StartNewGameOnClearGround();
        (DlgTriggerDesc card, DlgShop buttons) = (Get<DlgTriggerDesc>(), Get<DlgShop>());
        card.ShowContent(Text("event move desc"));
        game.Host.Tap(Key.B);
        game.Host.Step();
        Assert.True(game.Shows<DlgBag>());
        Assert.True(card.IsShown && buttons.IsShown);
        // IsShown stays true while the owner is inactive: the two are set aside for the bag, not
        // closed, and so come back below without being shown again.
        Assert.False(card.Owner.Active || buttons.Owner.Active);

        game.Host.Tap(Key.Escape);
        game.Host.Step();
        Assert.False(game.Shows<DlgBag>());
        Assert.True(card.Owner.Active && buttons.Owner.Active);
    }

    [Fact]
    public void The_bag_and_crafting_which_open_in_one_place_close_each_other()
    {
        game.StartNewGameOnClearGround();
        // B opens the bag, C swaps it for crafting, B swaps back, and a second B closes the bag
        // and leaves neither open.
        foreach ((Key key, bool bag, bool crafting) in new[] { (Key.B, true, false), (Key.C, false, true), (Key.B, true, false), (Key.B, false, false) })
        {
            game.Host.Tap(key);
            Assert.Equal((bag, crafting), (game.Shows<DlgBag>(), game.Shows<DlgMake>()));
        }
    }

    /// <summary>The panels, and the clock, that a tip shown now lies over, and the tips that leave the screen.</summary>
    private IEnumerable<string> TipsOverOthers()
    {
        // As an iterator this runs only while AddRange reads it, right after the game has run, so
        // the rectangles are those of the latest frame.
        var screen = new Rect(0, 0, game.Host.ScreenSize.X, game.Host.ScreenSize.Y);
        Frame[] others = [.. Stage.FindAll<Frame>().Where(frame => frame.Owner.Name is "panel" or "clock")];
        foreach (BubbleItemCfg tip in Stage.FindAll<BubbleItemCfg>())
        {
            Rect rect = tip.baseTrans!.ScreenRect;
            // One unit of slack is allowed at each edge. The negated form also reports a rectangle
            // with a NaN edge, since comparisons with NaN are false.
            if (!(rect.X >= screen.X - 1 && rect.Max.X <= screen.Max.X + 1 && rect.Y >= screen.Y - 1 && rect.Max.Y <= screen.Max.Y + 1))
                yield return $"\"{tip.lable!.Text}\" at {rect} leaves the screen";
            foreach (Frame other in others.Where(other => Overlap(rect, other.ScreenRect)))
                yield return $"\"{tip.lable!.Text}\" at {rect} over {other.Owner.GetAbove<DlgBase>()?.Owner.Name} {other.Owner.Name} at {other.ScreenRect}";
        }
    }

    /// <summary>
    /// The edges must pass each other by more than one unit on both axes. If a ends at 100, a b
    /// that starts at 99.5 does not count, as 99.5 &lt; 99 is false, while one that starts at 98
    /// does.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X - 1 && b.X < a.Max.X - 1 && a.Y < b.Max.Y - 1 && b.Y < a.Max.Y - 1;

    private void EachScreenAndLanguage(Action look)
    {
        foreach (Vector2 screen in Screens)
        {
            // GetValues returns the values in ascending order, and the range leaves out the first
            // of them.
            foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>()[1..])
            {
                game.Host.ScreenSize = screen;
                GameSetting.Instance.SetLanguage(language);
                current = $"{screen.X}x{screen.Y} {language}";
                look();
            }
        }
        // The language is set on a shared instance, so the last one tried would otherwise stay in
        // force after the loop.
        GameSetting.Instance.SetLanguage(LANGUAGE.ENG);
    }

    /// <summary>
    /// Names the pass in each fault. It must be set before the steps run, because the label is
    /// composed when a fault is found.
    /// </summary>
    private string current = "";

    private void Shown<T>(string what) where T : DlgBase
    {
        Get<T>().ShowDlg();
        Look(what);
        Get<T>().HideDlg();
    }

    private void Look(string what)
    {
        game.Host.Step();
        // Except reads faults in full before it gives its first result, so the list may grow
        // during the same call. It also drops repeats, so a fault seen twice under one label is
        // kept once.
        faults.AddRange(game.IllegibleTexts.Concat(game.CoveredControls).Select(fault => $"{current}, {what}: {fault}").Except(faults));
    }
}
