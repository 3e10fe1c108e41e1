namespace KavoGame;

/// <summary>The optional parts of an item's record.</summary>
public enum ItemCategory
{
    NEAR_WEAPON,
    FAR_WEAPON,
    THROWN_WEAPON,
    HEALING_ITEM,
    EVN_ITEM,
    BUILDING_ITEM,
    EQUIP_ITEM,
}
