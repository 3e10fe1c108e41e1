using System.Buffers.Binary;
using System.Threading.Tasks;

namespace Kavo.Engine;

/// <summary>The checksum of zip entries, which the standard library writes but doesn't check.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int TableSize = 256;

    /// <summary>A run of bytes that the cores each take a part of, whose sums are then joined.</summary>
    private const int SpreadBytes = 4 << 20;

    /// <summary>Table n is for a byte that n more follow, which lets a step take eight bytes.</summary>
    private static readonly uint[] tables = MakeTables();

    /// <summary>Entry n is x^(2^n) modulo the polynomial, bit-reversed as the sums are.</summary>
    private static readonly uint[] powers = MakePowers();

    /// <summary>Sums the parts of a long array at once and joins them.</summary>
    public static uint OfLong(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length < 2 * SpreadBytes)
            return Of(bytes.Span);

        // The last part takes the rest.
        int parts = bytes.Length / SpreadBytes;
        int End(int part) => part == parts - 1 ? bytes.Length : (part + 1) * SpreadBytes;
        uint[] sums = new uint[parts];
        Parallel.For(0, parts, part => sums[part] = Of(bytes.Span[(part * SpreadBytes)..End(part)]));
        uint joined = sums[0];
        for (int part = 1; part < parts; part++)
            joined = Joined(joined, sums[part], End(part) - part * SpreadBytes);
        return joined;
    }

    /// <summary>The sum of A followed by B, from the sums of each and the length of B.</summary>
    private static uint Joined(uint first, uint second, long secondLength) => Times(ShiftOfBytes(secondLength), first) ^ second;

    /// <summary>x^(8 n) modulo the polynomial: what the first part's sum is multiplied by for the n bytes after it.</summary>
    private static uint ShiftOfBytes(long bytes)
    {
        uint shift = 1u << 31;
        for (int power = 3; bytes != 0; bytes >>= 1, power++)
        {
            if ((bytes & 1) != 0)
                shift = Times(powers[power & 31], shift);
        }
        return shift;
    }

    /// <summary>The product of two polynomials modulo the checksum's, both bit-reversed.</summary>
    private static uint Times(uint a, uint b)
    {
        uint product = 0;
        for (uint bit = 1u << 31; bit != 0; bit >>= 1)
        {
            if ((a & bit) != 0)
                product ^= b;
            b = (b & 1) != 0 ? b >> 1 ^ Polynomial : b >> 1;
        }
        return product;
    }

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<uint> t = tables;
        uint crc = uint.MaxValue;
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
        {
            ulong v = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ crc;
            crc = t[7 * TableSize + (byte)v] ^ t[6 * TableSize + (byte)(v >> 8)] ^ t[5 * TableSize + (byte)(v >> 16)]
                ^ t[4 * TableSize + (byte)(v >> 24)] ^ t[3 * TableSize + (byte)(v >> 32)] ^ t[2 * TableSize + (byte)(v >> 40)]
                ^ t[TableSize + (byte)(v >> 48)] ^ t[(byte)(v >> 56)];
        }
        foreach (byte next in bytes)
            crc = t[(byte)(crc ^ next)] ^ crc >> 8;
        return ~crc;
    }

    private static uint[] MakePowers()
    {
        uint[] made = new uint[32];
        made[0] = 1u << 30;
        for (int n = 1; n < made.Length; n++)
            made[n] = Times(made[n - 1], made[n - 1]);
        return made;
    }

    private static uint[] MakeTables()
    {
        uint[] made = new uint[sizeof(ulong) * TableSize];
        for (uint i = 0; i < made.Length; i++)
        {
            uint crc = i < TableSize ? i : made[i - TableSize];
            for (int bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * Polynomial;
            made[i] = crc;
        }
        return made;
    }
}
