/*
 * Checks the handling of items in a played game: picking up, dragging, using, crafting, wearing,
 * storing and placing them. xUnit builds the class anew for each test, so the constructor gives
 * each one its own new world with the ground cleared, and Dispose ends it. Tests put things into
 * play through Give, Drop and Place, act by keys, taps and drags or by direct calls, and let game
 * time pass with game.Host before they assert. Census totals the items of each kind wherever they
 * are, so that a move or a save that loses or doubles one shows up as a difference.
 */
namespace Kavo.Play.Tests;

public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// A point on the screen away from the bag and the bar; a stack dragged here from the bag falls
    /// to the ground.
    /// </summary>
    private static readonly Vector2 FreeScreen = new(300, 330);

    private readonly PlayedGame game = new();

    public ItemTests()
    {
        game.StartNewGame();
        // Starting the game completes the guide's first step, and Escape closes the card that this
        // shows.
        game.Host.Tap(Key.Escape);
        // With the ground emptied, tests can take the list's first or last item, or its length, as
        // being about their own things.
        ItemMnger.Instance.RemoveAll();
        Survivor.AdjustStandPos(SceneData.Instance.GetHostPos() + new Vector3(10, 0, -8));
        game.Host.Tap(Key.Escape);
    }

    private static Player Survivor => HostPlayer.Instance;

    private static StoreItemData Bag => HostPlayer.Data.bag;

    private static IReadOnlyList<StoreItem> BagSlots => UiMnger.Instance.GetDlg<DlgBag>()!.bagList.Items;

    private static IReadOnlyList<StoreItem> BoxSlots => UiMnger.Instance.GetDlg<DlgStore>()!.storeList.Items;

    private static IReadOnlyList<ShortcutItem> Shortcuts => UiMnger.Instance.GetDlg<DlgTools>()!.shortcutList.Items;

    private static DlgMake Crafting => UiMnger.Instance.GetDlg<DlgMake>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_item_can_be_dropped_picked_up_saved_and_continued()
    {
        // The bag is emptied before each armful, and an armful has four kinds fewer than the bag
        // has places, so lack of room can't stop a pickup.
        foreach (string[] armful in CfgData.Instance.ReadAll("CommonItem", (tid, _) => tid).Chunk(Bag.capacity - 4))
        {
            // ToList copies the stacks first, because removing them changes the collection being
            // walked.
            Bag.items.Values.ToList().ForEach(Bag.RemoveItem);
            foreach (string tid in armful)
            {
                Item dropped = Drop(tid);
                TapIconOf(dropped);
                game.Host.Run(1.1f);
                Assert.False(dropped.IsLoaded(), $"{tid} is still on the ground");
                // A second one lies nine units off and is left there, so the census that must
                // survive saving covers the ground as well as the bag.
                GlobalFunc.DropItem(tid, 1, Survivor.GetPos() + new Vector3(9, 0, 0));
            }
            var before = Census();
            game.Save();
            game.Continue();
            Assert.Equal(before, Census());
        }
    }

    [Fact]
    public void A_full_bag_takes_what_fits_says_so_and_loses_nothing()
    {
        // Stones stack by twenty, so this leaves room for exactly two. Of the heap of five, the
        // first tap takes two and leaves three without a message; the second takes none and says
        // that the bag is full.
        Give("Stone", 20 * Bag.capacity - 2);
        Item heap = Drop("Stone", 5);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            TapIconOf(heap);
            game.Host.Run(1.1f);
            Assert.Equal((3, attempt == 1), (heap.modelData.count, game.Texts.Contains("Your bag is full")));
        }
    }

    [Fact]
    public void A_drink_is_dragged_to_the_bar_fills_the_gauge_and_leaves_its_bottle()
    {
        Give("CleanWater", 2);
        game.Host.Tap(Key.B);
        game.Host.Tap(PlaceOf(BagSlots[0]));
        Assert.Contains("Clean water", game.Texts);
        // The drink goes from the first place in the bag to the eighth and from there to the third
        // place in the bar, which the key 3 uses.
        game.Host.Drag(PlaceOf(BagSlots[0]), PlaceOf(BagSlots[7]));
        game.Host.Drag(PlaceOf(BagSlots[7]), PlaceOf(Shortcuts[2]));

        game.Host.Tap(Key.Digit3);
        // The second press follows at once and must not spend the other drink: one of the two is
        // left, with one bottle.
        game.Host.Tap(Key.Digit3);
        Assert.Equal((1, 1), (Bag.GetItemCount("CleanWater"), Bag.GetItemCount("Bottle")));
        Assert.InRange(HostPlayer.Data.thirsty, 99, 100);

        // Throwing away the last of the stack must also empty its place in the bar, which held no
        // stack of its own.
        game.Host.Drag(PlaceOf(BagSlots[7]), FreeScreen);
        Assert.Null(Shortcuts[2].Data);
        Assert.Equal("CleanWater", Assert.Single(ItemMnger.Instance.List).modelData.tid);
    }

    [Fact]
    public void A_fire_is_crafted_set_down_warms_cooks_and_burns_down()
    {
        // The first attempt is made with an empty bag, to see the refusal before the ingredients
        // are given.
        game.Host.Tap(Key.C);
        game.Tap("craft");
        Assert.Contains("You lack some ingredients", game.Texts);
        game.Host.Tap(Key.C);
        DlgLog.Instance.ParseMsg("additem Stick 5");
        Array.ForEach(["Stone", "Stone", "Flint", "Mushroom"], tid => Give(tid));

        game.Host.Tap(Key.C);
        Crafting.makeList.DoSelect(Crafting.makeList.Items.First(row => row.Data!.makedItemTid == "Campfire"));
        game.Tap("craft");
        // Brackets the time of making: after 2.8 seconds there is no campfire yet, and 0.3 seconds
        // later it must be ready, since the steps below set it down.
        game.Host.Run(2.8f);
        Assert.Equal(0, Bag.GetItemCount("Campfire"));
        game.Host.Run(0.3f);
        Crafting.makeList.DoSelect(Crafting.makeList.Items.First(row => row.Data!.makedItemTid == "Skewer"));
        game.Tap("craft");
        Assert.Equal((false, "Needs a campfire nearby"), (Crafting.isMaking, Crafting.makeWarning.Text));
        Assert.Empty(game.IllegibleTexts);
        game.Host.Tap(Key.C);

        HostPlayer.Data.EnterState(SpriteState.COLD);
        // Nothing was dragged to the bar, so this counts on the new campfire having taken the
        // first place there by itself.
        game.Host.Tap(Key.Digit1);
        game.Host.Tap(Key.F);

        // A step back from the fire, set down just before the survivor, takes him out of its heat.
        Survivor.AdjustStandPos(Survivor.GetPos() - Survivor.GetForward() * 0.5f);
        game.Host.Run(3);
        // The pattern passes over null places as well as states that have ended, so the list need
        // not be empty.
        Assert.DoesNotContain(HostPlayer.Data.states, state => state is { isValidated: true });

        TapIconOf(ItemMnger.Instance.List[0]);
        game.Tap("Mushroom skewer");
        game.Tap("craft");
        game.Host.Run(3.1f);
        Assert.Equal(1, Bag.GetItemCount("Skewer"));

        // Long frames keep five minutes of burning cheap: 300 seconds take 1200 steps of a quarter
        // second.
        game.Host.FrameSeconds = 0.25f;
        game.Host.Run(300);
        Assert.Equal("Charcoal", Assert.Single(ItemMnger.Instance.List).modelData.tid);
        // Crafting was opened at the fire and never closed here, so it has to close when the fire
        // is gone.
        Assert.False(Crafting.IsShown);
    }

    [Fact]
    public void Leaving_the_world_ends_a_craft_and_an_effect()
    {
        Give("Stone", 2);
        Crafting.Show(["Flint"]);
        Crafting.Make();
        EffectMnger.Instance.PlayEffect("Chips", Survivor.GetPos());
        // The scene is switched while the craft and the effect are still running; the three
        // seconds spent at the title give leftovers of either time to show themselves.
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        game.AwaitScene<SceneLogin>();
        game.Host.Run(3);

        Assert.False(Crafting.IsShown);
        Assert.Empty(EffectMnger.Instance.Effects);
    }

    [Fact]
    public void Better_clothes_replace_worse_protect_and_are_still_worn_after_continuing_and_a_tent_moves_the_revival()
    {
        // The parka takes the place of the first jerkin, and the second jerkin is no better than
        // the parka, so both jerkins end up in the bag.
        foreach (string tid in new[] { "Jerkin", "Parka", "Jerkin", "Cap" })
            Survivor.ItemGot(ItemDataModel.Fresh(tid, 1), out _);
        Vector3 pitch = Survivor.GetPos();
        Place("Tent");
        game.Save();
        game.Continue();

        Assert.Equal(2, Bag.GetItemCount("Jerkin"));
        Assert.False(Survivor.config!.Transform.Find(Const.CLOTH_DEFAULT)!.Owner.Active);
        Assert.Single(Survivor.config.mm_tk!.Children);
        Assert.False(HostPlayer.Data.EnterState(SpriteState.COLD));
        Survivor.BeHurt(50, SpriteDataModel.NoAttacker);
        // Counted from a health of 100, 65 means that the clothes let 35 of the 50 points through.
        Assert.Equal(65, HostPlayer.Data.hp, tolerance: 0.1f);
        Assert.Equal(pitch, HostPlayer.Data.GetRelivePos());

        // This command takes the clothes off: the default ones show again and the parka is back in
        // the bag.
        DlgLog.Instance.ParseMsg("uq");
        Assert.True(Survivor.config.Transform.Find(Const.CLOTH_DEFAULT)!.Owner.Active);
        Assert.Equal(1, Bag.GetItemCount("Parka"));
    }

    [Fact]
    public void A_trap_catches_once_and_a_box_that_is_picked_up_leaves_its_contents()
    {
        Item trap = Place("Trap");
        game.Host.Run(3.2f);
        Assert.True(HostPlayer.Data.HasState(SpriteState.HOLD) && trap.modelData.sceneItem!.IsOff);
        // The survivor still stands on the trap, but it went off when it caught him, so once the
        // hold runs out he must stay free.
        game.Host.Run(7);
        Assert.DoesNotContain(HostPlayer.Data.states, state => state is { isValidated: true });

        Item box = Drop("Box");
        // The iron is counted inside the box before the pickup and must be counted on the ground
        // after it, so the two censuses agree only if the contents spill out.
        box.modelData.sceneItem!.storeItem!.MergeItem("Iron", 3, out _);
        var before = Census();
        TapIconOf(box);
        game.Host.Run(1.1f);
        Assert.Equal(1, Bag.GetItemCount("Box"));
        Assert.Equal(before, Census());
    }

    [Fact]
    public void Night_clears_what_was_thrown_away_and_refills_only_emptied_locations()
    {
        Item litter = Drop("Stone");
        // Set by hand, this marks the stone as litter for the night to clear.
        litter.autoClean = true;
        // A find in the open comes back on three nights in five: after sixteen, each of some thousand has done so.
        for (int night = 0; night < 16; night++)
        {
            ItemMnger.Instance.OnTime(TimeNode.NIGHT);
            // Waits until the things laid out this night have their models before the next night
            // begins.
            game.Host.RunUntil(() => ItemMnger.Instance.List.TrueForAll(item => item.GetRootTrans() is not null));
        }

        Assert.Null(ItemMnger.Instance.GetItem(litter.id));
        Assert.Equal(
            SceneData.Instance.posConfig.itemLocs.Count(loc => loc.times < 0), ItemMnger.Instance.List.Count, tolerance: 1.0);
        // Two items sharing a location would mean that a night had refilled one that was still
        // occupied.
        Assert.Distinct(ItemMnger.Instance.List.Select(item => item.locId));
    }

    [Fact]
    public void No_run_of_moves_drops_pickups_and_crafts_loses_or_doubles_an_item()
    {
        // The fixed seed repeats the same choices of moves, so a failure can be run again.
        var random = new Random(6);
        TapIconOf(Place("Box"));
        Array.ForEach(["Stone", "Weeds", "Cloth", "Hide", "Wood"], tid => Give(tid, 70));
        // The ledger of what should exist. Moves, drops and pickups leave it alone; Craft alone
        // changes it.
        Dictionary<string, int> expected = Census();
        StoreItem AnySlot() => random.GetItems<StoreItem>([.. BagSlots, .. BoxSlots], 1)[0];

        for (int move = 0; move < 400; move++)
        {
            switch (random.Next(8))
            {
                case 0:
                    AnySlot().OnDropOff();
                    break;
                // The box was placed first and has index 0, so the pick starts at 1 to leave it
                // standing. With fewer than two things lying about, the case doesn't match and the
                // move falls to the default.
                case 1 or 2 when ItemMnger.Instance.List is [_, _, ..] lying:
                    Survivor.Pickup(lying[random.Next(1, lying.Count)].id);
                    game.Host.Run(1.1f);
                    break;
                case 3:
                    Craft(random.GetItems(["Flint", "Rope", "Cap", "Jerkin", "Stick"], 1)[0], expected);
                    break;
                default:
                    // Both slots are drawn at random from bag and box, so a stack may land on an
                    // empty place, another kind, its own kind or itself.
                    AnySlot().OnDrop(AnySlot().Owner);
                    break;
            }
            // A kind that is used up stays in the ledger at zero but is missing from the census,
            // so zeros are dropped before comparing.
            Assert.Equal(expected.Where(kind => kind.Value > 0).ToDictionary(), Census());
        }
        game.Host.Tap(Key.B);
        game.Save();
        game.Continue();
        Assert.Equal(expected.Where(kind => kind.Value > 0).ToDictionary(), Census());
    }

    /// <summary>How many there are of each kind: in the bag, on the body, on the ground and in boxes.</summary>
    private static Dictionary<string, int> Census()
    {
        // Three stones in the bag and two in a box on the ground give Stone 5. OfType skips the
        // empty places among the worn things.
        ItemDataModel[] lying = [.. ItemMnger.Instance.List.Select(item => item.modelData)];
        return lying.Concat(lying.SelectMany(item => item.sceneItem?.storeItem?.items.Values.ToArray() ?? []))
            .Concat(Bag.items.Values).Concat(HostPlayer.Data.equips!.OfType<ItemDataModel>())
            .AggregateBy(stack => stack.tid, 0, (sum, stack) => sum + stack.count).ToDictionary();
    }

    [Fact]
    public void Each_thing_of_a_heap_shows_its_own_icon_clear_of_the_others_and_a_tap_picks_up_that_one()
    {
        string[] heap = ["Apple", "Stick", "Stone", "Bandage", "Berries", "Axe", "Rope", "Beans", "Flint"];
        Array.ForEach(heap, tid => Give(tid));
        HostPlayer.Data.BagDropAll(Survivor.GetPos());
        game.Host.RunUntil(() => ItemMnger.Instance.List.Count == heap.Length && GameObjPool.Instance.IsIdle());

        for (int left = heap.Length; left > 0; left--)
        {
            game.Host.RunUntil(() => Icons.Length == left, limitSeconds: 5);
            game.Host.Step();
            Vector2[] middles = [.. Icons.Select(icon => PlaceOf(icon.img))];
            float bubble = Icons[0].img.Owner.Transform.Parent!.Owner.Get<Frame>()!.ScreenRect.Size.X;
            // Skip(i + 1) takes each pair once, 36 pairs for nine icons. Centres a bubble's width
            // apart, less one pixel for rounding, keep the bubbles from overlapping.
            Assert.All(middles.SelectMany((a, i) => middles.Skip(i + 1).Select(b => Vector2.Distance(a, b))), apart => Assert.True(apart > bubble - 1, $"{apart}"));

            // Read before the tap, because Icons searches the stage afresh at each use and its
            // order may differ once a thing is gone.
            Item chosen = (Item)Icons[left / 2].obj!;
            game.Host.Tap(middles[left / 2]);
            game.Host.Run(1.5f);
            Assert.DoesNotContain(chosen, ItemMnger.Instance.List);
            Assert.Equal(1, Bag.GetItemCount(chosen.modelData.tid));
        }
    }

    [Fact]
    public void The_icon_of_a_thing_at_the_survivors_feet_hangs_clear_of_him_and_a_tap_picks_the_thing_up()
    {
        Camera camera = Global.Instance.MainCamera!;
        Vector3 towardCamera = (camera.Transform.Position - Survivor.GetPos()).WithY(0).Normalized();
        Give("Apple");
        // Lying toward the camera, the apple appears low in front of him, where its icon could
        // easily hide his body.
        HostPlayer.Data.BagDropAll(Survivor.GetPos() + 0.4f * towardCamera);
        game.Host.RunUntil(() => Icons.Length == 1 && GameObjPool.Instance.IsIdle(), limitSeconds: 5);
        game.Host.Step();
        var apple = (Item)Icons[0].obj!;

        Vector2 feet = camera.WorldToScreen(Survivor.GetPos()).AsVector2(), head = camera.WorldToScreen(Survivor.GetHeadTopPos()).AsVector2();
        // Treats him as a box 0.3 of his height wide: 200 pixels from feet to head give 30 to
        // either side.
        float halfWidth = 0.15f * (head.Y - feet.Y);
        Rect bubble = Icons[0].img.Owner.Transform.Parent!.Owner.Get<Frame>()!.ScreenRect;
        bool covers = bubble.Max.X > MathF.Min(feet.X, head.X) - halfWidth && bubble.Min.X < MathF.Max(feet.X, head.X) + halfWidth
            && bubble.Max.Y > feet.Y && bubble.Min.Y < head.Y;
        Assert.False(covers, $"The icon at {bubble} covers the survivor, seen from {feet} to {head}.");

        game.Host.Tap(bubble.Center);
        game.Host.Run(1.5f);
        Assert.DoesNotContain(apple, ItemMnger.Instance.List);
    }

    [Fact]
    public void Crafting_is_titled_for_whose_recipes_it_shows_and_its_button_is_dimmed_but_answers_while_the_ingredients_lack()
    {
        Item well = Place("Well");
        // Well and trader both end up a unit and a half from him, so their icons are there to tap
        // without walking.
        Survivor.AdjustStandPos(well.GetPos() - Vector3.Forward * 1.5f);
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster trader = MonsterMnger.Instance.AddMonster("Trader1", camp, steping: false);
        trader.Stand(Survivor.GetPos() + Vector3.Right * 1.5f);

        foreach ((Action open, string title) in new (Action, string)[]
        {
            (() => game.Host.Tap(Key.C), "Crafting"),
            (() => TapIconOf(well), "Well"),
            (() => TapIconOf(trader), "Trader"),
        })
        {
            open();
            Assert.True(Crafting.IsShown, $"{title} did not open.");
            Assert.Equal(title, Crafting.title.Text);
            game.Host.Tap(Key.Escape);
        }

        TapIconOf(well);
        // The dimmed button must still take the tap and explain itself, rather than ignore it.
        Assert.True(Crafting.makeReady.Opacity < 1, "The button looks ready without a bottle.");
        game.Tap("craft");
        Assert.Contains("You lack some ingredients", game.Texts);
        Assert.False(Crafting.isMaking);
        game.Host.Tap(Key.Escape);
        Give("Bottle");
        TapIconOf(well);
        Assert.Equal(1, Crafting.makeReady.Opacity);
        game.Tap("craft");
        Assert.True(Crafting.isMaking);
    }

    /// <summary>Each way the survivor faces, a thing set down from the bar stands before him, and its box clear of his body.</summary>
    [Fact]
    public void A_thing_set_down_from_the_bar_stands_before_the_survivor_clear_of_him()
    {
        Vector3 middle = Survivor.GetPos();
        foreach (string tid in new[] { "Workbench", "Well", "Tent", "Campfire" })
        {
            foreach (Vector3 way in new[] { Vector3.Forward, Vector3.Right, Vector3.Normalize(new Vector3(-1, 0, -2)) })
            {
                Survivor.AdjustStandPos(middle);
                Survivor.rootModel!.SetRot(Rotations.Facing(way));
                game.Host.Step();
                Armoury.Give(tid);
                game.Host.Tap(Key.Digit1 + Shortcuts.ToList().FindIndex(slot => slot.Data?.tid == tid));
                game.Host.RunUntil(GameObjPool.Instance.IsIdle);
                game.Host.Tap(Key.F);
                game.Host.RunUntil(GameObjPool.Instance.IsIdle);

                Item placed = Assert.Single(ItemMnger.Instance.List, item => item.modelData.tid == tid);
                Bounds box = placed.rootModel!.GetComponent<BoxCollider>()!.Bounds;
                Vector3 feet = Survivor.GetPos();
                // The distance on the ground from his feet to the nearest edge of the box, zero
                // along an axis where he is within its width. A box two wide, centred two ahead,
                // gives 2 - 1 = 1.
                float apart = new Vector2(MathF.Max(MathF.Abs(feet.X - box.Center.X) - box.Size.X / 2, 0), MathF.Max(MathF.Abs(feet.Z - box.Center.Z) - box.Size.Z / 2, 0)).Length();
                Assert.True(apart >= Survivor.GetBodyRadius(), $"The {tid} set down facing {way} reaches {Survivor.GetBodyRadius() - apart:0.00} m into the survivor.");
                Assert.True(Vector3.Dot(placed.GetPos() - feet, way) > 0, $"The {tid} set down facing {way} stands behind the survivor.");
                // Without this, the next direction would find two of the kind and the check for a
                // single one would fail.
                ItemMnger.Instance.RemoveItem(placed);
            }
        }
    }

    /// <summary>
    /// Bar items without an object are not in use at the moment and are left out.
    /// </summary>
    private static BarItem[] Icons => [.. Stage.FindAll<BarItem>().Where(icon => icon.obj is not null)];

    private static void Give(string tid, int count = 1) => Survivor.AddItemToBag(tid, count, out _);

    private static Vector2 PlaceOf(Component slot) => slot.Owner.Get<Frame>()!.ScreenRect.Center;

    /// <summary>
    /// Works out from the recipe what the craft should do to the ledger, then lets the game do it.
    /// If the bag lacks something, the ledger stays as it is and the game must refuse as well. What
    /// lies in the box doesn't count.
    /// </summary>
    private void Craft(string tid, Dictionary<string, int> ledger)
    {
        ItemCfg recipe = CfgData.Instance.GetItemCfg(tid)!;
        if (recipe.composeFormula!.All(need => Bag.GetItemCount(need.Key) >= need.Value))
        {
            foreach ((string ingredient, int count) in recipe.composeFormula!)
                ledger[ingredient] -= count;
            ledger[tid] = ledger.GetValueOrDefault(tid) + recipe.composeNum;
        }
        Crafting.Show([tid]);
        Crafting.Make();
        game.Host.RunUntil(() => !Crafting.isMaking);
        Crafting.HideDlg();
    }

    private static Item Drop(string tid, int count = 1)
    {
        GlobalFunc.DropItem(tid, count, Survivor.GetPos());
        // The newest item is the last in the list, so this must be read before anything else is
        // added.
        return ItemMnger.Instance.List[^1];
    }

    /// <summary>
    /// Puts the thing in the bag first, since placing takes it from there, and returns it once its
    /// model has loaded.
    /// </summary>
    private Item Place(string tid)
    {
        Give(tid);
        Survivor.LocItem(tid, Survivor.GetPos());
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        return ItemMnger.Instance.List[^1];
    }

    private void TapIconOf(ObjBase thing)
    {
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(thing) is not null, limitSeconds: 5);
        // One more frame lets the new icon take its place on the screen before that place is read
        // for the tap.
        game.Host.Step();
        game.Host.Tap(PlaceOf(FloatBar.Instance.GetItem(thing)!.img));
    }
}
