namespace Kavo.Window.Tests;

public sealed class NavigationGraphTests : IDisposable
{
    // Pixels from the bottom left of the 1280 by 720 window.
    private static readonly Vector2 NewGame = new(254, 338), StoryOn = new(805, 126), ConsoleButton = new(1247, 625), CommandLine = new(868, 221);

    /// <summary>Grass in front of the survivor, left of the console's window.</summary>
    private static readonly Rect Meadow = new(0.05f, 0.25f, 0.25f, 0.25f);

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void The_console_draws_the_world_graph_over_the_ground_in_area_colours()
    {
        using var game = new RunningGame(desk);
        game.WaitToSee("graph-title", shot => shot.ShareOf(new Rect(0.1f, 0.43f, 0.2f, 0.03f), IsButtonOrange) > 0.8);
        game.Click(NewGame);
        game.WaitToSee("graph-story", shot => shot.ShareOf(new Rect(0.57f, 0.14f, 0.12f, 0.04f), IsButtonOrange) > 0.8);
        game.Click(StoryOn);
        Screenshot world = game.WaitToSee("graph-world", shot => shot.ShareOf(Meadow, IsGrass) > 0.6);
        Assert.True(world.ShareOf(Meadow, IsLink) < 0.005);

        game.Click(ConsoleButton);
        game.Click(CommandLine);
        desk.Drive("type", "--delay", "100", "path show 1");
        game.Press("Return");

        // The ground's links are in the colour of its area, a dull blue that grass never shows.
        game.WaitToSee("graph-drawn", shot => shot.ShareOf(Meadow, IsLink) > 0.015);
        Assert.Equal(0, game.Close());
        Assert.DoesNotContain(game.Console, line => line.StartsWith("Error") || line.StartsWith("Exception"));
    }

    private static bool IsButtonOrange(Color pixel) => pixel.R > 0.8f && pixel.G is > 0.5f and < 0.75f && pixel.B < 0.35f;

    private static bool IsGrass(Color pixel) => pixel.G > pixel.B + 0.1f;

    private static bool IsLink(Color pixel) => pixel.B > pixel.G + 0.05f && pixel.B > pixel.R + 0.05f;
}
