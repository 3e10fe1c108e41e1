namespace FrameWork.BehaviorTree;

/// <summary>A condition. As a child of a sequence or a parallel it holds its parent until it is met.</summary>
public abstract class BTPrecondition() : BTNode(null)
{
    public abstract bool Check();

    public override BTResult Tick() => Check() ? BTResult.Ended : BTResult.Running;
}
