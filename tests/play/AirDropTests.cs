/*
 * Plays the air drops of a running game from call to loot: a flight is called or started by id,
 * moves with the clock, lets crates fall at set seconds, and each landed crate becomes an item.
 * The constructor starts a new game, and tests then advance it frame by frame through the game's
 * host. FlyOverhead writes a flight of its own into the config table where a test needs known
 * times and speeds. Further tests cover the shop button, the video offer and a save made in
 * mid-flight.
 */
using System.Text.Json.Nodes;
using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

public sealed class AirDropTests : IDisposable
{
    private const string Crate = "SupplyCrate";

    private readonly PlayedGame game = new();

    public AirDropTests() => game.StartNewGameOnClearGround();

    private static AirDropMnger Drops => AirDropMnger.Instance;

    /// <summary>
    /// Landed crates only: one still falling is an ItemAirDrop on the stage and not yet an item.
    /// </summary>
    private static Item[] Crates => [.. ItemMnger.Instance.List.Where(item => item.modelData.tid == Crate)];

    private static string CountDown => UiMnger.Instance.GetDlg<DlgShop>()!.callLeft.Text;

    private static int Falling => Stage.FindAll<ItemAirDrop>().Count(crate => crate.Enabled);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Due seconds are the whole start second plus the drop time, wrapped at the day's end: a start
    /// 0.6 s before midnight with a drop at 5 comes at second 4. In the last case the clock jumps
    /// from 100.2 to 103.2, so the drops for 102 and 103 both come at 103, on separate frames.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, 0, new[] { 5 }, new[] { 4 })]
    [InlineData(100.2f, 0, new[] { 10, 10 }, new[] { 110, 110 })]
    [InlineData(100.2f, 3, new[] { 2, 3, 9 }, new[] { 103, 103, 109 })]
    public void A_drop_comes_on_the_first_frame_that_reaches_its_second_one_a_frame_even_when_the_clock_skipped_it(
        float startTime, float clockSkips, int[] dropTimes, int[] dueSeconds)
    {
        game.Host.FrameSeconds = 0.1f;
        // Adding a day before the remainder turns -0.6 into a time just before midnight.
        float start = (startTime + Timing.Instance.DayLength) % Timing.Instance.DayLength;
        AirDrop flight = FlyOverhead("test", start, dropTimes);
        Timing.Instance.data.timeOfDay += clockSkips;

        List<(int Second, int Frame)> made = [];
        // The index turns negative once no drop is left; the frame limit ends the loop if that
        // does not happen.
        for (int frame = 0; flight.modelData.nextDropIndex >= 0 && frame < 200; frame++)
        {
            int before = flight.modelData.nextDropIndex;
            game.Host.Step();
            if (flight.modelData.nextDropIndex != before)
                made.Add(((int)Timing.Instance.data.timeOfDay, frame));
        }

        Assert.Equal(dueSeconds, made.Select(drop => drop.Second));
        Assert.All(made.Zip(made.Skip(1)), pair => Assert.True(pair.Second.Frame > pair.First.Frame));
        // Each drop must exist once, either still on its parachute or already landed as an item.
        Assert.Equal(dropTimes.Length, Stage.FindAll<ItemAirDrop>().Count + Crates.Length);
        Assert.Equal((int)start, flight.modelData.startTime);
    }

    /// <summary>
    /// At a speed of 16 the last metre takes four steps and a fifth ends the flight; 0.1 m takes
    /// one step and a second to end. At 0.005 m the plane counts as arrived, so the first step ends
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 1)]
    [InlineData(0.1f, 2)]
    [InlineData(1f, 5)]
    public void A_plane_reaches_its_end_point_exactly_and_finishes_on_the_step_after(float metresLeft, int steps)
    {
        // The drop time of 1000 lies far beyond the flight, so no crate plays a part.
        AirDrop flight = FlyOverhead("test", Timing.Instance.data.timeOfDay, 1000);
        AirDropDataModel data = flight.modelData;
        data.currentPos = data.GetEndPos() - data.flyDir * metresLeft;

        game.Host.Step(steps - 1);
        // With one step expected, no step has been made yet and the plane must still be where it
        // was put.
        Assert.Equal(steps > 1 ? data.GetEndPos() : data.GetEndPos() - data.flyDir * metresLeft, flight.currentPos);
        Assert.Contains(flight, Drops.DropLines);

        game.Host.Step();
        Assert.DoesNotContain(flight, Drops.DropLines);
        Assert.False(data.isFlying);
    }

    /// <summary>
    /// The third position shares x and z with the first but lies at height 900 and gets the first
    /// area's flights and gap, as a caller outside every area does.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 200, 300, new[] { "1", "2" })]
    [InlineData(450, 10, 300, 360, new[] { "3", "1" })]
    [InlineData(200, 900, 200, 300, new[] { "1", "2" })]
    public void A_call_sends_a_flight_of_the_area_it_comes_from_or_else_of_the_first_and_then_waits(float x, float y, float z, int gap, string[] flights)
    {
        Drops.Call(new Vector3(x, y, z));
        game.Host.Step();

        Assert.Contains(Assert.Single(Drops.DropLines).modelData.tid, flights);
        Assert.Equal(gap, Drops.nextCallTime, 0.1f);
        Assert.Contains("A supply plane is on its way. Watch the sky!", game.Texts);

        // A second call during the wait is ignored, so there is still one flight.
        Drops.Call(new Vector3(x, y, z));
        Assert.Single(Drops.DropLines);
    }

    [Fact]
    public void The_shop_button_calls_a_flight_and_counts_its_wait_down_in_play_time_only()
    {
        game.Tap("air drop");
        Assert.Single(Drops.DropLines);
        Assert.Equal("300", CountDown);
        game.Tap("air drop");
        Assert.Single(Drops.DropLines);

        GlobalFunc.WorldPause();
        // Five seconds pass while the world is paused, and the wait must not shrink by them.
        game.Host.Run(5);
        Assert.Equal(300, Drops.nextCallTime, 0.5f);

        GlobalFunc.WorldResume();
        game.Host.FrameSeconds = 0.25f;
        game.Host.Run(290);
        Assert.Equal("10", CountDown);
        // Together with the 290 s before, this passes the 300 s wait by half a second.
        game.Host.Run(10.5f);
        Assert.True(Drops.CanCall);
        Assert.Equal("", CountDown);
        Assert.Empty(Drops.DropLines);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2100, 900)]
    [InlineData(2560, 1440)]
    public void The_shop_buttons_and_their_counts_lie_on_the_screen_clear_of_every_other_control(int width, int height)
    {
        game.Host.ScreenSize = new Vector2(width, height);
        // The call starts the countdown, so its text is on the screen when the frames are
        // measured.
        game.Tap("air drop");
        Rect screen = new(0, 0, width, height);
        Frame[] shop = [.. new[] { "air drop", "share" }.Select(game.Element), UiMnger.Instance.GetDlg<DlgShop>()!.callLeft.Transform.Parent!.Owner.Get<Frame>()!];
        Frame[] others = [.. new[] { "clock", "settings", "journal", "bag", "crafting", "console", "action", "run", "jump", "shortcuts", "stick" }.Select(game.Element)];

        Assert.All(shop, frame => Assert.True(Inside(frame.ScreenRect, screen), $"{frame.Owner} is off the screen"));
        Assert.All(shop, mine => Assert.All(others, other => Assert.False(Meet(mine.ScreenRect, other.ScreenRect), $"{mine.Owner} meets {other.Owner}")));
    }

    [Fact]
    public void A_crate_lands_on_the_nearest_node_and_becomes_a_supply_crate_that_breaks_open_into_its_supplies()
    {
        Vector3 under = HostPlayer.Instance.GetPos() + new Vector3(-6, 0, 0);
        FlyOverhead("test", Timing.Instance.data.timeOfDay, 1);
        // A landed item may still be loading, and its position is read only after that.
        game.Host.RunUntil(() => Crates.Length == 1 && Crates[0].IsLoaded(), limitSeconds: 10);

        Item crate = Crates[0];
        // The search starts a metre above the crate; the crate must sit exactly on the node found.
        Vector3 ground = AstarPath.GetNearestNode(crate.GetPos() + Vector3.Up)!.position;
        Assert.Equal(ground, crate.GetPos());
        // Height is left out. The window runs from 16 m west of the survivor to 4 m east along the
        // flight line.
        Assert.InRange(Vector3.Distance(crate.GetPos().WithY(0), under.WithY(0)), 0, 10);
        Assert.True(crate.IsSceneItemLoc);
        Assert.False(crate.modelData.CanPick);
        Assert.Equal(0, Falling);

        // A crowbar breaks it open at one blow, and its supplies spill out where it stood.
        Assert.True(crate.BeHurtBy(new ItemDataModel("Crowbar", tmp: true).weapon!));
        // The supplies appear some frames after the blow, so the rope is awaited before the rest
        // is counted.
        game.Host.RunUntil(() => Loot("Rope") is not null, limitSeconds: 10);
        Assert.Empty(Crates);
        Assert.Equal((12, 1, 6), (Loot("PistolAmmo")?.modelData.count, Loot("Medkit")?.modelData.count, Loot("Plank")?.modelData.count));
        Assert.All(new[] { "PistolAmmo", "Medkit", "Rope" }, tid => Assert.InRange(Vector3.Distance(Loot(tid)!.GetPos(), ground), 0, 3));
    }

    /// <summary>
    /// Items that cannot be picked up are passed over; null means that no such loot lies about yet.
    /// </summary>
    private static Item? Loot(string tid) => ItemMnger.Instance.List.FirstOrDefault(item => item.modelData.tid == tid && item.modelData.CanPick);

    [Fact]
    public void Every_flight_lands_all_its_crates_on_ground_that_the_survivor_can_walk_to_before_it_ends()
    {
        // Taken before any crate lands, so the ground is judged as the survivor finds it at the
        // start.
        HashSet<GraphNode> reachable = Reachable(AstarPath.GetNearestNode(HostPlayer.Instance.GetPos())!);
        List<string> flights = CfgData.Instance.ReadAll("AirDrop", (id, _) => id);
        // All configured flights are in the air together, so their crates also have to find room
        // beside each other.
        flights.ForEach(Drops.PlayDrop);
        int expected = flights.Sum(id => CfgData.Instance.GetAirDropCfg(id)!.dropTimes.Length);

        game.Host.FrameSeconds = 0.1f;
        game.Host.RunUntil(() => Drops.DropLines.Count == 0, limitSeconds: 120);

        // A crate that was lost, or still falling when its plane left, would make this count too
        // small.
        Assert.Equal(expected, Crates.Length);
        Assert.All(Crates, crate => Assert.Contains(AstarPath.GetNearestNode(crate.GetPos() + Vector3.Up)!, reachable));
    }

    [Fact]
    public void The_offer_closes_on_its_button_and_a_watched_video_calls_a_flight_while_no_video_only_says_so()
    {
        DlgAirdropMessage offer = UiMnger.Instance.GetDlg<DlgAirdropMessage>()!;
        foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>()[1..])
        {
            GameSetting.Instance.SetLanguage(language);
            offer.ShowDlg();
            game.Host.Step();
            Assert.Empty(game.IllegibleTexts);
            offer.HideDlg();
        }

        GameSetting.Instance.SetLanguage(LANGUAGE.ENG);
        string[] ends = [CfgData.Instance.GetText("fail get ad"), CfgData.Instance.GetText("air drop coming")];
        // The round without a video must come first: a watched one starts the wait, after which
        // CanCall is false for either reason.
        foreach (bool watched in new[] { false, true })
        {
            if (watched)
                AdService.Instance.Init(GlobalFunc.WorldPause, GlobalFunc.WorldResume, new WatchedVideo());
            offer.ShowDlg();
            game.Tap(CfgData.Instance.GetText("airdrop ad watch"));

            Assert.False(game.Shows<DlgAirdropMessage>());
            Assert.Equal(!watched, Drops.CanCall);
            Assert.Contains(ends[watched ? 1 : 0], game.Texts);
            // The text of the first round must not promise a flight; in the second round this
            // check is passed over.
            Assert.True(watched || !game.Texts.Contains(ends[1]));
            // Showing the offer or the video must not leave the game paused.
            Assert.Equal(1, Clock.Scale);
        }
    }

    [Fact]
    public void A_flight_saved_in_the_air_flies_on_from_where_it_was_and_makes_no_drop_twice_losing_only_the_crates_in_the_air()
    {
        game.Host.FrameSeconds = 0.1f;
        Drops.PlayDrop("1");
        game.Host.RunUntil(() => Crates.Length == 1, limitSeconds: 30);
        // Holds the flight still, so the values noted next are the ones that go into the save.
        GlobalFunc.WorldPause();
        AirDropDataModel saved = Drops.DropLines[0].modelData;
        (Vector3 Pos, int Next, int Start) was = (saved.currentPos, saved.nextDropIndex, saved.startTime);
        // Crates on their parachutes are not saved, so they are taken off the expected total
        // below.
        int lost = Falling;
        game.Save();

        game.Continue();
        AirDrop flight = Assert.Single(Drops.DropLines);
        // An unchanged index and start second keep the remaining drops due at the same times as
        // before.
        Assert.Equal((was.Next, was.Start), (flight.modelData.nextDropIndex, flight.modelData.startTime));
        Assert.InRange(Vector3.Distance(was.Pos, flight.currentPos), 0, 0.5f);
        Assert.Single(Crates);

        game.Host.FrameSeconds = 0.1f;
        game.Host.RunUntil(() => Drops.DropLines.Count == 0, limitSeconds: 60);
        Assert.Equal(CfgData.Instance.GetAirDropCfg("1")!.dropTimes.Length - lost, Crates.Length);
        // A drop made twice could put two crates on one spot, so all positions must differ.
        Assert.Equal(Crates.Length, Crates.Select(crate => crate.GetPos()).Distinct().Count());
    }

    private static bool Inside(Rect inner, Rect outer) => Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);

    /// <summary>
    /// Strict comparisons let rectangles that share just an edge count as apart: 0 to 10 and 10 to
    /// 20 do not meet.
    /// </summary>
    private static bool Meet(Rect a, Rect b) => Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>A low, slow flight that passes right over the survivor, eastward.</summary>
    private static AirDrop FlyOverhead(string id, float timeOfDay, params int[] dropTimes)
    {
        Vector3 over = HostPlayer.Instance.GetPos() + Vector3.Up * 30;
        // A culture with decimal commas would break the JSON below.
        string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Keys ending in y hold the world's z. The plane starts 30 m west and leaves 200 m east,
        // so at speed 16 it flies for about 14 s, and drop times have to fit in that. Each drop
        // time gets one crate. An entry with the same id is replaced.
        CfgData.Instance.GetTable("AirDrop")![id] = JsonNode.Parse($$"""
            {
              "airPlaneMod": "CargoPlane", "airPlaneHigh": {{Number(over.Y)}}, "airPlaneSpeed": 16,
              "airPlaneStartx": {{Number(over.X - 30)}}, "airPlaneStarty": {{Number(over.Z)}},
              "airPlaneDisappearx": {{Number(over.X + 200)}}, "airPlaneDisappeary": {{Number(over.Z)}},
              "airPlaneTimeList": [{{string.Join(",", dropTimes)}}],
              "airPlaneItemsId": [{{string.Join(",", dropTimes.Select(_ => $"\"{Crate}\""))}}],
              "airPlaneItemsNum": [{{string.Join(",", dropTimes.Select(_ => "1"))}}],
              "airPlaneItemMod": "CrateChute", "airPlaneItemSpeed": 30
            }
            """);
        // The clock is set before the flight starts, because the flight takes its start second
        // from it.
        Timing.Instance.data.timeOfDay = timeOfDay;
        Drops.PlayDrop(id);
        return Drops.DropLines[^1];
    }

    /// <summary>The walkable nodes that can be walked to from one, breadth first.</summary>
    private static HashSet<GraphNode> Reachable(GraphNode from)
    {
        HashSet<GraphNode> seen = [from];
        Queue<GraphNode> open = new([from]);
        while (open.TryDequeue(out GraphNode? node))
        {
            node.GetConnections(next =>
            {
                // Nodes are marked as seen when queued, so each is queued once and loops in the
                // graph come to an end.
                if (next.Walkable && seen.Add(next))
                    open.Enqueue(next);
            });
        }
        return seen;
    }
}
