namespace Kavo.Engine;

/// <summary>What a routine yields to pause. It may also yield null (one frame), another routine or further steps.</summary>
public sealed class Wait
{
    /// <summary>Until the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new(0, false);

    private Wait(float seconds, bool inRealTime) => (Duration, InRealTime) = (seconds, inRealTime);

    internal float Duration { get; }
    internal bool InRealTime { get; }

    /// <summary>Scaled time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait RealSeconds(float seconds) => new(seconds, true);
}
