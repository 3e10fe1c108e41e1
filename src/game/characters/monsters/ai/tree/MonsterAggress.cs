/*
 * Builds the hostile monster's behaviour tree from shared blackboard entries. The root pairs
 * MonsterFindPlayer, which writes the target id, with the acting branch, whose hunt part needs
 * that id set. Within the hunt, closing in is listed before chasing, and idling comes after the
 * whole hunt.
 */
using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>The hostile tree: finds the player in sight, chases, faces and bites them, eats the body, and else idles and patrols.</summary>
public sealed class MonsterAggress : BTTree
{
    protected override void Init()
    {
        base.Init();
        var attack = new BTSequence(new PlayerAttackable());
        // Raised before the turn, since PlayerWillBeAttack then holds even if the player steps out
        // of reach mid-attack.
        attack.AddChild(new BtSetData<bool>(AIConst.ATK_WILLING, true));
        var face = new BTParallel(ParallelFunction.And);
        face.AddChild(new MonsterFace(isItem: false));
        face.AddChild(new MonsterAtkAcitonOk());
        attack.AddChild(face);
        // A living target is bitten, a dead one eaten only once its death has played out.
        var bite = new BTPrioritySelector();
        bite.AddChild(new MonsterAttack { precondition = new PlayerTargetAlivable() });
        bite.AddChild(new MonsterEat { precondition = new PlayerEatable() });
        attack.AddChild(bite);
        attack.AddChild(new BtSetAndClearData<bool>(AIConst.ATK_WILLING, false, false));

        var close = new BTPrioritySelector(new PlayerWillBeAttack());
        close.AddChild(attack);
        close.AddChild(new MonsterWait(10, 30));

        var chase = new BTPrioritySelector();
        // Placed ahead of the follow to hold the chase while the monster cannot move.
        chase.AddChild(new BTAction(new MonsterNoMove()));
        chase.AddChild(new MonsterFollow(gap: 10));

        var hunt = new BTPrioritySelector(new BtIsData<int>(AIConst.TARGET, TargetEntry.None, TargetEntry.IsSet));
        hunt.AddChild(close);
        hunt.AddChild(chase);

        var act = new BTPrioritySelector();
        act.AddChild(hunt);
        act.AddChild(MonsterTrees.IdleAndPatrol());

        _root = new BTParallelFlexible(new MonsterIsAlive()) { name = "root" };
        _root.AddChild(new MonsterFindPlayer());
        _root.AddChild(act);
    }
}
