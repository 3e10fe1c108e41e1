using FrameWork.PathFinding;

namespace KavoGame;

public sealed partial class Player
{
    /// <summary>The body's parameter for its gait: 0 stands, 1 walks and 2 runs.</summary>
    public const string ANIM_MOVE_PARAM = "moveState";

    private SpriteJump? sJump;
    private bool isMoving;

    public bool isJump { get; private set; }

    public bool CanMove() => !IsDead && ((isJump && sJump is { canJumpPass: true }) || !IsInState("pickup"));

    /// <summary>One frame of steering.</summary>
    public bool CheckManualMove(Vector3 dir, float deltaTime) => CanMove() && ManualMove(dir, HostData.GetSpeed(), deltaTime);

    public bool ManualMove(Vector3 dir, float speed, float deltaTime)
    {
        BeMove();
        return MoveDirectly(dir, speed, deltaTime);
    }

    public void BeStand()
    {
        if (!isMoving)
            return;

        isMoving = false;
        HostData.LeaveState(SpriteState.RUN);
        SetStateInt(ANIM_MOVE_PARAM, 0);
        GameSoundAgent.TheInstance.OnMoveStop(id);
    }

    public void Run(bool isRun) => HostData.run = isRun;

    public bool CanSwitchToRun() => !HostData.HasState(SpriteState.ENERGY);

    public void Jump()
    {
        if (isJump || sJump is null || IsDead || !HostData.JumpCost())
            return;

        isJump = true;
        sJump.Play();
        PlayAni("jump");
    }

    /// <summary>A step of the jump under way. The jump takes its own steps too, once a frame.</summary>
    public void UpdateJump(float deltaTime)
    {
        if (sJump is { Enabled: true })
            sJump.DoUpdate(deltaTime);
    }

    /// <summary>The step of the grid that is nearest to the way the player faces.</summary>
    public Int3 GetForward4Dir()
    {
        Vector3 forward = GetForward();
        return MathF.Abs(forward.X) >= MathF.Abs(forward.Z) ? new(MathF.Sign(forward.X), 0, 0) : new(0, 0, MathF.Sign(forward.Z));
    }

    /// <summary>The floor block under the feet.</summary>
    public Collider? CheckStandOn() => GetStandOn(Const.LAYER_FLOOR_MASK);

    protected override bool MoveWhileJump(Vector3 delta)
    {
        if (isJump && CanSetPos(GetRenderPos() + delta, isJump: true))
            SetPos(GetRenderPos() + delta);
        return isJump;
    }

    private void BeMove()
    {
        bool running = HostData.CanRun();
        isMoving = true;
        HostData.SwitchState(SpriteState.RUN, running);
        SetStateInt(ANIM_MOVE_PARAM, running ? 2 : 1);
        GameSoundAgent.TheInstance.OnMove(id, running);
    }
}
