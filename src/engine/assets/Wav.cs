/*
 * Encode writes a fixed layout of file header, format chunk and data chunk, with the samples'
 * bytes as they lie in memory. Decode accepts more than that layout: it looks up the format and
 * data chunks by name through Chunk, so others may stand before or between them.
 */
using System.IO;
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Kavo.Engine;

/// <summary>Turns sound clips into WAV files of 16-bit samples and back.</summary>
public static class Wav
{
    private const short PlainSamples = 1;
    private const short BitsPerSample = 16;
    private const int FormatBytes = 16;
    /// <summary>
    /// A four-byte name and a four-byte length.
    /// </summary>
    private const int ChunkHeaderBytes = 8;
    private const int FileHeaderBytes = 12;

    public static byte[] Encode(SoundClip clip)
    {
        ReadOnlySpan<byte> samples = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size leaves out the file's first 8 bytes. The 12 here covers "WAVE" and the data
        // chunk's header, so 1000 bytes of samples give 1036 in a file of 1044.
        writer.Write(FileHeaderBytes + ChunkHeaderBytes + FormatBytes + samples.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PlainSamples);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        // Bytes per second, then bytes per frame below: 176400 and 4 for stereo at 44100.
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(samples.Length);
        writer.Write(samples);
        return file.ToArray();
    }

    /// <exception cref="InvalidDataException">The file is not a WAV file of one or two channels of 16 bits.</exception>
    public static SoundClip Decode(ReadOnlySpan<byte> file)
    {
        // Offsets in this chunk: 0 sample format, 2 channels, 4 sample rate, 14 bits per sample.
        // Anything after the first 16 bytes is ignored.
        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8);
        if (format.Length < FormatBytes || ReadInt16LittleEndian(format) != PlainSamples
            || ReadInt16LittleEndian(format[2..]) is not (1 or 2) || ReadInt16LittleEndian(format[14..]) != BitsPerSample)
        {
            throw new InvalidDataException("A sound must have one or two channels of 16-bit samples.");
        }

        // The cast drops an odd last byte, and the copy frees the clip from the file's memory.
        short[] samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        return new SoundClip(samples, ReadInt32LittleEndian(format[4..]), ReadInt16LittleEndian(format[2..]));
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        // A chunk of 5 bytes moves the position by 14: header, content and one byte of padding.
        for (int at = FileHeaderBytes; at + ChunkHeaderBytes <= file.Length;)
        {
            int length = ReadInt32LittleEndian(file[(at + name.Length)..]);
            // Compared by subtraction, so that a huge length can't overflow the sum. A bad length
            // ends the search, since the next chunk can't be located.
            if (length < 0 || length > file.Length - at - ChunkHeaderBytes)
                break;
            if (file[at..].StartsWith(name))
                return file.Slice(at + ChunkHeaderBytes, length);

            // Chunks start at even offsets.
            at += ChunkHeaderBytes + length + length % 2;
        }
        throw new InvalidDataException("A sound is not a whole WAV file.");
    }
}
