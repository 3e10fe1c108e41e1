namespace FrameWork;

/// <summary>The layer that shows a copy of the dragged element under the finger. One drag runs at a time.</summary>
public sealed class DragIn : SingleBehavior<DragIn>
{
    private Frame? dragTrans;

    public SceneObject? DragOriginal { get; private set; }
    public bool isDragging => DragOriginal is not null;

    /// <summary>Whether a drop target took the current or the last drag.</summary>
    public bool droped { get; internal set; }

    internal void StartDrag(SceneObject go, PointerEvent pointer)
    {
        (DragOriginal, droped) = (go, false);
        dragTrans = go.Spawn(Transform).GetOrAdd<Frame>();
        dragTrans.Size = go.GetOrAdd<Frame>().Size;
        SetDraggedPosition(pointer);
    }

    internal void SetDraggedPosition(PointerEvent pointer) => dragTrans?.Place = Owner.GetOrAdd<Frame>().ScreenToLocal(pointer.Position);

    internal void StopDrag()
    {
        Debugger.Log("stopDrag");
        dragTrans?.Owner.Destroy();
        (DragOriginal, dragTrans) = (null, null);
    }

    // The copy must not hide the drop target from the finger.
    protected override void Init() => Owner.GetOrAdd<Fader>().CatchesPointer = false;
}
