namespace Kavo.Engine;

/// <summary>A control that brightens under the mouse, darkens while pressed and fades when it can't be used.</summary>
public abstract class Widget : Component, IPressTarget, ITinting
{
    private static readonly Color Resting = Color.White * 0.9f;
    private static readonly Color Held = Color.White * 0.7f;
    private static readonly Color Unusable = new(0.62f, 0.62f, 0.62f, 0.75f);

    private bool isHeld;

    [Authored] public bool Interactable { get; set; } = true;

    Color ITinting.Tint =>
        !Interactable ? Unusable : isHeld ? Held : Pointers.Hovered?.Transform.IsWithin(Transform) == true ? Color.White : Resting;

    public virtual void Pressed(PointerEvent pointer) => isHeld = true;

    public void Released(PointerEvent pointer) => isHeld = false;
}
