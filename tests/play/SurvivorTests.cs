/*
 * Plays the survivor through input and through direct calls: walking, running, jumping, cold,
 * death, the console, the journal, the light of day and night, and dropping what he carries. Each
 * test starts a new game, and most of them set the shared state they need, such as Timing's time
 * of day or the survivor's energy, to just before the point of interest and then run the host
 * across it. Moved measures how far he gets while an action plays. Where a test calls a method
 * such as UpdateJump or BlendSky itself, no frame runs in between, so the numbers depend on that
 * call alone.
 */
namespace Kavo.Play.Tests;

public sealed class SurvivorTests : IDisposable
{
    /// <summary>
    /// A spot on the screen without controls, where a drag turns the camera and the wheel zooms.
    /// </summary>
    private static readonly Vector2 FreeScreen = new(640, 300);

    private readonly PlayedGame game = new();

    public SurvivorTests() => game.StartNewGame();

    private static Player Survivor => HostPlayer.Instance;

    private static CameraFollow View => GameCamera.Instance.MainCamera!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Keys_and_the_stick_walk_relative_to_the_camera_which_dragging_turns_and_the_wheel_zooms()
    {
        Assert.InRange(Vector3.Distance(Survivor.GetPos(), SceneData.Instance.GetGuideHostPos()), 0, 1);
        float yaw = View.yRot = 80;
        game.Host.Drag(FreeScreen, FreeScreen + new Vector2(200, 0));
        // A drag of 200 pixels turns the view by 20 to 30 degrees, so about 0.1 to 0.15 degrees
        // for each pixel.
        Assert.InRange(View.yRot - yaw, 20, 30);

        // Flattened, since the camera looks down at an angle while the survivor moves along the
        // ground.
        Vector3 ahead = View.Direction.WithY(0);
        Assert.InRange(Moved(() => game.Host.Hold(Key.W, 0.5f)).AngleTo(ahead), 0, 2);
        Vector2 stick = game.Element("stick").ScreenRect.Center;
        // A pull towards smaller Y means backwards, so he must move against the view. The range
        // checked next is the same as before, which shows that a drag on the stick doesn't turn
        // the camera.
        Assert.InRange(Moved(() => game.Host.Drag(stick, stick - new Vector2(0, 200), frames: 30)).AngleTo(-ahead), 0, 2);
        Assert.InRange(View.yRot - yaw, 20, 30);

        game.Host.TurnWheel(FreeScreen, 4);
        game.Host.Run(3);
        Assert.InRange(View.followDist, View.minDist - 0.01f, 5);
    }

    [Fact]
    public void Running_and_jumping_cost_energy_and_exhaustion_ends_the_run()
    {
        float ground = Survivor.GetPos().Y;
        game.Host.Tap(Key.Space);
        // Catches the jump near its top. The height is read from the render position; a second
        // later it must be back at the ground.
        game.Host.Run(0.35f);
        Assert.InRange(Survivor.GetRenderPos().Y - ground, 0.6f, 1);
        Assert.InRange(HostPlayer.Data.energy, 90, 93);
        game.Host.Run(1);
        Assert.False(Survivor.isJump);
        Assert.Equal(ground, Survivor.GetRenderPos().Y, tolerance: 0.02f);

        // Leaves the energy exactly 5 above energyStateRank. With an energy of 92 and a rank of 20
        // the change is 5 - 92 + 20 = -67, which leaves 25.
        HostPlayer.Data.ModifyEnergy(5 - HostPlayer.Data.energy + HostPlayer.Data.cfg.energyStateRank);
        game.Host.Tap(Key.Shift);
        Assert.True(HostPlayer.Data.run);
        // Walks to and fro so that he stays near the same place, until exhaustion ends the run or
        // ten seconds have passed.
        for (int second = 0; second < 10 && HostPlayer.Data.run; second++)
            game.Host.Hold(second % 2 == 0 ? Key.W : Key.S, 1);
        // Asks to run again while exhausted; the request must be refused.
        game.Tap("run");
        Assert.False(HostPlayer.Data.run);
    }

    [Fact]
    public void A_blundering_survivor_gets_into_nothing_and_is_never_trapped()
    {
        // The fixed seed repeats the same walk on each run, so a failure can be looked into.
        var random = new Random(3);
        Key[] keys = [Key.W, Key.A, Key.S, Key.D];

        // The walk is among the farm's things; its zombies would end it.
        MonsterMnger.Instance.RemoveAll();
        Survivor.AdjustStandPos(new Vector3(168.4f, 0, 426));
        for (int turn = 0; turn < 60; turn++)
        {
            View.yRot = random.Next(360);
            if (turn % 3 == 0)
                game.Host.Tap(Key.Space);
            game.Host.Hold(Key.W, 1.2f);

            Vector3 feet = Survivor.GetPos();
            // Tests a tiny sphere one metre above the feet: it touches an obstacle only if the
            // body itself has got inside one.
            Assert.False(CollisionSpace.OnStage.IsOccupied(Volume.Sphere(feet + Vector3.Up, 0.02f), Const.LAYER_DEFAULT_OBSTACLE_MASK), $"Inside something at {feet}");
            // Holds the keys one after another and stops at the first that moves him more than 10
            // cm. He counts as trapped only if all four fail.
            Assert.Contains(keys, key => Moved(() => game.Host.Hold(key, 0.2f)).Length() > 0.1f);
        }
    }

    [Fact]
    public void Night_is_cold_and_one_who_stands_still_dies_and_revives_at_the_camp_whatever_the_back_key_does()
    {
        // Long frames carry the clock through the night in far fewer steps.
        game.Host.FrameSeconds = 0.25f;
        Timing.Instance.data.timeOfDay = 1399;
        game.Host.Run(2);
        Assert.Contains(Stage.FindAll<StateItem>(), icon => icon.Data!.state == SpriteState.COLD);

        // Most of a night and day of frames: on a loaded machine they take longer than the usual wait.
        game.Host.RunUntil(() => Survivor.IsDead, limitSeconds: 120);
        Assert.InRange(Timing.Instance.data.day, 0, 1);
        Assert.Empty(game.IllegibleTexts);
        // The back key must not close the death dialog, and the revival that follows has to come
        // without any tap.
        game.Host.Tap(Key.Escape);
        Assert.True(game.Shows<DlgDie>());

        game.Host.Run(10);
        Assert.False(Survivor.IsDead || game.Shows<DlgDie>());
        Assert.InRange(Vector3.Distance(Survivor.GetPos(), SceneData.Instance.GetHostPos()), 0, 1);
    }

    [Fact]
    public void The_back_key_asks_again_before_leaving_once_another_question_took_the_place_of_its_own()
    {
        // Closes whatever the new game has opened, so that the next Escape reaches the question
        // about leaving.
        while (DlgBase.dlgQueueCount > 0)
            game.Host.Tap(Key.Escape);
        game.Host.Tap(Key.Escape);
        // Takes over the message box while the question about leaving is up. Answering this one
        // must also forget the earlier question, or the next Escape would count as the second
        // press and leave the game.
        UiMnger.Instance.ShowMsgBox("Something else?", onYes: null, onNo: null, notEnqueue: true);
        game.Tap("no");

        game.Host.Tap(Key.Escape);
        game.Host.Run(1);

        Assert.True(SceneMnger.Instance.IsInMainScene());
        Assert.True(game.Shows<DlgMsgBox>());
    }

    [Fact]
    public void The_settings_stop_the_clock_and_typing_in_the_console_moves_nobody()
    {
        game.Tap("settings");
        float paused = Timing.Instance.data.timeOfDay;
        game.Host.Tap(Key.Space);
        game.Host.Run(1);
        Assert.Equal((paused, false), (Timing.Instance.data.timeOfDay, Survivor.isJump));
        game.Host.Tap(Key.Escape);

        game.Tap("console");
        // Puts the focus in the text field, so W is typed there and must not move him.
        game.Tap("command");
        Assert.Equal(Vector3.Zero, Moved(() => game.Host.Hold(Key.W, 0.3f)));
        // Some lines lack arguments or carry odd ones, and none may throw. The scale must still be
        // 2 after "time fast", and "save 0" turns automatic saving off.
        foreach (string line in new[] { "time 2", "a 1 9", "v", "v 99", "v 0 x", "path loc 1", "path loc 160 0 450", "time fast", "save 0", "addplayer" })
            DlgLog.Instance.OnSendMsg(line);
        game.Host.Run(0.5f);
        Assert.Equal((2, false), (Clock.Scale, GameSaveMnger.Instance.autoSave));
        // The added player is put in front, so the host moves from index 0 to 1.
        Assert.Same(PlayerMnger.Instance.List[1], Survivor);
    }

    [Fact]
    public void The_journal_lists_what_has_happened_and_nothing_else()
    {
        // Standing at the camp is what brings its entry into the journal, and it must be the only
        // one listed under the valley.
        Survivor.AdjustStandPos(SceneData.Instance.GetHostPos());
        game.Tap("journal");
        Assert.Contains("On your feet", game.Texts);
        Assert.DoesNotContain("Staying alive", game.Texts);

        game.Tap("The valley");
        Assert.Equal(["Camp"], Stage.FindAll<EventItem>().Select(row => row.Data!.tid));
        Assert.Empty(game.IllegibleTexts);
    }

    [Theory]
    [InlineData(TimeNode.DUSK, 6000, 8400, 0.25f)]
    [InlineData(TimeNode.DAWN, 9000, 10800, 0.75f)]
    [InlineData(TimeNode.DAY, 0, 6000, 0.4f)]
    [InlineData(TimeNode.NIGHT, 8400, 9000, 0.4f)]
    public void The_sky_darkens_through_dusk_and_lightens_through_dawn_and_stays_as_it_is_otherwise(TimeNode node, float start, float end, float night)
    {
        // The ranges are given for a day of 10800 and are scaled to the real length. Each case is
        // set a quarter of the way in: dusk at 6600 gives a night of 0.25, dawn at 9450 gives
        // 0.75.
        float scale = Timing.Instance.DayLength / 10800f;
        // A value that neither blend would give at a quarter, so the day and night cases show that
        // it was left untouched.
        Atmosphere.Current!.Night = 0.4f;
        (Timing.Instance.data.curNode, Timing.Instance.data.timeOfDay) = (node, (start + (end - start) / 4) * scale);
        Timing.Instance.BlendSky();
        Assert.Equal(night, Atmosphere.Current.Night, 3);
    }

    [Fact]
    public void Night_falls_in_seconds_the_moon_taking_over_the_shade_while_the_sun_is_down_and_dawn_turns_it_back()
    {
        DayNight light = Stage.FindAll<DayNight>()[0];
        SunLight sun = Stage.FindAll<SunLight>()[0];
        // Half a unit past the end of dusk, so the next frames find that night has come.
        Timing.Instance.data.timeOfDay = Timing.Instance.TimeToNext(new() { curNode = TimeNode.DUSK }) + 0.5f;
        game.Host.Run(0.2f);
        // The flag changes at once, but the lightmap is still the day's, since the change of light
        // has only begun.
        Assert.Equal((true, light.dayData.Lightmap), (light.isNight, Atmosphere.Current!.Lightmap));

        game.Host.Run(2.7f);
        // About 2.9 seconds in, the light is almost out. By 6.1 seconds the same light shines at
        // full strength in the night's colour, so the lightmap and colour can change while it is
        // dark.
        Assert.InRange(sun.Intensity, 0, 0.1f);
        game.Host.Run(3.2f);
        Assert.Equal((light.nightData.Lightmap, light.nightData.SunColor, 1f), (Atmosphere.Current.Lightmap, sun.Color, sun.Intensity));

        Timing.Instance.data.timeOfDay = Timing.Instance.TimeToNext(new() { curNode = TimeNode.NIGHT }) + 0.5f;
        game.Host.Run(6.1f);
        Assert.Equal((light.dayData.Lightmap, light.dayData.SkyLight), (Atmosphere.Current.Lightmap, Atmosphere.Current.SkyLight));
    }

    [Fact]
    public void Energy_spent_to_the_last_ends_the_run_and_each_check_on_an_empty_survivor_ends_it_again()
    {
        DlgTools tools = UiMnger.Instance.GetDlg<DlgTools>()!;
        tools.SetRunToggle(true);
        // Leaves 1 point, which is not yet empty, so the run toggle has to stay on.
        HostPlayer.Data.CostEnergy(HostPlayer.Data.energy - 1);
        Assert.Equal((false, false, true), (HostPlayer.Data.IsEnergyZero(), HostPlayer.Data.CheckEnergyZero(), tools.togRun.IsOn));

        // Costs more than is left; the energy must then count as zero, and the run ends without a
        // further check.
        HostPlayer.Data.CostEnergy(5);
        Assert.True(HostPlayer.Data.IsEnergyZero());
        Assert.False(tools.togRun.IsOn);
        tools.SetRunToggle(true);
        // Unlike IsEnergyZero, which only answers, this check also switches the run off, even when
        // the toggle was turned on again afterwards.
        Assert.True(HostPlayer.Data.CheckEnergyZero());
        Assert.False(tools.togRun.IsOn);
    }

    [Fact]
    public void A_jump_stepped_by_hand_rises_falls_and_lands_between_frames()
    {
        float ground = Survivor.GetRenderPos().Y;
        // Without a jump under way a step must change nothing.
        Survivor.UpdateJump(0.1f);
        Assert.Equal(ground, Survivor.GetRenderPos().Y);

        Survivor.Jump();
        Survivor.UpdateJump(0.1f);
        Assert.InRange(Survivor.GetRenderPos().Y - ground, 0.3f, 0.45f);
        // Thirty steps of 0.05 allow 1.5 seconds for landing, so a jump that never ends fails
        // instead of hanging.
        for (int step = 0; step < 30 && Survivor.isJump; step++)
            Survivor.UpdateJump(0.05f);
        Assert.False(Survivor.isJump);
        Assert.Equal(ground, Survivor.GetRenderPos().Y, tolerance: 0.02f);
    }

    [Fact]
    public void Dropping_all_lays_the_bag_and_the_worn_pieces_where_the_survivor_stands()
    {
        // Clears the ground, so that the whole item list can later be compared with what was
        // carried.
        ItemMnger.Instance.RemoveAll();
        ItemDataModel mask = ItemDataModel.Fresh("GasMask", 1);
        Survivor.Equip(mask);
        HostPlayer.Data.bag.MergeItem("Iron", 3, out _);
        HostPlayer.Data.bag.MergeItem("Beans", 2, out _);
        game.Host.Run(1);
        // Copied before the drop empties the bag. The mask is worn and not in the bag, so it is
        // added by hand.
        List<ItemDataModel> carried = [.. HostPlayer.Data.bag.items.Values, mask];
        Assert.True(carried.Count >= 3);
        Assert.Same(mask, HostPlayer.Data.Worn(EquipType.HAT));

        Survivor.DropAll();
        // The pieces leave him over several frames, so both the bag and the hat slot are awaited.
        game.Host.RunUntil(() => HostPlayer.Data.bag.items.Count == 0 && HostPlayer.Data.Worn(EquipType.HAT) is null);
        Assert.Equal(carried.OrderBy(item => item.id), ItemMnger.Instance.List.Select(item => item.modelData).OrderBy(item => item.id));
        Assert.All(ItemMnger.Instance.List, item => Assert.True(item.IsLoaded() && Vector3.Distance(item.GetPos(), Survivor.GetPos()) < 1));
    }

    [Fact]
    public void The_players_tick_ticks_every_player_and_not_only_the_host()
    {
        DlgLog.Instance.OnSendMsg("addplayer");
        Player other = PlayerMnger.Instance.List[0];
        Assert.NotSame(other, Survivor);
        // Reads the values into an array now; a lazy query would be evaluated after the tick and
        // compare the hunger with itself.
        float[] hunger = [.. PlayerMnger.Instance.List.Select(player => player.HostData.hungry)];
        PlayerMnger.Instance.OnDeltaTime(20);
        Assert.All(PlayerMnger.Instance.List.Zip(hunger), pair => Assert.True(pair.First.HostData.hungry < pair.Second));
    }

    /// <summary>
    /// Returns the way covered along the ground while the action plays. Height is dropped, so a
    /// jump or a slope doesn't count as movement. The action has to run frames itself, since
    /// nothing here steps the host.
    /// </summary>
    private static Vector3 Moved(Action play)
    {
        Vector3 start = Survivor.GetPos();
        play();
        return (Survivor.GetPos() - start).WithY(0);
    }
}
