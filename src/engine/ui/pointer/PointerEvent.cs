namespace Kavo.Engine;

/// <summary>What a finger has just done on the interface.</summary>
/// <param name="Finger">The finger's id.</param>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Movement">In pixels, since its last event.</param>
/// <param name="Under">The topmost object there that catches the pointer.</param>
/// <param name="Dragged">The object that the finger drags, once it does.</param>
/// <param name="Cancelled">Whether the finger was taken away rather than lifted.</param>
public readonly record struct PointerEvent(
    int Finger, Vector2 Position, Vector2 Movement, SceneObject? Under, SceneObject? Dragged, bool Cancelled);
