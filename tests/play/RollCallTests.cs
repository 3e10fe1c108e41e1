/*
 * Plays through the Npc and CommonItem tables in one running game per test, so that a new record
 * is tried without a new test. Each pass puts a creature or target ahead of the survivor, drives
 * him by key taps, checks the outcome and then clears creatures and items away, because the next
 * pass searches the same shared lists. Two further tests compare the pace of walk and run clips
 * with the speed of the actor, and try tools on the things they take down. Helpers such as Give,
 * Ahead and Beast are not defined in the class but come in through the static import.
 */
using System.Text.Json.Nodes;
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

/// <summary>Every creature and every weapon of the tables, each met once in the running game.</summary>
public sealed class RollCallTests : IDisposable
{
    /// <summary>
    /// Each creature of the Npc table must have all of these in its animation graph, whether or not
    /// the fight below plays them.
    /// </summary>
    private static readonly string[] Clips = ["stand", "walk", "run", "attack", "hit", "eat", "death"];

    private readonly PlayedGame game = new();

    public RollCallTests()
    {
        game.StartNewGameOnClearGround();
    }

    private static Player Survivor => HostPlayer.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_creature_is_spawned_fought_with_an_axe_killed_and_looted()
    {
        ItemDataModel axe = Give("Axe");
        SelectShortcutOf("Axe");
        foreach ((string tid, _) in CfgData.Instance.GetTable("Npc")!)
        {
            // One survivor fights the whole table, so his health is refilled before each creature;
            // otherwise the wounds would add up and he could die partway.
            Survivor.HostData.ModifyHp(Survivor.HostData.maxHp);
            Monster creature = MonsterMnger.Instance.AddMonster(tid, locId: -1, steping: false);
            creature.Stand(Ahead(1.3f));
            // The animator is null until the creature has loaded, and the clip check below needs
            // its graph.
            game.Host.RunUntil(() => creature.animator is not null);
            Assert.All(Clips, clip => Assert.True(creature.animator!.Graph.Find(clip) is not null, $"{tid} has no \"{clip}\""));
            // Only the AI kinds 1 to 3 come with a state machine; for any other value the field
            // must be null.
            Assert.Equal(creature.monsterData.GetAi() is 1 or 2 or 3, creature.fsm is not null);

            // The limit ends the test for a creature that can't be killed. Each pass waits out the
            // axe's swing and 0.2 seconds more before the next tap.
            for (int swing = 0; swing < 40 && !creature.IsDead; swing++)
            {
                game.Host.Tap(Key.F);
                game.Host.Run(axe.cfg.weaponcfg!.waveTime + 0.2f);
            }
            Assert.True(creature.IsDead, $"{tid} outlived 40 blows");

            Vector3 body = creature.GetPos();
            List<(string tid, int count)> drops = creature.monsterData.cfg.drops ?? [];
            // Drops appear and load over some frames, so this waits until each lies loaded within
            // 3 m of the body. With no drops the condition holds at once.
            game.Host.RunUntil(() => drops.All(drop => ItemMnger.Instance.List.Exists(item => item.modelData.tid == drop.tid && item.IsLoaded() && Vector3.Distance(item.GetPos(), body) < 3)));
            if (drops is [(string first, int count), ..])
            {
                // The bag keeps what earlier creatures yielded, so the gain is measured against
                // the count just before the pickup.
                int before = Survivor.HostData.bag.GetItemCount(first);
                Survivor.Pickup(ItemMnger.Instance.List.First(item => item.modelData.tid == first).id);
                game.Host.Run(1.2f);
                Assert.Equal(before + count, Survivor.HostData.bag.GetItemCount(first));
            }

            MonsterMnger.Instance.RemoveMonster(creature);
            // Loot left lying would be found by the next creature's search if it drops the same
            // thing.
            ItemMnger.Instance.RemoveAll();
        }
    }

    [Fact]
    public void Walks_and_runs_keep_step_with_the_ground_covered_when_slowed_and_at_night_while_other_clips_keep_their_time()
    {
        // Caught in a trap the survivor walks at half the speed the walk is made for.
        Survivor.HostData.EnterState(SpriteState.BLOODTRAP);
        game.Host.Hold(Key.D, 1);
        AssertKeepsStep(Survivor, "walk", Survivor.HostData.GetWalkSpeed());
        Survivor.HostData.ClearStates();

        // Stops half a unit short of the end of dusk, so that the clock crosses into night by
        // itself instead of being set past it.
        Timing.Instance.data.timeOfDay = Timing.Instance.TimeToNext(new() { curNode = TimeNode.DUSK }) - 0.5f;
        game.Host.RunUntil(() => Timing.Instance.IsNight);
        Monster runner = MonsterMnger.Instance.AddMonster("Zombie2", locId: -1, steping: false);
        runner.Stand(Ahead(12));
        runner.EnableAi(true);
        game.Host.RunUntil(() => runner.animator?.StateOn(0)?.Name == "run");
        game.Host.Run(0.6f);
        // Makes sure that night really speeds the creature up; at its plain running speed the pace
        // check below would show little.
        Assert.True(runner.monsterData.GetFollowSpeed() > runner.monsterData.runSpeed * 1.4f);
        AssertKeepsStep(runner, "run", runner.monsterData.GetFollowSpeed());
        // The runner is now well above its daytime speed, yet clips that cover no ground must
        // still play at a pace of 1.
        Assert.All(new[] { "attack", "hit", "death" }, clip => Assert.Equal(1, runner.animator!.PaceOf(runner.animator.Graph.Find(clip)!)));
    }

    /// <summary>The clip plays at the share of its own rate that the actor's speed is of the speed its feet are made for.</summary>
    private static void AssertKeepsStep(Sprite actor, string gait, float speed)
    {
        MotionPlayer motions = actor.animator!;
        MotionState state = motions.Graph.Find(gait)!;
        // A larger actor takes longer strides, so the clip's speed grows with its scale. A clip
        // made for 1.5 m/s on an actor of scale 2 suits 3 m/s; at 4.5 m/s it must play at 1.5,
        // give or take 0.09.
        float madeFor = state.MetresPerSecond * motions.Transform.WorldScale.X;
        // If the two speeds were within a fifth of each other, a clip left at its own rate could
        // nearly pass, so such a set-up is refused.
        Assert.True(MathF.Abs(speed / madeFor - 1) > 0.2f, $"{actor} {gait} at {speed} is too near the {madeFor} that it is made for to tell");
        Assert.Equal(speed / madeFor, motions.PaceOf(state), tolerance: 0.06f * speed / madeFor);
    }

    [Fact]
    public void Every_weapon_is_taken_from_the_bag_used_on_a_creature_and_harms_it()
    {
        foreach ((string tid, JsonNode? record) in CfgData.Instance.GetTable("CommonItem")!)
        {
            if (CfgData.Instance.GetItemCfg(tid)!.weaponcfg is not { } weapon)
                continue;

            bool isThrown = weapon is ThrowWeaponCfg;
            List<ItemDataModel> given = [Give(tid, isThrown ? 3 : 1)];
            // Rounds are given only to a gun that names them, and join the list so that the
            // clean-up takes them out of the bag too.
            if (weapon is FarWeaponcfg { bulletTid: { } rounds })
                given.Add(Give(rounds, 20));
            // The sniper arm has to stand before the general one. Other ranged weapons get 60% of
            // their reach but at most 6 m: a reach of 5 gives 3 m, a reach of 20 gives 6 m.
            float metres = weapon switch
            {
                NearWeaponCfg => 1.2f,
                FarWeaponcfg { op: "Sniper" } => 12,
                _ => MathF.Min(6, weapon.maxDist * 0.6f),
            };
            Monster target = Beast(Ahead(metres));
            SelectShortcutOf(tid);
            game.Host.Run(0.5f);

            // Health below 100 counts as harm and ends the loop, so a weapon may miss several
            // times but has to hit within eight uses.
            for (int use = 0; use < 8 && target.modelData.hp >= 100; use++)
            {
                game.Host.Tap(Key.F);
                // A very quick weapon still gets half a second: a waveTime of 0.1 waits 0.3 + 0.2.
                // A gun waits its fillCd on top.
                game.Host.Run(MathF.Max(weapon.waveTime, 0.3f) + 0.2f);
                if (weapon is FarWeaponcfg gun)
                    game.Host.Run(gun.fillCd);
            }
            string where = string.Join(", ", ItemMnger.Instance.List.Select(item => $"{item.modelData.tid}@{item.GetPos()}"));
            Assert.True(target.modelData.hp < 100, $"{tid} did no harm to a creature {metres} m ahead at {target.GetPos()} from {Survivor.GetPos()}: {where}");

            if (game.Shows<DlgGunAtk>())
                game.Host.Tap(Key.Escape);
            TouchInput.Instance.OpNone();
            MonsterMnger.Instance.RemoveMonster(target);
            given.ForEach(stack => Survivor.HostData.bag.RemoveItem(stack));
            ItemMnger.Instance.RemoveAll();
            // Taking the errors on each pass ties a logged error to the weapon that caused it.
            Assert.Empty(game.Host.TakeErrors());
        }
    }

    [Theory]
    [InlineData("Axe", "Sapling")]
    [InlineData("Pickaxe", "Outcrop")]
    public void A_tool_takes_down_what_it_is_made_for(string tool, string thing)
    {
        Give(tool);
        SelectShortcutOf(tool);
        Item target = Place(thing, Ahead(1.1f));
        game.Host.RunUntil(target.IsLoaded);

        for (int swing = 0; swing < 30 && ItemMnger.Instance.List.Contains(target); swing++)
        {
            game.Host.Tap(Key.F);
            game.Host.Run(1.2f);
        }

        Assert.DoesNotContain(target, ItemMnger.Instance.List);
    }
}
