using Jitter2.Collision;

namespace Kavo.Engine;

/// <summary>
/// Visits the leaves of a tree that a query may touch, those of a tree built in bulk beside it first. Unlike the tree's
/// own queries it lets the caller stop early and shorten a ray on the way. It only reads, so any number of walks can
/// run at once.
/// </summary>
internal ref struct TreeWalk(DynamicTree tree, BulkTree? bulk = null)
{
    private readonly ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
    private readonly int root = tree.Root;
    private int next = tree.Root;
    private readonly ReadOnlySpan<BulkTree.Node> bulkNodes = bulk is null ? default : bulk.Nodes;
    private int bulkNext;

    public IDynamicTreeProxy? NextAlong(in Probe probe, float reach)
    {
        while (bulkNext < bulkNodes.Length)
        {
            ref readonly BulkTree.Node node = ref bulkNodes[bulkNext];
            if (StepBulk(probe.Crosses(node.Min, node.Max, reach, out _, out _)) is { } leaf)
                return leaf;
        }
        while (next != DynamicTree.NullNode)
        {
            ref readonly TreeBox box = ref nodes[next].ExpandedBox;
            if (Step(probe.Crosses(box.Min, box.Max, reach, out _, out _)) is { } leaf)
                return leaf;
        }
        return null;
    }

    public IDynamicTreeProxy? NextWithin(Bounds bounds)
    {
        Vector3 min = bounds.Min, max = bounds.Max;
        while (bulkNext < bulkNodes.Length)
        {
            ref readonly BulkTree.Node node = ref bulkNodes[bulkNext];
            if (StepBulk(Vector3.LessThanOrEqualAll(min, node.Max) && Vector3.LessThanOrEqualAll(node.Min, max)) is { } leaf)
                return leaf;
        }
        while (next != DynamicTree.NullNode)
        {
            ref readonly TreeBox box = ref nodes[next].ExpandedBox;
            if (Step(Vector3.LessThanOrEqualAll(min, box.Max) && Vector3.LessThanOrEqualAll(box.Min, max)) is { } leaf)
                return leaf;
        }
        return null;
    }

    /// <summary>Goes into the current node of the bulk tree if it is touched, and past it otherwise. A touched leaf is returned.</summary>
    private TreeLeaf? StepBulk(bool touched)
    {
        ref readonly BulkTree.Node node = ref bulkNodes[bulkNext];
        bulkNext = touched ? bulkNext + 1 : node.Skip;
        return touched ? node.Leaf : null;
    }

    /// <summary>Goes into the current node if it is touched, and past it otherwise. A touched leaf is returned.</summary>
    private IDynamicTreeProxy? Step(bool touched)
    {
        ref readonly DynamicTree.Node node = ref nodes[next];
        if (touched && !node.IsLeaf)
        {
            next = node.Left;
            return null;
        }

        while (next != root && nodes[nodes[next].Parent].Right == next)
            next = nodes[next].Parent;
        next = next == root ? DynamicTree.NullNode : nodes[nodes[next].Parent].Right;
        return touched ? node.Proxy : null;
    }
}
