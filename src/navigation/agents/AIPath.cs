namespace FrameWork.PathFinding;

/// <summary>Walks an actor along the paths that it asks for. Its owner calls <see cref="DoUpdate"/> once a logic frame.</summary>
public class AIPath : PathFollower
{
    /// <summary>Whether a failed search leaves the actor on the path that it is following.</summary>
    public bool ignoreFail;

    private readonly OnPathDelegate onPathComplete;
    private Action<bool>? onReachedAction;
    private Action<bool>? onPathStart;
    private Vector3 searchPos;
    private Vector3 target;

    public AIPath() => onPathComplete = OnPathComplete;

    /// <summary>False while a worker searches.</summary>
    public bool canSearchAgain { get; private set; } = true;

    /// <summary>Asks a worker, unless one is being waited for. Each callback is told whether it went well.</summary>
    public void SearchPath(Vector3 to, Action<bool>? onReached, Action<bool>? onPathStart)
    {
        if (!canSearchAgain)
            return;

        (searchPos, onReachedAction, this.onPathStart, canSearchAgain) = (to, onReached, onPathStart, false);
        seeker.FindPath(Transform.Position, to, onPathComplete);
    }

    /// <returns>The result if the agent now follows it. To keep it, add a reference.</returns>
    public Path? SearchPathDirectly(Vector3 to, Action<bool>? onReached, Action<bool>? onPathStart)
    {
        (searchPos, onReachedAction, this.onPathStart) = (to, onReached, onPathStart);
        Path result = seeker.FindPathDirectly(Transform.Position, to, onPathComplete);
        return result == path ? result : null;
    }

    /// <summary>Follows a result that the caller keeps.</summary>
    public void UsePath(Path kept, Action<bool>? onReached, Action<bool>? onPathStart)
    {
        (searchPos, onReachedAction, this.onPathStart) = (kept.originalEndPoint, onReached, onPathStart);
        kept.AddReferenece();
        seeker.UsePath(kept, onPathComplete);
    }

    /// <summary>Stops without telling anyone.</summary>
    public virtual void StopSearchPath()
    {
        Follow(null);
        seeker.StopFind();
        (onReachedAction, onPathStart, canSearchAgain) = (null, null, true);
    }

    public void DoUpdate()
    {
        if (path is { error: true })
            OnTargetReached(false);
        if (path is null)
            return;

        Vector3 direction = CalculateVelocity(Transform.Position);
        SetPos(Transform.Position + direction * speed * Clock.Delta);
        RotateToward(direction);
    }

    protected virtual void OnTargetReached(bool success)
    {
        Action<bool>? reached = onReachedAction;
        StopSearchPath();
        reached?.Invoke(success);
    }

    private protected virtual Vector3 CatchUpFrom(Path result) => result.originalStartPoint;

    /// <summary>Replaces the target and the callback of a walk that is under way.</summary>
    private protected void Retarget(Vector3 to, Action<bool>? onReached) => (searchPos, target, onReachedAction) = (to, to, onReached);

    private void OnPathComplete(Path result)
    {
        canSearchAgain = true;
        if (!result.error)
        {
            Follow(result);
            target = searchPos;
            CatchUp(CatchUpFrom(result));
            onPathStart?.Invoke(true);
            return;
        }

        if (!ignoreFail || path is null)
        {
            onPathStart?.Invoke(false);
            OnTargetReached(false);
        }

        // Released last, or a search that a callback starts would be given this record and pass for its result.
        result.Release();
    }

    /// <summary>The direction to walk in, or zero once the walk has ended, which is reported from here.</summary>
    private Vector3 CalculateVelocity(Vector3 position)
    {
        Vector3 way = Aim(position) - position;
        bool arrived = Vector3.Distance(position, target) <= endReachedDistance;

        // Only the path's last point ends the walk: on a slow frame a step is longer than the look ahead.
        if (!IsOnLastStretch || !(arrived || Vector3.Distance(position, path!.vectorPath[^1]) <= Clock.Delta * speed))
            return way.Normalized();

        OnTargetReached(arrived);
        return Vector3.Zero;
    }
}
