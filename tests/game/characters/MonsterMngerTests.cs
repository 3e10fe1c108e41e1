/*
 * Tests which monsters exist and when: how locations spawn them as the world is entered and as
 * times of day begin, how bodies and homeless monsters are cleared, and how saving and loading
 * bring them back. Most tests add locations to a MonsterWorld, call EnterMainScene with null for a
 * new game or with save data, then call Begin to start a time of day. Monsters.List holds the
 * outcome, while bodies load over later frames, so a test that needs one waits for config first.
 * The last two tests compare where monsters stand with where they are drawn.
 */
using static KavoGame.Tests.MonsterWorld;

namespace KavoGame.Tests;

public sealed class MonsterMngerTests : IDisposable
{
    private static readonly string Records = string.Join(',', Npc("Biter"), Npc("Zombie1"),
        Npc("Trader", "\"type\":\"npc\",\"Ai\":0,\"NightRatio\":1,\"formula\":{\"Rope\":2,\"Stick\":1}"));

    private readonly MonsterWorld world = new(Records);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A location with a time of its own spawns at that time and also at NIGHT. One with NONE goes
    /// by its count: 0 spawns nothing, while 3 or -1 spawns at entry whatever the time, and -1
    /// spawns again at NIGHT but not at DAY.
    /// </summary>
    [Theory]
    [InlineData(TimeNode.DAWN, -1, true, TimeNode.DAWN, true)]
    [InlineData(TimeNode.DAWN, -1, true, TimeNode.NIGHT, true)]
    [InlineData(TimeNode.DAWN, -1, true, TimeNode.DAY, false)]
    [InlineData(TimeNode.DAWN, -1, false, TimeNode.DAWN, true)]
    [InlineData(TimeNode.DAWN, -1, false, TimeNode.NIGHT, true)]
    [InlineData(TimeNode.DAWN, -1, false, TimeNode.DUSK, false)]
    [InlineData(TimeNode.NONE, 0, true, TimeNode.DAY, false)]
    [InlineData(TimeNode.NONE, 0, false, TimeNode.NIGHT, false)]
    [InlineData(TimeNode.NONE, 3, true, TimeNode.DUSK, true)]
    [InlineData(TimeNode.NONE, -1, true, TimeNode.DAY, true)]
    [InlineData(TimeNode.NONE, -1, false, TimeNode.DAY, false)]
    [InlineData(TimeNode.NONE, -1, false, TimeNode.NIGHT, true)]
    public void A_location_spawns_by_its_time_of_day_or_its_count(TimeNode time, int times, bool atEntry, TimeNode node, bool spawns)
    {
        world.AddLoc("Biter", At(30, 10), time, times: times);
        // A location that names no monster must add nothing, so the total stays at 0 or 1.
        world.AddLoc("", At(30, 20), TimeNode.NONE);

        if (atEntry)
        {
            // EnterMainScene is not told the time, so it has to be set before the call.
            Timing.Instance.data.curNode = node;
            Monsters.EnterMainScene(null);
        }
        else
        {
            // Save data made while no monster exists: entering with it leaves the world empty, so
            // what is counted comes from Begin alone.
            Monsters.EnterMainScene(new GameSaveMnger.MonsterGameData());
            Begin(node);
        }

        Assert.Equal(spawns ? 1 : 0, Monsters.List.Count);
    }

    [Fact]
    public void A_counted_location_spawns_its_number_of_times_only_as_nights_begin_once_its_monster_is_dead()
    {
        MonsterLoc loc = world.AddLoc("Biter", At(30, 10), times: 3);
        Timing.Instance.data.curNode = TimeNode.DAY;
        Monsters.EnterMainScene(null);
        List<int> spawned = [];
        foreach (TimeNode node in (TimeNode[])[TimeNode.NIGHT, TimeNode.DUSK, TimeNode.NIGHT, TimeNode.NIGHT, TimeNode.NIGHT, TimeNode.NIGHT])
        {
            // Kills whatever is alive, so that each round starts with no living monster to hold
            // its location.
            Monsters.List.ForEach(monster => monster.BeHurt(100, -1, out _));
            Begin(node);
            world.host.Step();
            spawned.Add(Monsters.List.Count);
        }

        // A body lies until the next time of day begins; a counted location waits for a night.
        Assert.Equal([1, 0, 1, 0, 0, 0], spawned);
        // The three are the spawn at entry, killed in the first round, and those of the first and
        // third rounds. After that the location is used up, so the later nights bring nothing.
        Assert.Equal(3, Monsters.LocRefreshTimes[loc.locId]);
    }

    [Fact]
    public void At_a_night_bodies_and_homeless_monsters_go_while_monsters_with_a_home_stay()
    {
        // A count of 0 keeps the location from spawning, so only the three monsters added by hand
        // are in play.
        MonsterLoc home = world.AddLoc("Biter", At(30, 10), times: 0);
        Monsters.EnterMainScene(null);
        Monster stays = Monsters.AddMonster("Biter", home.locId, steping: false);
        Monster homeless = Monsters.AddMonster("Biter", -1, steping: false);
        Monster dead = Monsters.AddMonster("Biter", home.locId, steping: false);
        dead.BeHurt(100, -1, out _);

        // Any new time of day clears the body, but the homeless monster lasts until the night.
        Begin(TimeNode.DUSK);
        Assert.Equal([stays, homeless], Monsters.List);
        Begin(TimeNode.NIGHT);

        Assert.Equal([stays], Monsters.List);
        Assert.Null(Monsters.GetMonster(homeless.id));
    }

    [Fact]
    public void A_wave_of_25_enters_the_world_10_a_frame_and_is_saved_at_its_locations_before_it_has_entered()
    {
        // Each location has an x of its own, 30 to 54, so the saved positions below can be matched
        // to their locations one by one.
        for (int i = 0; i < 25; i++)
            world.AddLoc("Biter", At(30 + i, 40), TimeNode.NIGHT, radius: 1);
        Monsters.EnterMainScene(new GameSaveMnger.MonsterGameData());

        Begin(TimeNode.NIGHT);
        // Made before the first frame, so the save has to include monsters that have not entered
        // the world yet.
        var saved = new GameSaveMnger.MonsterGameData();
        List<int> entered = [Monsters.List.Count(monster => monster.IsLoaded())];
        for (int frame = 0; frame < 4; frame++)
        {
            world.host.Step();
            entered.Add(Monsters.List.Count(monster => monster.IsLoaded()));
        }

        // Counts taken before the first step and after each of four: 10, 10 and then the last 5,
        // with nothing left for the fourth.
        Assert.Equal([0, 10, 20, 25, 25], entered);
        Assert.Equal(Monsters.List.Select(monster => monster.Loc!.pos.X), saved.monsters!.Select(monster => monster.pos[0]));
    }

    [Fact]
    public void A_saved_monster_comes_back_where_and_as_it_was_and_the_counts_with_it()
    {
        MonsterLoc loc = world.AddLoc("Trader", At(30, 10), times: 5);
        Monsters.EnterMainScene(null);
        Monster trader = Monsters.List.Single();
        world.host.RunUntil(() => trader.config is not null);
        // Moved away from its location, so that finding it here after loading shows the saved
        // position was used and not the location's.
        trader.Stand(At(33, 12));
        trader.BeHurt(4, -1, out _);
        trader.modelData.EnterState(SpriteState.BLOOD);
        trader.monsterData.AddFormulaTimes("Stick");
        Monster body = Monsters.AddMonster("Trader", -1, steping: false);
        // The save should leave this dead one out; List.Single after loading depends on it.
        body.BeHurt(100, -1, out _);

        byte[] file = SaveWriter.Write(new GameSaveMnger.MonsterGameData());
        // Clears the running world, so whatever is there afterwards came from the file.
        Monsters.RemoveAll();
        var read = new SaveReader().Read<GameSaveMnger.MonsterGameData>(new System.IO.MemoryStream(file));
        Assert.All(read.monsters!, monster => Assert.True(monster.modelData.TryRestore()));
        Monsters.EnterMainScene(read);
        Monster back = Monsters.List.Single();
        world.host.RunUntil(() => back.config is not null);

        // 4 points of damage out of 10 leave 6, and the maximum must not shrink to the saved
        // health.
        Assert.Equal((trader.id, loc.locId, 6f, 10f), (back.id, back.locId, back.modelData.hp, back.modelData.maxHp));
        Assert.Equal(At(33, 12), back.GetPos().WithY(0));
        Assert.True(back.modelData.HasState(SpriteState.BLOOD));
        Assert.False(back.monsterData.HasFormulaOffered());
        // The location had spawned once, at entry. Coming back from a save must neither lose that
        // count nor add to it.
        Assert.Equal(1, Monsters.LocRefreshTimes[loc.locId]);
    }

    [Fact]
    public void The_console_adds_a_zombie_before_the_player_and_clears_every_monster_away()
    {
        var console = new DlgLog();
        Monsters.EnterMainScene(null);

        console.ParseMsg("am");
        Monster zombie = Monsters.List.Single();
        Assert.Equal(("Zombie1", 1), (zombie.modelData.tid, zombie.locId));
        // The new monster stands 3 m from the player along the Z axis.
        Assert.Equal(Host.GetPos() + Vector3.UnitZ * 3, zombie.GetPos());

        console.ParseMsg("kill monster");
        Assert.Empty(Monsters.List);
        Assert.Null(Monsters.GetMonster(zombie.id));
    }

    [Fact]
    public void Monsters_that_enter_with_the_world_think_only_once_it_is_ready()
    {
        world.AddLoc("Biter", At(17, 10));
        Monsters.EnterMainScene(null);
        Monster biter = Monsters.List.Single();
        world.host.RunUntil(() => biter.config is not null);
        world.host.Step(60);
        // It has its body and has had 60 frames near the player, yet holds no state at all until
        // BeReady is called.
        Assert.Null(biter.fsm!.CurrentState);

        Monsters.BeReady();
        world.RunUntil(() => StateOf(biter) == MFsmState.FOLLOW, 30, "It did not see the player.");
    }

    [Fact]
    public void A_monster_whose_record_is_gone_is_left_out_of_the_world()
    {
        world.AddLoc("Ghost", At(30, 10));
        Monsters.EnterMainScene(null);
        // No record is called "Ghost", so the location is passed over without an entry in the
        // list.
        Assert.Empty(Monsters.List);

        Monsters.AddMonster("Biter", -1, steping: false);
        byte[] file = SaveWriter.Write(new GameSaveMnger.MonsterGameData());
        // "Ghost" is as long as "Biter", 5 bytes, so it can be written over the name without
        // upsetting the lengths or offsets of the file.
        int at = file.AsSpan().IndexOf("Biter"u8);
        "Ghost"u8.CopyTo(file.AsSpan(at));
        var read = new SaveReader().Read<GameSaveMnger.MonsterGameData>(new System.IO.MemoryStream(file));

        // Reading the file still works; it is TryRestore that reports the missing record.
        Assert.False(read.monsters!.Single().modelData.TryRestore());
    }

    [Fact]
    public void Monsters_on_one_spot_are_drawn_apart_while_they_go_on_standing_there()
    {
        // Two stand on exactly the same spot and the third 0.2 m beside them, so both a zero
        // distance and a small one must be handled.
        Monster[] crowd = [world.Spawn("Biter", At(30, 10)), world.Spawn("Zombie1", At(30, 10)), world.Spawn("Biter", At(30.2f, 10))];
        Monster alone = world.Spawn("Biter", At(40, 14));

        for (int frame = 0; frame < 120; frame++)
            world.host.Step();

        Vector3[] drawn = [.. crowd.Select(monster => monster.config!.Transform.Position)];
        for (int i = 0; i < crowd.Length; i++)
        {
            // Only the drawn bodies move apart; the position a monster stands at stays as it was
            // given.
            Assert.Equal(i == 2 ? 30.2f : 30, crowd[i].GetPos().X, 3);
            // Each body in the crowd is shifted, but by 0.46 m at most. Two shifted in opposite
            // directions can so end up to 0.92 m apart, enough for the 0.5 m asked for below.
            Assert.InRange(Vector3.Distance(drawn[i], crowd[i].GetPos()), 0.05f, 0.46f);
            for (int j = i + 1; j < crowd.Length; j++)
                Assert.True(Vector3.Distance(drawn[i], drawn[j]) > 0.5f, $"Bodies {i} and {j} are drawn inside each other.");
        }
        // A monster with no one near it is drawn exactly where it stands.
        Assert.Equal(alone.GetPos(), alone.config!.Transform.Position);
    }

    [Fact]
    public void Monsters_that_close_round_the_player_are_drawn_apart_but_never_nearer_him()
    {
        Vector3 reach = Host.GetPos() + new Vector3(1.2f, 0, 0);
        Monster[] ring = [world.Spawn("Biter", reach), world.Spawn("Biter", reach), world.Spawn("Biter", reach + new Vector3(0, 0, 0.1f))];

        for (int frame = 0; frame < 120; frame++)
            world.host.Step();

        // Heights are set to 0 so that only distance over the ground counts, and 0.01 m is allowed
        // for rounding.
        foreach (Monster monster in ring)
            Assert.True(FromHost(monster) - 0.01f <= Vector3.Distance(monster.config!.Transform.Position.WithY(0), Host.GetPos().WithY(0)), "A body is drawn nearer the player than its monster stands.");
        string drawn = string.Join(", ", ring.Select(monster => $"{monster.GetPos()} drawn {monster.config!.Transform.Position}"));
        // Compares the two that share one spot, the hardest pair to part while neither may be
        // pushed towards the player.
        Assert.True(Vector3.Distance(ring[0].config!.Transform.Position, ring[1].config!.Transform.Position) > 0.5f, drawn);
    }
}
