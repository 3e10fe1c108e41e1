namespace FrameWork.PathFinding;

/// <summary>What a search knows of one node: the cost from the start, the guess to the target, and where it came from.</summary>
internal struct PathNode
{
    public const int NoParent = -1;

    public LevelGridNode node;
    public int parent;
    public uint G;
    public uint H;
}

/// <summary>
/// The working memory of one thread's searches. Its records last for one search, so it is as large as the largest
/// search and not as the map, and it holds on to no node afterwards.
/// </summary>
public sealed class PathHandler
{
    private const int FirstCapacity = 256;

    /// <summary>The table is kept this many times as large as the records, so that few keys collide.</summary>
    private const int Sparseness = 4;

    private PathNode[] pnodes = new PathNode[FirstCapacity];
    private Slot[] table = new Slot[FirstCapacity * Sparseness];
    private int count;

    internal BinaryHeap heap { get; } = new();

    /// <summary>Not to be kept across <see cref="GetPathNode"/>, which may move the records.</summary>
    internal ref PathNode this[int record] => ref pnodes[record];

    /// <summary>The number of a node's record. A new record has the greatest G.</summary>
    internal int GetPathNode(LevelGridNode node)
    {
        ref Slot slot = ref SlotOf(node.index);
        if (slot.RecordAfter > 0)
            return slot.RecordAfter - 1;
        if (node.Destroyed)
            throw new InvalidOperationException("access a destroy node");

        pnodes[count] = new PathNode { node = node, parent = PathNode.NoParent, G = uint.MaxValue };
        slot = new Slot(node.index, ++count);
        if (count == pnodes.Length)
            Grow();
        return count - 1;
    }

    /// <summary>Newest first, so that each record's slot is still found where it was put.</summary>
    internal void Clear()
    {
        heap.Clear();
        while (count > 0)
        {
            SlotOf(pnodes[--count].node.index) = default;
            pnodes[count] = default;
        }
    }

    private ref Slot SlotOf(int key)
    {
        const uint GoldenRatio = 0x9E3779B9;
        int mask = table.Length - 1;
        int at = (int)((uint)key * GoldenRatio >> 12) & mask;
        while (table[at].RecordAfter > 0 && table[at].Key != key)
            at = at + 1 & mask;
        return ref table[at];
    }

    private void Grow()
    {
        Array.Resize(ref pnodes, 2 * count);
        table = new Slot[pnodes.Length * Sparseness];
        for (int i = 0; i < count; i++)
            SlotOf(pnodes[i].node.index) = new Slot(pnodes[i].node.index, i + 1);
    }

    /// <summary>A node's index, and one more than its record's number; 0 there is an empty slot.</summary>
    private readonly record struct Slot(int Key, int RecordAfter);
}
