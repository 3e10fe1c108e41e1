/*
 * Finds the node nearest to a point or height, either within one cell or by searching outwards in
 * square rings of cells. Each query picks among a cell's layers through NearestLayer, which gives
 * null where the cell is missing or no layer suits the constraint. Positions are clamped into the
 * grid first, so a point outside starts from the nearest border cell, whereas cell numbers passed
 * in directly are used unclamped.
 */
namespace FrameWork.PathFinding;

public sealed partial class LayerGridGraph
{
    /// <summary>How many rings are still searched after the first find, since a later ring may hold a nearer node.</summary>
    private const int getNearestForceOverlap = 2;

    /// <summary>Of two layers whose distances differ by less than this, the upper one is taken.</summary>
    private const float LayerTie = 0.01f;

    public override NNInfoInternal GetNearest(Vector3 position, NNConstraint constraint)
    {
        GetPosXzIndex(position, out int x, out int z);
        return new NNInfoInternal(GetNearestNode(position, x, z, constraint));
    }

    public override GraphNode? GetNearest(int x, int z, float height) => GetNearestNode(height, x, z, NNConstraint.None);

    public override NNInfoInternal GetNearestForce(Vector3 position, NNConstraint constraint)
    {
        if (!HasCells)
            return default;

        GetPosXzIndex(position, out int centerX, out int centerZ);
        // An infinite reach passes both distance tests below, so that only the last ring ends the
        // search.
        float reach = constraint.constrainDistance ? AstarPath.NearestNodeReach : float.PositiveInfinity;
        LevelGridNode? best = GetNearestNode(position, centerX, centerZ, constraint);
        float bestSquared = best is null ? float.PositiveInfinity : Vector3.DistanceSquared(best.position, position);

        // The ring that touches the farthest side: from x = 2 in a width of 10, max(2, 7) gives 7.
        int lastRing = Math.Max(Math.Max(centerX, width - 1 - centerX), Math.Max(centerZ, depth - 1 - centerZ));
        for (int ring = 1; ring <= lastRing && ring * setting.nodeSize <= reach; ring++)
        {
            // A find in ring 3 is noticed at ring 4 and makes 5 the last ring; later rounds offer
            // only higher limits, so it stays 5.
            if (best is not null)
                lastRing = Math.Min(lastRing, ring - 1 + getNearestForceOverlap);

            for (int x = -ring; x <= ring; x++)
                Consider(x, ring);
            for (int x = -ring; x <= ring; x++)
                Consider(x, -ring);
            // The rows above include the corners, so the columns leave them out and no cell is
            // measured twice.
            for (int z = 1 - ring; z < ring; z++)
                Consider(-ring, z);
            for (int z = 1 - ring; z < ring; z++)
                Consider(ring, z);
        }
        return new NNInfoInternal(best);

        void Consider(int offsetX, int offsetZ)
        {
            if (GetNearestNode(position, centerX + offsetX, centerZ + offsetZ, constraint) is not { } node)
                return;

            float squared = Vector3.DistanceSquared(node.position, position);
            // The distance includes height, and on an exact tie the node found earlier stays.
            if (squared < bestSquared && squared < reach * reach)
                (best, bestSquared) = (node, squared);
        }
    }

    /// <summary>The suitable layer of a cell that is nearest to a position.</summary>
    public LevelGridNode? GetNearestNode(Vector3 position, int x, int z, NNConstraint constraint) =>
        NearestLayer(x, z, constraint, position, static (node, position) => Vector3.DistanceSquared(node.position, position));

    /// <summary>The suitable layer of a cell that is nearest to a height in the world.</summary>
    public LevelGridNode? GetNearestNode(float height, int x, int z, NNConstraint constraint) =>
        NearestLayer(x, z, constraint, height, static (node, height) => MathF.Abs(node.position.Y - height));

    private LevelGridNode? NearestLayer<T>(int x, int z, NNConstraint constraint, T target, Func<LevelGridNode, T, float> measure)
    {
        LevelGridNode? best = null;
        float least = float.MaxValue;
        foreach (LevelGridNode node in LayersAt(x, z))
        {
            if (!constraint.Suitable(node))
                continue;

            float distance = measure(node, target);
            // Layers come from the bottom up, so a later one within the tie wins: after 1.000, a
            // distance of 1.005 replaces it, but 1.020 does not.
            if (distance - least < LayerTie)
                (best, least) = (node, distance);
        }
        return best;
    }
}
