namespace Kavo.Engine;

/// <summary>A list that is refilled every frame, is written in place and keeps its memory.</summary>
internal sealed class Buffer<T>
{
    private T[] items = new T[64];

    public int Count { get; private set; }
    public Span<T> Span => items.AsSpan(0, Count);

    public void Add(in T item) => Extend(1)[0] = item;

    public Span<T> Extend(int count)
    {
        if (Count + count > items.Length)
            Array.Resize(ref items, 2 * (Count + count));
        Count += count;
        return items.AsSpan(Count - count, count);
    }

    public void Clear()
    {
        // Assets that are no longer drawn must not be kept alive from here.
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Span.Clear();
        Count = 0;
    }
}
