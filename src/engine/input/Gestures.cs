namespace Kavo.Engine;

/// <summary>Reads drags and pinches from the fingers, once a frame.</summary>
public static class Gestures
{
    private const float PinchPerWheelNotch = 1.15f;

    /// <summary>Fingers that are closer to their centre than this have no spread to compare.</summary>
    private const float LeastSpreadPixels = 1;

    /// <summary>Raised for each finger that is down and has moved since the last frame.</summary>
    public static event Action<Finger>? Dragged;

    /// <summary>
    /// Raised with the fingers' average distance from their centre, divided by that of the last frame. Turning the
    /// wheel away from the user counts as spreading the fingers.
    /// </summary>
    public static event Action<float>? Pinched;

    internal static void Raise()
    {
        foreach (Finger finger in Fingers.Down)
        {
            if (finger.Movement != Vector2.Zero)
                Tell(Dragged, finger);
        }

        float now = Spread(framesAgo: 0), before = Spread(framesAgo: 1);
        float scale = MathF.Min(now, before) < LeastSpreadPixels ? 1 : now / before;
        scale *= MathF.Pow(PinchPerWheelNotch, Fingers.Wheel);
        if (scale != 1)
            Tell(Pinched, scale);
    }

    internal static void Reset() => (Dragged, Pinched) = (null, null);

    private static float Spread(int framesAgo)
    {
        ReadOnlySpan<Finger> fingers = Fingers.Down;
        Vector2 center = Vector2.Zero;
        foreach (Finger finger in fingers)
            center += (finger.Position - finger.Movement * framesAgo) / fingers.Length;

        float spread = 0;
        foreach (Finger finger in fingers)
            spread += Vector2.Distance(finger.Position - finger.Movement * framesAgo, center) / fingers.Length;
        return spread;
    }

    private static void Tell<T>(Action<T>? listeners, T value)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
