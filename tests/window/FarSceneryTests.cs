using System.Threading;
using Kavo.Desktop;
using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Window.Tests;

/// <summary>The world drawn by two threads, the far scenery by a helper context, against the same world drawn by one.</summary>
public sealed class FarSceneryTests : IDisposable
{
    private static readonly Color Turf = new(0.35f, 0.6f, 0.25f), Stone = new(0.6f, 0.58f, 0.55f), Rust = new(0.7f, 0.3f, 0.15f);

    private readonly DrawingDesk desk = new();

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// A near field and a far one, each with a block that stands on it and a post that casts its shadow on it, so that the
    /// helper draws the far field, its block and the far post's shadow, and the window's context the rest.
    /// </summary>
    [Fact]
    public void Far_scenery_drawn_on_a_second_thread_shows_as_one_thread_draws_it_shadows_and_all()
    {
        SceneObject camera = SceneObject.Create("camera");
        camera.Add(new Camera { FarClip = 150 });
        (camera.Transform.Position, camera.Transform.Angles) = (new Vector3(0, 8, 0), new Vector3(22, 0, 0));
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(40, 60, 0);
        SceneObject.Create("air").Add<Atmosphere>();

        Place(Box(new Vector3(30, 0.1f, 16), Turf), new Vector3(0, -0.1f, 10), castsShadow: false);
        Place(Box(new Vector3(60, 0.1f, 40), Turf * 0.9f), new Vector3(0, -0.1f, 42), castsShadow: false);
        Place(Box(new Vector3(2, 1.5f, 2), Stone), new Vector3(-4, 0, 12), castsShadow: false);
        Place(Box(new Vector3(4, 3, 4), Stone), new Vector3(6, 0, 34), castsShadow: false);
        Place(Box(new Vector3(0.4f, 3, 0.4f), Rust), new Vector3(3, 0, 11));
        Place(Box(new Vector3(0.8f, 4, 0.8f), Rust), new Vector3(-4, 0, 25));
        desk.Host.Step();

        using var window = new GameWindow();
        using var shared = new GlRenderer(window.Gl, HelperContext.Open);
        using var alone = new GlRenderer(window.Gl);
        Assert.True(shared.HasHelper, "The window's renderer should draw the far scenery on a second thread.");
        Texture twoThreads = Draw(shared), oneThread = Draw(alone);

        // Only edges may differ, which one of the renderers may smooth; a shadow or a block that one of them lost would
        // differ over a whole patch.
        int differing = 0, inside = 0;
        for (int y = 1; y < twoThreads.Height - 1; y++)
        {
            for (int x = 1; x < twoThreads.Width - 1; x++)
            {
                if (!IsInside(oneThread, x, y))
                    continue;

                inside++;
                if (DrawingDesk.Distance(twoThreads.Pixels[y * twoThreads.Width + x], oneThread.Pixels[y * oneThread.Width + x]) > 6)
                    differing++;
            }
        }
        Assert.True(inside > twoThreads.Pixels.Length / 2, $"Only {inside} pixels lie inside a patch of one colour.");
        Assert.True(differing < 50, $"{differing} pixels inside patches of one colour differ.");

        Texture Draw(GlRenderer renderer)
        {
            Picture picture = desk.Host.Picture;
            renderer.Draw(picture);
            window.Gl.Finish();
            return renderer.Capture();
        }
    }

    /// <summary>
    /// The helper's context lives on a display of its own: no object of the window's context is one of its own, since two
    /// contexts of one display that draw at once crash a software renderer.
    /// </summary>
    [Fact]
    public void The_helper_context_shares_nothing_with_the_window_context()
    {
        using var window = new GameWindow();
        uint[] names = new uint[8];
        window.Gl.GenTextures(names);
        foreach (uint name in names)
            window.Gl.BindTexture(TextureTarget.Texture2D, name);
        try
        {
            bool? sharesAny = null;
            var thread = new Thread(() =>
            {
                using HelperContext? helper = HelperContext.Open();
                if (helper is null)
                    return;

                sharesAny = names.Any(name => helper.Gl.IsTexture(name));
                helper.Release();
            });
            thread.Start();
            thread.Join();

            Assert.False(sharesAny ?? throw new InvalidOperationException("No helper context could be made."));
        }
        finally
        {
            window.Gl.DeleteTextures(names);
        }
    }

    /// <summary>Whether a pixel and its eight neighbours have the same colour, give or take the rounding of a shade.</summary>
    private static bool IsInside(Texture picture, int x, int y)
    {
        uint middle = picture.Pixels[y * picture.Width + x];
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (DrawingDesk.Distance(middle, picture.Pixels[(y + dy) * picture.Width + x + dx]) > 2)
                    return false;
            }
        }
        return true;
    }

    private static void Place(Mesh mesh, Vector3 foot, bool castsShadow = true)
    {
        MeshView view = SceneObject.Create("thing").Add(new MeshView { Mesh = mesh, CastsShadow = castsShadow });
        view.Transform.Position = foot;
    }

    /// <summary>A box of one colour standing on its foot.</summary>
    private static Mesh Box(Vector3 size, Color color) => FlatBox.Make(size, (_, _) => color, new Vector3(0, size.Y / 2, 0));
}
