namespace FrameWork.PathFinding;

/// <summary>Asks for an actor's paths, with its height and the tags that it may cross, and delivers only the latest one.</summary>
public sealed class Seeker : Component
{
    public const int UsualSearchLimit = 1024;

    private const float NodeMarkRadius = 0.05f;

    /// <summary>Whether the last delivered result is drawn, for a developer.</summary>
    [Authored] public bool drawGizmos;

    public byte traversableTags;

    /// <summary>Chooses the worker, so that one actor's requests keep their order.</summary>
    public int occupyId;
    public float height;
    public int maxSearchNum = UsualSearchLimit;

    private readonly OnPathDelegate onPathComplete;
    private ushort pathId;
    private OnPathDelegate? tmpPathCallback;
    private PathModifier? modifier;
    private Path? lastCompleted;
    private ushort lastCompletedId;

    public Seeker() => onPathComplete = OnPathComplete;

    /// <summary>The last delivered result's points, while its record still holds that result.</summary>
    public List<Vector3>? lastCompletedVectorPath => LastCompleted?.vectorPath;

    /// <inheritdoc cref="lastCompletedVectorPath"/>
    public List<GraphNode>? lastCompletedNodePath => LastCompleted?.path;

    /// <summary>A record that has gone back to the pool may be searching for someone else.</summary>
    private Path? LastCompleted => lastCompleted?.pathID == lastCompletedId ? lastCompleted : null;

    /// <summary>The nearest place to stand for an actor of a height; the position itself if it is one, or if there is none.</summary>
    public static Vector3 AdjustPos(Vector3 position, float height, byte traversableTags, bool fullGetNearestSearch)
    {
        NNConstraint filter = NNConstraint.Default with { tags = traversableTags, height = height };
        if (AstarPath.GetNearest(position, filter, fullGetNearestSearch).node is not LevelGridNode node)
            return fullGetNearestSearch ? position : AdjustPos(position, height, traversableTags, true);

        bool isOnIt = AstarMath.IsAlmostEqual(node.position.Y, position.Y) && node.BelongGraph.GetUnclampedCell(position) == new Int2(node.X, node.Z);
        return isOnIt ? position : node.position;
    }

    public Vector3 AdjustPos(Vector3 position, bool fullGetNearestSearch) => AdjustPos(position, height, traversableTags, fullGetNearestSearch);

    public void EnableModifier() => modifier ??= Owner.Get<PathModifier>() ?? Owner.Add<FunnelModifier>();

    /// <summary>Searches on a worker. The callback gets the record's reference.</summary>
    public Path FindPath(Vector3 start, Vector3 end, OnPathDelegate? callback) =>
        StartFindPath(Request(start, end, maxSearchNum, delivered: true), callback);

    public Path StartFindPath(Path path, OnPathDelegate? callback)
    {
        (pathId, tmpPathCallback) = (path.pathID, callback);
        AstarPath.StartPath(occupyId, path);
        return path;
    }

    /// <summary>Searches at once, and calls back before returning.</summary>
    public Path FindPathDirectly(Vector3 start, Vector3 end, OnPathDelegate? callback)
    {
        ABPath path = Request(start, end, maxSearchNum, delivered: true);
        (pathId, tmpPathCallback) = (path.pathID, callback);
        path.ExecInstantly();
        return path;
    }

    /// <summary>Searches at once between the points' own cells, beside any awaited request. The caller releases the result.</summary>
    public Path FindPathDirectly(Vector3 start, Vector3 end, int maxSearchNode)
    {
        ABPath path = Request(start, end, maxSearchNode, delivered: false);
        path.ExecInstantly();
        return path;
    }

    /// <summary>Delivers a result that the caller already has, as it is.</summary>
    public void UsePath(Path path, OnPathDelegate? callback)
    {
        pathId = path.pathID;
        Remember(path);
        callback?.Invoke(path);
    }

    public void StopFind() => (pathId, tmpPathCallback) = (0, null);

    /// <summary>A result that is still on its way goes back to the pool, since nobody is left to release it.</summary>
    protected override void WhenDestroyed() => StopFind();

    /// <summary>The last result's way in lines, and its nodes as small spheres, in a colour of the actor's own.</summary>
    protected override void LateUpdate()
    {
        if (!drawGizmos || LastCompleted is not { } last)
            return;

        Color color = AstarMath.IntToColor(occupyId, 1);
        for (int i = 1; i < last.vectorPath.Count; i++)
            DebugShapes.Line(last.vectorPath[i - 1], last.vectorPath[i], color);
        foreach (GraphNode node in last.path)
            DebugShapes.Sphere(node.position, NodeMarkRadius, color);
    }

    private void Remember(Path delivered) => (lastCompleted, lastCompletedId) = (delivered, delivered.pathID);

    private ABPath Request(Vector3 start, Vector3 end, int limit, bool delivered)
    {
        var path = ABPath.Construct(start, end, height, fullGetNearestSearch: delivered, delivered ? onPathComplete : null);
        (path.enabledTags, path.maxSearchNum) = (traversableTags, limit);
        return path;
    }

    private void OnPathComplete(Path path)
    {
        if (path.pathID != pathId)
        {
            path.Release();
            return;
        }

        if (!path.error && modifier is { Enabled: true })
            modifier.Apply(path);
        Remember(path);

        // Cleared first, because the callback may make the next request.
        (OnPathDelegate? callback, tmpPathCallback) = (tmpPathCallback, null);
        callback?.Invoke(path);
    }
}
