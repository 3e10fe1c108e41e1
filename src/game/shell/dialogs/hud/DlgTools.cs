using FrameWork;

namespace KavoGame;

/// <summary>The buttons that are always at hand in the world, and the clock.</summary>
public sealed class DlgTools : DlgBase
{
    public const string BareHandsIcon = "main_state08";

    [Authored] public ShortcutList shortcutList = null!;

    /// <summary>The sign on the action button.</summary>
    [Authored] public Image opIcon = null!;

    [Authored] public Toggle togRun = null!;
    [Authored] public Label time = null!;
    [Authored] public Label timeLeft = null!;

    /// <summary>Shades over the two buttons, which shrink as the energy for them returns.</summary>
    [Authored] public Image runCd = null!, jumpCd = null!;

    /// <summary>What the clock's texts were last made from.</summary>
    private (int Second, TimeNode Node)? shown;

    /// <summary>Fills the shortcut bar: as it was saved while the world is entered, else from the bag.</summary>
    public void Refresh()
    {
        shortcutList.OnShow();
        togRun.IsOn = HostPlayer.Data.run;
        TouchInput.Instance.OpNone();
        if (GameSaveMnger.Instance.hostData?.shortCuts is not { } saved)
        {
            HostPlayer.Data.bag.items.Values.ToList().ForEach(OnItemGot);
            return;
        }

        // A slot of a kind that the bag no longer holds would set up items out of nothing.
        foreach ((int index, ShortCutData content) in saved.shortcutList?.Where(slot => slot.Value is { count: > 0 }) ?? [])
            shortcutList.SetData(index, content);
        shortcutList.GetItem(saved.selectedShortcutItemIndex)?.DoSelect(true);
    }

    public void OnItemGot(ItemDataModel item)
    {
        if (item.cfg.weaponcfg is not null || item.cfg.IsHealing() || item.cfg.IsSceneItem())
            shortcutList.SetShortcutFor(item);
    }

    public void OnToolOp() => TouchInput.Instance.OpDo();

    public void OnShowBag() => UiMnger.Instance.SwitchDlg<DlgBag>();

    public void OnShowMake()
    {
        DlgMake make = UiMnger.Instance.GetDlg<DlgMake>()!;
        if (make.IsShown)
            make.HideDlg();
        else
            make.Show(HostPlayer.Data.formulas);
    }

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
        shortcutList.onShortcutSelect = content => opIcon.Icon = CommonResMgr.Instance.GetSprite(content?.opIcon ?? BareHandsIcon);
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
