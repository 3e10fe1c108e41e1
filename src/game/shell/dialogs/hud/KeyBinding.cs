namespace KavoGame;

/// <summary>Lets a key do what a click on its object does, unless a dialog covers the object.</summary>
public sealed class KeyBinding : Component
{
    [Authored] public Key key;

    protected override void Update()
    {
        if (Keyboard.WasPressed(key) && Canvas.ObjectAt(Owner.Get<Frame>()!.ScreenRect.Center) == Owner)
            Owner.Get<IClickTarget>()!.Click(default!);
    }
}
