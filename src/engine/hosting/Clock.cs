namespace Kavo.Engine;

/// <summary>The frame's time. Scaled time follows <see cref="Scale"/>; unscaled time doesn't; real time is the host's.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long, so that a stall doesn't throw the world forward.</summary>
    public const float LongestFrameSeconds = 0.25f;

    private static double lastFrameAt;

    /// <summary>0 pauses scaled time; frames still run.</summary>
    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static double Seconds { get; private set; }
    public static double UnscaledSeconds { get; private set; }
    public static double RealSeconds => MainLoop.Host.RealSeconds;

    internal static void Reset()
    {
        (Scale, Frame, Delta, UnscaledDelta, Seconds, UnscaledSeconds) = (1, 0, 0, 0, 0, 0);
        lastFrameAt = RealSeconds;
    }

    internal static void BeginFrame()
    {
        double now = RealSeconds;
        UnscaledDelta = MathF.Min((float)(now - lastFrameAt), LongestFrameSeconds);
        lastFrameAt = now;
        Delta = UnscaledDelta * Scale;
        Seconds += Delta;
        UnscaledSeconds += UnscaledDelta;
        Frame++;
    }
}
