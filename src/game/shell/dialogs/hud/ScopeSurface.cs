namespace KavoGame;

/// <summary>The scope's open view: dragging aims it, and a click fires.</summary>
public sealed class ScopeSurface : Component, IDragTarget, IClickTarget
{
    [Authored] public DlgGunAtk dialog = null!;

    public void Dragged(PointerEvent pointer) => dialog.OnScopeDrag(pointer.Movement);

    public void Click(PointerEvent pointer) => dialog.OnFire();
}
