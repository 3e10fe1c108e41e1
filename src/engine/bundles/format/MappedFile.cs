using System.Buffers;
using System.IO;
using System.IO.MemoryMappedFiles;

namespace Kavo.Engine;

/// <summary>
/// A whole file mapped into memory for reading, whose bytes are the system's cached pages rather than a copy on the
/// collected heap. Nothing may read its memory once it is disposed.
/// </summary>
internal sealed unsafe class MappedFile : MemoryManager<byte>
{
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
}
