using Jitter2.Collision;

namespace Kavo.Engine;

/// <summary>
/// Visits the leaves of a tree that a query may touch. Unlike the tree's own queries it lets the caller stop early and
/// shorten a ray on the way. It only reads, so any number of walks can run at once.
/// </summary>
internal ref struct TreeWalk(DynamicTree tree)
{
    private readonly ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
    private readonly int root = tree.Root;
    private int next = tree.Root;

    public IDynamicTreeProxy? NextAlong(in Probe probe, float reach)
    {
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
        while (next != DynamicTree.NullNode)
        {
            ref readonly TreeBox box = ref nodes[next].ExpandedBox;
            if (Step(Vector3.LessThanOrEqualAll(min, box.Max) && Vector3.LessThanOrEqualAll(box.Min, max)) is { } leaf)
                return leaf;
        }
        return null;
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
