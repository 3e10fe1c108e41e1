/*
 * Checks the ARC4 cipher against known keystreams and the buffer cache against reuse mistakes. The
 * cipher tests work on plain byte arrays that Process changes in place. The last test follows one
 * buffer from Alloc through Dispose and back out.
 */
using System.Text;
using Encry;

namespace FrameWork.Tests;

public sealed class BytesTests
{
    // From RFC 6229.
    [Theory]
    [InlineData("0102030405", 0, "B2396305F03DC027CCC3524A0A1118A8")]
    [InlineData("0102030405", 4096, "FF25B58995996707E51FBDF08B34D875")]
    [InlineData("0102030405060708090A0B0C0D0E0F10", 0, "9AC7CC9A609D1EF7B2932899CDE41B97")]
    public void The_cipher_gives_the_published_keystream(string key, int offset, string expected)
    {
        // Process combines its output with what the buffer holds, so a zeroed buffer ends up as
        // the bare keystream. At offset 4096, 32 hex digits need 4096 + 16 bytes.
        byte[] stream = new byte[offset + expected.Length / 2];

        new ARC4(Convert.FromHexString(key)).Process(stream, 0, stream.Length);

        Assert.Equal(expected, Convert.ToHexString(stream.AsSpan(offset)));
    }

    [Fact]
    public void The_cipher_changes_only_its_range_and_a_second_pass_undoes_the_first()
    {
        var cipher = new ARC4("Key"u8.ToArray());
        byte[] message = "[Plaintext]"u8.ToArray();

        cipher.Process(message, 1, 9);
        Assert.Equal("5B" + "BBF316E8D940AF0AD3" + "5D", Convert.ToHexString(message));

        // One cipher object serves both passes, so this works only if each call starts again from
        // the key.
        cipher.Process(message, 1, 9);
        Assert.Equal("[Plaintext]", Encoding.UTF8.GetString(message));
    }

    [Fact]
    public void A_buffer_given_back_twice_is_handed_out_once_and_empty()
    {
        ByteBuf first = ByteCache.Alloc(65);
        first.GetWriteStream().Write([10, 255, 0]);
        first.len = 3;
        using ByteBuf larger = ByteCache.Reserve(first, 5000);
        Assert.Equal((128, 4096, "0A-FF-00"), (first.maxSize, larger.maxSize, larger.ToString()));

        first.Dispose();
        // Were the second Dispose to park the buffer again, both Alloc calls below would return
        // it.
        first.Dispose();

        using ByteBuf again = ByteCache.Alloc(128, clear: true), other = ByteCache.Alloc(128);
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal((0, 0), (again.len, again.buf[0]));
    }
}
