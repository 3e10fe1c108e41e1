using FrameWork;
using FrameWork.FSM;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A state of a monster's machine. Its counters count the logic frames in which the monster thinks.</summary>
public abstract class MonsterState(MonsterFsm fsm, int key) : FsmState<int, Monster>
{
    /// <summary>How long a state blends into its action, in seconds.</summary>
    protected const float Fade = 0.25f;

    public override int state => key;

    protected MonsterFsm fsm { get; } = fsm;

    protected MonsterDataModel data => self.monsterData;

    protected AIPath agent => self.pathFinder!;

    protected void ChangeTo(int next) => fsm.ChangeState(next);

    /// <summary>Sets the agent's pace to a walk or a run, at tonight's speed.</summary>
    protected void Pace(bool run)
    {
        data.follow = run;
        agent.speed = data.GetSpeed();
    }
}

/// <summary>Stands for two to four seconds' worth of logic frames, and then is over.</summary>
public abstract class MonsterIdleState(MonsterFsm fsm) : MonsterState(fsm, MonsterFsm.Idle)
{
    private const int LeastFrames = 120, MostFrames = 240;

    protected int leftTime { get; private set; }

    public override void OnEnter()
    {
        IsOver = false;
        leftTime = Global.RandomRange(LeastFrames, MostFrames);
        self.CrossFadeAni("stand", Fade);
    }

    protected void CountDown() => IsOver = --leftTime < 0;
}

/// <summary>
/// Walks to a point near the monster, and on the next patrol back along the same path, for as long as that path holds.
/// A monster without a location has no radius to patrol in: it stays where it is put.
/// </summary>
public abstract class MonsterPatrolState(MonsterFsm fsm, bool restartsWalk) : MonsterState(fsm, MonsterFsm.Patrol)
{
    private Action<bool>? onPatrolReached;

    public override void OnEnter()
    {
        IsOver = false;
        onPatrolReached ??= _ => IsOver = true;
        Pace(run: false);
        if (restartsWalk)
            self.PlayAni("walk");

        if (self.patrolPath is { error: false } kept)
        {
            kept.Revert();
            agent.UsePath(kept, onPatrolReached, null);
        }
        else if (self.GetPatrolPos() is { } point)
        {
            self.patrolPath = agent.SearchPathDirectly(point, onPatrolReached, null);
        }
        else
        {
            IsOver = true;
        }
    }

    public override void OnExit() => agent.StopSearchPath();
}

/// <summary>Runs to or from something, searching its path again every eleventh logic frame.</summary>
public abstract class MonsterRunState : MonsterState
{
    private const int RepathFrames = 10;

    /// <summary>How far beyond its sight a monster flees, so that it comes to rest out of sight rather than on the edge of it.</summary>
    private const float FleeMarginMetres = 1;

    private int leftTime;

    protected MonsterRunState(MonsterFsm fsm, int key) : base(fsm, key) =>
        restartRun = found =>
        {
            if (found && !self.IsInState("run"))
                self.PlayAni("run");
        };

    /// <summary>The start callback of the animals' runs, which begin their "run" anew.</summary>
    protected Action<bool> restartRun { get; }

    public override void OnEnter()
    {
        self.patrolPath = null;
        IsOver = false;
    }

    public override void OnExit() => agent.StopSearchPath();

    protected void Search(Vector3 to, Action<bool>? onReached, Action<bool>? onPathStart)
    {
        leftTime = RepathFrames;
        agent.SearchPathDirectly(to, onReached, onPathStart);
    }

    /// <summary>Counts a frame, and tells whether the next search is due.</summary>
    protected bool IsSearchDue() => --leftTime < 0;

    /// <summary>Runs to the point just beyond sight's distance from the enemy, straight behind the monster.</summary>
    protected void FleeFrom(ObjBase enemy)
    {
        Vector3 away = self.GetPos() - enemy.GetPos();
        away = away == Vector3.Zero ? -self.GetForward() : away.Normalized();
        Pace(run: true);
        Search(agent.seeker.AdjustPos(enemy.GetPos() + away * (data.GetSightRange() + FleeMarginMetres), fullGetNearestSearch: true), null, restartRun);
    }
}
