namespace KavoGame;

/// <summary>What a shortcut slot stands for: one weapon's own record, or all the bag's stacks of one kind of item.</summary>
[Saved]
public sealed class ShortCutData(ItemDataModel item)
{
    public readonly int id = item.id;
    public readonly string tid = item.tid;
    public readonly string icon = item.icon;
    public readonly bool isWeapon = item.cfg.weaponcfg is not null;
    public readonly bool isFarWeapon = item.cfg.IsFarWeapon();
    public readonly bool isNearWeapon = item.cfg.IsNearWeapon();
    public readonly bool isBuilding = item.cfg.isBuilding;
    public readonly bool isSceneItem = item.cfg.IsSceneItem();
    public readonly bool isHealingItem = item.cfg.IsHealing();
    public readonly bool isEquipItem = item.cfg.IsEquip();

    /// <summary>What the action button shows while the slot is selected.</summary>
    public readonly string? opIcon = GetOpIcon(item.cfg.weaponcfg?.op ?? item.cfg.sceneItemCfg?.op ?? (item.cfg.isBuilding ? "Build" : null));

    public int count => HostPlayer.Data.bag.GetItemCount(tid);

    public bool IsSelectable => isWeapon || isBuilding || isSceneItem;

    public static string? GetOpIcon(string? op) => op is null ? null : CfgData.Instance.GetRecord("Operate", op)?["icon"]?.ToString();
}
