using System.Buffers.Binary;
using System.IO;
using SharpCompress.Compressors.LZMA;

namespace FrameWork;

// The container: the coder's five property bytes, the plain length as a little-endian long, then the raw stream.
public static partial class FileUtility
{
    private const int LzmaPropertyBytes = 5;
    private const int LzmaHeaderBytes = LzmaPropertyBytes + sizeof(long);
    private const int LzmaDictionaryBytes = 4 << 20;
    private const int LzmaFastBytes = 32;

    /// <summary>The length that other encoders state when they end the stream with a marker instead.</summary>
    private const long LzmaUnknownLength = -1;

    /// <summary>What a header is believed about the length; beyond it the output grows with the data that really comes.</summary>
    private const int LzmaTrustedLengthBytes = 16 << 20;

    /// <summary>The dictionary of the strongest usual preset. A header that asks for more gets this.</summary>
    private const int LzmaLargestDictionaryBytes = 64 << 20;

    /// <summary>Compresses the rest of a stream. The result is positioned at its end.</summary>
    public static MemoryStream LZMACompress(Stream input)
    {
        var output = new MemoryStream();
        Span<byte> header = stackalloc byte[LzmaHeaderBytes];
        BinaryPrimitives.WriteInt64LittleEndian(header[LzmaPropertyBytes..], input.Length - input.Position);

        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(false, LzmaDictionaryBytes, LzmaFastBytes), false, output))
        {
            encoder.Properties.CopyTo(header);
            output.Write(header);
            input.CopyTo(encoder);
        }
        return output;
    }

    /// <summary>Decompresses the rest of a stream and leaves it open. The result is positioned at its end.</summary>
    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public static MemoryStream LZMADecompress(Stream input)
    {
        try
        {
            return DecodeLzma(input);
        }
        catch (Exception e) when (e is not InvalidDataException && (e is EndOfStreamException || e is not IOException))
        {
            throw new InvalidDataException($"The LZMA data is damaged: {e.Message}", e);
        }
    }

    private static MemoryStream DecodeLzma(Stream input)
    {
        Span<byte> header = stackalloc byte[LzmaHeaderBytes];
        input.ReadExactly(header);
        long length = BinaryPrimitives.ReadInt64LittleEndian(header[LzmaPropertyBytes..]);
        if (length < LzmaUnknownLength || length > Array.MaxLength)
            throw new InvalidDataException($"The LZMA header states an impossible length, {length}.");

        Span<byte> dictionarySize = header[1..LzmaPropertyBytes];
        if (BinaryPrimitives.ReadUInt32LittleEndian(dictionarySize) > LzmaLargestDictionaryBytes)
            BinaryPrimitives.WriteUInt32LittleEndian(dictionarySize, LzmaLargestDictionaryBytes);

        var output = new MemoryStream((int)Math.Clamp(length, 0, LzmaTrustedLengthBytes));
        using StrictEndStream packed = StrictEndStream.Over(input);
        using var decoder = LzmaStream.Create(header[..LzmaPropertyBytes].ToArray(), packed, -1, length, leaveOpen: true);
        decoder.CopyTo(output);
        if (length != LzmaUnknownLength && output.Length != length)
            throw new InvalidDataException($"The LZMA data ends after {output.Length} of {length} bytes.");
        return output;
    }

    /// <summary>The decoder takes the end of its input for more data, so a file that lacks its last bytes would pass.</summary>
    private sealed class StrictEndStream : MemoryStream
    {
        private StrictEndStream()
        {
        }

        private StrictEndStream(ArraySegment<byte> bytes)
            : base(bytes.Array!, bytes.Offset, bytes.Count, writable: false)
        {
        }

        /// <summary>The rest of a stream: the bytes of one in memory where they lie, those of any other copied.</summary>
        public static StrictEndStream Over(Stream input)
        {
            if (input is MemoryStream memory && memory.TryGetBuffer(out ArraySegment<byte> all))
            {
                var rest = new StrictEndStream(all[(int)memory.Position..]);
                memory.Position = memory.Length;
                return rest;
            }

            var copy = new StrictEndStream();
            input.CopyTo(copy);
            copy.Position = 0;
            return copy;
        }

        public override int ReadByte() => Position < Length ? base.ReadByte() : throw new EndOfStreamException();
    }
}
