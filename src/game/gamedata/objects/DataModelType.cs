namespace KavoGame;

/// <summary>The kinds of saved model.</summary>
public enum DataModelType
{
    HOSTPLAYER,
    MONSTER,
    ITEM,
    VEHICLE,
    AIR_DROP,
}
