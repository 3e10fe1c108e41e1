namespace KavoGame;

/// <summary>The buttons that are always at hand in the world, and the clock.</summary>
public sealed class DlgTools : DlgBase
{
    [Authored] public Toggle togRun = null!;
    [Authored] public Label time = null!;
    [Authored] public Label timeLeft = null!;

    /// <summary>Shades over the two buttons, which shrink as the energy for them returns.</summary>
    [Authored] public Image runCd = null!, jumpCd = null!;

    /// <summary>What the clock's texts were last made from.</summary>
    private (int Second, TimeNode Node)? shown;

    public void Refresh() => togRun.IsOn = HostPlayer.Data.run;

    public void SetRunToggle(bool isOn) => togRun.IsOn = isOn;

    public void OnToggleRun(bool isRun)
    {
        if (isRun == HostPlayer.Data.run)
            return;

        if (isRun && !HostPlayer.Instance.CanSwitchToRun())
            togRun.IsOn = false;
        else
            HostPlayer.Instance.Run(isRun);
    }

    public void OnButJump() => HostPlayer.Instance.Jump();

    public void OnShowEvent() => UiMnger.Instance.SwitchDlg<DlgEvent>();

    public void OnShowSetting() => UiMnger.Instance.SwitchDlg<DlgSet>();

    protected override void OnShow()
    {
        base.OnShow();
        shown = null;
        Refresh();
    }

    protected override void LateUpdate()
    {
        TimeData now = Timing.Instance.data;
        if (shown != ((int)now.timeOfDay, now.curNode))
            (shown, time.Text, timeLeft.Text) = (((int)now.timeOfDay, now.curNode), now.ToString(), now.ToNextNode());

        HostPlayerModelData host = HostPlayer.Data;
        runCd.Fill = !togRun.IsOn && host.HasState(SpriteState.ENERGY) ? Maths.Saturate(1 - host.energy / host.cfg.energyStateRank) : 0;
        jumpCd.Fill = Maths.Saturate(1 - host.energy / host.cfg.jumpCostEnergy);
    }
}
