/*
 * Dispatch works through the finger events in order and keeps one Touch for each finger id from
 * its press until it is lifted or cancelled. A Touch picks its press, click and drag targets at
 * the press, by walking up from the object hit; only the drop target is first sought at the end.
 * Messages go through Tell, which logs what a listener throws and carries on. Reset forgets the
 * touches without telling their targets.
 */
namespace Kavo.Engine;

/// <summary>Turns each finger's events into presses, clicks, drags and drops on the interface.</summary>
public static class Pointers
{
    /// <summary>Canvas units that a finger may wander before it drags.</summary>
    private const float DragThreshold = 8;

    private static readonly Dictionary<int, Touch> touches = [];

    /// <summary>The object under the mouse.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object on which a finger that is down was pressed; null if that was the world.</summary>
    public static SceneObject? PressedBy(int finger) => touches.GetValueOrDefault(finger)?.Start.Under;

    internal static void Dispatch()
    {
        foreach (FingerEvent happened in Fingers.Events)
        {
            Touch? touch = touches.GetValueOrDefault(happened.Id);
            var pointer = new PointerEvent(happened.Id, happened.Position, happened.Movement, Canvas.ObjectAt(happened.Position),
                touch?.Dragged, happened.Phase == FingerPhase.Cancelled);
            // A move or an end without a known touch is ignored. Remove runs before End, so
            // PressedBy already gives null while targets hear the end.
            if (happened.Phase == FingerPhase.Pressed)
                touches[happened.Id] = new Touch(pointer);
            else if (happened.Phase == FingerPhase.Moved)
                touch?.Move(pointer);
            else if (touches.Remove(happened.Id))
                touch!.End(pointer);
        }

        Hovered = Fingers.Hover is { } mouse ? Canvas.ObjectAt(mouse) : null;
        if (Fingers.Wheel != 0)
            Tell(Nearest<IScrollTarget>(Hovered), default, static (target, _) => target.Scrolled(Fingers.Wheel));
    }

    internal static void Reset()
    {
        touches.Clear();
        Hovered = null;
    }

    private static T? Nearest<T>(SceneObject? from) where T : class
    {
        // The object itself comes first, then its parents. A component that isn't running is
        // passed over, so one further up may answer instead.
        for (Transform? at = from?.Transform; at is not null; at = at.Parent)
        {
            foreach (Component component in at.Owner.ComponentSpan)
            {
                if (component is T target && component.IsRunning)
                    return target;
            }
        }
        return null;
    }

    /// <summary>A target that has been hidden meanwhile still hears the end of what it began.</summary>
    private static void Tell<T>(T? target, PointerEvent pointer, Action<T, PointerEvent> message) where T : class
    {
        // Caught for each message, so one failing listener doesn't keep the later messages or the
        // other fingers from being handled.
        try
        {
            if ((target as Component).Exists())
                message(target!, pointer);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>One finger from its press to its end.</summary>
    private sealed class Touch
    {
        private readonly IClickTarget? click;
        private readonly IDragTarget? drag;
        private IPressTarget? press;

        public Touch(PointerEvent start)
        {
            Start = start;
            (press, click, drag) = (Nearest<IPressTarget>(start.Under), Nearest<IClickTarget>(start.Under), Nearest<IDragTarget>(start.Under));
            // This runs before Dispatch has stored the new touch, so PressedBy can't report this
            // press yet while Pressed is handled.
            Tell(press, start, static (target, e) => target.Pressed(e));
        }

        public PointerEvent Start { get; }
        public SceneObject? Dragged { get; private set; }

        public void Move(PointerEvent pointer)
        {
            if (drag is not Component { IsRunning: true } dragging)
                return;

            if (Dragged is null)
            {
                // Measured straight from the press, not along the path. At a canvas scale of 2 the
                // 8 units are 16 pixels.
                if (Vector2.Distance(pointer.Position, Start.Position) < DragThreshold * Canvas.Scale)
                    return;

                Dragged = dragging.Owner;
                // The event was built before the drag began, so it still lacks the dragged object.
                pointer = pointer with { Dragged = Dragged };
                // A component that is both press and drag target stays pressed until the finger
                // ends; any other press target is released before the drag begins.
                if (!ReferenceEquals(press, drag))
                    Release(pointer);
                Tell(drag, pointer, static (target, e) => target.DragBegan(e));
            }
            // The move that begins the drag is reported here too, but only with its own Movement,
            // not the way wandered before it.
            Tell(drag, pointer, static (target, e) => target.Dragged(e));
        }

        public void End(PointerEvent pointer)
        {
            Release(pointer);
            if (Dragged is not null)
            {
                // A cancelled drag has no drop, yet its target still hears DragEnded.
                Tell(pointer.Cancelled ? null : Nearest<IDropTarget>(pointer.Under), pointer, static (target, e) => target.Dropped(e));
                Tell(drag, pointer, static (target, e) => target.DragEnded(e));
            }
            else if (!pointer.Cancelled && click == Nearest<IClickTarget>(pointer.Under))
            {
                Tell(click, pointer, static (target, e) => target.Click(e));
            }
        }

        private void Release(PointerEvent pointer)
        {
            Tell(press, pointer, static (target, e) => target.Released(e));
            // Forgotten once told, so that End doesn't release it again after a drag has.
            press = null;
        }
    }
}
