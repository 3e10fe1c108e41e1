using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>The graphics card's copies of the assets that one context draws.</summary>
internal sealed class GlAssets : IDisposable
{
    public const int ShadeUnit = 1;
    public const int GroundUnit = 2;

    /// <summary>How long the copies must stay as they are before the C heap's free memory is given back, a second at 60 frames a second.</summary>
    private const int SettledFrames = 60;

    /// <summary>
    /// The least time between two givings back, ten seconds: the frame after one faults in again the pages of the
    /// buffers that software OpenGL frees at the end of every frame.
    /// </summary>
    private const int FramesBetweenGivingBack = 600;

    /// <summary>Stands in where a level has no lightmap: level ground at height 0, in full light.</summary>
    private readonly Lightmap openGround = new() { Shade = Texel(ShadeTexel.Open.Pack()), Ground = Texel(Lightmap.PackGround(0)) };

    private readonly GL gl;
    private readonly GlCache<Mesh, GlMesh> meshes;
    private readonly GlCache<Texture, GlTexture> images, grounds;
    private readonly GlCache<Texture, GlShade> shades;
    private int framesUnchanged, framesSinceGivenBack = FramesBetweenGivingBack;
    private bool owesGivingBack;

    public GlAssets(GL gl)
    {
        this.gl = gl;
        meshes = new(mesh => new GlMesh(gl, mesh));
        images = new(texture => new GlTexture(gl, texture, TextureUse.Image));
        bool readsProcessMemory = gl.IsExtensionPresent("GL_AMD_pinned_memory");
        shades = new(texture => new GlShade(gl, texture, readsProcessMemory));
        grounds = new(texture => new GlTexture(gl, texture, TextureUse.Heights));
    }

    /// <summary>The draws of the frame so far.</summary>
    public DrawTally Tally { get; private set; }

    public void Draw(Mesh mesh)
    {
        GlMesh copy = meshes[mesh];
        copy.Draw();
        Count(copy.TriangleCount);
    }

    /// <summary>What a skinned draw of the mesh adds to its shader's features; see <see cref="GlMesh.FewestBones"/>.</summary>
    public ShaderFeatures FewestBones(Mesh mesh) => meshes[mesh].FewestBones;

    public void Count(long triangles) => Tally = Tally.Plus(triangles);

    /// <summary>Binds the image, if there is one, and tells what a shader needs in order to show it.</summary>
    public ShaderFeatures BindImage(Texture? image)
    {
        if (image is null)
            return ShaderFeatures.None;

        images[image].Bind();
        return ShaderFeatures.Textured;
    }

    /// <summary>Binds a lightmap, or where there is none a stand-in of open ground; see <see cref="SceneBlock"/> for its shade's size.</summary>
    public void BindLightmap(Lightmap? lightmap)
    {
        lightmap ??= openGround;
        shades[lightmap.Shade].Bind(ShadeUnit);
        grounds[lightmap.Ground].Bind(GroundUnit);
    }

    public void EndFrame()
    {
        Tally = default;
        bool changed = meshes.EndFrame() | images.EndFrame() | shades.EndFrame() | grounds.EndFrame();

        // Software OpenGL works in the C heap, which keeps what it frees: the working memory of a level's uploads
        // would stay with the process for good.
        framesUnchanged = changed ? 0 : Math.Min(framesUnchanged + 1, SettledFrames);
        framesSinceGivenBack = Math.Min(framesSinceGivenBack + 1, FramesBetweenGivingBack);
        owesGivingBack |= changed;
        if (owesGivingBack && framesUnchanged == SettledFrames && framesSinceGivenBack == FramesBetweenGivingBack)
        {
            NativeHeap.GiveBackFreed();
            (owesGivingBack, framesSinceGivenBack) = (false, 0);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        images.Dispose();
        shades.Dispose();
        grounds.Dispose();
    }

    private static Texture Texel(uint value) => new(1, 1) { Pixels = { [0] = value } };
}
