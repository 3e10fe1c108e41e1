/*
 * Plays one short session in a real window for each locale: new game, story, world, save, leave
 * and continue. Each click waits for the screen before it to show, and the game must then close
 * with code 0 and no errors.
 */
using System.IO;
using static Kavo.Window.Tests.Shell;

namespace Kavo.Window.Tests;

/// <summary>The game under a desktop whose numbers are written with a decimal comma, installed where names hold spaces and accents.</summary>
public sealed class LocaleTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData("ru_RU.UTF-8", "Мои игры/Kavo 1")]
    [InlineData("pt_BR.UTF-8", "Meus jogos/São João")]
    public void The_game_starts_saves_and_continues_under_the_locale_from_a_folder_with_spaces_and_accents(string locale, string folder)
    {
        // The first two letters name the album, as in locale-ru, so the two runs keep their
        // screenshots apart.
        string installed = desk.Install(folder), album = "locale-" + locale[..2];
        // Saves go under the awkward folder name too. The environment has to be complete before
        // the game is launched.
        desk.Variables["XDG_DATA_HOME"] = Path.Combine(desk.Folder, folder, "dados do usuário");
        (desk.Variables["LANG"], desk.Variables["LC_ALL"], desk.Variables["LANGUAGE"]) = (locale, null, null);

        using var game = new RunningGame(desk, installed);
        game.WaitToSee($"{album}/title", ShowsTitle);
        game.Click(NewGame);
        game.WaitToSee($"{album}/story", ShowsStory);
        game.Click(StoryOn);
        game.WaitToSee($"{album}/world", ShowsWorld);

        SaveFromSettings(game, desk, $"{album}/settings", $"{album}/saved");
        game.Click(Leave);
        game.WaitToSee($"{album}/title-again", ShowsTitle);

        game.Click(Continue);
        game.WaitToSee($"{album}/continued", ShowsWorld);
        Assert.Equal(0, game.Close());
        Assert.Empty(Errors(game));
        Assert.True(File.Exists(Path.Combine(desk.WritableFolder, "Log", "log")));
    }
}
