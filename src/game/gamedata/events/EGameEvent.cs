namespace KavoGame;

/// <summary>The kinds of happening that a game event can wait for. NONE is the start of a new game.</summary>
public enum EGameEvent
{
    NONE,
    KILL,
    ARRIVE,
    GOT,
    STATE_ENTER,
    STATE_OUT,
    TIME,
    FORMULA,
    PRODUCE,
}
