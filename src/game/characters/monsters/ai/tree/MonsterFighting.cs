using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>Turns on the spot toward the target player or item, until it faces it within a few degrees.</summary>
public sealed class MonsterFace(bool isItem) : MonsterAction
{
    private const float FacedDegrees = 5;

    protected override BTResult Execute()
    {
        ObjBase? target = isItem ? TargetEntry.Item(db, targetDataId) : TargetEntry.Player(db, targetDataId);
        Monster monster = self;
        if (target is null || monster.rootModel is not { } body)
            return BTResult.Ended;

        Vector3 dir = (target.GetPos() - monster.GetPos()).WithY(0);
        if (dir == Vector3.Zero || dir.AngleTo(monster.GetForward()) < FacedDegrees)
            return BTResult.Ended;

        body.SetRot(Quaternion.Slerp(body.GetRot(), Rotations.Facing(dir), Maths.Saturate(monster.GetRotateSpeed() * Clock.Delta)));
        return BTResult.Running;
    }
}

/// <summary>Runs until the monster is free to attack.</summary>
public sealed class MonsterAtkAcitonOk : MonsterAction
{
    protected override BTResult Execute() => self.CanAtk() ? BTResult.Ended : BTResult.Running;
}

/// <summary>
/// One attack on the target player: the bite comes "hitTime" into the action, once, and only hurts. An attack that runs
/// out or is cut short before then bites nothing.
/// </summary>
public sealed class MonsterAttack : MonsterAction
{
    /// <summary>A bite reaches a player who has stepped back to this many times the reach of an attack.</summary>
    private const float BiteReachFactor = 2;

    private float atkTime;
    private bool timeStarted, hit;

    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        monster.PlayAni("attack");
        (timeStarted, hit) = (false, false);
        if (monster.monsterData.GetAtkSound() is { Length: > 0 } sound)
            GameSoundAgent.TheInstance.PlaySoundEffect(sound, monster.GetPos());
    }

    protected override BTResult Execute()
    {
        Monster monster = self;
        if (!timeStarted)
        {
            (timeStarted, atkTime) = (true, monster.monsterData.GetHitTime());
            return BTResult.Running;
        }

        if (TargetEntry.Player(db, targetDataId) is not { } player)
            return BTResult.Ended;

        atkTime -= Clock.Delta;
        if (!monster.IsInState("attack"))
            return BTResult.Ended;

        if (atkTime <= 0 && !hit)
        {
            hit = true;
            if (monster.IsNear(player, BiteReachFactor * monster.monsterData.GetAtkRange()))
                player.BeHurt(monster.monsterData.hurtDmg, monster.id);
        }
        return monster.IsCurStateOver() ? BTResult.Ended : BTResult.Running;
    }
}

/// <summary>
/// Eats the body while "eat" plays, and then lets the target go. A hit reaction that replaces the clip ends the meal
/// too, or the monster would eat for ever.
/// </summary>
public sealed class MonsterEat : MonsterAction
{
    protected override void Enter()
    {
        base.Enter();
        self.CrossFadeAni("eat", Fade);
    }

    protected override BTResult Execute()
    {
        if (self.IsInState("eat"))
            return BTResult.Running;

        db.SetData(targetDataId, TargetEntry.None);
        return BTResult.Ended;
    }
}

/// <summary>Takes the target item out of the world.</summary>
public sealed class MonsterEatItem : MonsterAction
{
    protected override BTResult Execute()
    {
        if (TargetEntry.Item(db, targetDataId) is { } item)
            ItemMnger.Instance.RemoveItem(item);
        return BTResult.Ended;
    }
}
