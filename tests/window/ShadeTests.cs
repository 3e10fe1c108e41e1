using Kavo.Desktop;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Window.Tests;

/// <summary>The baked shade as the shaders read it from the lightmap's own pixels.</summary>
public sealed class ShadeTests : IDisposable
{
    private readonly DrawingDesk desk = new();

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// Level ground seen from above under a shade map of open ground; then one half of the map is put in shadow. That half
    /// of the ground must darken and the other stay as it was, and it must without the map being made again.
    /// </summary>
    [Fact]
    public void Ground_takes_the_shade_of_its_own_texels_and_follows_their_changes()
    {
        SceneObject camera = SceneObject.Create("camera");
        camera.Add(new Camera { FarClip = 50 });
        (camera.Transform.Position, camera.Transform.Angles) = (new Vector3(0, 12, 0), new Vector3(90, 0, 0));
        SceneObject.Create("sun").Add<SunLight>().Transform.Angles = new Vector3(50, 30, 0);
        var shade = new Texture(16, 16);
        Array.Fill(shade.Pixels, ShadeTexel.Open.Pack());
        SceneObject.Create("air").Add(new Atmosphere
        {
            Lightmap = new Lightmap { Area = new Rect(-40, -40, 80, 80), Shade = shade, Ground = Single(Lightmap.PackGround(0)) },
        });
        var ground = new Mesh
        {
            Positions = [new(-40, 0, -40), new(40, 0, -40), new(40, 0, 40), new(-40, 0, 40)],
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
            Colors = [.. Enumerable.Repeat(new Color(0.6f, 0.6f, 0.6f).Pack(), 4)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        SceneObject.Create("ground").Add(new MeshView { Mesh = ground, CastsShadow = false });
        desk.Host.Step();

        using var window = new GameWindow();
        using var renderer = new GlRenderer(window.Gl);
        Texture open = Draw();
        for (int row = 0; row < shade.Height; row++)
            Array.Fill(shade.Pixels, new ShadeTexel(0, 0.4f, 3, 0).Pack(), row * shade.Width, shade.Width / 2);
        shade.MarkChanged();
        Texture shaded = Draw();

        // The map's columns run along X, which the camera sees from left to right. Between the halves' middle texels the
        // shade blends, over a fifth of the picture.
        int unshadedOnTheLeft = 0, changedOnTheRight = 0;
        for (int i = 0; i < open.Pixels.Length; i++)
        {
            int column = i % open.Width, difference = DrawingDesk.Distance(open.Pixels[i], shaded.Pixels[i]);
            if (column < open.Width * 2 / 5 && (difference < 40 || Brightness(shaded.Pixels[i]) >= Brightness(open.Pixels[i])))
                unshadedOnTheLeft++;
            else if (column > open.Width * 3 / 5 && difference > 2)
                changedOnTheRight++;
        }
        Assert.Equal((0, 0), (unshadedOnTheLeft, changedOnTheRight));

        Texture Draw()
        {
            renderer.Draw(desk.Host.Picture);
            window.Gl.Finish();
            return renderer.Capture();
        }
    }

    private static Texture Single(uint texel) => new(1, 1) { Pixels = { [0] = texel } };

    private static int Brightness(uint pixel) => (int)((pixel & 255) + (pixel >> 8 & 255) + (pixel >> 16 & 255));
}
