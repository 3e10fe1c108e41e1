using FrameWork;
using FrameWork.BehaviorTree;

namespace KavoGame;

/// <summary>Stands for a number of logic frames, fixed or drawn from a range at each entry.</summary>
public sealed class MonsterWait : MonsterAction
{
    private readonly int minTime, maxTime;
    private int _leftTime;

    /// <summary>A wait drawn from <paramref name="minTime"/> to one frame short of <paramref name="maxTime"/>.</summary>
    public MonsterWait(int minTime, int maxTime) => (this.minTime, this.maxTime) = (minTime, maxTime);

    public MonsterWait(int frames) => minTime = frames;

    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        if (maxTime != 0)
        {
            Debugger.Log("RandomI monster {0} wait", monster.id);
            _leftTime = Global.RandomRange(minTime, maxTime);
        }
        else
        {
            _leftTime = minTime;
        }
        monster.CrossFadeAni("stand", Fade);
    }

    protected override BTResult Execute() => --_leftTime < 0 ? BTResult.Ended : BTResult.Running;
}

/// <summary>An action that walks or runs the monster's agent; leaving it stops the agent.</summary>
public abstract class MonsterMoveAction(BTPrecondition? precondition = null) : MonsterAction(precondition)
{
    private Action<bool>? startRun, standStill;

    /// <summary>The start callback of a run, which plays "run" when a path was found.</summary>
    protected Action<bool> onRunStart => startRun ??= found =>
    {
        if (found)
            self.PlayAni("run");
    };

    /// <summary>The reached callback of a run, which lets the monster stand.</summary>
    protected Action<bool> onStand => standStill ??= _ => self.CrossFadeAni("stand", Fade);

    public override void Clear()
    {
        if (database is not null)
            agent.StopSearchPath();
        base.Clear();
    }
}

/// <summary>Runs after the target player, searching its path again every <c>gap</c> logic frames.</summary>
public sealed class MonsterFollow(int gap) : MonsterMoveAction
{
    private int leftTime;
    private Action<bool>? onPathStart;

    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        monster.CrossFadeAni("stand", Fade);
        leftTime = 0;
        monster.patrolPath = null;
    }

    protected override BTResult Execute()
    {
        if (--leftTime > 0)
            return BTResult.Running;

        leftTime = gap;
        Monster monster = self;
        agent.speed = monster.monsterData.GetFollowSpeed();
        if (TargetEntry.Player(db, targetDataId) is not { } player)
            return BTResult.Ended;

        onPathStart ??= found =>
        {
            if (found && !self.IsInState("run"))
                self.PlayAni("run");
        };
        agent.SearchPathDirectly(player.GetPos(), null, onPathStart);
        return BTResult.Running;
    }
}

/// <summary>
/// Walks to a point near it within its location's radius, and on the next patrol back along the kept path. A monster
/// without a location, or with a location of no radius, has arrived at once.
/// </summary>
public sealed class MonsterPatrol : MonsterMoveAction
{
    private const float LeastRadiusMetres = 0.001f;

    private bool isArived;
    private Action<bool>? onArrived;

    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        if (monster.Loc is not { radius: >= LeastRadiusMetres })
        {
            isArived = true;
            return;
        }

        isArived = false;
        onArrived ??= _ => isArived = true;
        monster.PlayAni("walk");
        agent.speed = monster.monsterData.GetWalkSpeed();
        if (monster.patrolPath is { } kept)
        {
            kept.Revert();
            agent.UsePath(kept, onArrived, null);
        }
        else
        {
            monster.patrolPath = agent.SearchPathDirectly(monster.GetPatrolPos()!.Value, onArrived, null);
        }
    }

    protected override BTResult Execute() => isArived ? BTResult.Ended : BTResult.Running;
}

/// <summary>
/// Runs from the survivor to a point a sight's distance beyond it, straight behind the monster, searching again every
/// <c>gap</c> seconds. It never ends by itself: its condition ends it.
/// </summary>
public sealed class MonsterEscape(float gap, BTPrecondition? precondition) : MonsterMoveAction(precondition)
{
    private float leftTime;

    protected override void Enter()
    {
        base.Enter();
        self.CrossFadeAni("stand", Fade);
    }

    protected override BTResult Execute()
    {
        leftTime -= Clock.Delta;
        if (leftTime > 0)
            return BTResult.Running;

        leftTime = gap;
        Monster monster = self;
        agent.speed = monster.monsterData.GetFollowSpeed();
        Vector3 from = HostPlayer.Instance.GetPos(), away = monster.GetPos() - from;
        away = away == Vector3.Zero ? -monster.GetForward() : away.Normalized();
        Vector3 point = agent.seeker.AdjustPos(from + away * monster.monsterData.GetSightRange(), fullGetNearestSearch: true);
        agent.SearchPath(point, onStand, onRunStart);
        return BTResult.Running;
    }
}

/// <summary>Runs to the target item; its condition ends it.</summary>
public sealed class MonsterMovetoTarget : MonsterMoveAction
{
    protected override void Enter()
    {
        base.Enter();
        Monster monster = self;
        monster.CrossFadeAni("stand", Fade);
        if (TargetEntry.Item(db, targetDataId) is not { } item)
            return;

        agent.speed = monster.monsterData.GetFollowSpeed();
        agent.SearchPath(item.GetPos(), onStand, onRunStart);
    }
}
