/*
 * Saves allocations by lending out a thread's builder until it is released, after which the caller
 * must not use it.
 */
using System.Text;

namespace FrameWork;

/// <summary>Keeps one text builder for each thread.</summary>
public static class StringBuilderCache
{
    private const int MAX_BUILDER_SIZE = 512;

    [ThreadStatic]
    private static StringBuilder? _cache;

    public static StringBuilder Acquire(int capacity)
    {
        if (_cache is not { } cached || cached.Capacity < capacity)
            return new StringBuilder(capacity);

        // Empties the slot, so that a nested Acquire can't hand out the same builder.
        _cache = null;
        return cached.Clear();
    }

    public static void Release(StringBuilder builder)
    {
        // A builder that has grown larger is dropped, and the slot stays as it was.
        if (builder.Capacity <= MAX_BUILDER_SIZE)
            _cache = builder;
    }

    public static string GetStringAndRelease(StringBuilder builder)
    {
        string text = builder.ToString();
        Release(builder);
        return text;
    }
}
