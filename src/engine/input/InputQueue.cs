/*
 * Buffers input as small value records and replays them in the order they came. The public methods
 * only enqueue, so a report changes no state when it is made. MainLoop.RunFrame calls Deliver
 * right after the host has pumped its events, and Apply passes each record to Keyboard or Fingers,
 * which hold the state that the rest of the frame reads. Reset empties all of it when the engine
 * stops.
 */
namespace Kavo.Engine;

/// <summary>
/// Where a host reports what the user does. Nothing shows in <see cref="Keyboard"/> and <see cref="Fingers"/> until the
/// queue is delivered at the start of a frame, so they stand still while the frame runs.
/// </summary>
public static class InputQueue
{
    /// <summary>
    /// Queue&lt;T&gt; has no locking, so reports must come from the thread that runs the frames.
    /// </summary>
    private static readonly Queue<Report> reports = [];

    private enum Kind
    {
        KeyPress,
        KeyRepeat,
        KeyRelease,
        Text,
        FingerPress,
        FingerMove,
        FingerLift,
        FingerCancel,
        Hover,
        HoverEnd,
        Wheel,
        ReleaseAll,
    }

    public static void PressKey(Key key) => reports.Enqueue(new(Kind.KeyPress, key));

    public static void RepeatKey(Key key) => reports.Enqueue(new(Kind.KeyRepeat, key));

    public static void ReleaseKey(Key key) => reports.Enqueue(new(Kind.KeyRelease, key));

    public static void Type(string text) => reports.Enqueue(new(Kind.Text, Text: text));

    public static void PressFinger(int id, Vector2 position) => reports.Enqueue(new(Kind.FingerPress, Id: id, Position: position));

    /// <summary>Does nothing for a finger that is not down.</summary>
    public static void MoveFinger(int id, Vector2 position) => reports.Enqueue(new(Kind.FingerMove, Id: id, Position: position));

    /// <summary>
    /// Carries no position: the lift is recorded where the finger last was, so report a final move
    /// first if it ended elsewhere.
    /// </summary>
    public static void LiftFinger(int id) => reports.Enqueue(new(Kind.FingerLift, Id: id));

    public static void CancelFinger(int id) => reports.Enqueue(new(Kind.FingerCancel, Id: id));

    public static void Hover(Vector2 position) => reports.Enqueue(new(Kind.Hover, Position: position));

    public static void EndHover() => reports.Enqueue(new(Kind.HoverEnd));

    public static void TurnWheel(float notches) => reports.Enqueue(new(Kind.Wheel, Notches: notches));

    /// <summary>Lets go of every key and finger: their real releases will go to another window.</summary>
    internal static void ReleaseAll() => reports.Enqueue(new(Kind.ReleaseAll));

    /// <summary>
    /// Last frame's presses, events and wheel must be cleared before the queue is drained; clearing
    /// afterwards would wipe what was just delivered.
    /// </summary>
    internal static void Deliver()
    {
        Keyboard.BeginFrame();
        Fingers.BeginFrame();
        while (reports.TryDequeue(out Report report))
            Apply(report);
    }

    /// <summary>
    /// Undelivered reports are dropped, so they can't reach the next run. Gestures loses its
    /// subscribers here too.
    /// </summary>
    internal static void Reset()
    {
        reports.Clear();
        Keyboard.Reset();
        Fingers.Reset();
        Gestures.Reset();
    }

    private static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.KeyPress: Keyboard.Press(report.Key); break;
            case Kind.KeyRepeat: Keyboard.Repeat(report.Key); break;
            case Kind.KeyRelease: Keyboard.Release(report.Key); break;
            // Reaches Strokes only while Keyboard.IsTyping is set; otherwise the text is dropped.
            case Kind.Text: Keyboard.Type(new Keystroke(Key.None, report.Text)); break;
            case Kind.FingerPress: Fingers.Press(report.Id, report.Position); break;
            case Kind.FingerMove: Fingers.Move(report.Id, report.Position); break;
            case Kind.FingerLift: Fingers.End(report.Id, FingerPhase.Lifted); break;
            case Kind.FingerCancel: Fingers.End(report.Id, FingerPhase.Cancelled); break;
            case Kind.Hover: Fingers.Hover = report.Position; break;
            case Kind.HoverEnd: Fingers.Hover = null; break;
            // Turns add up within a frame: reports of 1 and 0.5 give 1.5. Hover instead keeps only
            // the latest position.
            case Kind.Wheel: Fingers.Wheel += report.Notches; break;
            // Being queued, this also ends a press reported just before it, while a press reported
            // after it stays down.
            case Kind.ReleaseAll:
                Keyboard.ReleaseAll();
                Fingers.CancelAll();
                break;
        }
    }

    /// <summary>
    /// One shape serves every kind; fields that a kind doesn't use keep their defaults, and Apply
    /// ignores them.
    /// </summary>
    private readonly record struct Report(
        Kind Kind, Key Key = Key.None, int Id = 0, Vector2 Position = default, float Notches = 0, string Text = "");
}
