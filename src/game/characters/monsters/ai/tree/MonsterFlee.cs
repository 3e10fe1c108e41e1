using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>The timid tree: runs from the survivor while it sees a player, and else idles and patrols.</summary>
public sealed class MonsterFlee : BTTree
{
    protected override void Init()
    {
        base.Init();
        var act = new BTPrioritySelector();
        act.AddChild(new MonsterEscape(gap: 2, new BtIsData<int>(AIConst.TARGET, TargetEntry.None, TargetEntry.IsSet)));
        act.AddChild(MonsterTrees.IdleAndPatrol());

        _root = new BTParallelFlexible(new MonsterIsAlive()) { name = "root" };
        _root.AddChild(new MonsterFindPlayer());
        _root.AddChild(act);
    }
}
