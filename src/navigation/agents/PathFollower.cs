namespace FrameWork.PathFinding;

/// <summary>What the agents share: the path that they hold, steering along it, and moving by hand over walkable ground.</summary>
public abstract class PathFollower : Component
{
    /// <summary>The rounding that the length of a direct move is allowed.</summary>
    private const float DirectSlackMetres = 0.01f;

    /// <summary>Metres a second.</summary>
    [Authored] public float speed = 3;

    /// <summary>The share of the way to its heading that the actor turns in a second.</summary>
    [Authored] public float rotateSpeed = 0.1f;
    [Authored] public float endReachedDistance;

    /// <summary>How far ahead the actor aims, and so how near a waypoint counts as passed.</summary>
    [Authored] public float pickNextWaypointDist = 0.3f;

    /// <summary>Told every position that the agent sets.</summary>
    public Action<Vector3>? onPosSet;

    public Seeker seeker => field ??= Owner.GetOrAdd<Seeker>();

    /// <summary>The result being followed, of which the agent holds a reference.</summary>
    public Path? path { get; private set; }

    private protected int currentWaypointIndex { get; private set; }
    private protected bool IsOnLastStretch => currentWaypointIndex == path?.vectorPath.Count - 1;

    public void Init(bool useModifier)
    {
        if (useModifier)
            seeker.EnableModifier();
    }

    public void SetPos(Vector3 position)
    {
        Transform.Position = position;
        onPosSet?.Invoke(position);
    }

    public void AdjustPos() => AdjustPos(Transform.Position);

    /// <summary>Stands the actor on the walkable ground nearest to a position.</summary>
    public void AdjustPos(Vector3 position) => SetPos(seeker.AdjustPos(position, fullGetNearestSearch: true));

    /// <summary>Takes a step if the ground allows it, at the height of where it ends.</summary>
    public bool MoveDirectly(Vector3 delta)
    {
        bool allowed = MoveDirectly(Transform.Position, delta, out Vector3 target);
        if (allowed)
            SetPos(target);
        return allowed;
    }

    /// <summary>Tests a step: it must end on the grid, by a way no longer than twice its cells.</summary>
    public bool MoveDirectly(Vector3 from, Vector3 delta, out Vector3 target)
    {
        target = from;
        Vector3 end = from + delta;
        if (AstarPath.Instance?.graph is not { } graph || graph.GetUnclampedCell(end) is var cell && !graph.Contains(cell.x, cell.y))
            return false;

        int cells = (int)MathF.Ceiling(delta.Length() / graph.setting.nodeSize);
        Path way = seeker.FindPathDirectly(from, end, DirectSearchLimit(cells));
        bool allowed = way.CompleteState == PathCompleteState.Complete && way.GetXzTotalLength() <= graph.setting.nodeSize * 2 * cells + DirectSlackMetres;
        if (allowed)
            target = end.WithY(way.vectorPath[^1].Y);
        way.Release();
        return allowed;
    }

    public static Vector2 To2D(Vector3 position) => new(position.X, position.Z);

    public void RotateToward(Vector3 direction)
    {
        if (direction.WithY(0) != Vector3.Zero)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Facing(direction.WithY(0)), Maths.Saturate(rotateSpeed * Clock.Delta));
    }

    protected override void WhenCreated() => _ = seeker;

    protected override void WhenDestroyed() => Follow(null);

    private protected virtual int DirectSearchLimit(int cells) => Seeker.UsualSearchLimit;

    private protected virtual void OnWaypointPassed(Vector3 position) { }

    /// <summary>Takes over a result's reference, and gives up that of the last.</summary>
    private protected void Follow(Path? result)
    {
        path?.Release();
        (path, currentWaypointIndex) = (result, 0);
    }

    /// <summary>Passes the waypoints that the actor has walked by while a worker searched.</summary>
    private protected void CatchUp(Vector3 from)
    {
        Vector3 way = Transform.Position - from;
        for (int step = 0; step < (int)(way.Length() / pickNextWaypointDist); step++)
            Aim(from + way.Normalized() * pickNextWaypointDist * step);
    }

    /// <summary>The point of the path a little ahead of a position.</summary>
    private protected Vector3 Aim(Vector3 position)
    {
        List<Vector3> points = path!.vectorPath;
        if (points.Count == 0)
            return position;
        if (points.Count == 1)
            points.Insert(0, position);

        currentWaypointIndex = Math.Clamp(currentWaypointIndex, 1, points.Count - 1);
        while (!IsOnLastStretch && AstarMath.SqrDistanceXZ(position, points[currentWaypointIndex]) < pickNextWaypointDist * pickNextWaypointDist)
        {
            currentWaypointIndex++;
            OnWaypointPassed(position);
        }

        (Vector3 from, Vector3 to) = (points[currentWaypointIndex - 1], points[currentWaypointIndex]);
        float share = AstarMath.LineCircleIntersectionFactor(position.WithY(0), from.WithY(0), to.WithY(0), pickNextWaypointDist);
        return Vector3.Lerp(from, to, Maths.Saturate(share));
    }
}
