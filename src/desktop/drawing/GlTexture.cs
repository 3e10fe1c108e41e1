using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>A texture on the graphics card, uploaded again when its pixels have changed.</summary>
internal sealed class GlTexture(GL gl, Texture texture, TextureUse use) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint handle = gl.GenTexture();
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

        uint Scaled(int shift) => ((texel >> shift & 255) * alpha + 127) / 255 << shift;
    }

    private void Upload()
    {
        uploadedVersion = texture.Version;
        if (use == TextureUse.Heights)
            StoreConverted(Lightmap.UnpackGround, InternalFormat.R32f, PixelFormat.Red, PixelType.Float);
        else if (use == TextureUse.Image)
            StoreConverted(Premultiplied, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);
        else
            Store(texture.Pixels, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);

        int wrap = (int)(use == TextureUse.Pattern ? GLEnum.Repeat : GLEnum.ClampToEdge);
        int shrink = (int)(use == TextureUse.Image ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, shrink);
        if (use == TextureUse.Image)
            gl.GenerateMipmap(Target);
    }

    private void StoreConverted<T>(Func<uint, T> convert, InternalFormat stored, PixelFormat format, PixelType type)
        where T : unmanaged
    {
        T[] texels = ArrayPool<T>.Shared.Rent(texture.Pixels.Length);
        for (int i = 0; i < texture.Pixels.Length; i++)
            texels[i] = convert(texture.Pixels[i]);
        Store(texels, stored, format, type);
        ArrayPool<T>.Shared.Return(texels);
    }

    private void Store<T>(T[] texels, InternalFormat stored, PixelFormat format, PixelType type) where T : unmanaged =>
        gl.TexImage2D(Target, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, format, type, new ReadOnlySpan<T>(texels));
}
