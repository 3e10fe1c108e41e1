/*
 * Tries the dialogs that close a round: the results of a loss and a win, and the death dialog with
 * its revival for a video. xUnit builds the class anew for each test, so the constructor gives
 * each one a fresh game on clear ground. The tests set or hurt the survivor directly, then step
 * the host once so that the dialogs have a frame to catch up before they are read.
 */
namespace Kavo.Play.Tests;

public sealed class ResultTests : IDisposable
{
    private readonly PlayedGame game = new();

    public ResultTests() => game.StartNewGameOnClearGround();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_results_show_the_time_survived_the_kills_and_the_rank_and_leave_for_the_title_and_a_win_stops_the_world()
    {
        HostPlayer.Data.killZombies = 7;
        HostPlayer.Data.rank = 4;
        game.Host.Run(5);
        Timing clock = Timing.Instance;
        foreach ((DlgResult result, string rank) in new (DlgResult, string)[] { (Get<DlgLose>(), "4/1"), (Get<DlgWin>(), "1/1") })
        {
            foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>()[1..])
            {
                GameSetting.Instance.SetLanguage(language);
                result.ShowDlg();
                game.Host.Step();
                Assert.Empty(game.IllegibleTexts);
                Assert.Equal(("7", rank), (result.killZombieNum.Text, result.rank.Text));
                Assert.Equal(clock.GetPassTimeShow(clock.data, clock.GetStartTime()), result.survivalTime.Text);
                // The comparison above would also hold if both sides read zero, so the five
                // seconds run at the start have to show.
                Assert.NotEqual("0:00:00:00", result.survivalTime.Text);
                // The loss must leave the scene ready and the win must not, so the loss is gone
                // through first.
                Assert.Equal(result is DlgLose, LockStepManager.Instance.isSceneReady);
                result.HideDlg();
            }
        }

        GameSetting.Instance.SetLanguage(LANGUAGE.ENG);
        Get<DlgLose>().ShowDlg();
        game.Tap(CfgData.Instance.GetText("leave"));
        game.AwaitScene<SceneLogin>();
        Assert.False(game.Shows<DlgLose>());
    }

    [Fact]
    public void A_revival_for_a_video_waits_for_the_video_and_when_it_was_watched_revives_the_host_at_once()
    {
        HostPlayer.Instance.BeHurt(1e6f, 0);
        game.Host.Step();
        DlgDie death = Get<DlgDie>();
        Assert.True(HostPlayer.Instance.IsDead && death.IsShown);

        death.HostRelive();
        game.Host.Step();
        Assert.True(HostPlayer.Instance.IsDead && death.IsShown);

        // With a watched video the same request succeeds within one step, and the scale of 1 below
        // shows that the world is not left paused.
        AdService.Instance.Init(GlobalFunc.WorldPause, GlobalFunc.WorldResume, new WatchedVideo());
        death.HostRelive();
        game.Host.Step();
        Assert.False(HostPlayer.Instance.IsDead || death.IsShown);
        Assert.Equal(1, Clock.Scale);
    }

    private static T Get<T>() where T : DlgBase => UiMnger.Instance.GetDlg<T>()!;
}
