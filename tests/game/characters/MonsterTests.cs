/*
 * Checks monsters against a small running world: how night scales them, how blows and bites land,
 * which crafts a trader offers and what a body drops. A test gets its monster from world.Spawn,
 * which also loads a body, or constructs one and adds it to the manager's list by hand.
 * MonsterWorld.Begin then moves the time of day through the manager, while BeHurt and HurtPlayer
 * are called directly. The managers and the host player are static instances, so xUnit's new test
 * object per test builds a world first and disposes it afterwards.
 */
namespace KavoGame.Tests;

public sealed class MonsterTests : IDisposable
{
    /// <summary>
    /// Npc lays these columns over a hostile base record with hp 10, hurt 5, followSpeed 4 and
    /// NightRatio 2, and the numbers asserted below rest on those defaults. The comma join matters
    /// because the world pastes the string between the braces of one JSON object.
    /// </summary>
    private static readonly string Records = string.Join(',',
        MonsterWorld.Npc("Biter", "\"hitAttachStateRate\":{\"Blood\":1}"),
        MonsterWorld.Npc("Trader", "\"type\":\"npc\",\"Ai\":0,\"NightRatio\":1,\"formula\":{\"Rope\":2,\"Stick\":1}"),
        MonsterWorld.Npc("Smith", "\"type\":\"npc\",\"Ai\":0,\"formula\":{\"Rope\":1}"),
        MonsterWorld.Npc("Looter", "\"drop\":[{\"Weeds\":2},{\"Weeds\":1},{\"Weeds\":3}]"));

    private readonly MonsterWorld world = new(Records);

    public void Dispose() => world.Dispose();

    [Fact]
    public void At_night_health_is_scaled_once_and_given_back_with_its_share_when_the_night_ends()
    {
        var bornByDay = new Monster("Biter", world.AddLoc("Biter", MonsterWorld.At(30, 10), times: 0).locId);
        MonsterMnger.Instance.List.Add(bornByDay);
        int nightLoc = world.AddLoc("Biter", MonsterWorld.At(40, 10), TimeNode.NIGHT).locId;

        MonsterWorld.Begin(TimeNode.NIGHT);
        // Single also proves that the night location gave birth to exactly one monster.
        MonsterDataModel bornAtNight = MonsterMnger.Instance.List.Single(monster => monster.locId == nightLoc).monsterData;
        Assert.Equal((20, 20), (bornByDay.modelData.hp, bornByDay.modelData.maxHp));
        Assert.Equal((20, 20, 8, 10), (bornAtNight.hp, bornAtNight.maxHp, bornAtNight.GetFollowSpeed(), bornAtNight.hurtDmg));

        // Half of 20 is lost, so dawn must leave half of 10, which is 5. The -1 stands for a blow
        // by no player.
        bornByDay.BeHurt(10, -1, out _);
        MonsterWorld.Begin(TimeNode.DAWN);

        Assert.Equal((5, 10), (bornByDay.modelData.hp, bornByDay.modelData.maxHp));
        Assert.Equal((10, 10, 4, 5), (bornAtNight.hp, bornAtNight.maxHp, bornAtNight.GetFollowSpeed(), bornAtNight.hurtDmg));
    }

    [Fact]
    public void A_trader_offers_crafts_while_every_recipe_is_below_its_limit_and_anew_each_night()
    {
        var trader = new Monster("Trader", world.AddLoc("Trader", MonsterWorld.At(30, 10), times: 0).locId);
        var smith = new MonsterDataModel("Smith");
        MonsterMnger.Instance.List.Add(trader);
        MonsterDataModel offers = trader.monsterData;
        Assert.Equal(ObjType.O_NPC, trader.objType);

        // Rope is now at 1 of 2, and Axe is no recipe of this trader, so neither closes the offer.
        // Stick then reaches 1 of 1, which turns HasFormulaOffered false although Rope is still
        // listed.
        offers.AddFormulaTimes("Rope");
        offers.AddFormulaTimes("Axe");
        Assert.True(offers.HasFormulaOffered());
        offers.AddFormulaTimes("Stick");
        Assert.False(offers.HasFormulaOffered());
        Assert.Equal(["Rope"], offers.GetOfferedFormula());

        // A single recipe stays on the list at its limit.
        smith.AddFormulaTimes("Rope");
        Assert.False(smith.HasFormulaOffered());
        Assert.Equal(["Rope"], smith.GetOfferedFormula());

        MonsterWorld.Begin(TimeNode.NIGHT);
        Assert.True(offers.HasFormulaOffered());
        Assert.Equal(["Rope", "Stick"], offers.GetOfferedFormula());
    }

    [Fact]
    public void A_blow_kills_at_a_trace_of_health_and_a_body_is_not_hurt_again()
    {
        Monster biter = world.Spawn("Biter", MonsterWorld.At(30, 10));
        int kills = MonsterWorld.Host.HostData.killZombies;

        biter.BeHurt(4, MonsterWorld.Host.id, out bool notDead);
        Assert.True(notDead);
        // 10 - 4 - 5.9995 leaves about 0.0005, which already counts as dead.
        biter.BeHurt(5.9995f, MonsterWorld.Host.id, out notDead);
        Assert.Equal((false, true), (notDead, biter.IsDead));
        biter.BeHurt(1, MonsterWorld.Host.id, out notDead);

        Assert.False(notDead);
        Assert.Equal(kills + 1, MonsterWorld.Host.HostData.killZombies);
    }

    [Fact]
    public void A_monster_left_a_trace_of_health_when_the_night_ends_dies_of_the_next_blow()
    {
        Monster biter = world.Spawn("Biter", MonsterWorld.At(30, 10), world.AddLoc("Biter", MonsterWorld.At(30, 10), times: 0).locId);
        MonsterWorld.Begin(TimeNode.NIGHT);
        // About 0.0015 of 20 is left, and dawn halves it to 0.00075 without a blow. The monster
        // stays alive at that value until BeHurt runs again.
        biter.BeHurt(19.9985f, -1, out _);
        MonsterWorld.Begin(TimeNode.DAWN);
        Assert.False(biter.IsDead);

        biter.BeHurt(1, -1, out bool notDead);

        Assert.Equal((false, true), (notDead, biter.IsDead));
    }

    [Fact]
    public void A_monster_killed_by_no_player_drops_its_loot_in_order_where_it_fell_and_counts_no_kill()
    {
        Monster looter = world.Spawn("Looter", MonsterWorld.At(30, 10));
        int kills = MonsterWorld.Host.HostData.killZombies;
        // This is the manager's live list, so it grows as loot lands; the count taken before the
        // blow marks where the new items start.
        List<Item> dropped = ItemMnger.Instance.List;
        int before = dropped.Count;

        looter.BeHurt(100, -1, out _);

        world.RunUntil(() => dropped.Count == before + 3, 60, "The loot did not all drop.");
        Assert.Equal([2, 1, 3], dropped[before..].Select(item => item.modelData.count));
        Assert.All(dropped[before..], item => Assert.InRange(Vector3.Distance(item.GetPos(), looter.GetPos()), 0, 1));
        Assert.Equal(kills, MonsterWorld.Host.HostData.killZombies);
    }

    [Fact]
    public void A_bite_hurts_and_bleeds_the_player_but_a_dead_one_is_left_alone()
    {
        Monster biter = world.Spawn("Biter", MonsterWorld.At(30, 10));
        Player host = MonsterWorld.Host;

        biter.HurtPlayer(host);
        Assert.Equal(95, host.HostData.hp);
        Assert.True(host.HostData.HasState(SpriteState.BLOOD));

        // Bleeding is cleared first, so that finding it again could only come from the second
        // bite. The record's Blood rate of 1 makes the first bite's bleeding certain.
        host.HostData.LeaveState(SpriteState.BLOOD);
        host.BeHurt(1000, -1);
        biter.HurtPlayer(host);
        Assert.False(host.HostData.HasState(SpriteState.BLOOD));
    }
}
