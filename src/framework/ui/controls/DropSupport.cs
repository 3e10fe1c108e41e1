namespace FrameWork;

/// <summary>Takes the elements that are dragged onto it.</summary>
public class DropSupport : Component, IDropTarget
{
    /// <summary>Raised with the dragged element itself, not its copy.</summary>
    [Authored] public Signal<SceneObject> dropOn = new();

    public virtual void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged is not { } dragged || !DragIn.Instance.Exists() || dragged != DragIn.Instance.DragOriginal)
            return;

        dropOn.Raise(dragged);
        DragIn.Instance.droped = true;
    }

    void IDropTarget.Dropped(PointerEvent pointer) => OnDrop(pointer);
}
