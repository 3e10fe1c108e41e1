/*
 * Runs a timid animal as three states that share one machine and its target. Idle and patrol call
 * Spots on each update, and a sighting stores the player before the change to escape, which reads
 * it from there. Escape keeps running while that player is within sight range, then clears the
 * target and returns to idle.
 */
using FrameWork.FSM;

namespace KavoGame;

/// <summary>A timid animal: idles, patrols, and flees from any player it sees. Being hurt changes nothing.</summary>
public sealed class MonsterFleeFsm(Monster owner) : MonsterFsm(owner)
{
    /// <summary>The player that it flees from.</summary>
    public Player? target { get; set; }

    protected override FsmState<int, Monster> CreateState(int state) => state switch
    {
        MFleeFsmState.PATROL => new MonsterFleeFsmPatrol(this),
        MFleeFsmState.ESCAPE => new MonsterFleeFsmEscape(this),
        _ => new MonsterFleeFsmIdel(this),
    };

    internal bool Spots()
    {
        if (self.GetAtkPlayer() is not { } seen)
            return false;

        // Kept on the machine because the escape state has no other way to learn whom to flee. A
        // failed look leaves the old value.
        target = seen;
        return true;
    }
}

public sealed class MonsterFleeFsmIdel(MonsterFleeFsm machine) : MonsterIdleState(machine)
{
    public override void OnUpdate()
    {
        CountDown();
        // Looked at before the timer, so a sighting wins on the frame the wait ends.
        if (machine.Spots())
            ChangeTo(MFleeFsmState.ESCAPE);
        else if (IsOver)
            ChangeTo(MFleeFsmState.PATROL);
    }
}

public sealed class MonsterFleeFsmPatrol(MonsterFleeFsm machine) : MonsterPatrolState(machine, restartsWalk: true)
{
    public override void OnUpdate()
    {
        agent.speed = data.GetSpeed();
        if (machine.Spots())
            ChangeTo(MFleeFsmState.ESCAPE);
        else if (IsOver)
            ChangeTo(MFleeFsmState.IDEL);
    }
}

public sealed class MonsterFleeFsmEscape(MonsterFleeFsm machine) : MonsterRunState(machine, MFleeFsmState.ESCAPE)
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (machine.target is { } enemy)
            FleeFrom(enemy);
    }

    public override void OnUpdate()
    {
        if (machine.target is not { } enemy)
        {
            ChangeTo(MFleeFsmState.IDEL);
        }
        else if (self.IsNear(enemy, data.GetSightRange()))
        {
            // FleeFrom resets this countdown, so the point follows a moving enemy without a search
            // each frame.
            if (IsSearchDue())
                FleeFrom(enemy);
        }
        else
        {
            machine.target = null;
            ChangeTo(MFleeFsmState.IDEL);
        }
    }
}
