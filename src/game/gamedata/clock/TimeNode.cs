namespace KavoGame;

/// <summary>The parts of a game day, in their order. Saves hold the numbers.</summary>
public enum TimeNode
{
    NONE = 0,
    DAY = 1,
    DUSK = 2,
    NIGHT = 3,
    DAWN = 4,
}
