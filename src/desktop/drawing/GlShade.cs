using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>
/// A lightmap's shade, read by the shaders as a buffer of texels. Where OpenGL can read the process's own memory, as in
/// software, the buffer is the texture's pixels themselves, held in place: the largest texture of a level is then kept
/// once, not once more in every context.
/// </summary>
internal sealed unsafe class GlShade : IDisposable
{
    /// <summary>The target through which a buffer is made of memory that the process keeps.</summary>
    private const BufferTargetARB ProcessMemory = (BufferTargetARB)0x9160;

    private readonly GL gl;
    private readonly Texture texture;
    private readonly uint buffer, view;
    private GCHandle held;
    private int uploadedVersion;

    public GlShade(GL gl, Texture texture, bool readsProcessMemory)
    {
        (this.gl, this.texture) = (gl, texture);
        buffer = gl.GenBuffer();
        nuint bytes = (nuint)texture.Pixels.Length * sizeof(uint);
        if (readsProcessMemory)
            ReadInPlace(bytes);
        if (!held.IsAllocated)
        {
            gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            gl.BufferData(BufferTargetARB.TextureBuffer, new ReadOnlySpan<uint>(texture.Pixels), BufferUsageARB.StaticDraw);
        }
        uploadedVersion = texture.Version;

        view = gl.GenTexture();
        gl.BindTexture(TextureTarget.TextureBuffer, view);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba8, buffer);
    }

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.TextureBuffer, view);

        // Memory that OpenGL reads in place has changed with the pixels already.
        if (uploadedVersion != texture.Version && !held.IsAllocated)
        {
            gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            gl.BufferSubData(BufferTargetARB.TextureBuffer, 0, new ReadOnlySpan<uint>(texture.Pixels));
        }
        uploadedVersion = texture.Version;
    }

    public void Dispose()
    {
        gl.DeleteTexture(view);
        gl.DeleteBuffer(buffer);
        if (held.IsAllocated)
        {
            // The rasterising threads may still be reading the pixels for the frames before.
            gl.Finish();
            held.Free();
        }
    }

    /// <summary>Makes the buffer of the pixels themselves; a driver may refuse memory that doesn't begin a page.</summary>
    private void ReadInPlace(nuint bytes)
    {
        while (gl.GetError() != GLEnum.NoError)
        {
            // What went wrong before is not this buffer's to tell.
        }
        held = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        gl.BindBuffer(ProcessMemory, buffer);
        gl.BufferData(ProcessMemory, bytes, (void*)held.AddrOfPinnedObject(), BufferUsageARB.StaticDraw);
        gl.BindBuffer(ProcessMemory, 0);
        if (gl.GetError() != GLEnum.NoError)
            held.Free();
    }
}
