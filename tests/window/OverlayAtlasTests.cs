using Kavo.Desktop;

namespace Kavo.Window.Tests;

/// <summary>The overlay's small pictures, which are drawn from one texture that holds them all.</summary>
public sealed class OverlayAtlasTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0);

    private readonly Desk desk = new();
    private readonly HeadlessHost host = new();

    public OverlayAtlasTests() => Native.UseDisplay(desk.Display);

    public void Dispose()
    {
        host.Dispose();
        desk.Dispose();
    }

    [Fact]
    public void Small_pictures_from_the_atlas_keep_their_colours_their_way_up_and_apart_at_any_size()
    {
        Texture halves = Painted(32, y => y < 16 ? Red : Blue), green = Painted(96, _ => Green), large = Painted(200, _ => Color.White);
        host.Step();
        OverlayBatch overlay = host.Picture.Overlay;
        overlay.AddRectangle(new Rect(100, 100, 128, 128), Color.White, halves);
        overlay.AddRectangle(new Rect(300, 100, 12, 12), Color.White, halves);
        overlay.AddRectangle(new Rect(400, 100, 96, 96), Color.White, green);
        overlay.AddRectangle(new Rect(600, 100, 100, 100), Color.White, large);

        using var window = new GameWindow();
        using var renderer = new GlRenderer(window.Gl);
        renderer.Draw(host.Picture);
        window.Gl.Finish();
        Texture shot = renderer.Capture();

        // The screen's rows count up from the bottom, the shot's down from the top.
        Color At(float x, float y) => shot[(int)x, shot.Height - 1 - (int)y];
        Assert.Multiple(
            () => Assert.Equal(Red, Near(At(164, 200))),
            () => Assert.Equal(Blue, Near(At(164, 130))),
            () => Assert.Equal(Red, Near(At(306, 109))),
            () => Assert.Equal(Blue, Near(At(306, 103))),
            () => Assert.Equal(Green, Near(At(448, 148))),
            () => Assert.Equal(Color.White, Near(At(650, 150))));
    }

    /// <summary>A square texture whose rows, from the top, have the colour given.</summary>
    private static Texture Painted(int side, Func<int, Color> row)
    {
        var texture = new Texture(side, side);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                texture[x, y] = row(y);
        }
        return texture;
    }

    /// <summary>The colour rounded to whole channels, which is what a filtered texel of one colour comes to.</summary>
    private static Color Near(Color color) => new(MathF.Round(color.R), MathF.Round(color.G), MathF.Round(color.B));
}
