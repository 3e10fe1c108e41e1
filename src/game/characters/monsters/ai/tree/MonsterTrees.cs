using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>The branches that the monster trees share.</summary>
internal static class MonsterTrees
{
    /// <summary>Two to four seconds' worth of logic frames standing, then a patrol.</summary>
    public static BTSequence IdleAndPatrol()
    {
        var rest = new BTSequence();
        rest.AddChild(new MonsterWait(120, 240));
        rest.AddChild(new MonsterPatrol());
        return rest;
    }
}
