using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>The grazing tree: runs from whoever hurt it, finds its food, walks to it and eats it, and else idles and patrols.</summary>
public sealed class MonsterFeed : BTTree
{
    /// <summary>The tid of the item that it eats.</summary>
    public string feed = "";

    protected override void Init()
    {
        base.Init();
        var flee = new BTSequence(new MonsterBeHit());
        flee.AddChild(new MonsterFindPlayer());
        flee.AddChild(new MonsterEscape(gap: 1, new BtIsData<int>(AIConst.TARGET, TargetEntry.None, TargetEntry.IsSet)));
        flee.AddChild(new BtSetData<bool>(AIConst.HURT, false));

        var eat = new BTSequence(new ItemInAttackDist());
        eat.AddChild(new MonsterFace(isItem: true));
        eat.AddChild(new MonsterEatItem());
        var toFood = new BTPrioritySelector(new TargetItemAvailabe());
        toFood.AddChild(eat);
        toFood.AddChild(new MonsterMovetoTarget());

        var act = new BTPrioritySelector();
        act.AddChild(toFood);
        act.AddChild(MonsterTrees.IdleAndPatrol());

        var graze = new BTParallelFlexible();
        graze.AddChild(new MonsterFindTarget(() => feed, seconds: 2));
        graze.AddChild(act);

        _root = new BTPrioritySelector(new MonsterIsAlive()) { name = "root" };
        _root.AddChild(flee);
        _root.AddChild(graze);
    }
}
