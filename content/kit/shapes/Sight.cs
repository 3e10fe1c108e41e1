namespace Kavo.Content;

/// <summary>
/// How far off a description is seen, which decides how much of it is worth making: each step keeps the outline on
/// fewer faces. A description throws the same dice at every step, so that its likenesses stand where it does.
/// </summary>
public enum Sight
{
    Near,

    /// <summary>Past a few dozen metres, where small parts are a pixel or two.</summary>
    Afar,

    /// <summary>Deep in the haze, where only the outline and its colours tell.</summary>
    Distant,
}
