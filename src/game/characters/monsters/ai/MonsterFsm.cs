using FrameWork.FSM;

namespace KavoGame;

/// <summary>A monster's state machine, chosen by the record's "Ai". Every machine starts idle.</summary>
public abstract class MonsterFsm(Monster owner) : StateMachine<int, Monster>(owner)
{
    public const int Hostile = 1, Grazing = 2, Timid = 3;

    /// <summary>The key that every machine starts in, and falls back to for a key without a state.</summary>
    public const int Idle = 0;

    /// <summary>The key of the patrol, the same in every machine.</summary>
    public const int Patrol = 1;

    /// <summary>A machine that is idle already keeps its idle counter.</summary>
    public override void Start() => ChangeState(Idle);

    protected override bool Equal(int a, int b) => a == b;
}

public static class MFsmState
{
    public const int IDEL = 0, PATROL = 1, FOLLOW = 2, ATTACK = 3, EAT = 4;
}

public static class MFeedFsmState
{
    public const int IDEL = 0, PATROL = 1, FOLLOW = 2, ESCAPE = 3, EAT = 4;
}

public static class MFleeFsmState
{
    public const int IDEL = 0, PATROL = 1, ESCAPE = 2;
}
