namespace Encry;

/// <summary>The RC4 stream cipher. Every call starts the keystream anew, so it enciphers or deciphers one whole message.</summary>
public sealed class ARC4
{
    private const int StateBytes = 256;

    private readonly byte[] noChangePerm = new byte[StateBytes];
    private readonly byte[] perm = new byte[StateBytes];
    private byte x;
    private byte y;

    public ARC4() { }

    public ARC4(byte[] key) => KeySetup(key);

    public bool ready { get; set; }
    public byte[]? key { get; set; }

    /// <summary>Schedules a key of 1 to 256 bytes.</summary>
    public void KeySetup(byte[] key)
    {
        ArgumentOutOfRangeException.ThrowIfZero(key.Length);
        for (int i = 0; i < StateBytes; i++)
            noChangePerm[i] = (byte)i;

        byte j = 0;
        for (int i = 0; i < StateBytes; i++)
        {
            j = (byte)(j + noChangePerm[i] + key[i % key.Length]);
            (noChangePerm[i], noChangePerm[j]) = (noChangePerm[j], noChangePerm[i]);
        }
        (this.key, ready) = (key, true);
    }

    /// <summary>Works in place; without a key or a buffer it does nothing.</summary>
    public void Process(byte[]? buffer, int start, int count)
    {
        if (buffer is not null && ready)
            InternalTransformBlock(buffer, start, count, buffer, start);
    }

    public void InternalTransformBlock(byte[] input, int inputOffset, int count, byte[] output, int outputOffset)
    {
        Reset();
        for (int i = 0; i < count; i++)
        {
            y += perm[++x];
            (perm[x], perm[y]) = (perm[y], perm[x]);
            output[outputOffset + i] = (byte)(input[inputOffset + i] ^ perm[(byte)(perm[x] + perm[y])]);
        }
    }

    public void Reset()
    {
        noChangePerm.CopyTo(perm, 0);
        (x, y) = (0, 0);
    }
}
