namespace FrameWork.BehaviorTree;

/// <summary>A condition on one blackboard entry, whose id it resolves at activation.</summary>
public abstract class BTPreconditionUseDB(string dataToCheck) : BTPrecondition
{
    protected string _dataToCheck { get; } = dataToCheck;

    protected int _dataIdToCheck { get; private set; }

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        _dataIdToCheck = database.GetDataId(_dataToCheck);
    }
}
