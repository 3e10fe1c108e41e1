namespace Kavo.Engine;

/// <summary>
/// A tree of boxes built at once over many leaves, by halving them along the longest side of their middles. Its nodes
/// lie in the order in which a walk visits them, and each knows where a walk goes on when it passes the node by. Leaves
/// can be taken out of it but not put in.
/// </summary>
internal sealed class BulkTree
{
    public static readonly BulkTree Empty = new([]);

    private readonly Node[] nodes;

    /// <summary>Each leaf learns the node that holds it.</summary>
    public BulkTree(IReadOnlyList<(TreeLeaf Leaf, Bounds Bounds)> leaves)
    {
        nodes = new Node[Math.Max(2 * leaves.Count - 1, 0)];
        if (leaves.Count == 0)
            return;

        Count = leaves.Count;
        int[] order = [.. Enumerable.Range(0, leaves.Count)];
        Vector3[] middles = [.. leaves.Select(leaf => leaf.Bounds.Center)];
        int next = 0;
        Build(leaves, order, middles, new float[leaves.Count], 0, leaves.Count, ref next);
    }

    /// <summary>How many leaves are still in the tree.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Node> Nodes => nodes;

    /// <summary>The leaves still in the tree.</summary>
    public IEnumerable<TreeLeaf> Leaves => nodes.Select(node => node.Leaf).OfType<TreeLeaf>();

    public void Remove(TreeLeaf leaf)
    {
        nodes[leaf.BulkNode].Leaf = null;
        leaf.BulkNode = -1;
        Count--;
    }

    /// <param name="order">The leaves by their place in the list, which each node sorts along its longest side.</param>
    /// <param name="keys">Room for the places along that side.</param>
    private void Build(
        IReadOnlyList<(TreeLeaf Leaf, Bounds Bounds)> leaves, int[] order, Vector3[] middles, float[] keys, int start, int end, ref int next)
    {
        int at = next++;
        if (end - start == 1)
        {
            (TreeLeaf leaf, Bounds bounds) = leaves[order[start]];
            leaf.BulkNode = at;
            nodes[at] = new Node { Min = bounds.Min - TreeLeaf.Margin, Max = bounds.Max + TreeLeaf.Margin, Skip = next, Leaf = leaf };
            return;
        }

        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = start; i < end; i++)
            (low, high) = (Vector3.Min(low, middles[order[i]]), Vector3.Max(high, middles[order[i]]));
        Vector3 extent = high - low;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (int i = start; i < end; i++)
            keys[i] = middles[order[i]][axis];
        int half = (start + end) / 2, left = next;
        PartAt(order, keys, start, end, half);

        Build(leaves, order, middles, keys, start, half, ref next);
        int right = next;
        Build(leaves, order, middles, keys, half, end, ref next);
        nodes[at] = new Node
        {
            Min = Vector3.Min(nodes[left].Min, nodes[right].Min),
            Max = Vector3.Max(nodes[left].Max, nodes[right].Max),
            Skip = next,
        };
    }

    /// <summary>Orders the leaves only so far that none before the middle one lies beyond it, and none after it before it.</summary>
    private static void PartAt(int[] order, float[] keys, int start, int end, int middle)
    {
        while (end - start > 1)
        {
            float pivot = keys[(start + end) / 2];
            int i = start, j = end - 1;
            while (i <= j)
            {
                while (keys[i] < pivot)
                    i++;
                while (keys[j] > pivot)
                    j--;
                if (i <= j)
                {
                    (keys[i], keys[j], order[i], order[j]) = (keys[j], keys[i], order[j], order[i]);
                    (i, j) = (i + 1, j - 1);
                }
            }
            if (middle <= j)
                end = j + 1;
            else if (middle >= i)
                start = i;
            else
                return;
        }
    }

    internal struct Node
    {
        public Vector3 Min, Max;

        /// <summary>The node that follows this one's subtree.</summary>
        public int Skip;

        /// <summary>Null for a node that parts its leaves, and for a leaf that was taken out.</summary>
        public TreeLeaf? Leaf;
    }
}
