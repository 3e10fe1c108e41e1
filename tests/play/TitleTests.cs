/*
 * Drives the title screen as a player would, with a desktop locale, taps on visible texts and the
 * Escape key, and reads the outcome from texts, open dialogs and files on disk. The test framework
 * makes a new instance per test, so each has a PlayedGame of its own, which Dispose ends. A second
 * StartToTitle on the same game stands for a restart: what lies in its files carries over, which
 * the settings tests use by writing the file between two starts.
 */
using System.IO;

namespace Kavo.Play.Tests;

public sealed class TitleTests : IDisposable
{
    private readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("de-DE", "New Game")]
    [InlineData("pt-BR", "Novo jogo")]
    [InlineData("ru-RU", "Новая игра")]
    [InlineData("zh-CN", "新游戏")]
    [InlineData("zh-TW", "新遊戲")]
    public void The_language_follows_the_desktop_and_the_story_is_legible_in_it(string locale, string newGame)
    {
        // German expects the English label, which shows the fallback for a desktop language that
        // has no texts here, while the two Chinese locales must lead to different scripts.
        game.StartToTitle(new() { Locale = locale });
        Assert.Empty(game.IllegibleTexts);

        game.Tap(newGame);

        Assert.Contains(CfgData.Instance.GetText("cg1"), game.Texts);
        Assert.Empty(game.IllegibleTexts);
    }

    [Fact]
    public void The_release_step_when_asked_for_enters_the_title_anew_as_at_a_first_start()
    {
        game.StartToTitle();
        // Kept to compare by reference, because the scene after the step has the same type as the
        // one before it.
        SceneBase before = SceneMnger.Instance.curScene!;

        SceneMnger.Instance.isUnzipDone = true;
        game.Host.Run(1);

        Assert.False(SceneMnger.Instance.isUnzipDone);
        Assert.IsType<SceneLogin>(SceneMnger.Instance.curScene);
        Assert.NotSame(before, SceneMnger.Instance.curScene);
        Assert.True(game.Shows<DlgLogin>());
    }

    [Fact]
    public void A_picked_language_is_still_set_after_a_restart()
    {
        game.StartToTitle();
        game.Tap("Language");
        game.Tap("Português");
        game.Tap("Русский");
        // Two languages were picked in turn, so the second pick must also have cleared the mark on
        // the first row.
        Assert.Single(Stage.FindAll<LanguageItem>(), row => row.Selected);
        game.Tap("close");
        Assert.Contains("Новая игра", game.Texts);

        game.StartToTitle();

        Assert.Contains("Новая игра", game.Texts);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1]")]
    [InlineData("""{"language":"five","music":3,"volume":"loud"}""")]
    [InlineData("""{"language":9}""")]
    public void Damaged_settings_give_the_defaults(string file)
    {
        game.StartToTitle();
        File.WriteAllText(game.FileAt("setting"), file);

        game.StartToTitle();

        Assert.True(GameSetting.Instance is { Language: LANGUAGE.ENG, musicOn: true, volume: 1 });
        game.Host.TakeErrors();
    }

    [Fact]
    public void Settings_that_are_not_utf8_give_the_defaults()
    {
        game.StartToTitle();
        // 0xC3 opens a two-byte UTF-8 sequence, and the "s" after it can't continue one. The file
        // holds false and 0.5, both unlike the defaults, so a value taken from it would show.
        File.WriteAllBytes(game.FileAt("setting"), [.. "{\"mu"u8, 0xC3, .. "sic\":false,\"volume\":0.5}"u8]);

        game.StartToTitle();

        Assert.True(GameSetting.Instance is { musicOn: true, volume: 1 });
        Assert.Single(game.Host.TakeErrors());
    }

    [Fact]
    public void Continue_does_nothing_without_a_save_and_the_back_key_quits()
    {
        game.StartToTitle();

        game.Tap("Continue");
        Assert.True(game.Shows<DlgLogin>());

        game.Host.Tap(Key.Escape);
        Assert.True(MainLoop.IsQuitRequested);
    }

    [Fact]
    public void A_new_game_deletes_a_save_only_after_a_yes()
    {
        string save = game.FileAt("GameData/hostplayer");
        Directory.CreateDirectory(game.FileAt("GameData"));
        // An empty file is enough, as the title asks before a new game because a save exists.
        File.WriteAllText(save, "");
        game.StartToTitle();

        game.Tap("New Game");
        game.Tap("No");
        Assert.True(File.Exists(save));
        Assert.False(GlobalFunc.newGameStart);

        game.Tap("New Game");
        game.Tap("Yes");
        Assert.False(File.Exists(save));
        Assert.Contains(CfgData.Instance.GetText("cg1"), game.Texts);
        Assert.Contains("\"new_game\"", File.ReadLines(game.FileAt("analytics.jsonl")).Last());
    }
}
