/*
 * Counts its own updates and, once more than mUpdateInterval real seconds have passed, writes
 * their average rate to the label and starts a new count.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>Shows the frames a second of real time.</summary>
public sealed class Fps : Component
{
    private const string FPS_FORMAT = "fps:{0:F1}";

    [Authored] public Label fpsLabel = null!;
    [Authored] public float mUpdateInterval = 1;

    private double mLastTime;
    private int iFrames;

    protected override void WhenStarted() => mLastTime = Clock.RealSeconds;

    protected override void Update()
    {
        iFrames++;
        double now = Clock.RealSeconds;
        if (now <= mLastTime + mUpdateInterval)
            return;

        // Divides by the time that really passed, not by the interval: 61 frames in 1.02 seconds
        // show fps:59.8.
        fpsLabel.Text = string.Format(CultureInfo.InvariantCulture, FPS_FORMAT, iFrames / (now - mLastTime));
        (iFrames, mLastTime) = (0, now);
    }
}
