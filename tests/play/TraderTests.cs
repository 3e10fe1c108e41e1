/*
 * Plays a trader's crafting from end to end: a monster of kind Trader1 is stood in front of the
 * player, its floating icon opens DlgMake, and crafts from that dialog count against the trader's
 * limits. Most checks read the dialog's rows through Offered and the trader's own state through
 * monsterData. Craft and TapIconOf run the game until an action has taken effect, so tests call
 * them in sequence without waits of their own. The game runs in frames, and what the float bar and
 * dialogs show is only checked after it has stepped.
 */
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

public sealed class TraderTests : IDisposable
{
    private readonly PlayedGame game = new();

    public TraderTests()
    {
        game.StartNewGameOnClearGround();
    }

    /// <summary>
    /// Looked up at each use. Tests check with Shows whether the dialog is open, since getting it
    /// here doesn't prove that.
    /// </summary>
    private static DlgMake Crafting => UiMnger.Instance.GetDlg<DlgMake>()!;

    private static IEnumerable<string> Offered => Crafting.makeList.Items.Select(row => row.Data!.makedItemTid);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_trader_crafts_until_one_recipe_reaches_its_nightly_limit_and_offers_them_all_again_the_next_night()
    {
        // A trader of its own location, since the night clears away those that have none.
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        // The location is found by the trader's kind, so the test doesn't depend on a fixed id.
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        trader.Stand(Ahead(1.5f));
        foreach (string tid in new[] { "Scrap", "Charcoal", "Cloth" })
            Give(tid, 10);

        TapIconOf(trader);
        Assert.True(game.Shows<DlgMake>());
        game.Host.Tap(Key.Escape);
        Assert.False(game.Shows<DlgMake>());
        TapIconOf(trader);
        Assert.True(game.Shows<DlgMake>());
        Assert.Equal(["PistolAmmo", "Shells", "Bandage"], Offered);

        // Bandages are below their limit of 3 after two, so the trader stays open; the second shells use up its offer.
        Craft("Bandage");
        Craft("Bandage");
        Craft("Shells");
        Assert.True(game.Shows<DlgMake>());
        // The icon must outlast a few frames here, so that its absence after the last craft is a
        // result of that craft.
        game.Host.Step(2);
        Assert.NotNull(FloatBar.Instance.GetItem(trader));
        Craft("Shells");
        game.Host.Step(2);

        // The two crafts of shells gave 8 rounds, 4 each, and used up that recipe. Bandage stood
        // at 2 of 3 and PistolAmmo at none, yet the trader now offers nothing at all.
        Assert.Equal((2, 8, 0), (Bag("Bandage"), Bag("Shells"), Bag("PistolAmmo")));
        Assert.False(game.Shows<DlgMake>());
        Assert.Null(FloatBar.Instance.GetItem(trader));
        Assert.False(trader.monsterData.HasFormulaOffered());

        float toNight = Timing.Instance.TimeToNext(new() { curNode = TimeNode.DUSK });
        // Sets the clock just short of dusk, so that night falls while the game runs and whatever
        // happens at the change happens as in play.
        Timing.Instance.data.timeOfDay = toNight - 0.5f;
        game.Host.RunUntil(() => Timing.Instance.IsNight);
        TapIconOf(trader);
        Assert.True(game.Shows<DlgMake>());
        Assert.Equal(["PistolAmmo", "Shells", "Bandage"], Offered);
        Craft("Shells");
        Assert.True(game.Shows<DlgMake>());

        // Walking off takes the icon, and with it the dialog that it opened.
        HostPlayer.Instance.AdjustStandPos(HostPlayer.Instance.GetPos() - HostPlayer.Instance.GetForward() * 12);
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(trader) is null, limitSeconds: 5);
        Assert.False(game.Shows<DlgMake>());
    }

    [Fact]
    public void Crafts_from_a_traders_rows_count_against_it_after_a_station_asks_for_the_open_dialog()
    {
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        trader.Stand(Ahead(1.5f));
        Give("Cloth", 10);
        TapIconOf(trader);

        // An open dialog keeps its rows, the trader's, so their crafts stay the trader's to count.
        Crafting.Show(["Stick"]);
        Assert.Equal(["PistolAmmo", "Shells", "Bandage"], Offered);
        for (int i = 0; i < 3; i++)
            Craft("Bandage");

        // Three bandages reach the limit of 3, so Bandage leaves the offer. Had the call for
        // "Stick" cut the tie to the trader, all three recipes would still be here.
        Assert.Equal(["PistolAmmo", "Shells"], trader.monsterData.GetOfferedFormula());
    }

    private static int Bag(string tid) => HostPlayer.Data.bag.GetItemCount(tid);

    /// <summary>Picks a product as a tap on its row does, and crafts it to the end.</summary>
    private void Craft(string tid)
    {
        // First throws when no row makes this product, so a craft of something not offered fails
        // here.
        Crafting.makeList.DoSelect(Crafting.makeList.Items.First(row => row.Data!.makedItemTid == tid));
        game.Tap("craft");
        // Without this check, a craft that was refused would pass the wait below at once and look
        // finished.
        Assert.True(Crafting.isMaking, $"{tid} did not start");
        game.Host.RunUntil(() => !Crafting.isMaking);
    }

    private void TapIconOf(Monster trader)
    {
        // The icon appears some frames after the trader is in place. One more step follows before
        // its rectangle is read, and the tap goes to the centre of the frame that holds the image.
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(trader) is not null, limitSeconds: 5);
        game.Host.Step();
        game.Host.Tap(FloatBar.Instance.GetItem(trader)!.img.Owner.Get<Frame>()!.ScreenRect.Center);
    }

    [Fact]
    public void A_traders_icon_hangs_over_its_head_and_not_over_its_body()
    {
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        trader.Stand(Ahead(1.5f));
        // The top of the head is measured on the body, so both the body and the icon have to be
        // there first.
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(trader) is not null && trader.IsBodyLoaded(), limitSeconds: 5);
        game.Host.Step();

        float head = Global.Instance.MainCamera!.WorldToScreen(trader.GetHeadTopPos()).Y;
        Rect bubble = FloatBar.Instance.GetItem(trader)!.img.Owner.Transform.Parent!.Owner.Get<Frame>()!.ScreenRect;
        // Screen Y grows upward here, so the bubble's lower edge must have the greater value.
        Assert.True(bubble.Min.Y > head, $"The icon at {bubble} hangs below the top of the trader's head, seen at {head}.");
    }

    [Fact]
    public void A_traders_row_in_the_list_of_things_at_hand_opens_and_closes_its_crafting()
    {
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        trader.Stand(Ahead(1.5f));
        var data = new SceneOpData(trader);
        // A row put together by hand with just an icon, so that the click is tested without the
        // list around it.
        var row = new SceneObject("row").Add(new SceneOpItem { icon = new SceneObject("icon").Add(new Image()) });

        row.Data = data;
        Assert.Equal((true, false, trader.monsterData.GetHeadIcon()), (data.isNpc, data.isItem, data.icon));
        Assert.True(data.IsForObj(trader));
        row.OnClick();
        Assert.True(game.Shows<DlgMake>());
        Assert.Equal(["PistolAmmo", "Shells", "Bandage"], Offered);
        row.OnClick();
        Assert.False(game.Shows<DlgMake>());
    }
}
