using System.Runtime.CompilerServices;

namespace FrameWork.PathFinding;

/// <summary>What a search knows of one node: the cost from the start, the guess to the target, and where it came from.</summary>
internal struct PathNode
{
    /// <summary>The number that no record has.</summary>
    public const int None = 0;

    public LevelGridNode node;
    public int cell;
    public int layer;
    public int parent;
    public uint G;
    public uint H;

    /// <summary>The record that was put into the same bucket before this one.</summary>
    public int older;
}

/// <summary>
/// The working memory of one thread's searches. Its records last for one search, so it is as large as the largest
/// search and not as the map, and it holds on to no node afterwards. Records are found by cell and layer, so that a
/// node which has been reached already need not be fetched from the graph again.
/// </summary>
public sealed class PathHandler
{
    private const int FirstCapacity = 256;

    /// <summary>A cell's bucket is the low bits of its index: neighbours share cache lines, and only far rows collide.</summary>
    private const int BucketMask = (1 << 16) - 1;

    private readonly int[] buckets = new int[BucketMask + 1];
    private PathNode[] pnodes = new PathNode[FirstCapacity];
    private int newest = PathNode.None;

    internal BinaryHeap heap { get; } = new();

    /// <summary>Not to be kept across <see cref="Add"/>, which may move the records.</summary>
    internal ref PathNode this[int record] => ref pnodes[record];

    /// <summary>The number of the record of a cell's layer, or <see cref="PathNode.None"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int Find(int cell, int layer)
    {
        int record = buckets[cell & BucketMask];
        while (record != PathNode.None && (pnodes[record].cell != cell || pnodes[record].layer != layer))
            record = pnodes[record].older;
        return record;
    }

    /// <summary>Makes the record of a node that has none, and gives its number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int Add(LevelGridNode node, int cell, int layer, uint h)
    {
        if (node.Destroyed)
            throw new InvalidOperationException("access a destroy node");
        if (newest + 1 == pnodes.Length)
            Array.Resize(ref pnodes, 2 * pnodes.Length);

        ref int bucket = ref buckets[cell & BucketMask];
        ref PathNode made = ref pnodes[++newest];
        (made.node, made.cell, made.layer, made.H, made.older) = (node, cell, layer, h, bucket);
        return bucket = newest;
    }

    internal void Clear()
    {
        heap.Clear();
        Span<PathNode> used = pnodes.AsSpan(1, newest);
        foreach (ref PathNode record in used)
            buckets[record.cell & BucketMask] = PathNode.None;
        used.Clear();
        newest = PathNode.None;
    }
}
