namespace Kavo.Engine;

/// <summary>Raises a signal when it is clicked.</summary>
public sealed class Button : Widget, IClickTarget
{
    [Authored] public Signal Clicked { get; private set; } = new();

    void IClickTarget.Click(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Raise();
    }
}
