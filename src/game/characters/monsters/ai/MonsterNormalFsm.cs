using FrameWork.FSM;

namespace KavoGame;

/// <summary>A hostile monster: idles, patrols, chases the player it sees, attacks, and eats the body.</summary>
public sealed class MonsterNormalFsm(Monster owner) : MonsterFsm(owner)
{
    /// <summary>The player being chased, attacked or eaten.</summary>
    public Player? target { get; set; }

    protected override FsmState<int, Monster> CreateState(int state) => state switch
    {
        MFsmState.PATROL => new MonsterFsmPatrol(this),
        MFsmState.FOLLOW => new MonsterFsmFollow(this),
        MFsmState.ATTACK => new MonsterFsmAttack(this),
        MFsmState.EAT => new MonsterFsmEat(this),
        _ => new MonsterFsmIdel(this),
    };

    /// <summary>Takes the living player in sight as the target.</summary>
    internal bool Spots()
    {
        if (self.GetAtkPlayer() is not { } seen)
            return false;

        target = seen;
        return true;
    }
}

public sealed class MonsterFsmIdel(MonsterNormalFsm machine) : MonsterIdleState(machine)
{
    public override void OnUpdate()
    {
        CountDown();
        if (machine.Spots())
            ChangeTo(MFsmState.FOLLOW);
        else if (IsOver)
            ChangeTo(MFsmState.PATROL);
    }
}

public sealed class MonsterFsmPatrol(MonsterNormalFsm machine) : MonsterPatrolState(machine, restartsWalk: false)
{
    /// <summary>Frames between looks at the walk, which a hit reaction may have replaced.</summary>
    private const int WalkCheckFrames = 10;

    private int checkTime;

    public override void OnEnter()
    {
        checkTime = 0;
        base.OnEnter();
    }

    public override void OnUpdate()
    {
        agent.speed = data.GetSpeed();
        if (machine.Spots())
        {
            ChangeTo(MFsmState.FOLLOW);
        }
        else if (IsOver)
        {
            ChangeTo(MFsmState.IDEL);
        }
        else if (--checkTime < 0)
        {
            if (!self.IsInState("walk") && !self.IsInState("hit"))
                self.CrossFadeAni("walk", Fade);
            checkTime = WalkCheckFrames;
        }
    }
}

public sealed class MonsterFsmFollow : MonsterRunState
{
    private readonly MonsterNormalFsm machine;
    private readonly Action<bool> onReached, onPathStart;

    public MonsterFsmFollow(MonsterNormalFsm machine) : base(machine, MFsmState.FOLLOW)
    {
        this.machine = machine;
        onPathStart = found =>
        {
            if (found && !self.IsInState("run"))
                self.CrossFadeAni("run", Fade);
        };
        onReached = _ =>
        {
            if (self.IsInState("run"))
                self.CrossFadeAni("stand", Fade);
        };
    }

    private Player? target { get => machine.target; set => machine.target = value; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (target is null || Closes())
            return;

        Pace(run: true);
        Search(target.GetPos(), onReached, onPathStart);
    }

    public override void OnUpdate()
    {
        agent.speed = data.GetSpeed();
        if (target is null)
        {
            ChangeTo(MFsmState.IDEL);
        }
        else if (!self.IsNear(target, data.GetWarningRange()))
        {
            target = null;
            ChangeTo(MFsmState.IDEL);
        }
        else if (!Closes() && IsSearchDue())
        {
            Search(target.GetPos(), onReached, onPathStart);
        }
    }

    /// <summary>Within reach a living target is attacked, and a dead one eaten.</summary>
    private bool Closes()
    {
        if (!self.IsNear(target!, data.GetAtkRange()))
            return false;

        ChangeTo(target!.IsDead ? MFsmState.EAT : MFsmState.ATTACK);
        return true;
    }
}

/// <summary>One attack: the bite comes "hitTime" into the action, once, and only while the action still plays.</summary>
public sealed class MonsterFsmAttack(MonsterNormalFsm machine) : MonsterState(machine, MFsmState.ATTACK)
{
    /// <summary>A bite reaches a player who has stepped back to this many times the reach of an attack.</summary>
    private const float BiteReachFactor = 2;

    private float atkTime;
    private bool hit;

    private Player? target => machine.target;

    public override void OnEnter()
    {
        (IsOver, hit) = (false, false);
        self.PlayAni("attack");
        atkTime = data.GetHitTime();
        if (data.GetAtkSound() is { Length: > 0 } sound)
            GameSoundAgent.TheInstance.PlaySoundEffect(sound, self.GetPos());
    }

    public override void OnUpdate()
    {
        if (target is null)
        {
            ChangeTo(MFsmState.IDEL);
            return;
        }

        atkTime -= Clock.Delta;
        if (self.IsInState("attack") && atkTime <= 0 && !hit)
        {
            hit = true;
            if (self.IsNear(target, BiteReachFactor * data.GetAtkRange()))
                self.HurtPlayer(target);
        }
        if (self.IsCurStateOver())
            ChangeTo(MFsmState.FOLLOW);
    }
}

/// <summary>
/// Eats the body while "eat" plays. A hit reaction that replaces it ends the meal too, or the monster would eat for ever.
/// </summary>
public sealed class MonsterFsmEat(MonsterNormalFsm machine) : MonsterState(machine, MFsmState.EAT)
{
    public override void OnEnter()
    {
        IsOver = false;
        self.CrossFadeAni("eat", Fade);
    }

    public override void OnUpdate()
    {
        if (self.IsInState("eat"))
            return;

        machine.target = null;
        ChangeTo(MFsmState.IDEL);
    }
}
