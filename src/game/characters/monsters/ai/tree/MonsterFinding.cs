using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>
/// Takes the nearest living player in sight as the target, or, with a target, lets it go once that player is gone or
/// beyond the warning range. Activation clears the target.
/// </summary>
public sealed class MonsterFindPlayer : MonsterAction
{
    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        database.SetData(targetDataId, TargetEntry.None);
    }

    protected override void Enter()
    {
        base.Enter();
        if (!TargetEntry.IsSet(db.GetData<int>(targetDataId)))
        {
            if (self.observer?.GetAtkTarget() is >= 0 and int seen)
                db.SetData(targetDataId, seen);
        }
        else if (TargetEntry.Player(db, targetDataId) is not { } player || !self.IsNear(player, self.monsterData.GetWarningRange()))
        {
            db.SetData(targetDataId, TargetEntry.None);
        }
    }

    protected override BTResult Execute() => BTResult.Ended;
}

/// <summary>
/// Takes as the target the first item of a kind in the world within sight that the monster smells (the survivor is
/// near enough) or faces; none clears the target. Activation clears it too.
/// </summary>
public sealed class MonsterFindTarget : MonsterAction
{
    /// <summary>Half the angle, in degrees, in which the monster sees food ahead of it.</summary>
    private const float HalfViewDegrees = 45;

    private readonly Func<string> food;

    /// <param name="food">The item tid, read at each look.</param>
    /// <param name="seconds">The least time between two looks, for a parent that asks <see cref="BTNode.CheckTimer"/>.</param>
    public MonsterFindTarget(Func<string> food, float seconds)
    {
        this.food = food;
        interval = seconds;
    }

    private string target => food();

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        database.SetData(targetDataId, TargetEntry.None);
    }

    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        MonsterDataModel data = monster.monsterData;
        bool smells = monster.IsNear(HostPlayer.Instance, data.GetSmellRange());
        int found = TargetEntry.None;
        foreach (Item item in ItemMnger.Instance.List)
        {
            if (item.modelData.tid == target && monster.IsNear(item, data.GetSightRange()) && (smells || monster.IsInViewDir(item, HalfViewDegrees)))
            {
                found = item.id;
                break;
            }
        }
        db.SetData(targetDataId, found);
    }

    protected override BTResult Execute() => BTResult.Ended;
}
