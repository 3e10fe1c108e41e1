using FrameWork.BehaviorTree;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>An action of a monster tree; the monster is the blackboard's "self".</summary>
public class MonsterAction(BTPrecondition? precondition = null) : BTAction(precondition)
{
    /// <summary>How long an action blends into the next clip, in seconds.</summary>
    protected const float Fade = 0.25f;

    protected int selfDataId { get; private set; }

    /// <summary>The blackboard's target entry, which most nodes read or write.</summary>
    protected int targetDataId { get; private set; }

    protected Monster self => db.GetData<Monster>(selfDataId);

    protected AIPath agent => self.pathFinder!;

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        selfDataId = database.GetDataId(AIConst.SELF);
        targetDataId = database.GetDataId(AIConst.TARGET);
    }
}

/// <summary>A condition of a monster tree; the monster is the blackboard's "self".</summary>
public abstract class MonsterPrecondition : BTPrecondition
{
    protected int selfDataId { get; private set; }

    /// <summary>The blackboard's target entry, which most nodes read or write.</summary>
    protected int targetDataId { get; private set; }

    protected Monster self => db.GetData<Monster>(selfDataId);

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        selfDataId = database.GetDataId(AIConst.SELF);
        targetDataId = database.GetDataId(AIConst.TARGET);
    }
}

/// <summary>The target entry of the blackboard, which a node resolves at activation.</summary>
internal static class TargetEntry
{
    public const int None = -1;

    public static bool IsSet(int id) => id >= 0;

    public static Player? Player(BTDatabase db, int targetDataId) => PlayerMnger.Instance.GetPlayer(db.GetData<int>(targetDataId));

    public static Item? Item(BTDatabase db, int targetDataId) => ItemMnger.Instance.GetItem(db.GetData<int>(targetDataId));
}
