/*
 * Checks Png.Decode with PNG files built in memory. Picture writes filtered rows of seeded random
 * samples, packs them with zlib and wraps them in chunks through WriteChunk, which signs each with
 * Checksum. Sound pictures are compared byte for byte with what StbImageSharp reads from the same
 * file, and damaged ones must make the decoder throw.
 */
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;
using StbImageSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kavo.Engine.Tests.Bundles;

public sealed class PngTests
{
    private const byte Rgb = 2, Rgba = 6, Grey = 0;

    /// <summary>
    /// Rows of a few random values under each filter in turn, so that every filter undoes every kind of neighbour and
    /// the Paeth filter meets its ties.
    /// </summary>
    [Theory]
    [InlineData(Rgba, 8)]
    [InlineData(Rgb, 8)]
    [InlineData(Grey, 8)]
    [InlineData(Rgba, 16)]
    public void A_picture_reads_as_the_general_decoder_reads_it(byte colours, byte depth)
    {
        // The filter bytes run from 0 to 4 in turn, so forty rows give eight to each of PNG's five
        // filters.
        byte[] file = Picture(37, 40, colours, depth, row => (byte)(row % 5));

        Texture texture = Png.Decode(file);

        // The other decoder is told to widen its result to four 8-bit channels, so that grey, RGB
        // and 16-bit pictures can be compared with the texture's pixels directly.
        ImageResult judged = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((judged.Width, judged.Height), (texture.Width, texture.Height));
        Assert.Equal(judged.Data, MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray());
    }

    [Theory]
    [InlineData("an unknown filter")]
    [InlineData("cut short")]
    [InlineData("a flipped bit in the header")]
    [InlineData("a side longer than its data")]
    public void A_damaged_picture_is_refused(string damage)
    {
        // Filter 5 is one past the last that PNG defines. Cutting 40 bytes removes the 12-byte end
        // chunk and the last 28 bytes of the data chunk. Byte 18 lies in the width, after 8 bytes
        // of signature, 4 of length and 4 of type; flipping its low bit turns 5 into 261 and
        // breaks the checksum. The last case states 16,000 rows of 21 bytes but packs four.
        byte[] file = damage switch
        {
            "an unknown filter" => Picture(5, 4, Rgba, 8, row => (byte)(row == 2 ? 5 : 0)),
            "cut short" => Picture(50, 40, Rgba, 8, _ => 0)[..^40],
            "a flipped bit in the header" => Flipped(Picture(5, 4, Rgba, 8, _ => 0), 18),
            _ => Picture(5, 4, Rgba, 8, _ => 0, statedHeight: 16_000),
        };

        Assert.ThrowsAny<Exception>(() => Png.Decode(file));
    }

    private static byte[] Flipped(byte[] file, int at)
    {
        file[at] ^= 1;
        return file;
    }

    private static byte[] Picture(int width, int height, byte colours, byte depth, Func<int, byte> filterOfRow, int? statedHeight = null)
    {
        // Bytes in a row without its filter byte: 37 RGBA pixels take 148 at 8 bits and 296 at 16.
        // The division is exact for these two depths.
        int rowBytes = width * (colours == Rgba ? 4 : colours == Rgb ? 3 : 1) * depth / 8;
        // The seed depends on size and colours alone, so a failing picture comes out the same on
        // the next run.
        var random = new Random(width * height + colours);
        using var rows = new MemoryStream();
        // The packer must be disposed before rows is read, as that writes the end of the zlib
        // stream; leaveOpen keeps rows usable afterwards.
        using (var packed = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int row = 0; row < height; row++)
            {
                // The filter byte comes first, then samples of 0, 85, 170 or 255. They stand for
                // already filtered bytes, so whatever the filter, the row can be decoded.
                byte[] line = [filterOfRow(row), .. Enumerable.Range(0, rowBytes).Select(_ => (byte)(random.Next(4) * 85))];
                packed.Write(line);
            }
        }

        // Width, height, depth and colour type fill the first ten bytes; the last three stay zero,
        // which in PNG means deflate, the standard filters and no interlacing.
        byte[] header = new byte[13];
        WriteInt32BigEndian(header, width);
        WriteInt32BigEndian(header.AsSpan(4), statedHeight ?? height);
        (header[8], header[9]) = (depth, colours);
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, rows.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        byte[] typed = [.. type, .. data];
        file.Write(typed);
        WriteUInt32BigEndian(number, Checksum(typed));
        file.Write(number);
    }

    /// <summary>A bit at a time: the slow, plain form of the chunks' checksum.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            // The shift binds tighter than the exclusive or. The multiplication stands in for a
            // branch: the polynomial is mixed in when the bit shifted out is 1, and zero
            // otherwise.
            for (int bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * 0xEDB88320;
        }
        return ~crc;
    }
}
