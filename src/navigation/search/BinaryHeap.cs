using System.Runtime.CompilerServices;

namespace FrameWork.PathFinding;

/// <summary>The open list: a heap of record numbers by F, with four children to a parent.</summary>
internal sealed class BinaryHeap
{
    private const int D = 4;
    private const int FirstCapacity = 129;
    private const int MostItems = 1 << 18;

    /// <summary>The key of the places just past the last item, so that a parent always has four children to compare.</summary>
    private const ulong Vacant = ulong.MaxValue;

    /// <summary>A key is F and then G, so one comparison orders by both.</summary>
    private ulong[] keys = new ulong[FirstCapacity + D];
    private int[] records = new int[FirstCapacity];
    private int numberOfItems;

    public bool isEmpty => numberOfItems == 0;

    public void Clear() => numberOfItems = 0;

    /// <summary>Among equal F, the record that has come farther goes first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int record, uint f, uint g)
    {
        if (numberOfItems == this.records.Length)
            Expand();

        // With G's bits flipped, the greater G is the smaller key.
        const ulong GBits = uint.MaxValue;
        (ulong[] keys, int[] records) = (this.keys, this.records);
        ulong key = (ulong)f << 32 | g;
        int index = numberOfItems++;
        while (index > 0 && (int)((uint)(index - 1) / D) is var parent && (key ^ GBits) < (keys[parent] ^ GBits))
        {
            (keys[index], records[index]) = (keys[parent], records[parent]);
            index = parent;
        }
        (keys[index], records[index]) = (key, record);
    }

    public int Remove()
    {
        (ulong[] keys, int[] records) = (this.keys, this.records);
        (int root, int count) = (records[0], --numberOfItems);
        ulong moving = keys[count];
        keys[count] = keys[count + 1] = keys[count + 2] = Vacant;
        int index = 0;
        for (int first = 1; first < count; first = D * index + 1)
        {
            // Which child is least can't be predicted, so it is worked out without a branch.
            int left = first + (keys[first + 1] < keys[first] ? 1 : 0);
            int right = first + 2 + (keys[first + 3] < keys[first + 2] ? 1 : 0);
            int least = left + (right - left & -(keys[right] < keys[left] ? 1 : 0));
            if (keys[least] >= moving)
                break;

            (keys[index], records[index]) = (keys[least], records[least]);
            index = least;
        }
        (keys[index], records[index]) = (moving, records[count]);
        return root;
    }

    /// <summary>The record at a place of the heap.</summary>
    public int GetNode(int index) => records[index];

    /// <summary>Overwrites the F stored at a place, keeping its G; the order is not mended.</summary>
    public void SetF(int index, uint f) => keys[index] = (ulong)f << 32 | (keys[index] & uint.MaxValue);

    /// <summary>Fails at the first place whose parent holds a greater F.</summary>
    public void Validate()
    {
        for (int i = 1; i < numberOfItems; i++)
        {
            int p = (i - 1) / D;
            if (F(p) > F(i))
                throw new InvalidOperationException("Invalid state at " + i + ":" + p + " ( " + F(p) + " > " + F(i) + " ) ");
        }
    }

    private uint F(int index) => (uint)(keys[index] >> 32);

    private void Expand()
    {
        if (records.Length * 2 > MostItems)
        {
            throw new InvalidOperationException(
                "Binary Heap Size really large (2^18). A heap size this large is probably the cause of pathfinding running in an infinite loop. \n"
                + "Remove this check (in BinaryHeap) if you are sure that it is not caused by a bug");
        }
        Array.Resize(ref records, records.Length * 2 + 3);
        Array.Resize(ref keys, records.Length + D);
    }
}
