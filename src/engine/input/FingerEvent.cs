namespace Kavo.Engine;

public enum FingerPhase
{
    Pressed,
    Moved,
    Lifted,

    /// <summary>Taken away by the system, as when the window loses the focus: it ends a drag but is no tap.</summary>
    Cancelled,
}

/// <summary>One thing that a finger did.</summary>
/// <param name="Phase">What it did.</param>
/// <param name="Id">The finger's <see cref="Finger.Id"/>.</param>
/// <param name="Position">Where, in pixels from the bottom left.</param>
/// <param name="Movement">The way from its previous event.</param>
/// <param name="Taps">For a press, its place in a quick series on one spot: 2 is a double click.</param>
public readonly record struct FingerEvent(FingerPhase Phase, int Id, Vector2 Position, Vector2 Movement = default, int Taps = 0);
