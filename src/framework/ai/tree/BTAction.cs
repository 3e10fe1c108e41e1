namespace FrameWork.BehaviorTree;

/// <summary>
/// A leaf that runs over several ticks: it enters on its first tick, runs <see cref="Execute"/> on that tick and every
/// later one, and exits on the tick on which that ends. The next tick enters it again.
/// </summary>
public class BTAction(BTPrecondition? precondition = null) : BTNode(precondition)
{
    public enum BTActionStatus
    {
        Ready = 1,
        Running = 2,
    }

    private BTActionStatus _status = BTActionStatus.Ready;

    public override BTResult Tick()
    {
        if (_status == BTActionStatus.Ready)
        {
            Enter();
            _status = BTActionStatus.Running;
        }
        else if (_status != BTActionStatus.Running)
        {
            return BTResult.Ended;
        }

        BTResult result = Execute();
        if (result == BTResult.Running)
            return BTResult.Running;

        Exit();
        _status = BTActionStatus.Ready;
        return result;
    }

    /// <summary>An action left while it runs gets its exit.</summary>
    public override void Clear()
    {
        if (_status == BTActionStatus.Ready)
            return;

        Exit();
        _status = BTActionStatus.Ready;
    }

    public sealed override void AddChild(BTNode? node) => Debugger.LogError("BTAction: Cannot add a node into BTAction.");

    public sealed override void RemoveChild(BTNode? node) => Debugger.LogError("BTAction: Cannot remove a node into BTAction.");

    protected virtual void Enter()
    {
        if (BTConfiguration.ENABLE_BTACTION_LOG)
            Debugger.Log("Enter " + name + " [" + GetType().FullName + "]");
    }

    protected virtual void Exit()
    {
        if (BTConfiguration.ENABLE_BTACTION_LOG)
            Debugger.Log("Exit " + name + " [" + GetType().FullName + "]");
    }

    /// <summary>One step of work.</summary>
    protected virtual BTResult Execute() => BTResult.Running;
}
