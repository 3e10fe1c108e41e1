using System.IO;

namespace FrameWork;

/// <summary>A buffer of fixed size from the <see cref="ByteCache"/>. Disposing of it, or dropping it, gives it back.</summary>
public sealed class ByteBuf : IDisposable
{
    private MemoryStream? ms;
    private bool isRead;
    private bool disposed;

    internal ByteBuf(int index, int size) => (this.index, buf) = (index, new byte[size]);

    ~ByteBuf() => Dispose();

    public byte[] buf { get; set; }

    /// <summary>How many bytes are valid. Whoever writes sets it.</summary>
    public int len { get; set; }

    /// <summary>The size class.</summary>
    public int index { get; set; }

    public int maxSize => buf.Length;

    /// <summary>A stream over the valid bytes; the same one until a writing stream is asked for.</summary>
    public MemoryStream GetReadStream() => GetStream(forReading: true);

    /// <summary>A stream over the whole buffer, which doesn't grow; the same one until a reading stream is asked for.</summary>
    public MemoryStream GetWriteStream() => GetStream(forReading: false);

    /// <summary>Makes the buffer empty and in use.</summary>
    public void Init()
    {
        if (disposed)
            GC.ReRegisterForFinalize(this);
        (len, disposed) = (0, false);
    }

    public void Dispose()
    {
        if (disposed)
            return;

        (disposed, ms) = (true, null);
        GC.SuppressFinalize(this);
        ByteCache.Free(this);
    }

    public override string ToString() => BitConverter.ToString(buf, 0, len);

    private MemoryStream GetStream(bool forReading)
    {
        if (ms is null || isRead != forReading)
            (ms, isRead) = (new MemoryStream(buf, 0, forReading ? len : maxSize), forReading);
        return ms;
    }
}
