/*
 * Puts monsters of four records into a MonsterWorld, steps it frame by frame and watches the state
 * each one is in. The Ai value in a record selects the behaviour: the tests read normalFsm for the
 * hostile kind, feedFsm for the grazing one and fleeFsm for the timid one. Most tests wait for a
 * state with a limit on frames, then check distance, health or the remembered target. Durations
 * are counted in frames, at 60 to the second.
 */
using FrameWork;
using static KavoGame.Tests.MonsterWorld;

namespace KavoGame.Tests;

public sealed class MonsterFsmTests : IDisposable
{
    /// <summary>
    /// Each Npc call names a record and may override fields of it. Keen looks and follows out to
    /// 60, so that distance alone does not blind it.
    /// </summary>
    private static readonly string Records = string.Join(',', Npc("Biter"), Npc("Grazer", "\"Ai\":2"), Npc("Shy", "\"Ai\":3"),
        Npc("Keen", "\"guardRange\":[60,0,5],\"outFollowDistance\":60"));

    private readonly MonsterWorld world = new(Records);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hostile_monster_that_sees_no_one_idles_two_to_four_seconds_then_patrols_near_home_and_back()
    {
        // A fixed seed makes the idle time and the patrol path come out the same on each run.
        Global.InitRandom(7);
        MonsterLoc home = world.AddLoc("Biter", At(30, 10), times: 0, radius: 5);
        Monster biter = world.Spawn("Biter", home.pos, home.locId);
        Vector3 start = biter.GetPos();
        int idled = 0;
        // Counts the frames spent outside PATROL. If the patrol never starts, the count stops the
        // loop at 241, which the range below rejects.
        world.RunUntil(() => StateOf(biter) == MFsmState.PATROL || ++idled > 240);

        Assert.InRange(idled, 121, 240);
        world.RunUntil(() => StateOf(biter) == MFsmState.IDEL, 1200, "The patrol did not end.");
        Vector3 turn = biter.GetPos();
        // It must have walked at least 1 m, and with a radius of 5 it may end no more than 10 m
        // from its start.
        Assert.InRange(Vector3.Distance(turn, start), 1, 2 * home.radius);

        // The next patrol walks the same path back.
        world.RunUntil(() => StateOf(biter) == MFsmState.PATROL, 241);
        world.RunUntil(() => StateOf(biter) == MFsmState.IDEL, 1200, "The way back did not end.");
        Assert.InRange(Vector3.Distance(biter.GetPos(), start), 0, 0.6f);
    }

    [Fact]
    public void A_thinking_monster_allocates_nothing_while_it_idles_or_chases_between_searches()
    {
        Monster idler = world.Spawn("Biter", At(30, 10));
        Monster chaser = world.Spawn("Biter", At(17, 10));
        // The chase must be under way before measuring, since entering a state may allocate.
        world.RunUntil(() => StateOf(chaser) == MFsmState.FOLLOW, 30);
        world.host.Step(2);

        // The counter covers this thread only, so DoUpdate is called directly and the rest of the
        // host's frame stays out of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 8; frame++)
            Monsters.DoUpdate(1f / 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the frames measured were really spent idling and chasing.
        Assert.Equal((MFsmState.IDEL, MFsmState.FOLLOW), (StateOf(idler), StateOf(chaser)));
    }

    /// <summary>
    /// The two Keen rows differ only in x: at 45 it is awake and gives chase, at 55 it sleeps. The
    /// Biter rows show an offset on both axes adding up to the same effect.
    /// </summary>
    [Theory]
    [InlineData("Biter", 45, 45, true, false)]
    [InlineData("Biter", 30, 30, false, false)]
    [InlineData("Keen", 45, 10, false, true)]
    [InlineData("Keen", 55, 10, true, false)]
    public void A_monster_sleeps_and_sees_no_one_while_the_player_is_beyond_forty_metres_on_an_axis_or_in_all(string tid, float x, float z, bool sleeps, bool chases)
    {
        Monster monster = world.Spawn(tid, At(x, z));
        bool chased = false;
        for (int frame = 0; frame < 60; frame++)
        {
            world.host.Step();
            // Remembers a chase seen in any of the 60 frames, even if it has ended by the last
            // one.
            chased |= StateOf(monster) == MFsmState.FOLLOW;
        }

        Assert.Equal((sleeps, chases), (monster.isSleeping, chased));
    }

    [Fact]
    public void A_monster_without_a_home_stays_where_it_is_put()
    {
        Monster biter = world.Spawn("Biter", At(30, 10));
        Vector3 put = biter.GetPos();

        world.host.Step(600);

        Assert.Equal(put, biter.GetPos());
    }

    [Fact]
    public void A_hostile_monster_chases_the_player_and_bites_once_an_attack_only_while_the_attack_plays()
    {
        Monster biter = world.Spawn("Biter", At(17, 10));
        world.RunUntil(() => StateOf(biter) == MFsmState.FOLLOW, 30, "It did not see the player.");
        world.RunUntil(() => StateOf(biter) == MFsmState.ATTACK, 300, "It did not catch up.");
        Assert.InRange(FromHost(biter), 0, 1.5f);

        // A hit reaction cuts the first attack short, before its bite; the next attack follows at once.
        biter.PlayAni("hit");
        world.RunUntil(() => biter.IsInState("attack"), 30, "It did not attack again.");
        // Full health here shows that the interrupted attack never bit.
        Assert.Equal(100, Host.HostData.hp);

        int frames = 0;
        world.RunUntil(() => Host.HostData.hp < 100 || ++frames > 60);
        // The bite lands about half a second into the attack, not at its start.
        Assert.InRange(frames, 28, 32);
        world.host.Step(25);
        // Still one bite of 5 points 25 frames later, so the attack does not bite in each frame it
        // plays; 60 frames further on, the next attack has taken 5 more.
        Assert.Equal(95, Host.HostData.hp);
        world.host.Step(60);
        Assert.Equal(90, Host.HostData.hp);
    }

    /// <summary>
    /// Left alone, the meal lasts 100 to 130 frames; a hit reaction ends it within 3.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 130)]
    [InlineData(true, 1, 3)]
    public void A_hostile_monster_eats_the_dead_player_until_the_meal_ends_and_then_leaves_the_body(bool hitWhileEating, int least, int most)
    {
        Monster biter = world.Spawn("Biter", At(17, 10));
        world.RunUntil(() => StateOf(biter) == MFsmState.ATTACK, 400);
        // Far more damage than the player's 100 points, so he is dead whatever the bites have
        // taken so far.
        Host.BeHurt(1000, -1);
        world.RunUntil(() => StateOf(biter) == MFsmState.EAT, 120, "It did not eat the body.");

        if (hitWhileEating)
            biter.PlayAni("hit");
        int frames = 0;
        world.RunUntil(() => StateOf(biter) != MFsmState.EAT || ++frames > 200);

        Assert.InRange(frames, least, most);
        Assert.Equal(MFsmState.IDEL, StateOf(biter));
        Assert.Null(biter.normalFsm!.target);
        world.host.Step(300);
        // With the body still lying there, the monster must not pick it as a target again.
        Assert.NotEqual(MFsmState.FOLLOW, StateOf(biter));
    }

    [Fact]
    public void A_grazing_animal_minds_the_player_only_once_hurt_and_then_runs_out_of_sight()
    {
        Monster grazer = world.Spawn("Grazer", At(17, 10));
        world.host.Step(60);
        // A second close to the player leaves the grazer idle, so the escape below comes from the
        // hurt alone.
        Assert.Equal(MFeedFsmState.IDEL, StateOf(grazer));

        // Naming the player as the one who did it gives the grazer someone to run from; hitby must
        // be empty again once it has got away.
        grazer.BeHurt(1, Host.id, out _);
        world.RunUntil(() => StateOf(grazer) == MFeedFsmState.ESCAPE, 2);
        world.RunUntil(() => StateOf(grazer) == MFeedFsmState.IDEL, 600, "It did not get away.");

        Assert.True(FromHost(grazer) > 10, $"It stopped {FromHost(grazer)} m away.");
        Assert.Null(grazer.feedFsm!.hitby);
    }

    [Fact]
    public void A_grazing_animal_finds_a_weed_walks_up_to_it_and_eats_it()
    {
        // The weed lies 6 m from where the grazer is put, so it has to walk there.
        Item weed = ItemMnger.Instance.AddItem("Weeds", 1, At(30, 16));
        weed.Load();
        Monster grazer = world.Spawn("Grazer", At(30, 10));

        world.RunUntil(() => StateOf(grazer) == MFeedFsmState.FOLLOW, 60, "It did not find the weed.");
        // Being eaten shows as the weed leaving the item list.
        world.RunUntil(() => !ItemMnger.Instance.List.Contains(weed), 300, "It did not eat the weed.");

        Assert.Equal(MFeedFsmState.IDEL, StateOf(grazer));
        Assert.InRange(Vector3.Distance(grazer.GetPos(), weed.GetPos()), 0, 1.5f);
    }

    [Fact]
    public void A_timid_animal_runs_out_of_sight_of_the_player_and_being_hurt_changes_nothing()
    {
        Monster shy = world.Spawn("Shy", At(17, 10));
        world.RunUntil(() => StateOf(shy) == MFleeFsmState.ESCAPE, 30, "It did not see the player.");
        world.RunUntil(() => StateOf(shy) == MFleeFsmState.IDEL, 600, "It did not get away.");
        Assert.True(FromHost(shy) > 10, $"It stopped {FromHost(shy)} m away.");
        Assert.Null(shy.fleeFsm!.target);

        // It has already escaped and is idle, so any change of state in the next 30 frames would
        // come from the hurt.
        shy.BeHurt(1, Host.id, out _);
        world.host.Step(30);
        Assert.Equal(MFleeFsmState.IDEL, StateOf(shy));
    }
}
