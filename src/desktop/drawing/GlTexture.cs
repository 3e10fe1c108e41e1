/*
 * Keeps one OpenGL texture in step with an engine texture's pixels. Bind does the work: it selects
 * the unit, binds the handle and, when the version last uploaded differs from the texture's, runs
 * Upload, which writes to whatever texture is bound and so relies on that order. The use decides
 * the stored format, the conversion, the wrapping and the filtering.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>A texture on the graphics card, uploaded again when its pixels have changed.</summary>
internal sealed class GlTexture(GL gl, Texture texture, TextureUse use) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;
    private const int StripTexels = 1 << 16;

    private readonly uint handle = gl.GenTexture();
    /// <summary>
    /// Null until the first upload, so the first Bind uploads whatever version the texture has.
    /// </summary>
    private int? uploadedVersion;

    public void Bind(int unit = 0)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Target, handle);
        if (uploadedVersion != texture.Version)
            Upload();
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private static uint Premultiplied(uint texel)
    {
        uint alpha = texel >> 24;
        return alpha << 24 | Scaled(16) | Scaled(8) | Scaled(0);

        // Adding 127 before dividing rounds to the nearest value: a channel of 100 at alpha 128
        // gives (12800 + 127) / 255 = 50.
        uint Scaled(int shift) => ((texel >> shift & 255) * alpha + 127) / 255 << shift;
    }

    private void Upload()
    {
        uploadedVersion = texture.Version;
        if (use == TextureUse.Heights)
            StoreConverted(texel => (ushort)texel, InternalFormat.R16, PixelFormat.Red, PixelType.UnsignedShort);
        else if (use == TextureUse.Image)
            StoreConverted(Premultiplied, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);
        else
            Store(texture.Pixels, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);

        int wrap = (int)(use == TextureUse.Pattern ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // Only images get smaller copies, so the other uses need a filter that reads none;
        // OpenGL's default would leave them incomplete.
        int shrink = (int)(use == TextureUse.Image ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, shrink);
        if (use == TextureUse.Image)
            gl.GenerateMipmap(Target);
    }

    /// <summary>
    /// Converts the pixels a strip of rows at a time: a buffer for the whole texture, kept by the pool, would stay as large
    /// as the largest texture ever converted.
    /// </summary>
    private unsafe void StoreConverted<T>(Func<uint, T> convert, InternalFormat stored, PixelFormat format, PixelType type)
        where T : unmanaged
    {
        (int width, int height) = (texture.Width, texture.Height);
        // Null pixels only reserve the storage, which the strips below then fill.
        gl.TexImage2D(Target, 0, stored, (uint)width, (uint)height, 0, format, type, (void*)null);
        // A width of 1024 gives strips of 64 rows. A width beyond 65536 would give none, hence the
        // lower limit of one row.
        int rows = Math.Clamp(StripTexels / Math.Max(width, 1), 1, Math.Max(height, 1));
        T[] strip = ArrayPool<T>.Shared.Rent(rows * width);
        for (int top = 0; top < height; top += rows)
        {
            int count = Math.Min(rows, height - top);
            ReadOnlySpan<uint> pixels = texture.Pixels.AsSpan(top * width, count * width);
            for (int i = 0; i < pixels.Length; i++)
                strip[i] = convert(pixels[i]);
            // The rented array may be longer than asked for and the last strip shorter than the
            // rest, so only the texels just converted are passed.
            gl.TexSubImage2D(Target, 0, 0, top, (uint)width, (uint)count, format, type, new ReadOnlySpan<T>(strip, 0, pixels.Length));
        }
        ArrayPool<T>.Shared.Return(strip);
    }

    private void Store<T>(T[] texels, InternalFormat stored, PixelFormat format, PixelType type) where T : unmanaged =>
        gl.TexImage2D(Target, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, format, type, new ReadOnlySpan<T>(texels));
}
