using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>One stack of items, with a facet for each part of its record. The same object moves from holder to holder.</summary>
[Saved]
public class ItemDataModel : DataModel
{
    /// <param name="tmp">Whether the stack is only for show, and so takes no id.</param>
    public ItemDataModel(string tid, bool tmp = false) : base(tid, Known(tid) && tmp ? NoId : IdGen.Instance.GenId(), DataModelType.ITEM) => Init();

    /// <summary>Set by the container that holds the stack.</summary>
    public Action<ItemDataModel>? onChanged { get; set; }

    public HealingItemData? healingItem { get; private set; }
    public EquipItemData? equipItem { get; private set; }
    public SceneItemData? sceneItem { get; private set; }

    public int count { get; set; }

    [field: NotSaved]
    public ItemCfg cfg => field ??= CfgData.Instance.GetItemCfg(tid)!;

    public string icon => cfg.icon ?? "";

    /// <summary>What is placed and breakable stays where it is.</summary>
    public bool CanPick => sceneItem is not { IsLocInScene: true, sceneCfg.canBroken: true };

    /// <summary>A stack that comes from nothing, in the state that its record gives a new one.</summary>
    public static ItemDataModel Fresh(string tid, int count)
    {
        var item = new ItemDataModel(tid) { count = count };
        item.CheckByNew();
        return item;
    }

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord("CommonItem", tid);

    public override void PostUnmarshal() => Init();

    public void CheckByNew()
    {
    }

    public int GetMaxStack() => Math.Max(cfg.maxStack, 1);

    public string GetTitle() => cfg.Name ?? "";

    public string GetDesc() => cfg.Desc ?? "";

    public void NoticeChanged() => onChanged?.Invoke(this);

    private static bool Known(string tid)
    {
        if (CfgData.Instance.GetItemCfg(tid) is not null)
            return true;

        var failure = new KeyNotFoundException($"There is no item \"{tid}\".");
        Debugger.Log("fail to init {0} with err: {1}", tid, failure.Message);
        throw failure;
    }

    /// <summary>Gives the stack the facets that its record calls for now, keeping what a saved one remembers.</summary>
    private void Init()
    {
        healingItem = cfg.healingCfg is { } healing ? new HealingItemData(healing) : null;
        equipItem = cfg.equipCfg is { } equip ? new EquipItemData(equip) : null;
        if (cfg.sceneItemCfg is { } placed && sceneItem is not null)
            sceneItem.PostUnmarshal(placed);
        else
            sceneItem = cfg.sceneItemCfg is null ? null : new SceneItemData(cfg.sceneItemCfg);
    }
}
