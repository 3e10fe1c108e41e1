namespace FrameWork;

/// <summary>A pool of byte buffers in a few size classes, for any thread.</summary>
public static class ByteCache
{
    private static readonly int[] allocSize = [64, 128, 256, 512, 1024, 2048, 4096];
    private static readonly Queue<ByteBuf>[] caches = [.. allocSize.Select(_ => new Queue<ByteBuf>())];

    /// <summary>An empty buffer of at least len bytes, or the largest there is. Unless cleared it may hold old bytes.</summary>
    public static ByteBuf Alloc(int len, bool clear = false)
    {
        int index = GetAllocIndex(len);
        ByteBuf? buffer;
        lock (caches)
            caches[index].TryDequeue(out buffer);
        if (buffer is null)
            return new ByteBuf(index, allocSize[index]);

        buffer.Init();
        if (clear)
            Array.Clear(buffer.buf);
        return buffer;
    }

    /// <summary>A buffer of another size class with a copy of the source's valid bytes. The source stays its user's.</summary>
    public static ByteBuf Reserve(ByteBuf src, int len)
    {
        if (allocSize[GetAllocIndex(len)] == src.maxSize)
            throw new InvalidOperationException("Bytebuf reserve already to maxsize");

        ByteBuf copy = Alloc(len);
        src.buf.AsSpan(0, src.len).CopyTo(copy.buf);
        copy.len = src.len;
        return copy;
    }

    public static int GetAllocIndex(int len)
    {
        int index = 0;
        while (index < allocSize.Length - 1 && allocSize[index] < len)
            index++;
        return index;
    }

    /// <summary>Only for <see cref="ByteBuf.Dispose"/>, which sees to it that a buffer comes back once.</summary>
    internal static void Free(ByteBuf buffer)
    {
        lock (caches)
            caches[buffer.index].Enqueue(buffer);
    }
}
