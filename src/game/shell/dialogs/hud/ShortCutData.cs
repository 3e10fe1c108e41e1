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

    /// <summary>The weapon's own record, for a melee weapon or a gun: each has its own state.</summary>
    [NotSaved] private ItemDataModel? bound = item.IsNearWeapon || item.IsFarWeapon ? item : null;

    /// <summary>What the action button shows while the slot is selected.</summary>
    public readonly string? opIcon = GetOpIcon(item.cfg.weaponcfg?.op ?? item.cfg.sceneItemCfg?.op ?? (item.cfg.isBuilding ? "Build" : null));

    public ItemDataModel? itemData => bound;

    /// <summary>A gun's rounds in its clip, a melee weapon's stack limit, else how many the bag holds.</summary>
    public int count => bound switch
    {
        { weapon: FarWeaponData gun } => gun.BulletCount,
        { } melee => melee.GetMaxStack(),
        null => HostPlayer.Data.bag.GetItemCount(tid),
    };

    public bool IsSelectable => isWeapon || isBuilding || isSceneItem;

    /// <summary>Binds a loaded slot to its weapon again, unless the bag no longer holds it.</summary>
    public void PostUnmarshal()
    {
        if (isNearWeapon || isFarWeapon)
            bound = HostPlayer.Data.bag.GetItemById(id);
    }

    public static string? GetOpIcon(string? op) => op is null ? null : CfgData.Instance.GetRecord("Operate", op)?["icon"]?.ToString();
}
