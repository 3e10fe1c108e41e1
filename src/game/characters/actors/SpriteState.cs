namespace KavoGame;

/// <summary>The timed states of an actor.</summary>
public enum SpriteState
{
    ERROR = -1,
    HUNGRY,
    THIRSTY,
    ENERGY,
    COLD,
    HOT,
    FIRE,
    SICK,
    HOLD,
    RUN,
    POISON,
    BLOODTRAP,
    BLOOD,
}
