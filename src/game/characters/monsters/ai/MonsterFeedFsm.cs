using FrameWork.FSM;

namespace KavoGame;

/// <summary>A grazing animal: idles, patrols, walks to the weeds it sees and eats them, and flees from whoever hurt it.</summary>
public sealed class MonsterFeedFsm(Monster owner) : MonsterFsm(owner)
{
    /// <summary>The weed being walked to.</summary>
    public Item? target { get; set; }

    /// <summary>The player that it flees from, until that one is out of sight.</summary>
    public Player? hitby { get; set; }

    protected override FsmState<int, Monster> CreateState(int state) => state switch
    {
        MFeedFsmState.PATROL => new MonsterFeedFsmPatrol(this),
        MFeedFsmState.FOLLOW => new MonsterFeedFsmFollow(this),
        MFeedFsmState.ESCAPE => new MonsterFeedFsmEscape(this),
        _ => new MonsterFeedFsmIdel(this),
    };

    /// <summary>Takes the food in sight as the target.</summary>
    internal bool SpotsFood() => (target = self.GetEatItem()) is not null;
}

public sealed class MonsterFeedFsmIdel(MonsterFeedFsm machine) : MonsterIdleState(machine)
{
    /// <summary>Items are not reported as they move, so the animal looks round for food this often.</summary>
    private const int LookRoundFrames = 10;

    public override void OnUpdate()
    {
        CountDown();
        if (machine.hitby is not null)
        {
            ChangeTo(MFeedFsmState.ESCAPE);
            return;
        }

        if (leftTime % LookRoundFrames == 0)
            self.PretendMove();
        if (machine.SpotsFood())
            ChangeTo(MFeedFsmState.FOLLOW);
        else if (IsOver)
            ChangeTo(MFeedFsmState.PATROL);
    }
}

public sealed class MonsterFeedFsmPatrol(MonsterFeedFsm machine) : MonsterPatrolState(machine, restartsWalk: true)
{
    public override void OnUpdate()
    {
        if (machine.hitby is not null)
            ChangeTo(MFeedFsmState.ESCAPE);
        else if (machine.SpotsFood())
            ChangeTo(MFeedFsmState.FOLLOW);
        else if (IsOver)
            ChangeTo(MFeedFsmState.IDEL);
    }
}

/// <summary>Walks to the weed and eats it, which takes it out of the world.</summary>
public sealed class MonsterFeedFsmFollow(MonsterFeedFsm machine) : MonsterRunState(machine, MFeedFsmState.FOLLOW)
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (machine.target is not { } weed || !weed.IsLoaded() || Eats(weed))
            return;

        Pace(run: true);
        Search(weed.GetPos(), null, restartRun);
    }

    public override void OnUpdate()
    {
        agent.speed = data.GetSpeed();
        if (machine.hitby is not null)
        {
            ChangeTo(MFeedFsmState.ESCAPE);
        }
        else if (machine.target is not { } weed || !weed.IsLoaded())
        {
            machine.target = null;
            ChangeTo(MFeedFsmState.IDEL);
        }
        else if (!Eats(weed) && IsSearchDue())
        {
            Search(weed.GetPos(), null, restartRun);
        }
    }

    private bool Eats(Item weed)
    {
        if (!self.IsNear(weed, data.GetAtkRange()))
            return false;

        machine.target = null;
        ItemMnger.Instance.RemoveItem(weed);
        ChangeTo(MFeedFsmState.IDEL);
        return true;
    }
}

public sealed class MonsterFeedFsmEscape(MonsterFeedFsm machine) : MonsterRunState(machine, MFeedFsmState.ESCAPE)
{
    public override void OnEnter()
    {
        base.OnEnter();
        machine.target = null;
        if (machine.hitby is { } enemy)
            FleeFrom(enemy);
    }

    public override void OnUpdate()
    {
        if (machine.hitby is not { } enemy)
        {
            ChangeTo(MFeedFsmState.IDEL);
        }
        else if (self.IsNear(enemy, data.GetSightRange()))
        {
            if (IsSearchDue())
                FleeFrom(enemy);
        }
        else
        {
            machine.hitby = null;
            ChangeTo(MFeedFsmState.IDEL);
        }
    }
}
