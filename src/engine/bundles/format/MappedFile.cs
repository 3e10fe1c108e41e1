using System.Buffers;
using System.IO;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>
/// A whole file mapped into memory for reading, whose bytes are the system's cached pages rather than a copy on the
/// collected heap. Nothing may read its memory once it is disposed.
/// </summary>
internal sealed unsafe class MappedFile : MemoryManager<byte>
{
    private const int DontNeed = 4;

    private static readonly int PageBytes = Environment.SystemPageSize;

    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;
    private readonly int length;

    private MappedFile(FileStream file)
    {
        length = (int)file.Length;
        map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    /// <summary>Null for a file that can't be mapped whole: an empty one, or one too long for a span.</summary>
    public static MappedFile? TryMap(FileStream file) =>
        file.Length is > 0 and <= int.MaxValue ? new MappedFile(file) : null;

    public override Span<byte> GetSpan() => new(start, length);

    /// <summary>
    /// Gives back the system's pages that lie wholly within a part of the file that has been read, so that they no longer
    /// count to the process. Should the part be read again, the system brings its pages back in.
    /// </summary>
    public void GiveBack(ReadOnlyMemory<byte> part)
    {
        if (!OperatingSystem.IsLinux() || part.IsEmpty)
            return;

        using MemoryHandle pinned = part.Pin();
        nuint page = (nuint)PageBytes;
        nuint first = ((nuint)pinned.Pointer + page - 1) & ~(page - 1);
        nuint end = ((nuint)pinned.Pointer + (nuint)part.Length) & ~(page - 1);
        if (end > first)
            _ = Advise((void*)first, end - first, DontNeed);
    }

    public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (!disposing)
            return;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(void* address, nuint length, int advice);
}
