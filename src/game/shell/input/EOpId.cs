namespace KavoGame;

/// <summary>What the action button does.</summary>
public enum EOpId
{
    NONE,
    BUILD,
    USE_WEAPON,
    LOC_ITEM,
}
