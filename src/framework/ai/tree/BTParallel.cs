namespace FrameWork.BehaviorTree;

public enum ParallelFunction
{
    /// <summary>Ends when every child has ended; a child that has ended waits for the others.</summary>
    And = 1,

    /// <summary>Ends as soon as one child ends.</summary>
    Or = 2,
}

/// <summary>Ticks all its children each tick, and may run only while every one of them may.</summary>
public class BTParallel(ParallelFunction function, BTPrecondition? precondition = null) : BTNode(precondition)
{
    private readonly List<BTResult> _results = [];
    private readonly ParallelFunction _func = function;

    public override void AddChild(BTNode? node) => AddChild(node, _results, BTResult.Running);

    public override void RemoveChild(BTNode? node) => RemoveChild(node, _results);

    protected override bool DoEvaluate()
    {
        for (int i = 0; i < ChildCount; i++)
        {
            if (!children![i].Evaluate())
                return false;
        }
        return true;
    }

    public override BTResult Tick()
    {
        int ended = 0;
        for (int i = 0; i < ChildCount; i++)
        {
            if (_results[i] == BTResult.Running)
                _results[i] = children![i].Tick();
            if (_results[i] == BTResult.Running)
                continue;

            if (_func != ParallelFunction.And)
            {
                ResetResults();
                return BTResult.Ended;
            }
            ended++;
        }

        if (ended < ChildCount)
            return BTResult.Running;

        ResetResults();
        return BTResult.Ended;
    }

    public override void Clear()
    {
        ResetResults();
        for (int i = 0; i < ChildCount; i++)
            children![i].Clear();
    }

    private void ResetResults()
    {
        for (int i = 0; i < _results.Count; i++)
            _results[i] = BTResult.Running;
    }
}
