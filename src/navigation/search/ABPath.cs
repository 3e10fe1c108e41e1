namespace FrameWork.PathFinding;

/// <summary>An A* search from the node nearest to one point to the node nearest to another.</summary>
public sealed class ABPath : Path
{
    private bool fullGetNearestSearch;
    private LevelGridNode? endNode;
    private Heuristic heuristic;
    private float heuristicScale;

    /// <param name="fullGetNearestSearch">Whether the two ends may be looked for beyond the points' own cells.</param>
    public static ABPath Construct(Vector3 start, Vector3 end, float actorHeight, bool fullGetNearestSearch, OnPathDelegate? callback)
    {
        ABPath path = PathPool.GetPath<ABPath>();
        (path.actorHeight, path.fullGetNearestSearch) = (actorHeight, fullGetNearestSearch);
        path.Setup(start, end, callback);
        return path;
    }

    public void Setup(Vector3 start, Vector3 end, OnPathDelegate? callback) =>
        (originalStartPoint, originalEndPoint, this.callback) = (start, end, callback);

    internal override void Reset(ushort id)
    {
        base.Reset(id);
        endNode = null;
    }

    private protected override PathCompleteState Calculate(PathHandler handler)
    {
        if (Prepare() is not { } startNode)
            return PathCompleteState.Error;

        int current = handler.GetPathNode(startNode), partialBestTarget = current;
        (handler[current].G, handler[current].H) = (0, CalculateHScore(startNode));
        while (++searchedNodes <= maxSearchNum || maxSearchNum < 1)
        {
            if (handler[current].node == endNode)
            {
                Trace(handler, current);
                return PathCompleteState.Complete;
            }
            if (handler[current].H < handler[partialBestTarget].H)
                partialBestTarget = current;

            Open(handler, current);
            if (handler.heap.isEmpty)
            {
                Trace(handler, partialBestTarget);
                return PathCompleteState.Partial;
            }
            current = handler.heap.Remove();
        }
        return PathCompleteState.Error;
    }

    /// <summary>Finds both ends, and gives the start if it has. An actor may start under a ceiling too low to end under.</summary>
    private LevelGridNode? Prepare()
    {
        if (AstarPath.Instance is not { } service)
            return null;

        (heuristic, heuristicScale) = (service.heuristic, service.heuristicScale);
        NNConstraint filter = NNConstraint.Default with { tags = enabledTags };
        var startNode = AstarPath.GetNearest(originalStartPoint, filter, fullGetNearestSearch).node as LevelGridNode;
        endNode = AstarPath.GetNearest(originalEndPoint, filter with { height = actorHeight }, fullGetNearestSearch).node as LevelGridNode;
        return endNode is null ? null : startNode;
    }

    /// <summary>A node that is reached more cheaply than before is queued again, which passes the saving on.</summary>
    private void Open(PathHandler handler, int record)
    {
        LevelGridNode node = handler[record].node;
        uint cost = handler[record].G + node.BelongGraph.neighbourCost;
        for (int direction = 0; direction < LevelGridNode.DirectionCount; direction++)
        {
            if (node.GetLinked(direction) is not { } linked || !CanTraverse(linked))
                continue;

            int reached = handler.GetPathNode(linked);
            ref PathNode other = ref handler[reached];
            if (cost >= other.G)
                continue;

            (other.parent, other.G, other.H) = (record, cost, CalculateHScore(linked));
            handler.heap.Add(reached, cost + other.H, cost);
        }
    }

    private uint CalculateHScore(LevelGridNode node)
    {
        long cell = node.BelongGraph.neighbourCost;
        (long x, long y, long z) = (Math.Abs(endNode!.X - node.X) * cell, Math.Abs(endNode.PosY - node.PosY), Math.Abs(endNode.Z - node.Z) * cell);
        long centimetres = heuristic switch
        {
            Heuristic.Euclidean => (long)(Math.Sqrt(x * x + y * y + z * z) + 0.5),
            Heuristic.Manhattan => x + y + z,
            Heuristic.DiagonalManhattan => Math.Abs(x - z) + y + Math.Min(x, z) * 14 / 10,
            _ => 0,
        };
        return (uint)(centimetres * heuristicScale);
    }
}
