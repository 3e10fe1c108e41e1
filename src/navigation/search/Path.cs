namespace FrameWork.PathFinding;

public delegate void OnPathDelegate(Path path);

/// <summary>A request for a way and then its result. Records are pooled: whoever keeps one adds a reference, and releases it.</summary>
public abstract class Path
{
    private static readonly PathHandler InstanceHandler = new();

    private int reference;

    public OnPathDelegate? callback { get; set; }

    /// <summary>0 while the record is in the pool.</summary>
    public ushort pathID { get; private set; }

    /// <summary>The result from its start, as nodes and as points. A modifier may thin the points out.</summary>
    public List<GraphNode> path { get; } = [];
    public List<Vector3> vectorPath { get; } = [];

    public Vector3 originalStartPoint { get; protected set; }
    public Vector3 originalEndPoint { get; protected set; }

    /// <summary>The tag bits that the way may cross.</summary>
    public byte enabledTags { get; set; }
    public float actorHeight { get; set; }

    /// <summary>The search fails rather than examine more nodes than this; 0 for no limit.</summary>
    public int maxSearchNum { get; set; }
    public int searchedNodes { get; protected set; }

    public PathCompleteState CompleteState { get; protected set; }
    public bool error => CompleteState == PathCompleteState.Error;
    public bool IsDone => CompleteState != PathCompleteState.NotCalculated;

    /// <summary>From the request until its delivery the record is a worker's, and the main thread leaves it alone.</summary>
    internal bool IsOnWorker { get; set; }

    /// <summary>Whether the pool checked its records while this one was a worker's, so that it is checked on delivery.</summary>
    internal bool MissedCheck { get; set; }

    public void AddReferenece() => reference++;

    public void Release()
    {
        if (--reference != 0 || pathID == 0)
            return;

        PathPool.Pool(this);
        Reset(id: 0);
    }

    public void Error() => CompleteState = PathCompleteState.Error;

    /// <summary>Searches on the main thread, and calls back before returning.</summary>
    public void ExecInstantly()
    {
        try
        {
            Search(InstanceHandler);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
        ReturnPath();
    }

    public void ReturnPath() => callback?.Invoke(this);

    public float GetTotalLength() => Length(Vector3.One);

    public float GetXzTotalLength() => Length(new Vector3(1, 0, 1));

    /// <summary>The end that the search heads for, in the graph's whole units.</summary>
    public virtual Int3 GetHTarget() => (Int3)originalEndPoint;

    /// <summary>Nodes carry no penalties: crossing one costs only the step.</summary>
    public uint GetTraversalCost(GraphNode node) => 0;

    public bool CanTraverse(GraphNode node) => node.Walkable && node.IsTagPass(enabledTags) && node.Height > actorHeight;

    /// <summary>Whether the result can still be walked.</summary>
    public bool IsValidated()
    {
        foreach (GraphNode node in path)
        {
            if (node.Destroyed || !CanTraverse(node))
                return false;
        }
        return pathID != 0;
    }

    public void CheckValidated()
    {
        if (!IsValidated())
            Error();
    }

    /// <summary>Turns the result round, for the way back.</summary>
    public void Revert()
    {
        (originalStartPoint, originalEndPoint) = (originalEndPoint, originalStartPoint);
        path.Reverse();
        vectorPath.Reverse();
    }

    public override string ToString() => CompleteState is PathCompleteState.Complete or PathCompleteState.Partial
        ? $"{CompleteState}:{string.Concat(path.Select(node => node.position).Select(p => FormattableString.Invariant($"{{{p.X:F3},{p.Y:F3},{p.Z:F3}}}")))}"
        : CompleteState.ToString();

    /// <summary>Runs the whole search. One that fails with an exception is left as an error.</summary>
    internal void Search(PathHandler handler)
    {
        try
        {
            CompleteState = Calculate(handler);
        }
        catch
        {
            Error();
            throw;
        }
        finally
        {
            handler.Clear();
        }
    }

    /// <summary>Also on the way into the pool, so that a free record holds no node of a world that has been left.</summary>
    internal virtual void Reset(ushort id)
    {
        (pathID, reference, searchedNodes, maxSearchNum, callback) = (id, id == 0 ? 0 : 1, 0, 0, null);
        (CompleteState, IsOnWorker, MissedCheck) = (PathCompleteState.NotCalculated, false, false);
        path.Clear();
        vectorPath.Clear();
    }

    private protected abstract PathCompleteState Calculate(PathHandler handler);

    private protected void Trace(PathHandler handler, int from)
    {
        for (int record = from; record != PathNode.None; record = handler[record].parent)
            path.Add(handler[record].node);
        path.Reverse();
        foreach (GraphNode node in path)
            vectorPath.Add(node.position);
    }

    private float Length(Vector3 axes)
    {
        float length = 0;
        for (int i = 1; i < vectorPath.Count; i++)
            length += ((vectorPath[i] - vectorPath[i - 1]) * axes).Length();
        return length;
    }
}
