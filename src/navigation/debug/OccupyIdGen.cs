using System.Collections;

namespace FrameWork.PathFinding;

/// <summary>Hands out small ids from 1 to <see cref="SIZE"/>, the next free one after the last handed out.</summary>
public sealed class OccupyIdGen
{
    public const int SIZE = 4096;

    public static OccupyIdGen Instance { get; } = new();

    /// <summary>A bit a slot, set while its id is taken.</summary>
    private readonly BitArray pool = new(SIZE);

    private int cursor;

    /// <exception cref="InvalidOperationException">Every id is taken.</exception>
    public uint GenId()
    {
        for (int start = cursor; pool[cursor];)
        {
            CursorNext();
            if (cursor == start)
                throw new InvalidOperationException("Occupy pool is full");
        }

        int slot = cursor;
        pool[slot] = true;
        CursorNext();
        return (uint)slot + 1;
    }

    public void ReleaseId(uint id) => pool[(int)id - 1] = false;

    public void CursorNext() => cursor = (cursor + 1) % SIZE;
}
