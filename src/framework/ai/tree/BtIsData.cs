namespace FrameWork.BehaviorTree;

/// <summary>
/// A test of one blackboard value. Activation writes the default to the entry, every time, so the entry holds a value
/// of its type before the first check; of several conditions on one entry, the one activated last sets it.
/// </summary>
public sealed class BtIsData<T>(string dataToCheck, T defaultValue, Func<T, bool> checkFunc) : BTPrecondition
{
    private int _dataIdToCheck;

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        _dataIdToCheck = database.GetDataId(dataToCheck);
        database.SetData(_dataIdToCheck, defaultValue);
    }

    public override bool Check() => checkFunc(db.GetData<T>(_dataIdToCheck));
}
