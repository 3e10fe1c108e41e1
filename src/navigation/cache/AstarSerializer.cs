using System.IO;

namespace FrameWork.PathFinding;

/// <summary>Reads or writes one graph file: little-endian numbers, wrapped in LZMA if <paramref name="zip"/> is set.</summary>
public sealed class AstarSerializer(bool zip)
{
    private MemoryStream stream = null!;
    private BinaryReader reader = null!;
    private BinaryWriter writer = null!;

    /// <summary>Whether opening failed because the file is there but can't be unwrapped.</summary>
    public bool IsDamaged { get; private set; }

    public long BytesLeft => stream.Length - stream.Position;

    /// <summary>Replaces a file all at once, so a failure leaves the previous one whole.</summary>
    public static void SaveToFile(string fullPath, byte[] bytes) => AtomicFile.Write(fullPath, bytes);

    public void OpenSerialize() => writer = new BinaryWriter(stream = new MemoryStream());

    /// <summary>To the nearest centimetre.</summary>
    public void Write(Vector3 position)
    {
        var centimetres = (Int3)position;
        Write(centimetres.x);
        Write(centimetres.y);
        Write(centimetres.z);
    }

    public void Write(int value) => writer.Write(value);

    public void Write(uint value) => writer.Write(value);

    public void Write(byte value) => writer.Write(value);

    public void Write(short value) => writer.Write(value);

    /// <summary>Bytes that were written by another serializer, as they stand.</summary>
    public void Write(ReadOnlySpan<byte> written) => writer.Write(written);

    public byte[] CloseSerialize()
    {
        using (writer)
        {
            stream.Position = 0;
            return (zip ? FileUtility.LZMACompress(stream) : stream).ToArray();
        }
    }

    /// <summary>Opens a file of the writable folder, or else the packaged one of that name.</summary>
    public bool OpenDeserialize(string fileName)
    {
        string path = FileUtility.GetFileReadFullPath(fileName, checkInside: true)!;
        try
        {
            OpenDeserialize(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            IsDamaged = e is InvalidDataException;
            Debugger.Log("Astar OpenDeserialize can't open file {0}", path);
            return false;
        }
    }

    /// <exception cref="InvalidDataException">The bytes can't be unwrapped.</exception>
    public void OpenDeserialize(byte[] bytes)
    {
        var file = new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true);
        stream = zip ? FileUtility.LZMADecompress(file) : file;
        stream.Position = 0;
        reader = new BinaryReader(stream);
    }

    /// <summary>The bytes from the reading place to the end. The place stays where it is.</summary>
    internal ArraySegment<byte> Unread() => stream.TryGetBuffer(out ArraySegment<byte> all)
        ? all[(int)stream.Position..]
        : throw new InvalidOperationException("The bytes being read are not open to view.");

    /// <summary>Moves the reading place on, past bytes that were read through <see cref="Unread"/>.</summary>
    internal void Skip(int count) => stream.Position += count;

    /// <summary>A reader of some of those bytes, which another thread may use.</summary>
    internal static AstarSerializer Reading(ArraySegment<byte> bytes)
    {
        var part = new AstarSerializer(zip: false);
        part.stream = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
        part.reader = new BinaryReader(part.stream);
        return part;
    }

    public Vector3 ReadVec() => (Vector3)new Int3(ReadInt(), ReadInt(), ReadInt());

    public int ReadInt() => reader.ReadInt32();

    public uint ReadUint() => reader.ReadUInt32();

    public byte ReadByte() => reader.ReadByte();

    public short ReadShort() => reader.ReadInt16();

    public void CloseDeserialize() => reader.Dispose();
}
