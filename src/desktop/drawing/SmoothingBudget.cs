using System.Diagnostics;

namespace Kavo.Desktop;

/// <summary>
/// Decides whether there is time for multisampling, which is free on a graphics card but adds half to a frame drawn in
/// software. It is given up while most frames are late, and tried again after a rest that grows with each failure.
/// Frames are timed on the wall clock between the renderer's calls, not on the game's clock, which a host may step at a
/// fixed rate however long a frame takes to draw.
/// </summary>
internal sealed class SmoothingBudget
{
    private const int AimedFramesPerSecond = 60;

    /// <summary>A frame is late when it takes this many times as long as it should.</summary>
    private const float LateFactor = 1.3f;

    /// <summary>By how many the late frames must outnumber the punctual ones; a hitch while loading is not enough.</summary>
    private const int MostLateFrames = 60;

    /// <summary>
    /// After a rest, by how many late frames smoothing is given up again. A machine that was too slow most likely still is,
    /// and the full count of frames half as slow again would show as a stutter; one that has become quick enough earns the
    /// full count back with its punctual frames.
    /// </summary>
    private const int LateFramesOnTrial = 10;

    private const float FirstRestSeconds = 10, LongestRestSeconds = 120;

    private readonly Stopwatch sinceLastFrame = Stopwatch.StartNew();
    private int lateFrames;
    private float restSeconds = FirstRestSeconds, restLeft;

    public bool AllowsSmoothing => restLeft <= 0;

    public void CountFrame()
    {
        float seconds = (float)sinceLastFrame.Elapsed.TotalSeconds;
        sinceLastFrame.Restart();
        if (!AllowsSmoothing)
        {
            restLeft -= seconds;
            return;
        }

        int aim = MainLoop.FrameCap is > 0 and < AimedFramesPerSecond ? MainLoop.FrameCap : AimedFramesPerSecond;
        lateFrames = Math.Max(lateFrames + (seconds * aim > LateFactor ? 1 : -1), 0);
        if (lateFrames > MostLateFrames)
            (lateFrames, restLeft, restSeconds) = (MostLateFrames - LateFramesOnTrial, restSeconds, MathF.Min(2 * restSeconds, LongestRestSeconds));
    }
}
