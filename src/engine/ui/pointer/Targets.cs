namespace Kavo.Engine;

// Each kind of event goes to the nearest running component of its kind, on the object that was hit or above it.

public interface IPressTarget
{
    void Pressed(PointerEvent pointer);

    /// <summary>The finger was lifted, wherever it is, or has begun to drag something else.</summary>
    void Released(PointerEvent pointer);
}

public interface IClickTarget
{
    /// <summary>Pressed and lifted here, without dragging anything.</summary>
    void Click(PointerEvent pointer);
}

/// <summary>Keeps the drag that began on it, wherever the finger goes.</summary>
public interface IDragTarget
{
    void DragBegan(PointerEvent pointer) { }

    void Dragged(PointerEvent pointer);

    void DragEnded(PointerEvent pointer) { }
}

public interface IDropTarget
{
    /// <summary>A drag was let go here. It comes before the drag's end.</summary>
    void Dropped(PointerEvent pointer);
}

public interface IScrollTarget
{
    void Scrolled(float notches);
}
