using System.Globalization;

namespace FrameWork.BehaviorTree;

/// <summary>An action that measures, in real time, how long each of its runs took.</summary>
public class BtActionWithInfo(BTPrecondition? precondition = null) : BTAction(precondition)
{
    public double enterTime { get; private set; }

    /// <summary>The length of the last run, in seconds.</summary>
    public float costTime { get; private set; }

    /// <summary>Prints each run's length.</summary>
    public bool log { get; set; }

    protected override void Enter()
    {
        enterTime = Clock.RealSeconds;
        base.Enter();
    }

    public override BTResult Tick()
    {
        BTResult result = base.Tick();
        if (result != BTResult.Ended)
            return result;

        costTime = (float)(Clock.RealSeconds - enterTime);
        if (log)
            EngineLog.Info(GetType().FullName + "cost : " + costTime.ToString(CultureInfo.InvariantCulture));
        return result;
    }
}
