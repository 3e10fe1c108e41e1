namespace KavoGame;

/// <summary>A product as the crafting dialog lists it.</summary>
public sealed class MakeItemData(string tid)
{
    public string makedItemTid { get; } = tid;

    public ItemCfg makedItemCfg { get; } = CfgData.Instance.GetItemCfg(tid)!;

    /// <summary>The ingredients of one craft, in the recipe's order.</summary>
    public IEnumerable<ComposeItemData> makeFormula => (makedItemCfg.composeFormula ?? []).Select(need => new ComposeItemData(need.Key, need.Value));

    /// <summary>How many crafts the bag allows.</summary>
    public int CanMakeNum() => makeFormula.Select(need => need.HasCount() / Math.Max(need.needCount, 1)).DefaultIfEmpty(0).Min();

    /// <summary>Whether all that the product needs nearby is there.</summary>
    public bool CanMake() => makedItemCfg.composeEnv?.TrueForAll(tid => HostPlayer.Instance.HasItemNearby(tid, makedItemCfg.composeDist)) ?? true;
}

/// <summary>An ingredient as the crafting dialog lists it.</summary>
public sealed record ComposeItemData(string tid, int needCount)
{
    public ItemCfg cfg => CfgData.Instance.GetItemCfg(tid)!;

    public int HasCount() => HostPlayer.Data.bag.GetItemCount(tid);

    public bool IsEnough() => HasCount() >= needCount;
}
