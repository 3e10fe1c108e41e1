using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Lifts an actor through a jump and lands it on walkable ground. It is enabled only meanwhile.</summary>
public sealed class SpriteJump : Component
{
    private const float g = 10;
    private const float TakeOffSpeed = 4;

    /// <summary>An actor that has met nothing after so long has fallen through the world, and is put back on it.</summary>
    private const float LongestSeconds = 3;

    /// <summary>The seconds from the take-off in which nothing overhead stops the rise.</summary>
    [Authored] public float upNormalizedTime;

    private float playTime;
    private float vSpeed;

    public Sprite? self { get; set; }
    public Action? onJumpDone { get; set; }
    public bool isJumpDown { get; private set; }

    /// <summary>Whether the last step of the rise was free.</summary>
    public bool canJumpPass { get; private set; }

    public void Play() => (isJumpDown, Enabled, playTime, vSpeed) = (false, true, 0, TakeOffSpeed);

    /// <summary>Ends the rise at once, so that the fall begins from here.</summary>
    public void BeginJumpDown()
    {
        if (!isJumpDown)
            (isJumpDown, vSpeed) = (true, 0);
    }

    public void Done()
    {
        Enabled = false;
        onJumpDone?.Invoke();
    }

    /// <summary>One step of the arc.</summary>
    public void DoUpdate(float deltaTime)
    {
        playTime += deltaTime;
        if (self is null)
            return;

        if (isJumpDown)
            Fall(self, deltaTime);
        else
            Rise(self, deltaTime);
    }

    protected override void Update() => DoUpdate(Clock.Delta);

    private void Rise(Sprite actor, float deltaTime)
    {
        Vector3 pos = actor.GetRenderPos() + Vector3.Up * vSpeed * deltaTime;
        vSpeed -= g * deltaTime;
        canJumpPass = actor.CanSetPos(pos, isJump: true) || playTime < upNormalizedTime;
        if (canJumpPass)
            actor.SetPos(pos);
        if (!canJumpPass || vSpeed < 0)
            (isJumpDown, vSpeed) = (true, 0);
    }

    private void Fall(Sprite actor, float deltaTime)
    {
        vSpeed += g * deltaTime;
        Vector3 pos = actor.GetRenderPos() - Vector3.Up * vSpeed * deltaTime;
        if (actor.CanSetPos(pos, isJump: false) && playTime < LongestSeconds)
        {
            actor.SetPos(pos);
            return;
        }

        // Within its own cell the actor lands where it is, and isn't jerked to the middle.
        Vector3 ground = actor.pathFinder!.seeker.AdjustPos(pos, fullGetNearestSearch: true);
        actor.Stand(AstarPath.GetGridIdx(ground) == AstarPath.GetGridIdx(pos) ? pos.WithY(ground.Y) : ground);
        Done();
    }
}
