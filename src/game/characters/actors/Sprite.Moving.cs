using FrameWork.PathFinding;

namespace KavoGame;

public abstract partial class Sprite
{
    /// <summary>How far above and below the feet the ground is felt for.</summary>
    private const float FeelMetres = 0.05f;

    /// <summary>How far before the body a ray of sight starts.</summary>
    private const float SightStartMetres = 0.1f;

    /// <summary>How soon the gaits follow a change of speed, so that a corner or a bump doesn't make them stutter.</summary>
    private const float PaceSeconds = 0.12f;

    /// <summary>Faster than anything travels: a step this long puts the actor somewhere else.</summary>
    private const float LeapMetresPerSecond = 20;

    /// <summary>Two actors that a ray meets this near to each other are met at once, and the first of them counts.</summary>
    private const float TieMetres = 0.0001f;

    private Vector3? pacedFrom;
    private float pace;

    /// <summary>Where the body is seen, which in a jump is above where the actor counts as being.</summary>
    public Vector3 GetRenderPos() => rootModel?.GetPos() ?? Vector3.Zero;

    public void Stand(Vector3 pos)
    {
        if (pathFinder is null)
            SetPos(pos);
        else
            pathFinder.SetPos(pos);
    }

    /// <summary>Stands on the walkable ground nearest to a position.</summary>
    public void AdjustStandPos(Vector3 pos) => Stand(pathFinder?.seeker.AdjustPos(pos, fullGetNearestSearch: true) ?? pos);

    public void AdjustStandPos() => pathFinder?.AdjustPos();

    /// <summary>Faces a direction and takes a step in it, or as much of one as the ground allows.</summary>
    public bool MoveDirectly(Vector3 dir, float speed, float deltaTime)
    {
        if (pathFinder is null || dir == Vector3.Zero)
            return false;

        rootModel!.SetRot(Rotations.Facing(dir));
        Vector3 delta = dir * speed * deltaTime;
        if (MoveWhileJump(delta) || pathFinder.MoveDirectly(delta))
            return true;

        // Where not even standing still is allowed, something has been put down on the actor.
        if (!pathFinder.MoveDirectly(GetPos(), Vector3.Zero, out _))
            AdjustStandPos();
        else if (MathF.Abs(delta.X) > MathF.Abs(delta.Z))
            Slide(delta with { Z = 0 }, delta with { X = 0 });
        else
            Slide(delta with { X = 0 }, delta with { Z = 0 });
        return true;

        void Slide(Vector3 first, Vector3 second) => _ = pathFinder.MoveDirectly(first) || pathFinder.MoveDirectly(second);
    }

    /// <summary>Whether the body fits at a position. In a jump only a small box round the head is tested.</summary>
    public bool CanSetPos(Vector3 pos, bool isJump) => config is null || !CollisionSpace.OnStage.IsOccupied(
        Volume.Box(pos + Vector3.Up * config.height / (isJump ? 1 : 2), config.BoxHalfExtents / (isJump ? 2 : 1)), Const.LAYER_STAND_CHECK);

    public Collider? GetStandOn(int layerMask) => Cast(new Ray(GetPos() + Vector3.Up * FeelMetres, Vector3.Down), 2 * FeelMetres, layerMask, out _);

    public Collider? GetSeeByRay(int layerMask, Vector3 eyeDir, float dist, out Vector3 seePos) =>
        Cast(new Ray(GetBodyCenterPos() + eyeDir * (GetBodyRadius() + SightStartMetres), eyeDir), dist, layerMask, out seePos);

    /// <summary>The colliders in a ball before the actor's knees. The result lasts until the next overlap query.</summary>
    public ReadOnlySpan<Collider> SphereCheckForward(float dist, int layerMask)
    {
        Vector3 centre = GetPos() + GetForward() * dist / 2 + Vector3.Up * (GetHeight() / 4 - FeelMetres);
        return GlobalFunc.colliderBuffer.AsSpan(0, CollisionSpace.OnStage.Overlap(Volume.Sphere(centre, dist / 2), layerMask, GlobalFunc.colliderBuffer));
    }

    /// <summary>The nearest of the living actors whose box a ray meets; a later one wins only if nearer by more than a rounding.</summary>
    public static T? FirstOnRay<T>(IEnumerable<T> actors, Ray ray, out float dist) where T : Sprite
    {
        (T? nearest, dist) = (null, float.MaxValue);
        foreach (T actor in actors)
        {
            if (!actor.IsDead && actor.GetBounds().IsHitBy(ray, out float distance) && distance < dist - TieMetres)
                (nearest, dist) = (actor, distance);
        }
        return nearest;
    }

    public bool IsInViewDir(ObjBase other, float halfViewAngle) => BearingTo(other) < halfViewAngle;

    /// <summary>The level angle between the actor's front and another object, in degrees.</summary>
    public float BearingTo(ObjBase other) => (other.GetPos() - GetPos()).WithY(0).AngleTo(GetForward());

    /// <summary>Gives the loaded actor its agent, and has it report every position that it sets.</summary>
    protected void EnablePathFind(bool useModifier)
    {
        pathFinder = rootModel!.AddComponent<AIPath>()!;
        pathFinder.Init(useModifier);
        pathFinder.onPosSet = OnPosSet;
        (pathFinder.seeker.traversableTags, pathFinder.seeker.occupyId) = (Const.DEFAULT_TRAVERSE_TAG, oid);
        FitAgentToBody();
    }

    /// <summary>
    /// Plays the walk and the run at the speed the actor really makes over the ground, which night, timed states and
    /// walls change, so that the feet don't slide. What it does in place keeps its own timing.
    /// </summary>
    private void PaceGaits(float deltaTime)
    {
        Vector3 at = GetRenderPos();
        float speed = pacedFrom is { } from && deltaTime > 0 ? (at - from).WithY(0).Length() / deltaTime : pace;
        pacedFrom = at;
        if (speed < LeapMetresPerSecond)
            pace = float.Lerp(pace, speed, 1 - MathF.Exp(-deltaTime / PaceSeconds));
        animator?.GroundSpeed = pace;
    }

    /// <returns>Whether the step has been dealt with, and is not the agent's to take.</returns>
    protected virtual bool MoveWhileJump(Vector3 delta) => true;

    protected abstract void OnPosSet(Vector3 pos);

    private static Collider? Cast(Ray ray, float reach, int mask, out Vector3 point)
    {
        bool met = CollisionSpace.OnStage.Cast(ray, reach, mask, out RayHit hit);
        point = met ? hit.Point : Vector3.Zero;
        return met ? hit.Collider : null;
    }

    private void FitAgentToBody()
    {
        if (pathFinder is not null && config is not null)
            (pathFinder.seeker.height, pathFinder.rotateSpeed) = (config.height, config.rotateSpeed);
    }
}
