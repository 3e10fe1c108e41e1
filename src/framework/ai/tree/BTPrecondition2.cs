namespace FrameWork.BehaviorTree;

/// <summary>Two conditions combined; the second is asked only when the first leaves the answer open.</summary>
public sealed class BTPrecondition2(BTPrecondition precondition1, BTPrecondition precondition2, BTPrecondition2.BTPrecondition2Param param) : BTPrecondition
{
    public enum BTPrecondition2Param
    {
        And = 0,
        Or = 1,
    }

    private readonly BTPrecondition _precondition1 = precondition1 ?? throw new ArgumentNullException(nameof(precondition1));
    private readonly BTPrecondition _precondition2 = precondition2 ?? throw new ArgumentNullException(nameof(precondition2));

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        _precondition1.Activate(database);
        _precondition2.Activate(database);
    }

    public override bool Check() => param == BTPrecondition2Param.And
        ? _precondition1.Check() && _precondition2.Check()
        : _precondition1.Check() || _precondition2.Check();
}
