/*
 * Saves a running game, continues it and compares what comes back with what was there before. One
 * test covers creatures and then lets them act, to show that they think again; the other covers a
 * pistol in the middle of its reload. Continue builds new objects, so both tests fetch the
 * creatures or the gun anew instead of using their old references.
 */
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

public sealed class CreatureSaveTests : IDisposable
{
    private readonly PlayedGame game = new();

    public CreatureSaveTests()
    {
        game.StartNewGameOnClearGround();
    }

    private static Player Survivor => HostPlayer.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_living_creatures_come_back_where_they_were_as_they_were_and_think_again_and_the_dead_stay_gone()
    {
        // A location from the scene's configuration gives the trader a locId to bring back; the
        // other creatures keep the default of -1.
        int camp = SceneData.Instance.posConfig.monsterLocs.First(loc => loc.tid == "Trader1").locId;
        Monster zombie = Spawn("Zombie1", 7), deer = Spawn("Deer", 4), dead = Spawn("Wolf", 3), trader = Spawn("Trader1", 2, camp);
        game.Host.RunUntil(() => MonsterMnger.Instance.List.All(monster => monster.IsLoaded()));
        // Without their AI the creatures don't chase or flee during the second before the
        // snapshot.
        MonsterMnger.Instance.EnableAi(false);
        zombie.BeHurt(25, Survivor.id, out _);
        zombie.monsterData.EnterState(SpriteState.SICK);
        deer.BeHurt(10, SpriteDataModel.NoAttacker, out _);
        dead.BeHurt(1000, Survivor.id, out _);
        // Two uses spend the trader's offer, and the load must not renew it.
        trader.monsterData.AddFormulaTimes("Shells");
        trader.monsterData.AddFormulaTimes("Shells");
        MonsterMnger.Instance.LocRefreshTimes[camp] = 1;
        // A copy, so that later changes to the live dictionary can't alter the expected counts.
        Dictionary<int, int> refreshed = new(MonsterMnger.Instance.LocRefreshTimes);
        game.Host.Run(1);
        var saved = new[] { zombie, deer, trader }.Select(Seen).ToList();

        game.Save();
        game.Continue();

        List<Monster> back = MonsterMnger.Instance.List;
        // Compares the order as well, which the indexes into back below rely on. The wolf isn't in
        // saved, so its return would fail here.
        Assert.Equal(saved.Select(was => (was.Tid, was.Id, was.Loc)), back.Select(Seen).Select(now => (now.Tid, now.Id, now.Loc)));
        Assert.All(saved.Zip(back.Select(Seen)), pair =>
        {
            Assert.True(Vector3.Distance(pair.First.Pos, pair.Second.Pos) < 0.05f, $"{pair.First.Tid} was at {pair.First.Pos}, is at {pair.Second.Pos}");
            Assert.Equal(pair.First.Hp, pair.Second.Hp, 0.01f);
            Assert.Equal(pair.First.Sick, pair.Second.Sick, 0.5f);
        });
        Assert.Equal(refreshed, MonsterMnger.Instance.LocRefreshTimes);
        Assert.False(back[2].monsterData.HasFormulaOffered(), "a save gave the trader its night's offer back");

        // The zombie comes for the survivor, and the deer runs from the one who hurts it.
        (Monster chaser, Monster grazer) = (back[0], back[1]);
        // The earlier hurt had no attacker. This one names the survivor, which gives the deer
        // someone to run from.
        grazer.BeHurt(1, Survivor.id, out _);
        (float near, float far) = (Away(chaser), Away(grazer));
        game.Host.Run(2);
        Assert.True(Away(chaser) < near - 1, $"the zombie stayed {near} m away");
        Assert.True(Away(grazer) > far + 1, $"the deer stayed {far} m away");
    }

    [Fact]
    public void A_gun_saved_halfway_through_its_reload_goes_on_reloading_after_continue()
    {
        ItemDataModel pistol = Give("Pistol");
        Give("PistolAmmo", 10);
        SelectShortcutOf("Pistol");
        game.Host.Run(0.5f);
        var gun = (FarWeaponData)pistol.weapon!;
        // Empties the gun until the reload starts by itself. Ten presses are more than the eight
        // rounds of a full gun.
        for (int shot = 0; shot < 10 && gun.state != FarWeaponData.FarWeaponState.FILLING; shot++)
        {
            game.Host.Tap(Key.F);
            game.Host.Run(0.6f);
        }
        Assert.Equal(FarWeaponData.FarWeaponState.FILLING, gun.state);
        float rate = gun.fillingCdRate;

        game.Save();
        game.Continue();

        var back = (FarWeaponData)HostPlayer.Data.bag.GetItem("Pistol")!.weapon!;
        Assert.Equal((FarWeaponData.FarWeaponState.FILLING, 0), (back.state, back.BulletCount));
        Assert.Equal(rate, back.fillingCdRate, 0.05f);
        // The rate is the share of the reload still to run: 0.75 of a 2-second fillCd would leave
        // 1.5 seconds. The extra 0.2 covers the tolerance allowed above.
        game.Host.Run(rate * back.fcfg.fillCd + 0.2f);
        Assert.Equal((FarWeaponData.FarWeaponState.ENABLE, 8), (back.state, back.BulletCount));
    }

    private static float Away(Monster monster) => Vector3.Distance(monster.GetPos(), Survivor.GetPos());

    private static Monster Spawn(string tid, float metres, int locId = -1)
    {
        Monster monster = MonsterMnger.Instance.AddMonster(tid, locId, steping: false);
        monster.Stand(Ahead(metres));
        return monster;
    }

    /// <summary>
    /// Copies the values into a tuple, so the snapshot stays as it was when the monster changes. A
    /// creature without a valid SICK state counts as having 0 time left.
    /// </summary>
    private static (string Tid, int Id, int Loc, Vector3 Pos, float Hp, float Sick) Seen(Monster monster) =>
        (monster.monsterData.tid, monster.id, monster.locId, monster.GetPos(), monster.monsterData.hp,
         monster.monsterData.states[(int)SpriteState.SICK] is { isValidated: true } sick ? sick.leftTime : 0);
}
