using System.Buffers;
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kavo.Engine;

/// <summary>
/// Decodes the kind of PNG file that the baker writes, 8-bit RGB or RGBA without interlacing or a transparent colour,
/// through the standard library's zlib and straight into the texture's rows: several times quicker than the general
/// decoder, which is left every other kind.
/// </summary>
internal static class PlainPng
{
    private const int SignatureBytes = 8;
    private const int ChunkFrameBytes = 12;
    private const int HeaderBytes = 13;
    private const int LargestSide = 1 << 14;

    /// <summary>The most that DEFLATE can expand its input; a larger picture than the data can make is damage.</summary>
    private const int GreatestExpansion = 1032;

    private const byte Rgb = 2, Rgba = 6;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <returns>Null if the file is of another kind.</returns>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Texture? TryDecode(ReadOnlyMemory<byte> memory)
    {
        ReadOnlySpan<byte> file = memory.Span;
        if (file.Length < SignatureBytes + ChunkFrameBytes + HeaderBytes || !file.StartsWith(Signature))
            return null;

        ReadOnlySpan<byte> header = file.Slice(SignatureBytes + 8, HeaderBytes);
        if (!file.Slice(SignatureBytes + 4, 4).SequenceEqual("IHDR"u8) || ReadInt32BigEndian(file[SignatureBytes..]) != HeaderBytes)
            return null;
        if (Crc32.Of(file.Slice(SignatureBytes + 4, 4 + HeaderBytes)) != ReadUInt32BigEndian(file[(SignatureBytes + 8 + HeaderBytes)..]))
            throw new InvalidDataException("The picture's header fails its checksum.");

        (int width, int height) = (ReadInt32BigEndian(header), ReadInt32BigEndian(header[4..]));
        byte colours = header[9];
        bool plain = header[8] == 8 && colours is Rgb or Rgba && header[10] == 0 && header[11] == 0 && header[12] == 0;
        if (!plain || width is <= 0 or > LargestSide || height is <= 0 or > LargestSide)
            return null;

        using MemoryHandle pinned = memory.Pin();
        using Stream? data = ImageData(memory, pinned);
        if (data is null)
            return null;

        int channels = colours == Rgba ? 4 : 3;
        long rowBytes = (long)width * channels;
        if ((rowBytes + 1) * height > data.Length * GreatestExpansion)
            throw new InvalidDataException("The picture is larger than its data can make.");

        using var rows = new ZLibStream(data, CompressionMode.Decompress);
        var texture = new Texture(width, height);
        Span<byte> pixels = MemoryMarshal.AsBytes(texture.Pixels.AsSpan());
        if (channels == 4)
            ReadRgba(rows, pixels, width * 4);
        else
            ReadRgb(rows, pixels, width);
        return texture;
    }

    /// <summary>The concatenated image data, or null if the file has a chunk that this decoder doesn't apply.</summary>
    /// <param name="pinned">The file's memory, which stays where it is while the data is read.</param>
    private static unsafe Stream? ImageData(ReadOnlyMemory<byte> memory, MemoryHandle pinned)
    {
        ReadOnlySpan<byte> file = memory.Span;
        List<Range> parts = [];
        int at = SignatureBytes, total = 0;
        while (true)
        {
            if (file.Length - at < ChunkFrameBytes)
                throw new InvalidDataException("The picture is cut short.");

            int length = ReadInt32BigEndian(file[at..]);
            if (length < 0 || length > file.Length - at - ChunkFrameBytes)
                throw new InvalidDataException("The picture is cut short.");

            ReadOnlySpan<byte> type = file.Slice(at + 4, 4);
            if (type.SequenceEqual("IEND"u8))
                break;
            if (type.SequenceEqual("tRNS"u8))
                return null;
            if (type.SequenceEqual("IDAT"u8))
            {
                parts.Add(new Range(at + 8, at + 8 + length));
                total += length;
            }
            at += ChunkFrameBytes + length;
        }

        // The baker writes one chunk, which is read where it lies rather than copied: a level's pictures are megabytes.
        if (parts.Count == 1)
        {
            (int offset, int length) = parts[0].GetOffsetAndLength(file.Length);
            return new UnmanagedMemoryStream((byte*)pinned.Pointer + offset, length);
        }

        byte[] joined = new byte[total];
        int filled = 0;
        foreach (Range part in parts)
        {
            file[part].CopyTo(joined.AsSpan(filled));
            filled += part.GetOffsetAndLength(file.Length).Length;
        }
        return new MemoryStream(joined, writable: false);
    }

    /// <summary>A row of RGBA is laid out as the texture's pixels are, so it is unfiltered where it lands.</summary>
    private static void ReadRgba(Stream rows, Span<byte> pixels, int rowBytes)
    {
        Span<byte> above = new byte[rowBytes];
        Span<byte> filter = stackalloc byte[1];
        for (int at = 0; at < pixels.Length; at += rowBytes)
        {
            Span<byte> row = pixels.Slice(at, rowBytes);
            rows.ReadExactly(filter);
            rows.ReadExactly(row);
            Unfilter(filter[0], row, above, 4);
            above = row;
        }
    }

    private static void ReadRgb(Stream rows, Span<byte> pixels, int width)
    {
        int rowBytes = width * 3;
        Span<byte> row = new byte[rowBytes + 1], above = new byte[rowBytes];
        for (int at = 0; at < pixels.Length; at += width * 4)
        {
            rows.ReadExactly(row);
            Unfilter(row[0], row[1..], above, 3);
            row[1..].CopyTo(above);
            Span<byte> into = pixels.Slice(at, width * 4);
            for (int x = 0; x < width; x++)
                (into[4 * x], into[4 * x + 1], into[4 * x + 2], into[4 * x + 3]) = (above[3 * x], above[3 * x + 1], above[3 * x + 2], 255);
        }
    }

    /// <summary>Undoes a row's filter, given the row above it unfiltered (zeros above the first).</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = bytesPerPixel; i < row.Length; i++)
                    row[i] += row[i - bytesPerPixel];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case 3:
                for (int i = 0; i < bytesPerPixel; i++)
                    row[i] += (byte)(above[i] >> 1);
                for (int i = bytesPerPixel; i < row.Length; i++)
                    row[i] += (byte)((row[i - bytesPerPixel] + above[i]) >> 1);
                break;
            case 4 when bytesPerPixel == 4:
                PaethPixels(row, above);
                break;
            case 4:
                for (int i = 0; i < bytesPerPixel; i++)
                    row[i] += above[i];
                for (int i = bytesPerPixel; i < row.Length; i++)
                    row[i] += Paeth(row[i - bytesPerPixel], above[i], above[i - bytesPerPixel]);
                break;
            default:
                throw new InvalidDataException($"The picture has a row of the unknown filter {filter}.");
        }
    }

    /// <summary>
    /// The Paeth filter a pixel at a time, its four channels side by side. Nearly every row of a baked picture has it,
    /// and its choices are too irregular to be taken by a branch for each byte.
    /// </summary>
    private static void PaethPixels(Span<byte> row, ReadOnlySpan<byte> above)
    {
        Vector128<short> left = Vector128<short>.Zero, upLeft = Vector128<short>.Zero, low = Vector128.Create((short)0xFF);
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(row);
        ReadOnlySpan<uint> upper = MemoryMarshal.Cast<byte, uint>(above);
        for (int x = 0; x < pixels.Length; x++)
        {
            Vector128<short> up = Channels(upper[x]);
            Vector128<short> toLeft = Vector128.Abs(up - upLeft), toUp = Vector128.Abs(left - upLeft);
            Vector128<short> toUpLeft = Vector128.Abs(left + up - upLeft - upLeft);
            Vector128<short> takeLeft = Vector128.LessThanOrEqual(toLeft, toUp) & Vector128.LessThanOrEqual(toLeft, toUpLeft);
            Vector128<short> nearest = Vector128.ConditionalSelect(
                takeLeft, left, Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toUp, toUpLeft), up, upLeft));
            left = (Channels(pixels[x]) + nearest) & low;
            pixels[x] = Vector128.Narrow(left, left).AsUInt32().ToScalar();
            upLeft = up;
        }
    }

    private static Vector128<short> Channels(uint pixel) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixel).AsByte()).AsInt16();

    /// <summary>Whichever of left, up and up-left is nearest to left + up - up-left, in that order of preference.</summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        int toLeft = Math.Abs(up - upLeft), toUp = Math.Abs(left - upLeft), toUpLeft = Math.Abs(left + up - 2 * upLeft);
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }
}
