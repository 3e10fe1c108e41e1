namespace KavoGame;

/// <summary>Where a piece of equipment is worn.</summary>
public enum EquipType
{
    CLOTH = 1,
    HAT = 2,
    BEGIN = CLOTH,
    END = HAT,
}
