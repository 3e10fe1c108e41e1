using System.Buffers.Binary;

namespace Kavo.Engine;

/// <summary>The checksum of zip entries, which the standard library writes but doesn't check.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int TableSize = 256;

    /// <summary>Table n is for a byte that n more follow, which lets a step take eight bytes.</summary>
    private static readonly uint[] tables = MakeTables();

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
