/*
 * Searches the layered grid for a way, with path records that come from PathPool. Search in the
 * base class calls Calculate, which has Prepare find both ends and then keeps opening the record
 * with the least F until it meets the end, runs out of records or reaches the limit. Costs and
 * parents live in the PathHandler, which is cleared after each search, so Trace must copy the
 * result out before Calculate returns.
 */
using System.Runtime.CompilerServices;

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
        // Reset has zeroed maxSearchNum but leaves enabledTags as it was, so callers set both
        // after Construct.
        ABPath path = PathPool.GetPath<ABPath>();
        (path.actorHeight, path.fullGetNearestSearch) = (actorHeight, fullGetNearestSearch);
        path.Setup(start, end, callback);
        return path;
    }

    public void Setup(Vector3 start, Vector3 end, OnPathDelegate? callback) =>
        (originalStartPoint, originalEndPoint, this.callback) = (start, end, callback);

    /// <summary>The end node's point once the search has found it, and until then the point asked for.</summary>
    public override Int3 GetHTarget() => endNode is { } end ? (Int3)end.position : base.GetHTarget();

    internal override void Reset(ushort id)
    {
        base.Reset(id);
        // Left set, it would make GetHTarget answer with the previous search's end.
        endNode = null;
    }

    private protected override PathCompleteState Calculate(PathHandler handler)
    {
        if (Prepare() is not { } startNode)
            return PathCompleteState.Error;

        LayerGridGraph graph = startNode.BelongGraph;
        graph.PrefetchBetween(startNode, endNode!);
        int cell = startNode.NodeInGridIndex, layer = graph.nodes![cell].IndexOf(startNode);
        // Add sets neither G nor parent. Cleared records hold zeros, so the start costs 0 and has
        // no parent, which is where Trace stops.
        int current = handler.Add(startNode, cell, layer, CalculateHScore(startNode, graph.neighbourCost));
        int partialBestTarget = current;
        // With a limit of 3, three nodes are examined and the fourth pass ends in an error,
        // without a partial path.
        while (++searchedNodes <= maxSearchNum || maxSearchNum < 1)
        {
            // The end counts when it is taken from the heap, not when first reached, since a
            // cheaper way to it may still turn up.
            if (handler[current].node == endNode)
            {
                Trace(handler, current);
                return PathCompleteState.Complete;
            }
            if (handler[current].H < handler[partialBestTarget].H)
                partialBestTarget = current;

            Open(graph, handler, current);
            // Tested before Remove, which needs an item. Empty means that everything within reach
            // was opened without meeting the end.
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
    private void Open(LayerGridGraph graph, PathHandler handler, int record)
    {
        (LevelGridNode node, int cell) = (handler[record].node, handler[record].cell);
        uint cost = handler[record].G + graph.neighbourCost;
        for (int direction = 0; direction < LevelGridNode.DirectionCount; direction++)
        {
            (int side, int layer) = (cell + graph.neighbourOffsets[direction], node.GetConnectionValue(direction));
            int reached = handler.Find(side, layer);
            if (reached == PathNode.None)
            {
                // A refused node gets no record, so it is tested again from its other neighbours.
                if (graph.GetLinkTarget(side, layer) is not { } linked || !CanTraverse(linked))
                    continue;

                reached = handler.Add(linked, side, layer, CalculateHScore(linked, graph.neighbourCost));
                graph.Prefetch(side + graph.neighbourOffsets[direction]);
            }
            else if (cost >= handler[reached].G)
            {
                continue;
            }

            // Taken only now, because Add may have moved the records. H depends on the node alone
            // and stays.
            ref PathNode other = ref handler[reached];
            (other.parent, other.G) = (record, cost);
            // The heap can't lower an entry, so an older one for this record may remain. Opening
            // it again improves nothing but counts as a searched node.
            handler.heap.Add(reached, cost + other.H, cost);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint CalculateHScore(LevelGridNode node, long cellCentimetres)
    {
        (long x, long y, long z) = ((endNode!.X - node.X) * cellCentimetres, endNode.PosY - node.PosY, (endNode.Z - node.Z) * cellCentimetres);
        // Adding 0.5 rounds to the nearest whole number. For 300 by 400 on level ground this gives
        // 500.
        long centimetres = heuristic == Heuristic.Euclidean
            ? double.ConvertToIntegerNative<long>(Math.Sqrt(x * x + y * y + z * z) + 0.5)
            : GridDistance(Math.Abs(x), Math.Abs(y), Math.Abs(z));
        return heuristicScale == 1 ? (uint)centimetres : (uint)(centimetres * heuristicScale);
    }

    /// <summary>
    /// For 300 by 400 on level ground, Manhattan gives 700 and DiagonalManhattan 100 + 420 = 520.
    /// With None every H is 0, so cost alone leads the search and a partial path is just the start.
    /// </summary>
    private long GridDistance(long x, long y, long z) => heuristic switch
    {
        Heuristic.Manhattan => x + y + z,
        Heuristic.DiagonalManhattan => Math.Abs(x - z) + y + Math.Min(x, z) * 14 / 10,
        _ => 0,
    };
}
