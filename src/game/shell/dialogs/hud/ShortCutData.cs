namespace KavoGame;

/// <summary>What a shortcut slot stands for: one weapon's own record, or all the bag's stacks of one kind of item.</summary>
[Saved]
public sealed class ShortCutData
{
    public int id;
    public string tid = "";
    public string? icon;
    public bool isWeapon, isFarWeapon, isNearWeapon, isBuilding, isSceneItem, isHealingItem, isEquipItem;

    /// <summary>What the action button shows while the slot is selected.</summary>
    public string? opIcon;
}
