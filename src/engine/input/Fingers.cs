using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>The fingers and the mouse in this frame.</summary>
public static class Fingers
{
    private const double DoubleTapSeconds = 0.4;
    private const float DoubleTapPixels = 16;

    private static readonly List<Finger> down = [];
    private static readonly List<FingerEvent> events = [];
    private static (Vector2 Position, double Seconds, int Taps) lastPress;

    /// <summary>The fingers that are on the screen now, oldest first.</summary>
    public static ReadOnlySpan<Finger> Down => CollectionsMarshal.AsSpan(down);

    /// <summary>All that happened since the last frame, in order, so that a tap shorter than a frame is not lost.</summary>
    public static ReadOnlySpan<FingerEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>Where the mouse points, pressed or not; null while it is outside the window.</summary>
    public static Vector2? Hover { get; internal set; }

    /// <summary>The notches that the wheel turned in this frame; away from the user is positive.</summary>
    public static float Wheel { get; internal set; }

    internal static void BeginFrame()
    {
        events.Clear();
        Wheel = 0;
        for (int i = 0; i < down.Count; i++)
            down[i] = down[i] with { Movement = Vector2.Zero };
    }

    internal static void Press(int id, Vector2 position)
    {
        // A second press means that the lift was lost.
        End(id, FingerPhase.Cancelled);

        bool follows = Clock.RealSeconds - lastPress.Seconds <= DoubleTapSeconds
            && Vector2.Distance(position, lastPress.Position) <= DoubleTapPixels;
        lastPress = (position, Clock.RealSeconds, follows ? lastPress.Taps + 1 : 1);
        down.Add(new Finger(id, position, Vector2.Zero));
        events.Add(new FingerEvent(FingerPhase.Pressed, id, position, Taps: lastPress.Taps));
    }

    internal static void Move(int id, Vector2 position)
    {
        int index = IndexOf(id);
        if (index < 0 || down[index].Position == position)
            return;

        Vector2 step = position - down[index].Position;
        down[index] = new Finger(id, position, down[index].Movement + step);
        events.Add(new FingerEvent(FingerPhase.Moved, id, position, step));
    }

    internal static void End(int id, FingerPhase phase)
    {
        int index = IndexOf(id);
        if (index < 0)
            return;

        events.Add(new FingerEvent(phase, id, down[index].Position));
        down.RemoveAt(index);
    }

    internal static void CancelAll()
    {
        while (down.Count > 0)
            End(down[0].Id, FingerPhase.Cancelled);
    }

    internal static void Reset()
    {
        down.Clear();
        BeginFrame();
        (Hover, lastPress) = (null, default);
    }

    private static int IndexOf(int id)
    {
        int index = down.Count - 1;
        while (index >= 0 && down[index].Id != id)
            index--;
        return index;
    }
}
