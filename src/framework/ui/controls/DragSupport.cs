namespace FrameWork;

/// <summary>Lets an element be dragged to a <see cref="DropSupport"/>.</summary>
public class DragSupport : Component, IDragTarget
{
    /// <summary>Raised when a drag ends on no drop target and not where it began.</summary>
    [Authored] public Signal onDropOff = new();

    /// <summary>What counts as where it began; the element itself if none is given.</summary>
    [Authored] public SceneObject? dragIgnore;

    public bool CanDrag { get; set; }

    private bool IsDragged => DragIn.Instance.Exists() && DragIn.Instance.DragOriginal == Owner;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag && DragIn.Instance.Exists() && !DragIn.Instance.isDragging)
            DragIn.Instance.StartDrag(Owner, pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragged)
            DragIn.Instance.SetDraggedPosition(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragged)
            return;

        try
        {
            // Losing the window's focus in the middle of a drag must not throw the item away.
            bool isHome = pointer.Cancelled || pointer.Under?.Transform.IsWithin((dragIgnore ?? Owner).Transform) == true;
            if (!DragIn.Instance.droped && !isHome)
                onDropOff.Raise();
        }
        finally
        {
            WhenDisabled();
        }
    }

    void IDragTarget.DragBegan(PointerEvent pointer) => OnBeginDrag(pointer);

    void IDragTarget.Dragged(PointerEvent pointer) => OnDrag(pointer);

    void IDragTarget.DragEnded(PointerEvent pointer) => OnEndDrag(pointer);

    /// <summary>A dialog that closes takes its drag with it.</summary>
    protected override void WhenDisabled()
    {
        if (IsDragged)
            DragIn.Instance.StopDrag();
    }
}
