/*
 * Plays the game from outside, through its window, mouse and keys, and judges it by screenshots,
 * console lines, files and exit code. Each test starts its own game on its own desk and waits for
 * the title before it sends input, since input has to reach a picture that is already there.
 * ShowsGroundUnderSky decides what counts as the title.
 */
using System.IO;

namespace Kavo.Window.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Areas are fractions of the picture with y counted upwards, so they hold at any window size:
    /// the sky here spans heights 0.9 to 1.
    /// </summary>
    private static readonly Rect Sky = new(0.45f, 0.9f, 0.25f, 0.1f);
    private static readonly Rect Ground = new(0.5f, 0, 0.5f, 0.2f);
    private static readonly Rect Survivor = new(0.7f, 0.2f, 0.15f, 0.45f);

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void The_game_shows_its_title_and_closes_cleanly()
    {
        using var game = new RunningGame(desk);

        Screenshot first = game.WaitToSee("title", ShowsGroundUnderSky);
        Assert.Equal(new Vector2(1280, 720), first.Size);
        game.WaitToSee("title-moving", later => later.ShareChanged(first, Survivor) > 0.005);

        Assert.Equal(0, game.Close());
        Assert.True(File.Exists(Path.Combine(desk.WritableFolder, "Log", "log")));
        Assert.DoesNotContain(game.Console, line => line.StartsWith("Error") || line.StartsWith("Exception"));
    }

    [Fact]
    public void The_picture_follows_the_window_through_clicks_and_keys_until_a_shutdown()
    {
        using var game = new RunningGame(desk);
        game.WaitToSee("title", ShowsGroundUnderSky);

        game.Click(new Vector2(20, 20));
        game.Press("w");
        game.Resize(1800, 1000);

        // Size and content are tested on the same shot, as one taken too early may still have the
        // old size.
        game.WaitToSee("resized", shot => shot.Size == new Vector2(1800, 1000) && ShowsGroundUnderSky(shot));
        Assert.Equal(0, game.Terminate());
    }

    [Fact]
    public void A_language_picked_with_the_mouse_is_stored_and_Escape_quits()
    {
        using var game = new RunningGame(desk);
        game.WaitToSee("title", ShowsGroundUnderSky);
        string setting = Path.Combine(desk.WritableFolder, "setting");

        game.Click(new Vector2(250, 185));
        // The title has to be gone before the next click, which would otherwise land on it.
        game.WaitToSee("languages", shot => !ShowsGroundUnderSky(shot));
        game.Click(new Vector2(640, 192));
        game.Click(new Vector2(800, 547));
        game.WaitUntil("the settings file", () => File.Exists(setting));
        game.Press("Escape");

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("""{"language":5}""", File.ReadAllText(setting));
    }

    [Fact]
    public void Without_a_sound_card_the_game_plays_silently()
    {
        desk.Variables["SDL_AUDIO_DRIVER"] = "absent";
        using var game = new RunningGame(desk);

        game.WaitToSee("silent", ShowsGroundUnderSky);

        Assert.Equal(0, game.Close());
        Assert.Contains(game.Console, line => line.StartsWith("Playing without sound"));
    }

    /// <summary>
    /// More than 40% of both areas must match. A pixel of (0.4, 0.6, 0.9) counts as sky, while
    /// white doesn't, its blue being no stronger than its red.
    /// </summary>
    private static bool ShowsGroundUnderSky(Screenshot shot) =>
        shot.ShareOf(Sky, pixel => pixel.B > 0.5f && pixel.B > pixel.R) > 0.4
        && shot.ShareOf(Ground, pixel => pixel.G > 0.1f && pixel.G > pixel.B) > 0.4;
}
