using System.Diagnostics;
using System.Threading;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// Draws the far part of the world's scenery on a thread of its own, in a context of its own, and lays it under what the
/// main context drew itself. Software OpenGL works out every vertex and sets up every triangle on the thread that draws,
/// and that thread is the frame's bottleneck: two of them share its work.
/// </summary>
/// <remarks>
/// The helper's context shares nothing with the main one (see <see cref="HelperContext"/>): it makes its own copies of
/// what it draws, and reads the pixels that it drew back into two buffers of the main context, which stay mapped. The
/// main context reads them as texture buffers, with no copy of its own.
/// </remarks>
internal sealed unsafe class FarScenery : IDisposable
{
    /// <summary>How far from its caster a shadow may end: a tall one's, at a low sun.</summary>
    private const float LongestShadowMetres = 12;

    /// <summary>How often the rasterising threads are set to work on what has been drawn so far; measured best at 120 of 60 to 120.</summary>
    private const int DrawsPerFlush = 120;

    private readonly GL gl;
    private readonly Func<HelperContext?> open;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0), done = new(0);
    private Picture? picture;
    private SceneBlock scene;
    private Vector3 eye;
    private float nearestMetres;
    private bool stopping;
    private Exception? failure;

    // The main context's: the buffers that the helper reads its pixels back into, row by row from the bottom, and where
    // they lie in memory. Colours are premultiplied and fogged as the main context's; depths are 1 where it drew nothing.
    private uint colorBuffer, depthBuffer;
    private uint* colorMemory;
    private float* depthMemory;
    private (int Width, int Height) bufferSize;

    /// <summary>Set once the main context has laid the pixels, which the next drawing mustn't overwrite before.</summary>
    private nint laid;

    // The helper thread's own.
    private HelperContext? helper;
    private GlAssets? assets;
    private MeshPainter? meshes;
    private SceneState? scenes;
    private uint framebuffer, colorTarget, depthTarget;
    private (int Width, int Height) size;

    private FarScenery(GL gl, Func<HelperContext?> open)
    {
        (this.gl, this.open) = (gl, open);
        (Colors, Depths) = (gl.GenTexture(), gl.GenTexture());
        thread = new Thread(Run) { IsBackground = true, Name = "Far scenery" };
        thread.Start();
        done.Wait();
    }

    /// <summary>The main context's texture buffer of the far scenery's colours, a row of <see cref="Width"/> texels for each row of pixels.</summary>
    public uint Colors { get; }

    /// <summary>The main context's texture buffer of its depths, laid out as <see cref="Colors"/>.</summary>
    public uint Depths { get; }

    /// <summary>The width of the picture that the texture buffers hold.</summary>
    public int Width => bufferSize.Width;

    /// <summary>
    /// The part of the picture, in pixels from the bottom left, that the last drawing may have touched; the rest holds
    /// what earlier ones left there.
    /// </summary>
    public PixelArea Covered { get; private set; }

    /// <summary>How long the last drawing took, up to its pixels read back.</summary>
    public TimeSpan LastDrawing { get; private set; }

    /// <summary>The draws of the last drawing.</summary>
    public DrawTally LastTally { get; private set; }

    /// <summary>A helper for a renderer in software, where a second thread pays; none on a graphics card or a small machine.</summary>
    /// <param name="open">Makes the helper's context on the calling thread, or none.</param>
    public static FarScenery? StartIfItPays(GL gl, Func<HelperContext?>? open)
    {
        const int LeastProcessors = 4;
        string renderer = gl.GetStringS(StringName.Renderer) ?? "";
        bool inSoftware = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        if (!inSoftware || Environment.ProcessorCount < LeastProcessors || open is null || !CanMapForGood(gl))
            return null;

        // A helper that can't set itself up leaves the drawing to the main thread, as on a small machine.
        var scenery = new FarScenery(gl, open);
        if (scenery.failure is null)
            return scenery;

        scenery.Dispose();
        return null;
    }

    /// <summary>
    /// Starts drawing what of a picture's only list lies no nearer the eye than a distance; the picture must stay as it is
    /// until <see cref="End"/>. The scene is worked out on the main thread, where the camera lives.
    /// </summary>
    public void Begin(Picture picture, in SceneBlock scene, Vector3 eye, float nearestMetres)
    {
        const ulong LongestWaitNanoseconds = 1_000_000_000;
        if (laid != 0)
        {
            gl.ClientWaitSync(laid, SyncObjectMask.Bit, LongestWaitNanoseconds);
            gl.DeleteSync(laid);
            laid = 0;
        }
        Store(Math.Max((int)picture.Size.X, 1), Math.Max((int)picture.Size.Y, 1));

        (this.picture, this.scene, this.eye, this.nearestMetres) = (picture, scene, eye, nearestMetres);
        asked.Release();
    }

    /// <summary>Waits until the texture buffers hold the drawing.</summary>
    public void End()
    {
        done.Wait();
        picture = null;
        if (failure is { } thrown)
        {
            failure = null;
            throw new InvalidOperationException("The far scenery couldn't be drawn.", thrown);
        }
    }

    /// <summary>On the main thread, once it has drawn with the texture buffers.</summary>
    public void Laid() => laid = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);

    public void Dispose()
    {
        stopping = true;
        asked.Release();
        thread.Join();
        helper?.Dispose();
        if (laid != 0)
            gl.DeleteSync(laid);
        gl.DeleteTexture(Colors);
        gl.DeleteTexture(Depths);
        gl.DeleteBuffer(colorBuffer);
        gl.DeleteBuffer(depthBuffer);
        asked.Dispose();
        done.Dispose();
    }

    private void Run()
    {
        try
        {
            helper = open() ?? throw new InvalidOperationException("The system made no context for the helper.");
            GL own = helper.Gl;
            assets = new GlAssets(own);
            meshes = new MeshPainter(own, assets);
            scenes = new SceneState(own);
            (framebuffer, colorTarget, depthTarget) = (own.GenFramebuffer(), own.GenTexture(), own.GenTexture());
        }
        catch (Exception thrown)
        {
            failure = thrown;
        }
        done.Release();

        while (true)
        {
            asked.Wait();
            if (stopping)
                break;

            try
            {
                if (failure is null)
                    Draw(picture!);
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }
            done.Release();
        }

        if (helper is null)
            return;

        GL gl = helper.Gl;
        meshes?.Dispose();
        assets?.Dispose();
        scenes?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(colorTarget);
        gl.DeleteTexture(depthTarget);
        helper.Release();
    }

    private void Draw(Picture picture)
    {
        long start = Stopwatch.GetTimestamp();
        GL gl = helper!.Gl;
        (int width, int height) = bufferSize;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (size != (width, height))
            Resize(gl, width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);

        DrawList list = picture.Lists[0];
        assets!.BindLightmap(picture.Atmosphere.Lightmap);
        scenes!.Store(scene);

        // Far scenery lies low on the screen only where the ground rises: what it leaves untouched is neither cleared
        // here nor laid by the main context.
        PixelArea covered = Covered = Covering(list, width, height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(covered.X, covered.Y, (uint)covered.Width, (uint)covered.Height);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        meshes!.DrawAll(list, list.Scenery, eye, nearestMetres, far: true, DrawsPerFlush);

        // The main thread darkens only what it drew: a shadow that can reach the far scenery falls on it here as well,
        // while the rasterising threads fill in the last of the scenery.
        gl.Flush();
        meshes.DrawShadows(list, eye, nearestMetres - LongestShadowMetres);
        gl.Disable(EnableCap.ScissorTest);
        ReadBack(gl, covered, width);
        LastDrawing = Stopwatch.GetElapsedTime(start);
        LastTally = assets.Tally;
        assets.EndFrame();
    }

    /// <summary>Reads the covered pixels into the main context's buffers, which waits until they are all filled in.</summary>
    private void ReadBack(GL gl, PixelArea covered, int width)
    {
        if (covered.Width <= 0 || covered.Height <= 0)
            return;

        int first = covered.Y * width + covered.X;
        (uint across, uint up) = ((uint)covered.Width, (uint)covered.Height);
        gl.PixelStore(PixelStoreParameter.PackRowLength, width);
        gl.ReadPixels(covered.X, covered.Y, across, up, PixelFormat.Rgba, PixelType.UnsignedByte, colorMemory + first);
        gl.ReadPixels(covered.X, covered.Y, across, up, PixelFormat.DepthComponent, PixelType.Float, depthMemory + first);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
    }

    /// <summary>Whether the main context can keep a buffer mapped while it draws with it.</summary>
    private static bool CanMapForGood(GL gl)
    {
        const int LeastMajor = 4, LeastMinor = 4;
        (int major, int minor) = (gl.GetInteger(GetPName.MajorVersion), gl.GetInteger(GetPName.MinorVersion));
        return major > LeastMajor || major == LeastMajor && minor >= LeastMinor;
    }

    /// <summary>
    /// On the main thread: makes the buffers anew, mapped for good, when the picture's size has changed. The helper draws
    /// at the size they hold.
    /// </summary>
    private void Store(int width, int height)
    {
        if (bufferSize == (width, height))
            return;

        bufferSize = (width, height);
        colorMemory = (uint*)Make(ref colorBuffer, Colors, SizedInternalFormat.Rgba8);
        depthMemory = (float*)Make(ref depthBuffer, Depths, SizedInternalFormat.R32f);

        // A buffer's storage is fixed once made: a new size needs a new buffer.
        void* Make(ref uint buffer, uint texture, SizedInternalFormat format)
        {
            const BufferStorageMask Storage = BufferStorageMask.MapWriteBit | BufferStorageMask.MapPersistentBit | BufferStorageMask.MapCoherentBit;
            const MapBufferAccessMask Access = MapBufferAccessMask.WriteBit | MapBufferAccessMask.PersistentBit | MapBufferAccessMask.CoherentBit;

            gl.DeleteBuffer(buffer);
            buffer = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            nuint bytes = (nuint)(width * height * sizeof(uint));
            gl.BufferStorage(BufferStorageTarget.TextureBuffer, bytes, null, Storage);
            void* memory = gl.MapBufferRange(BufferTargetARB.TextureBuffer, 0, bytes, Access);
            gl.BindTexture(TextureTarget.TextureBuffer, texture);
            gl.TexBuffer(TextureTarget.TextureBuffer, format, buffer);
            return memory;
        }
    }

    /// <summary>The pixels within the outlines on the screen of the far draws' bounds, or all if one reaches behind the eye.</summary>
    private PixelArea Covering(DrawList list, int width, int height)
    {
        const float LeastDepth = 0.01f;
        var (low, high) = (new Vector2(1), new Vector2(-1));
        Matrix4x4 toClip = scene.WorldToClip;
        foreach (DrawTurn turn in list.Scenery)
        {
            ref readonly MeshDraw draw = ref list.Meshes[turn.Index];
            if (!MeshPainter.LiesFrom(draw, eye, nearestMetres))
                continue;

            for (int corner = 0; corner < 8; corner++)
            {
                var toCorner = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f);
                Vector4 clip = Vector4.Transform(draw.Bounds.Center + draw.Bounds.Size * toCorner, toClip);
                if (clip.W < LeastDepth)
                    return new PixelArea(0, 0, width, height);

                Vector2 onScreen = new Vector2(clip.X, clip.Y) / clip.W;
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }
        if (low.X > high.X)
            return default;

        var size = new Vector2(width, height);
        Vector2 from = (Vector2.Clamp(low, -Vector2.One, Vector2.One) + Vector2.One) / 2 * size;
        Vector2 to = (Vector2.Clamp(high, -Vector2.One, Vector2.One) + Vector2.One) / 2 * size;
        (int left, int bottom) = ((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y));
        return new PixelArea(left, bottom, (int)MathF.Ceiling(to.X) - left, (int)MathF.Ceiling(to.Y) - bottom);
    }

    private void Resize(GL gl, int width, int height)
    {
        size = (width, height);
        Store(colorTarget, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, FramebufferAttachment.ColorAttachment0);
        Store(depthTarget, InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil, PixelType.UnsignedInt248, FramebufferAttachment.DepthStencilAttachment);

        void Store(uint texture, InternalFormat format, PixelFormat layout, PixelType type, FramebufferAttachment attachment)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, type, ReadOnlySpan<byte>.Empty);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        }
    }
}

/// <summary>A rectangle of pixels, from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height);
