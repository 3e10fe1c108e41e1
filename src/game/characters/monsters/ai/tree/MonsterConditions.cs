using FrameWork.BehaviorTree;

namespace KavoGame;

public sealed class MonsterIsAlive : MonsterPrecondition
{
    public override bool Check() => !self.IsDead;
}

/// <summary>Whether it was hurt; activation lowers the flag.</summary>
public sealed class MonsterBeHit : MonsterPrecondition
{
    private int hurtDataId;

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        hurtDataId = database.GetDataId(AIConst.HURT);
        database.SetData(hurtDataId, false);
    }

    public override bool Check() => db.GetData<bool>(hurtDataId);
}

/// <summary>Holds a branch while the monster cannot move.</summary>
public sealed class MonsterNoMove : MonsterPrecondition
{
    public override bool Check() => !self.CanMov();
}

public sealed class PlayerAttackable : MonsterPrecondition
{
    public override bool Check() => true;
}

/// <summary>The target is a player who is alive.</summary>
public sealed class PlayerTargetAlivable : MonsterPrecondition
{
    public override bool Check() => TargetEntry.Player(db, targetDataId) is { IsDead: false };
}

/// <summary>The target is a player whose death has played out.</summary>
public sealed class PlayerEatable : MonsterPrecondition
{
    public override bool Check() => TargetEntry.Player(db, targetDataId) is { } player && player.IsStateOver("death");
}

/// <summary>An attack is under way, or the target player is within reach; activation lowers the attack flag.</summary>
public sealed class PlayerWillBeAttack : MonsterPrecondition
{
    private int atkWillingId;

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        atkWillingId = database.GetDataId(AIConst.ATK_WILLING);
        database.SetData(atkWillingId, false);
    }

    public override bool Check() => db.GetData<bool>(atkWillingId)
        || (TargetEntry.Player(db, targetDataId) is { } player && self.IsNear(player, self.monsterData.GetAtkRange()));
}

/// <summary>The target is an item that is still in the world.</summary>
public sealed class TargetItemAvailabe : MonsterPrecondition
{
    public override bool Check() => TargetEntry.IsSet(db.GetData<int>(targetDataId)) && TargetEntry.Item(db, targetDataId) is not null;
}

public sealed class ItemInAttackDist : MonsterPrecondition
{
    public override bool Check() => TargetEntry.Item(db, targetDataId) is { } item && self.IsNear(item, self.monsterData.GetAtkRange());
}
