/*
 * Tests LZMA compression both against itself and against the xz program, which must be installed
 * to run these tests. Sample makes repeatable text, Compress and Decompress wrap the code under
 * test, and Xz pipes bytes through the external tool. Damaged and shortened streams must end in
 * InvalidDataException, not in a huge allocation or partial output.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO;
using System.Text;
using System.Threading.Tasks;

namespace FrameWork.Tests;

public sealed class LzmaTests
{
    /// <summary>
    /// The header opens with one byte of coder settings and four of dictionary size; the unpacked
    /// length follows as eight little-endian bytes.
    /// </summary>
    private const int LengthOffset = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50_000)]
    public void We_and_xz_read_what_the_other_wrote(int lines)
    {
        byte[] plain = Sample(lines);

        byte[] ours = Compress(plain);

        Assert.Equal([0x5D, 0, 0, 0x40, 0], ours[..LengthOffset]);
        Assert.Equal(plain.Length, BinaryPrimitives.ReadInt64LittleEndian(ours.AsSpan(LengthOffset)));
        Assert.Equal(plain, Decompress(ours));
        Assert.Equal(plain, Decompress(ours, inPlace: true));
        Assert.Equal(plain, Xz("-d", ours));
        Assert.Equal(plain, Decompress(Xz("-z", plain)));
        // Uses other coder settings and a smaller dictionary than our own output, so the decoder
        // has to read them from the header.
        Assert.Equal(plain, Decompress(Xz("--lzma1=lc=0,lp=2,pb=0,dict=4KiB", plain)));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(2_000_000_000)]
    [InlineData(long.MaxValue)]
    public void A_damaged_header_is_refused_without_allocating_what_it_states(long length)
    {
        byte[] packed = Compress(Sample(100));
        // The dictionary size is overstated as well, so neither it nor the length may decide how
        // much memory is taken.
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(1), int.MaxValue);
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(LengthOffset), length);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Decompress(packed));

        // The limit is 200 MiB, about a tenth of the 2,000,000,000 bytes that one case claims.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200 << 20);
    }

    [Fact]
    public void A_stream_that_is_cut_short_anywhere_is_refused()
    {
        foreach (byte[] packed in new[] { Compress(Sample(40)), Xz("-z", Sample(40)) })
        {
            // Tries each prefix from empty to one byte short, so cuts within the header are
            // covered too.
            Assert.All(Enumerable.Range(0, packed.Length), kept => Assert.Throws<InvalidDataException>(() => Decompress(packed[..kept])));
            Assert.All(Enumerable.Range(0, packed.Length), kept => Assert.Throws<InvalidDataException>(() => Decompress(packed[..kept], inPlace: true)));
        }
    }

    private static byte[] Sample(int lines) =>
        Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, lines).Select(i => $"tree {i * 7919 % 1013}\n")));

    private static byte[] Compress(byte[] plain) => FileUtility.LZMACompress(new MemoryStream(plain)).ToArray();

    /// <summary>
    /// Decompresses the bytes from a stream of its own, or, in place, from the middle of a stream whose bytes are open to
    /// view, as a file read whole is.
    /// </summary>
    private static byte[] Decompress(byte[] packed, bool inPlace = false)
    {
        if (!inPlace)
            return FileUtility.LZMADecompress(new MemoryStream(packed)).ToArray();

        byte[] file = [.. "head"u8, .. packed];
        // Starting at 4, after "head", shows that reading begins at Position and not at the start
        // of the exposed array.
        var stream = new MemoryStream(file, 0, file.Length, writable: false, publiclyVisible: true) { Position = 4 };
        byte[] plain = FileUtility.LZMADecompress(stream).ToArray();
        Assert.Equal(file.Length, stream.Position);
        return plain;
    }

    private static byte[] Xz(string option, byte[] input)
    {
        using Process xz = Process.Start(
            new ProcessStartInfo("xz", ["--format=lzma", option]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        var output = new MemoryStream();
        // Reading starts before writing; otherwise xz could block on a full output pipe while this
        // thread blocks on its input. Closing the input then tells xz that the data has ended.
        Task reading = xz.StandardOutput.BaseStream.CopyToAsync(output);
        using (Stream pipe = xz.StandardInput.BaseStream)
            pipe.Write(input);
        reading.Wait();
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
        return output.ToArray();
    }
}
