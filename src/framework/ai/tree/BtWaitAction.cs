namespace FrameWork.BehaviorTree;

/// <summary>Waits seconds of the scaled game clock from its entry, so the wait stops while the game is paused.</summary>
public sealed class BtWaitAction(float seconds) : BTAction
{
    private double _startTime;

    public float seconds { get; set; } = seconds;

    protected override void Enter()
    {
        base.Enter();
        _startTime = Clock.Seconds;
    }

    protected override BTResult Execute() => Clock.Seconds - _startTime < seconds ? BTResult.Running : BTResult.Ended;
}

/// <summary>Calls a function, and ends on the same tick.</summary>
public sealed class BtCallBackAction(Action callback) : BTAction
{
    private readonly Action callback = callback ?? throw new ArgumentNullException(nameof(callback));

    protected override BTResult Execute()
    {
        callback();
        return BTResult.Ended;
    }
}
