using FrameWork;

namespace KavoGame;

/// <summary>The facet of food, drink and medicine.</summary>
[Saved]
public sealed class HealingItemData(HealingCfg cfg)
{
    [NotSaved] public readonly HealingCfg healingCfg = cfg;

    /// <summary>Kept in the saved form of the facet, always 0: a use's pause is the host's, not the item's.</summary>
    public readonly float leftTime;

    public float GetHealingCd() => healingCfg.cd;

    /// <summary>Each state has one chance, however many items are used.</summary>
    public void Heal(HostPlayerModelData host, int num)
    {
        host.ModifyHp(num * healingCfg.addHp);
        host.hungry += num * healingCfg.addHungry;
        host.thirsty += num * healingCfg.addThirsty;
        host.ModifyEnergy(num * healingCfg.addEnergy);
        foreach (string state in Drawn(healingCfg.inStateRate))
            host.EnterState(state);
        foreach (string state in Drawn(healingCfg.outStateRate))
            host.LeaveState(state);
    }

    private static IEnumerable<string> Drawn(OrderedDictionary<string, float>? chances) =>
        (chances ?? []).Where(chance => Global.Random() <= chance.Value).Select(chance => chance.Key);
}
