namespace FrameWork.BehaviorTree;

/// <summary>Writes a fixed value to a blackboard entry, and ends on the same tick.</summary>
public class BtSetData<T>(string dataToSet, T data) : BTAction
{
    protected int _dataIdToSet { get; private set; }

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        _dataIdToSet = database.GetDataId(dataToSet);
    }

    protected override BTResult Execute()
    {
        db.SetData(_dataIdToSet, data);
        return BTResult.Ended;
    }
}

/// <summary>
/// Writes its value when it runs and a second one when it is cleared, which its parent does as it finishes or abandons
/// it: a flag raised for as long as a branch runs.
/// </summary>
public sealed class BtSetAndClearData<T>(string dataToSet, T data, T dataClear) : BtSetData<T>(dataToSet, data)
{
    public override void Clear()
    {
        base.Clear();
        database?.SetData(_dataIdToSet, dataClear);
    }
}
