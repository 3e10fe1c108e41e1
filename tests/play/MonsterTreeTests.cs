/*
 * Puts a zombie before the survivor on clear ground and checks how it behaves under different
 * behaviour trees and animations. The first test swaps trees on one zombie, runs the game and
 * compares distances before and after, so each stage starts where the last one ended. The second
 * plays single actions and reads whether the zombie may attack or move. Both wait for the zombie
 * to load first.
 */
using FrameWork.BehaviorTree;
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

public sealed class MonsterTreeTests : IDisposable
{
    private readonly PlayedGame game = new();

    public MonsterTreeTests()
    {
        game.StartNewGameOnClearGround();
    }

    private static Player Survivor => HostPlayer.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_zombie_given_each_tree_in_turn_chases_and_bites_then_grazes_and_runs_when_hurt_then_flees_from_the_survivor()
    {
        Monster zombie = MonsterMnger.Instance.AddMonster("Zombie1", locId: -1, steping: false);
        zombie.Stand(Ahead(6));
        game.Host.RunUntil(zombie.IsLoaded);

        zombie.UseTree<MonsterAggress>();
        zombie.EnableAi(true);
        Assert.Null(zombie.fsm);
        float hp = Survivor.modelData.hp, near = Away(zombie);
        game.Host.RunUntil(() => Survivor.modelData.hp < hp, limitSeconds: 10);
        // It starts about 6 m away, so it must have come to within about 3 m by the time it bites.
        Assert.True(Away(zombie) < near - 3, $"the zombie bit from {Away(zombie)} m, having started {near} m away");

        // Fresh weeds a few steps before it, where it looks.
        Item weeds = Place("Weeds", KavoGame.Item.AdjustPos(zombie.GetPos() + zombie.GetForward() * 4));
        // Keeps hold of the old tree, since UseTree replaces it and the next check is that it has
        // stopped.
        BTTree aggress = zombie.aiBt!;
        zombie.UseTree<MonsterFeed>(tree => tree.feed = "Weeds");
        Assert.False(aggress.isRunning);
        game.Host.RunUntil(() => !ItemMnger.Instance.List.Contains(weeds), limitSeconds: 10);
        Assert.True(zombie.IsNear(weeds, 2 * zombie.monsterData.GetAtkRange()), "the zombie ate the weeds from afar");

        // Grazing, it runs from the survivor who hurts it.
        float grazing = Away(zombie);
        // The survivor's id names who did the harm, which gives the zombie someone to run from.
        zombie.BeHurt(1, Survivor.id, out _);
        game.Host.Run(2);
        Assert.True(Away(zombie) > grazing + 1, $"the hurt zombie stayed {Away(zombie)} m away, having been {grazing} m away");

        zombie.UseTree<MonsterFlee>();
        float before = Away(zombie);
        game.Host.Run(3);
        Assert.True(Away(zombie) > before + 2, $"the zombie stayed {Away(zombie)} m away, having been {before} m away");
    }

    [Fact]
    public void A_zombie_may_attack_and_move_off_only_while_no_hit_reaction_attack_or_meal_plays()
    {
        Monster zombie = MonsterMnger.Instance.AddMonster("Zombie1", locId: -1, steping: false);
        zombie.Stand(Ahead(6));
        game.Host.RunUntil(zombie.IsLoaded);

        // Eating is the mixed case: it holds the zombie in place but still lets it attack.
        foreach ((string action, bool canAtk, bool canMov) in new[] { ("hit", false, false), ("attack", false, false), ("eat", true, false), ("walk", true, true) })
        {
            zombie.PlayAni(action);
            Assert.True(zombie.GetActionTime(action) > 0, action);
            // The action stands in both tuples only so that a failure names it.
            Assert.Equal((action, canAtk, canMov), (action, zombie.CanAtk(), zombie.CanMov()));
        }
    }

    private static float Away(Monster monster) => Vector3.Distance(monster.GetPos(), Survivor.GetPos());
}
