using System.Text.Json.Nodes;
using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

public sealed class GuideTests : IDisposable
{
    /// <summary>Open sky near the top of the screen, where a drag turns the camera and no icon lies.</summary>
    private static readonly Vector2 Sky = new(640, 580);

    /// <summary>Seeded, so that what the game draws by chance is drawn the same in every run.</summary>
    private readonly PlayedGame game = new() { Seed = 1 };

    private static Player Survivor => HostPlayer.Instance;

    private static CameraFollow View => GameCamera.Instance.MainCamera!;

    private static StoreItemData Bag => HostPlayer.Data.bag;

    private static IReadOnlyList<ShortcutItem> Shortcuts => UiMnger.Instance.GetDlg<DlgTools>()!.shortcutList.Items;

    private static DlgMake Crafting => UiMnger.Instance.GetDlg<DlgMake>()!;

    private static bool Done(string tid) => GameEventMnger.Instance.Get(tid)!.done;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_played_by_keys_and_clicks_alone_follows_the_guide_to_the_camp_lives_through_the_night_and_continues_as_it_was_left()
    {
        game.StartNewGame();
        Vector3 wreck = Survivor.GetPos();
        Assert.True(Done("Move"));
        Assert.Contains(CfgData.Instance.GetText("event move desc"), game.Texts);

        PickUp(Nearest("CleanWater"));
        Assert.True(Done("Drink"));
        Use("CleanWater");
        Assert.Equal(1, Bag.GetItemCount("Bottle"));

        foreach (string tid in new[] { "Stick", "Weeds", "Stone", "Flint", "Axe", "Spear", "Wood" })
            PickUpAll(tid, wreck, 16);
        Assert.True(Done("Gather") && Done("Axe") && Done("Spear"));

        Craft("Rope");
        Assert.True(Done("Rope"));
        Craft("Rope");

        // The bench and the planks for a floor and a wall take eight logs.
        Hold("Axe");
        Chop(Nearest("Sapling"));
        Assert.True(Done("Chop"));
        for (int tree = 0; tree < 4 && Bag.GetItemCount("Wood") < 8; tree++)
        {
            Chop(Nearest("Sapling"));
            PickUpAll("Wood", wreck, 30);
        }
        PickUpAll("Stick", wreck, 20);
        Assert.True(Bag.GetItemCount("Wood") >= 8, Holding());

        Monster rabbit = Hunt("Rabbit");
        PickUpAll("RawMeat", rabbit.GetPos(), 4);
        PickUpAll("Spear", wreck, 30);
        Assert.True(Done("Hunt"));

        Craft("Campfire");
        Assert.True(Done("CanKindle") && Done("Kindle"));
        Item fire = SetDown("Campfire");
        CraftAt(fire, "Steak");
        Assert.True(Done("Cook"));
        float hunger = HostPlayer.Data.hungry;
        Use("Steak");
        game.Host.Run(3);
        Assert.True(HostPlayer.Data.hungry > hunger + 30, $"Eating took hunger from {hunger} to {HostPlayer.Data.hungry}.");

        // The wreck's middle is level and open.
        WalkTo(wreck, 0.5f);
        Craft("Workbench");
        Assert.True(Done("Bench"));
        Item bench = SetDown("Workbench");
        for (int plank = 0; plank < 4; plank++)
            CraftAt(bench, "Plank");
        CraftAt(bench, "WoodFloor");
        CraftAt(bench, "WoodWall");
        Assert.True(Done("Floor") && Done("Wall"), Holding());

        // A floor on open ground a unit and a half past the bench, whose place it would take where the bench stands, and
        // a wall on its edge.
        WalkTo(bench.GetPos() + new Vector3(1.5f * BuildingBase.UnitLen, 0, 0), 0.3f);
        Build("WoodFloor", BuildingConfig.BlockType.FLOOR);
        Building floor = Assert.Single(Blocks(BuildingConfig.BlockType.FLOOR));
        WalkTo(floor.GetPos(), 0.3f);
        Build("WoodWall", BuildingConfig.BlockType.WALL);
        Assert.False(Done("GuideEnd"));

        // The trail into the camp ends the guide, and the story's second page sets the survivor down in the camp.
        WalkTo(SceneData.Instance.GetHostPos(), 2, until: () => Done("GuideEnd"));
        Assert.True(Done("GuideEnd"));
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        Assert.Contains(CfgData.Instance.GetText("cg2"), game.Texts);
        Assert.Empty(game.IllegibleTexts);
        game.Tap("next");
        Assert.InRange(Flat(Survivor.GetPos() - SceneData.Instance.GetHostPos()), 0, 1);
        Assert.True(Done("Camp"));

        // A supply flight called from the shop drops its crates across the valley; the axe breaks the nearest open.
        game.Tap("air drop");
        game.Host.FrameSeconds = 0.1f;
        game.Host.RunUntil(() => Crates.Any(crate => crate.IsLoaded()), limitSeconds: 60);
        game.Host.RunUntil(() => Stage.FindAll<ItemAirDrop>().All(falling => !falling.Enabled), limitSeconds: 60);
        game.Host.FrameSeconds = 1f / 60;
        Item nearest = Crates.MinBy(crate => Vector3.DistanceSquared(crate.GetPos(), Survivor.GetPos()))!;
        Vector3 dropped = nearest.GetPos();
        Hold("Axe");
        Chop(nearest);
        Assert.True(Done("Supplies"));
        game.Host.Run(1);
        int walls = Bag.GetItemCount("WoodWall");
        PickUpAll("WoodWall", dropped, 4);
        PickUpAll("CleanWater", dropped, 4);
        Assert.Equal(walls + 2, Bag.GetItemCount("WoodWall"));

        // The first night, spent back in the camp by a fire lit as the cold comes: a fire burns for five minutes, and
        // dusk is longer than that. The highway, where crates may fall, fills with the dead at night.
        Use("CleanWater");
        WalkTo(SceneData.Instance.GetHostPos(), 2);
        game.Host.FrameSeconds = 0.25f;
        game.Host.RunUntil(() => Timing.Instance.IsNight, limitSeconds: 1500);
        game.Host.FrameSeconds = 1f / 60;
        Craft("Campfire");
        SetDown("Campfire");
        float hp = HostPlayer.Data.hp;
        bool died = false;
        game.Host.FrameSeconds = 0.25f;
        var felt = new HashSet<SpriteState>();
        game.Host.RunUntil(
            () =>
            {
                felt.UnionWith(HostPlayer.Data.states.Where(state => state is { isValidated: true }).Select(state => state!.state));
                return (died |= Survivor.IsDead) || Timing.Instance.data is { day: 1, curNode: TimeNode.DAY };
            },
            limitSeconds: 3000);
        game.Host.FrameSeconds = 1f / 60;
        Assert.False(died, $"The survivor, with {hp} health at dusk, died at {Timing.Instance.data} holding {Holding()}, having felt {string.Join(", ", felt)}.");
        Assert.True(Done("Dusk") && Done("Cold") && Done("Dawn"));

        // Saved from the settings, left to the title and continued, the world holds what was done.
        CloseCard();
        string[] done = [.. GameEventMnger.Instance.done];
        string held = Holding();
        var blocks = BuildingMnger.Instance.GetAllBuildingData().Select(block => (block.tid, string.Join(',', block.pos))).Order().ToList();
        int kills = HostPlayer.Data.killZombies;
        game.Tap("settings");
        game.Tap("save");
        game.Host.RunUntil(() => !GameSaveMnger.Instance.isSaving);
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();
        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        game.Host.RunUntil(() => BuildingMnger.Instance.GetAllBuildingData().Count == blocks.Count);

        Assert.Equal(done, GameEventMnger.Instance.done);
        Assert.Equal(held, Holding());
        Assert.Equal(blocks, BuildingMnger.Instance.GetAllBuildingData().Select(block => (block.tid, string.Join(',', block.pos))).Order().ToList());
        Assert.Equal((1, kills), (Timing.Instance.data.day, HostPlayer.Data.killZombies));
        Assert.True(kills >= 1);
    }

    private static Item[] Crates => [.. ItemMnger.Instance.List.Where(item => item.modelData.tid == "SupplyCrate")];

    private static IEnumerable<Building> Blocks(BuildingConfig.BlockType type) => BuildingMnger.Instance.GetLocBuilding(type)?.Values ?? Enumerable.Empty<Building>();

    /// <summary>
    /// Selects a block in the bar, which shows where it would go, and presses F; where the place won't take it, turns
    /// and tries again, stepping on now and then.
    /// </summary>
    private void Build(string tid, BuildingConfig.BlockType type)
    {
        int before = Blocks(type).Count();
        Hold(tid);
        game.Host.RunUntil(() => BuildingUtils.building?.config is not null);
        for (int turn = 0; turn < 16 && Blocks(type).Count() == before; turn++)
        {
            if (BuildingUtils.isValidated)
            {
                game.Host.Tap(Key.F);
                game.Host.Run(0.5f);
                if (Blocks(type).Count() > before)
                    break;
            }

            Turn(View.yRot + 90);
            game.Host.Hold(Key.W, turn % 4 == 3 && type == BuildingConfig.BlockType.FLOOR ? 0.6f : 0.05f);
            game.Host.Run(0.3f);
        }
        Assert.True(Blocks(type).Count() > before, $"No {tid} could be built about {Survivor.GetPos()}.");
    }

    /// <summary>Stalks the nearest creature of a kind to the edge of its wariness and throws the spear at it until it falls.</summary>
    private Monster Hunt(string tid)
    {
        Monster Prey() => MonsterMnger.Instance.List.Where(monster => monster.modelData.tid == tid && !monster.IsDead)
            .MinBy(monster => Vector3.DistanceSquared(monster.GetPos(), Survivor.GetPos()))!;
        for (int throwing = 0; throwing < 40; throwing++)
        {
            Monster prey = Prey();
            if (Bag.GetItemCount("Spear") == 0)
                PickUp(Nearest("Spear"));
            Hold("Spear");

            // A rabbit bolts from anyone within seven metres; a spear that sinks on its way falls a little short of that.
            WalkTo(prey.GetPos(), 7.3f);
            if (Flat(prey.GetPos() - Survivor.GetPos()) > 8)
                continue;

            Face(prey.GetPos());
            game.Host.Run(0.7f);
            game.Host.Tap(Key.F);
            game.Host.Run(1.5f);
            if (prey.IsDead)
            {
                game.Host.Run(2);
                return prey;
            }
        }
        Assert.Fail($"Every {tid} got away.");
        return null!;
    }

    /// <summary>Selects a placed thing in the bar, sets it down with F and steps back from it.</summary>
    private Item SetDown(string tid)
    {
        Hold(tid);
        game.Host.Tap(Key.F);
        game.Host.Run(0.5f);
        game.Host.Hold(Key.S, 0.6f);

        // A fire takes a few seconds to catch before it cooks.
        game.Host.Run(3.5f);
        return Nearest(tid);
    }

    /// <summary>Steps up to a fire or a bench, within reach of its icon but clear of the flames, clicks the icon and makes a recipe there.</summary>
    private void CraftAt(Item station, string tid)
    {
        CloseCard();
        WalkTo(station.GetPos(), 1.6f);
        TapIconOf(station);
        Choose(CfgData.Instance.GetText(CfgData.Instance.GetItemCfg(tid)!.chsName!));
        game.Tap("craft");
        game.Host.RunUntil(() => !Crafting.isMaking, limitSeconds: 10);
        Assert.False(Crafting.makeWarning.Text is { Length: > 0 }, Crafting.makeWarning.Text);
        game.Host.Tap(Key.C);
    }

    private void TapIconOf(ObjBase thing)
    {
        game.Host.RunUntil(() => FloatBar.Instance.GetItem(thing) is not null, limitSeconds: 5);
        game.Host.Step();
        game.Host.Tap(FloatBar.Instance.GetItem(thing)!.img.Owner.Get<Frame>()!.ScreenRect.Center);
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
    }

    [Fact]
    public void Every_kind_of_happening_completes_some_event_and_each_event_waits_for_one_that_the_world_has()
    {
        game.StartToTitle();
        JsonObject events = CfgData.Instance.GetTable("Event")!;
        JsonObject items = CfgData.Instance.GetTable("CommonItem")!, states = CfgData.Instance.GetTable("RoleState")!, areas = CfgData.Instance.GetTable("Area")!;
        var kinds = new HashSet<EGameEvent>();
        foreach ((string tid, JsonNode? record) in events)
        {
            var kind = (EGameEvent)(int)record!["conditionEnumerate"]!;
            string? param = (string?)record["conditionParameter"];
            kinds.Add(kind);
            bool real = kind switch
            {
                EGameEvent.NONE => param is null,
                EGameEvent.KILL => items[param!]?["envItem"]?["canDestroy"]?.GetValue<bool>() == true,
                EGameEvent.ARRIVE => areas.ContainsKey(param!),
                EGameEvent.GOT => items.ContainsKey(param!),
                EGameEvent.STATE_ENTER or EGameEvent.STATE_OUT => states.ContainsKey(param!),
                EGameEvent.TIME => param is "Day" or "Dusk" or "Night" or "Dawn",
                _ => (int?)items[param!]?["composeNum"] > 0,
            };
            Assert.True(real, $"The event {tid} waits for {kind} {param}, which never happens.");
        }
        Assert.Equal(Enum.GetValues<EGameEvent>(), kinds.Order());

        JsonObject sets = CfgData.Instance.GetTable("EventSet")!;
        string[] guide = [.. sets["Guide"]!["eventset"]!.AsArray().Select(id => (string)id!)];
        Assert.InRange(guide.Length, 10, 20);
        Assert.Equal("GuideEnd", guide[^1]);
        Assert.Equal(events.Select(entry => entry.Key).Order(), sets.SelectMany(set => set.Value!["eventset"]!.AsArray().Select(id => (string)id!)).Order());
    }

    [Theory]
    [InlineData(LANGUAGE.ENG)]
    [InlineData(LANGUAGE.CHT)]
    [InlineData(LANGUAGE.CHS)]
    [InlineData(LANGUAGE.PT)]
    [InlineData(LANGUAGE.RUS)]
    public void Every_entry_of_the_journal_and_every_card_of_a_step_can_be_read(LANGUAGE language)
    {
        game.StartNewGame();
        GameSetting.Instance.SetLanguage(language);
        CloseCard();
        foreach (EventSetData set in GameEventMnger.Instance.Sets)
            set.events.ForEach(entry => entry.done = true);

        DlgTriggerDesc card = UiMnger.Instance.GetDlg<DlgTriggerDesc>()!;
        foreach (GameEventData entry in GameEventMnger.Instance.Sets.SelectMany(set => set.events))
        {
            card.ShowContent(CfgData.Instance.GetText(entry.desc!));
            game.Host.Step();
            Assert.Empty(game.IllegibleTexts);
        }
        card.HideDlg();

        game.Tap("journal");
        foreach (EventSetData set in GameEventMnger.Instance.Sets)
        {
            game.Tap(CfgData.Instance.GetText(set.name));
            Assert.Equal(set.events.Count, Stage.FindAll<EventItem>().Count());
            Assert.Empty(game.IllegibleTexts);
        }
    }

    private string Holding() => string.Join(", ", Bag.items.Values.Select(stack => $"{stack.tid} {stack.count}"));

    private static Item Nearest(string tid) =>
        ItemMnger.Instance.List.Where(item => item.modelData.tid == tid).MinBy(item => Vector3.DistanceSquared(item.GetPos(), Survivor.GetPos()))
        ?? throw new InvalidOperationException($"No {tid} lies about.");

    private void PickUpAll(string tid, Vector3 around, float radius)
    {
        while (ItemMnger.Instance.List.Where(item => item.modelData.tid == tid && Vector3.Distance(item.GetPos(), around) < radius)
                   .MinBy(item => Vector3.DistanceSquared(item.GetPos(), Survivor.GetPos())) is { } item)
            PickUp(item);
    }

    /// <summary>Walks up to an item and clicks the icon over it; when icons overlap, the click may take a neighbour first.</summary>
    private void PickUp(Item item)
    {
        for (int click = 0; click < 4 && ItemMnger.Instance.List.Contains(item); click++)
        {
            CloseCard();
            WalkTo(item.GetPos(), 1);
            game.Host.RunUntil(() => FloatBar.Instance.GetItem(item) is not null, limitSeconds: 5);
            game.Host.Step();
            game.Host.Tap(FloatBar.Instance.GetItem(item)!.img.Owner.Get<Frame>()!.ScreenRect.Center);
            Wait(() => !ItemMnger.Instance.List.Contains(item), 1.5f);
        }
        Assert.DoesNotContain(item, ItemMnger.Instance.List);
    }

    private void Wait(Func<bool> done, float seconds)
    {
        for (float waited = 0; waited < seconds && !done(); waited += game.Host.FrameSeconds)
            game.Host.Step();
    }

    /// <summary>Presses the number of an item's slot in the bar, after dragging it there from the bag when it isn't.</summary>
    private void Use(string tid)
    {
        game.Host.Tap(Key.Digit1 + SlotOf(tid));
        game.Host.Run(0.2f);
    }

    /// <summary>Takes a weapon or a block in hand with its number, which puts it away again when it is already there.</summary>
    private void Hold(string tid)
    {
        int slot = SlotOf(tid);
        bool weapon = CfgData.Instance.GetItemCfg(tid)!.weaponcfg is not null;
        for (int press = 0; press < 2 && (weapon ? HostPlayer.Data.holdItem?.tid != tid : !Shortcuts[slot].Selected); press++)
        {
            game.Host.Tap(Key.Digit1 + slot);
            game.Host.Run(0.2f);
        }
    }

    private int SlotOf(string tid)
    {
        CloseCard();
        if (Shortcuts.ToList().FindIndex(shortcut => shortcut.Data?.tid == tid) is var slot and >= 0)
            return slot;

        game.Host.Tap(Key.B);
        IReadOnlyList<StoreItem> bag = UiMnger.Instance.GetDlg<DlgBag>()!.bagList.Items;
        StoreItem held = bag.FirstOrDefault(place => place.Data?.tid == tid) ?? throw new InvalidOperationException($"No {tid} in the bag: {Holding()}");
        game.Host.Drag(PlaceOf(held), PlaceOf(Shortcuts.First(shortcut => shortcut.Data is null)));
        game.Host.Tap(Key.B);
        return Shortcuts.ToList().FindIndex(shortcut => shortcut.Data?.tid == tid);
    }

    private static Vector2 PlaceOf(Component slot) => slot.Owner.Get<Frame>()!.ScreenRect.Center;

    /// <summary>Opens the crafting with C, finds the recipe by its name and makes it.</summary>
    private void Craft(string tid)
    {
        CloseCard();
        game.Host.Tap(Key.C);
        Choose(CfgData.Instance.GetText(CfgData.Instance.GetItemCfg(tid)!.chsName!));
        game.Tap("craft");
        game.Host.RunUntil(() => !Crafting.isMaking, limitSeconds: 10);
        game.Host.Tap(Key.C);
    }

    /// <summary>Scrolls the list of recipes with the wheel until the row shows, and taps it.</summary>
    private void Choose(string name)
    {
        Rect list = Crafting.scrollRect.Owner.Get<Frame>()!.ScreenRect;
        for (int turn = 0; !list.Contains(game.Element(name).ScreenRect.Center) && turn < 20; turn++)
            game.Host.TurnWheel(list.Center, game.Element(name).ScreenRect.Center.Y < list.Center.Y ? -1 : 1);
        game.Tap(name);
    }

    /// <summary>Faces a standing thing and strikes it until it falls.</summary>
    private void Chop(Item tree)
    {
        CloseCard();
        WalkTo(tree.GetPos(), 1.3f);
        Face(tree.GetPos());
        for (int swing = 0; swing < 20 && ItemMnger.Instance.List.Contains(tree); swing++)
        {
            game.Host.Tap(Key.F);
            game.Host.Run(1);
        }
        Assert.DoesNotContain(tree, ItemMnger.Instance.List);
    }

    /// <summary>Turns the camera, then takes a short step that way so that the survivor turns too.</summary>
    private void Face(Vector3 point)
    {
        Vector3 way = (point - Survivor.GetPos()).WithY(0);
        Turn(MathF.Atan2(way.X, way.Z) * Maths.DegreesPerRadian);
        game.Host.Hold(Key.W, 0.05f);
        game.Host.Run(0.3f);
    }

    /// <summary>
    /// Walks with W along the way that a search of the graph finds, turning the camera by dragging at each bend, once the
    /// card of a completed step, which takes the drags, is closed. A survivor who sticks on a corner steps aside and
    /// searches again.
    /// </summary>
    private void WalkTo(Vector3 goal, float within, Func<bool>? until = null)
    {
        until ??= () => Flat(goal - Survivor.GetPos()) < within;
        CloseCard();
        for (int search = 0; search < 8; search++)
        {
            if (until())
                return;

            // A thing that blocks its own cells, a crate or a bench, is walked up to from the nearest cell free to stand on.
            Seeker seeker = Survivor.pathFinder!.seeker;
            Path route = seeker.FindPathDirectly(Survivor.GetPos(), seeker.AdjustPos(goal, fullGetNearestSearch: true), maxSearchNode: 0);
            List<Vector3> bends = [.. route.vectorPath.Skip(1), goal];
            route.Release();
            if (!Follow(bends, within, until))
            {
                game.Host.Hold(Key.S, 0.2f);
                game.Host.Hold(search % 2 == 0 ? Key.A : Key.D, 0.3f + 0.1f * search);
            }
        }
        Assert.True(until() || Flat(goal - Survivor.GetPos()) < within + 0.6f, $"Could not walk from {Survivor.GetPos()} to {goal}.");
    }

    /// <returns>Whether the survivor got through without sticking.</returns>
    private bool Follow(List<Vector3> bends, float within, Func<bool> until)
    {
        foreach (Vector3 bend in bends)
        {
            float near = bend == bends[^1] ? within : 0.5f;
            for (int leg = 0; leg < 40 && Flat(bend - Survivor.GetPos()) >= near; leg++)
            {
                if (until())
                    return true;

                Vector3 way = bend - Survivor.GetPos();
                Turn(MathF.Atan2(way.X, way.Z) * Maths.DegreesPerRadian);
                Vector3 before = Survivor.GetPos();
                game.Host.Hold(Key.W, Math.Clamp(Flat(way) / 2.4f, 0.05f, 0.5f));
                if (Flat(Survivor.GetPos() - before) < 0.02f)
                    return Flat(bends[^1] - Survivor.GetPos()) < within + 0.6f;
            }
        }
        return true;
    }

    private static float Flat(Vector3 way) => way.WithY(0).Length();

    /// <summary>Drags across the sky until the camera looks along this yaw.</summary>
    private void Turn(float yaw)
    {
        const int Frames = 10;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            float left = ((yaw - View.yRot) % 360 + 540) % 360 - 180;
            if (MathF.Abs(left) < 2)
                return;

            float perFrame = Canvas.Size.X * Canvas.Scale * MathF.Tan(Math.Clamp(left, -45, 45) / Frames / 3 * Maths.RadiansPerDegree);
            game.Host.Drag(Sky - new Vector2(perFrame * Frames / 2, 0), Sky + new Vector2(perFrame * Frames / 2, 0), Frames);
        }
    }

    /// <summary>Closes the card that a completed step shows, which lies over the top of the world.</summary>
    private void CloseCard()
    {
        if (game.Shows<DlgTriggerDesc>())
            game.Host.Tap(Key.Escape);
    }
}
