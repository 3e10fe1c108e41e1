namespace KavoGame;

/// <summary>Lets a key do what a click on its object does, unless a dialog covers the object.</summary>
public class KeyBinding : Component
{
    [Authored] public Key key;

    protected virtual Key Bound => key;

    protected override void Update()
    {
        if (Keyboard.WasPressed(Bound) && Canvas.ObjectAt(Owner.Get<Frame>()!.ScreenRect.Center) == Owner)
            Owner.Get<IClickTarget>()!.Click(default!);
    }
}

/// <summary>Binds a shortcut slot to the digit of its place in the bar.</summary>
public sealed class ShortcutKey : KeyBinding
{
    [Authored] public ShortcutItem slot = null!;

    protected override Key Bound => Key.Digit1 + slot.Index;
}
