using System.Diagnostics;
using System.Threading;
using Silk.NET.OpenGL;

namespace Kavo.Desktop;

/// <summary>
/// Draws the far part of the world's scenery on a thread of its own, in a helper context that shares the main one's
/// buffers and textures, into a colour and a depth texture that the main context then lays under what it drew itself.
/// Software OpenGL works out every vertex and sets up every triangle on the thread that draws, and that thread is the
/// frame's bottleneck: two of them share its work.
/// </summary>
/// <remarks>
/// While it draws, the main thread draws the near part; neither makes or frees a copy of an asset meanwhile, since the
/// main thread has made all that the picture needs beforehand (<see cref="GlAssets.Prepare"/>).
/// </remarks>
internal sealed class FarScenery : IDisposable
{
    /// <summary>How far from its caster a shadow may end: a tall one's, at a low sun.</summary>
    private const float LongestShadowMetres = 12;

    /// <summary>How often the rasterising threads are set to work on what has been drawn so far; measured best at 120 of 60 to 120.</summary>
    private const int DrawsPerFlush = 120;

    private readonly GL gl;
    private readonly GlAssets assets;
    private readonly HelperContext helper;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0), done = new(0);
    private Picture? picture;
    private SceneBlock scene;
    private Vector3 eye;
    private float nearestMetres;
    private bool stopping;
    private Exception? failure;

    // The helper thread's own.
    private MeshPainter? meshes;
    private SceneState? scenes;
    private uint framebuffer;
    private (int Width, int Height) size;

    private FarScenery(GL gl, GlAssets assets, HelperContext helper)
    {
        (this.gl, this.assets, this.helper) = (gl, assets, helper);
        thread = new Thread(Run) { IsBackground = true, Name = "Far scenery" };
        thread.Start();
        done.Wait();
    }

    /// <summary>The far scenery's colours, premultiplied and fogged as the main context's.</summary>
    public uint Colors { get; private set; }

    /// <summary>Its depths, 1 where it drew nothing.</summary>
    public uint Depths { get; private set; }

    /// <summary>
    /// The part of the textures, in pixels from the bottom left, that the last drawing may have touched; the rest holds
    /// what earlier ones left there.
    /// </summary>
    public PixelArea Covered { get; private set; }

    /// <summary>How long the last drawing took to hand to OpenGL, without the filling of its pixels.</summary>
    public TimeSpan LastSubmission { get; private set; }

    /// <summary>A helper for a renderer in software, where a second thread pays; none on a graphics card or a small machine.</summary>
    public static FarScenery? StartIfItPays(GL gl, GlAssets assets, Func<HelperContext?>? makeHelper)
    {
        const int LeastProcessors = 4;
        string renderer = gl.GetStringS(StringName.Renderer) ?? "";
        bool inSoftware = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        if (!inSoftware || Environment.ProcessorCount < LeastProcessors || makeHelper?.Invoke() is not { } helper)
            return null;

        // A helper that can't set itself up leaves the drawing to the main thread, as on a small machine.
        var scenery = new FarScenery(gl, assets, helper);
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
        (this.picture, this.scene, this.eye, this.nearestMetres) = (picture, scene, eye, nearestMetres);
        asked.Release();
    }

    /// <summary>Waits until the textures hold the drawing.</summary>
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

    public void Dispose()
    {
        stopping = true;
        asked.Release();
        thread.Join();
        helper.Dispose();
        asked.Dispose();
        done.Dispose();
    }

    private void Run()
    {
        bool isCurrent = false;
        try
        {
            helper.MakeCurrent();
            isCurrent = true;
            meshes = new MeshPainter(gl, assets, DrawingContext.Helper);
            scenes = new SceneState(gl);
            (framebuffer, Colors, Depths) = (gl.GenFramebuffer(), gl.GenTexture(), gl.GenTexture());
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

        if (!isCurrent)
            return;

        meshes?.Dispose();
        DeleteLeftovers();
        scenes?.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Colors);
        gl.DeleteTexture(Depths);
        helper.Release();
    }

    private void Draw(Picture picture)
    {
        long start = Stopwatch.GetTimestamp();
        DeleteLeftovers();
        (int width, int height) = (Math.Max((int)picture.Size.X, 1), Math.Max((int)picture.Size.Y, 1));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (size != (width, height))
            Resize(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);

        DrawList list = picture.Lists[0];
        assets.BindLightmap(picture.Atmosphere.Lightmap);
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
        LastSubmission = Stopwatch.GetElapsedTime(start);

        // The main context reads the textures once this returns.
        gl.Finish();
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

    private void Resize(int width, int height)
    {
        size = (width, height);
        Store(Colors, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, FramebufferAttachment.ColorAttachment0);
        Store(Depths, InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil, PixelType.UnsignedInt248, FramebufferAttachment.DepthStencilAttachment);

        void Store(uint texture, InternalFormat format, PixelFormat layout, PixelType type, FramebufferAttachment attachment)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, type, ReadOnlySpan<byte>.Empty);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        }
    }

    private void DeleteLeftovers()
    {
        while (assets.HelperLeftovers.TryDequeue(out uint vertexArray))
            gl.DeleteVertexArray(vertexArray);
    }
}

/// <summary>A rectangle of pixels, from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height);
