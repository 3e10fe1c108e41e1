using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>A framebuffer with several samples a pixel, which smooths the edges of what is drawn into it.</summary>
internal sealed class MultisampleTarget(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private readonly uint framebuffer = gl.GenFramebuffer();
    private readonly uint color = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    private (int Width, int Height) size;

    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (size == (width, height))
            return;

        size = (width, height);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    /// <summary>
    /// Gives the samples' storage back while the target is not used. Drawn in software, it lies in the process's own memory,
    /// about 30 MB at 1280 by 720.
    /// </summary>
    public void Release()
    {
        if (size == default)
            return;

        size = default;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Averages the samples into the window's framebuffer, and binds that.</summary>
    public void Resolve()
    {
        (int width, int height) = size;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
