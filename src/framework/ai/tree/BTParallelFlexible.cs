namespace FrameWork.BehaviorTree;

/// <summary>
/// Ticks those of its children that may run this frame, and may run while any one may. A child that stops passing is
/// neither ticked nor cleared.
/// </summary>
public class BTParallelFlexible(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private readonly List<bool> _activeList = [];

    public override void AddChild(BTNode? node) => AddChild(node, _activeList, false);

    public override void RemoveChild(BTNode? node) => RemoveChild(node, _activeList);

    /// <summary>Asks every child, with no early stop, and keeps the answers for the tick.</summary>
    protected override bool DoEvaluate()
    {
        bool any = false;
        for (int i = 0; i < ChildCount; i++)
            any |= _activeList[i] = children![i].Evaluate();
        return any;
    }

    public override BTResult Tick()
    {
        bool running = false;
        for (int i = 0; i < ChildCount; i++)
        {
            if (_activeList[i])
                running |= children![i].Tick() == BTResult.Running;
        }
        return running ? BTResult.Running : BTResult.Ended;
    }

    public override void Clear()
    {
        for (int i = 0; i < ChildCount; i++)
            children![i].Clear();
    }
}
