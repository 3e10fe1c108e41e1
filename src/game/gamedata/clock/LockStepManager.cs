/*
 * Passes each frame's time to the managers in turn, but only once isSceneReady is set; BeReady
 * sets it and allows autosaving in the same step.
 */
using FrameWork;

namespace KavoGame;

/// <summary>Advances the world: one logic frame for each frame, everything in one fixed order with one time.</summary>
public sealed class LockStepManager : SingleBehavior<LockStepManager>
{
    public bool isSceneReady { get; set; }

    public void BeReady() => isSceneReady = GameSaveMnger.Instance.canAutoSave = true;

    protected override void Update()
    {
        if (isSceneReady)
            LogicFrameUpdate(Clock.Delta);
    }

    private static void LogicFrameUpdate(float deltaTime)
    {
        // The clock moves first, so the air drops get this frame's time of day, already wrapped if
        // a day has just ended.
        Timing.Instance.DoUpdate(deltaTime);
        AirDropMnger.Instance.OnTimeOfDay(Timing.Instance.data.timeOfDay, deltaTime);
        PoisionMnger.Instance.OnDeltaTime(deltaTime);
        HostPlayer.Instance.OnDeltaTime(deltaTime);
        MonsterMnger.Instance.DoUpdate(deltaTime);
        TimerJobMnger.Instance.OnDeltaTime(deltaTime);
        ShareManager.Instance.OnDeltaTime(deltaTime);
        PosMnger.Instance.Clear();
    }
}
