namespace Kavo.Engine;

/// <summary>A finger on the screen, or the mouse with its button down. Positions are pixels from the bottom left.</summary>
/// <param name="Id">Tells the finger from the others for as long as it is down.</param>
/// <param name="Position">Where it is now.</param>
/// <param name="Movement">How far it has moved since the last frame.</param>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Movement)
{
    public const int MouseId = 0;
}
