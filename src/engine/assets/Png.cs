using System.IO;
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Kavo.Engine;

/// <summary>Turns textures into PNG files and back.</summary>
public static class Png
{
    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        byte[] pixels = MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(pixels, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    public static Texture Decode(byte[] file) => Decode(file.AsMemory());

    /// <summary>Reads the file where it lies, which may be memory that a file is mapped to.</summary>
    public static Texture Decode(ReadOnlyMemory<byte> file)
    {
        if (PlainPng.TryDecode(file) is { } plain)
            return plain;

        var image = ImageResult.FromMemory(ArrayOf(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture(image.Width, image.Height);
        image.Data.CopyTo(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        return texture;
    }

    /// <summary>The file as an array of its own, for the general decoder, which takes only that.</summary>
    private static byte[] ArrayOf(ReadOnlyMemory<byte> file) =>
        MemoryMarshal.TryGetArray(file, out ArraySegment<byte> segment) && segment is { Offset: 0, Array: { } array } && array.Length == file.Length
            ? array
            : file.ToArray();
}
