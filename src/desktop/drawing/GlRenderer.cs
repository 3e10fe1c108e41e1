using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>
/// Draws pictures with OpenGL 3.3 into the current context's window, which needs 24 bits of depth, 8 of stencil and no
/// multisampling of its own. The host swaps the buffers. In software, a second thread draws the world's far scenery.
/// </summary>
internal sealed partial class GlRenderer : IRenderer, IDisposable
{
    private readonly GL gl;
    private readonly GlAssets assets;
    private readonly MeshPainter meshes;
    private readonly FlatPainter flats;
    private readonly SkyPainter sky;
    private readonly FlarePainter flare;
    private readonly MultisampleTarget multisampled;
    private readonly SmoothingBudget budget = new();
    private readonly SceneState scenes;
    private int width = 1, height = 1;

    /// <param name="openHelper">Makes a second context on the calling thread, for drawing on another thread where that pays.</param>
    public GlRenderer(GL gl, Func<HelperContext?>? openHelper = null)
    {
        this.gl = gl;
        assets = new GlAssets(gl);
        meshes = new MeshPainter(gl, assets);
        flats = new FlatPainter(gl, assets);
        sky = new SkyPainter(gl);
        flare = new FlarePainter(gl, flats);
        multisampled = new MultisampleTarget(gl);

        composing = new ShaderFamily(gl, "compose");
        noVertices = gl.GenVertexArray();
        scenes = new SceneState(gl);
        far = FarScenery.StartIfItPays(gl, openHelper);
        if (far is not null)
            ChooseFarUnits();
    }

    /// <summary>The draws of the last picture.</summary>
    public DrawTally LastTally { get; private set; }

    /// <summary>Whether a second thread draws the world's far scenery.</summary>
    public bool HasHelper => far is not null;

    public void Draw(Picture picture)
    {
        (width, height) = (Math.Max((int)picture.Size.X, 1), Math.Max((int)picture.Size.Y, 1));
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (picture.Lists.IsEmpty)
            ClearTo(Color.Black);
        else
        {
            // Where a helper draws, a software renderer has the cores to share its work but not the time to multisample
            // as well, and the two together would hold the memory of both.
            budget.CountFrame();
            if (far is not null && picture.Lists is [{ Camera.ClearMode: ClearMode.Sky } world])
                DrawNearAndFar(picture, world);
            else
                DrawCameras(picture, smoothing: far is null && budget.AllowsSmoothing);
        }

        // Software OpenGL shades nothing until a flush: this one sets its rasterising threads on the world while this
        // thread hands over the overlay.
        gl.Flush();
        gl.Disable(EnableCap.DepthTest);
        BlendOver();
        flats.DrawOverlay(picture.Overlay, picture.Size);
        (LastTally, farTally) = (assets.Tally + farTally, default);
        assets.EndFrame();
    }

    public Texture Capture()
    {
        var shot = new Texture(width, height);
        uint[] upsideDown = new uint[shot.Pixels.Length];
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        uint opaque = Color.Black.Pack();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                shot.Pixels[y * width + x] = upsideDown[(height - 1 - y) * width + x] | opaque;
        }
        return shot;
    }

    public void Dispose()
    {
        far?.Dispose();
        composing.Dispose();
        gl.DeleteVertexArray(noVertices);
        multisampled.Dispose();
        flare.Dispose();
        sky.Dispose();
        flats.Dispose();
        meshes.Dispose();
        assets.Dispose();
        scenes.Dispose();
    }

    private void DrawCameras(Picture picture, bool smoothing)
    {
        if (smoothing)
            multisampled.Bind(width, height);
        else
            multisampled.Release();
        if (picture.Lists[0].Camera.ClearMode == ClearMode.Keep)
            ClearTo(Color.Black);

        assets.BindLightmap(picture.Atmosphere.Lightmap);
        foreach (DrawList list in picture.Lists)
        {
            scenes.Store(new SceneBlock(picture, list));
            DrawSolids(picture, list);
            DrawSkyAndBlended(picture, list);
        }
        if (smoothing)
            multisampled.Resolve();
    }

    /// <summary>The solids, with the shadows on them; of the scenery only what comes nearer the eye than a distance.</summary>
    private void DrawSolids(Picture picture, DrawList list, float sceneryMetres = float.PositiveInfinity)
    {
        Camera camera = list.Camera;
        gl.Enable(EnableCap.DepthTest);
        WriteSolid();
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        if (camera.ClearMode != ClearMode.Keep)
            ClearTo(camera.ClearMode == ClearMode.Sky ? picture.Atmosphere.FogColor : camera.ClearColor);

        meshes.DrawAll(list, list.Scenery, camera.Transform.Position, sceneryMetres, far: false);

        // Software OpenGL shades nothing until a flush: this one sets its rasterising threads on the scenery, the most of the
        // picture, while this thread works out the vertices of the shadows and the casters.
        gl.Flush();
        meshes.DrawShadows(list);
        WriteSolid();
        meshes.DrawAll(list, list.Casters);
    }

    private void DrawSkyAndBlended(Picture picture, DrawList list)
    {
        gl.DepthMask(false);
        bool outdoors = list.Camera.ClearMode == ClearMode.Sky;
        if (outdoors)
            sky.Draw(picture.Atmosphere);
        DrawBlended(list);
        if (outdoors)
            flare.Draw(picture, list.Camera);
    }

    private void DrawBlended(DrawList list)
    {
        BlendOver();
        flats.Load(list.Quads.Vertices);
        foreach (DrawTurn turn in list.Blended)
        {
            if (turn.IsQuads)
                flats.DrawQuads(list.QuadDraws[turn.Index]);
            else
                meshes.Draw(list, list.Meshes[turn.Index]);
        }
    }

    private void ClearTo(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void WriteSolid()
    {
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
    }

    /// <summary>For premultiplied colours, so one with no alpha is simply added.</summary>
    private void BlendOver() => Blend(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

    private void Blend(BlendingFactor source, BlendingFactor background)
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(source, background);
        gl.DepthMask(false);
    }
}
