using System.Globalization;

namespace KavoGame;

/// <summary>The end of a game: how long the host lasted, how many it killed and where it ranks; the one way on is back to the title.</summary>
public abstract class DlgResult : DlgBase
{
    /// <summary>Never written: the game has no other players to kill.</summary>
    [Authored] public Label killPlayerNum = null!;

    [Authored] public Label killZombieNum = null!, survivalTime = null!, rank = null!;
    [Authored] public Label title = null!, killText = null!, survivalText = null!, rankText = null!, leaveText = null!;

    protected abstract string TitleId { get; }

    protected abstract int Rank { get; }

    public void SetSurvivalTime()
    {
        Timing clock = Timing.Instance;
        survivalTime.Text = clock.GetPassTimeShow(clock.data, clock.GetStartTime());
    }

    public void OnLeave()
    {
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        HideDlg();
    }

    protected override void OnShow()
    {
        base.OnShow();
        (title.Text, killText.Text, survivalText.Text) = (Text(TitleId), Text("kill zombie"), Text("survived for"));
        (rankText.Text, leaveText.Text) = (Text("rank"), Text("leave"));
        killZombieNum.Text = HostPlayer.Data.killZombies.ToString(CultureInfo.InvariantCulture);
        rank.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Rank, PlayerMnger.Instance.List.Count);
        SetSurvivalTime();
    }
}
