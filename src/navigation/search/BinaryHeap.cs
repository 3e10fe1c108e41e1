namespace FrameWork.PathFinding;

/// <summary>The open list: a heap of record numbers by F, with four children to a parent.</summary>
internal sealed class BinaryHeap
{
    private const int D = 4;
    private const int MostItems = 1 << 18;

    private Tuple[] heap = new Tuple[129];
    private int numberOfItems;

    public bool isEmpty => numberOfItems == 0;

    public void Clear() => numberOfItems = 0;

    /// <summary>Among equal F, the record that has come farther goes first.</summary>
    public void Add(int record, uint f, uint g)
    {
        if (numberOfItems == heap.Length)
            Expand();

        Tuple[] items = heap;
        int index = numberOfItems++;
        while (index > 0 && items[(index - 1) / D] is var parent && (f < parent.F || (f == parent.F && g > parent.G)))
        {
            items[index] = parent;
            index = (index - 1) / D;
        }
        items[index] = new Tuple((ulong)f << 32 | g, record);
    }

    public int Remove()
    {
        Tuple[] items = heap;
        (int root, int count) = (items[0].Record, --numberOfItems);
        Tuple moving = items[count];
        int index = 0;
        while (true)
        {
            (int best, ulong least) = (index, moving.Key);
            for (int child = D * index + 1, end = Math.Min(child + D, count); child < end; child++)
            {
                if (items[child].Key < least)
                    (best, least) = (child, items[child].Key);
            }
            if (best == index)
                break;

            items[index] = items[best];
            index = best;
        }
        items[index] = moving;
        return root;
    }

    private void Expand()
    {
        if (heap.Length * 2 > MostItems)
        {
            throw new InvalidOperationException(
                "Binary Heap Size really large (2^18). A heap size this large is probably the cause of pathfinding running in an infinite loop. \n"
                + "Remove this check (in BinaryHeap) if you are sure that it is not caused by a bug");
        }
        Array.Resize(ref heap, heap.Length * 2 + 3);
    }

    /// <summary>The key is F and then G, so one comparison orders by both.</summary>
    private readonly record struct Tuple(ulong Key, int Record)
    {
        public uint F => (uint)(Key >> 32);
        public uint G => (uint)Key;
    }
}
