namespace FrameWork.BehaviorTree;

/// <summary>
/// Runs the first child, in order of priority, that may run. It chooses again on every evaluation, so a child of
/// higher priority that becomes possible pre-empts the running one, which is cleared.
/// </summary>
public class BTPrioritySelector(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private BTNode? _activeChild;

    protected override bool DoEvaluate()
    {
        if (children is not null)
        {
            foreach (BTNode child in children)
            {
                if (!child.Evaluate())
                    continue;

                if (_activeChild is not null && _activeChild != child)
                    _activeChild.Clear();
                _activeChild = child;
                return true;
            }
        }

        Clear();
        return false;
    }

    public override BTResult Tick()
    {
        if (_activeChild is null)
            return BTResult.Ended;

        BTResult result = _activeChild.Tick();
        if (result != BTResult.Running)
            Clear();
        return result;
    }

    public override void Clear()
    {
        _activeChild?.Clear();
        _activeChild = null;
    }
}
