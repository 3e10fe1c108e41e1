using FrameWork;

namespace KavoGame;

/// <summary>Runs a <see cref="PathTest"/> in fixed steps of frame time, as a lock-step game would.</summary>
public sealed class LockStepTest : SingleBehavior<LockStepTest>
{
    [Authored] public float frameLength = 0.033f;
    [Authored] public PathTest? pt;

    public float accumulatedTime;

    public void GameFrameTurn() => pt?.DoUpdate();

    protected override void Update()
    {
        accumulatedTime += Clock.Delta;
        while (accumulatedTime > frameLength)
        {
            GameFrameTurn();
            accumulatedTime -= frameLength;
        }
    }
}
