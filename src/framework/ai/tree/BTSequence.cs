namespace FrameWork.BehaviorTree;

/// <summary>
/// Runs its children one after another, a child a tick at least. Only the running (or first) child's condition is
/// looked at; when it fails the sequence is cleared and later starts again at its first child. It needs a child.
/// </summary>
public class BTSequence(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private BTNode? _activeChild;
    private int _activeIndex = -1;

    protected override bool DoEvaluate()
    {
        if (_activeChild is null)
            return children![0].Evaluate();

        if (_activeChild.Evaluate())
            return true;

        _activeChild.Clear();
        (_activeChild, _activeIndex) = (null, -1);
        return false;
    }

    public override BTResult Tick()
    {
        if (_activeChild is null)
            (_activeChild, _activeIndex) = (children![0], 0);

        BTResult result = _activeChild.Tick();
        if (result != BTResult.Ended)
            return result;

        _activeIndex++;
        _activeChild.Clear();
        if (_activeIndex < ChildCount)
        {
            _activeChild = children![_activeIndex];
            return BTResult.Running;
        }

        (_activeChild, _activeIndex) = (null, -1);
        return BTResult.Ended;
    }

    public override void Clear()
    {
        (_activeChild, _activeIndex) = (null, -1);
        if (children is not null)
        {
            foreach (BTNode child in children)
                child.Clear();
        }
    }
}
