using FrameWork;

namespace KavoGame;

/// <summary>The buttons that are always at hand in the world, and the clock.</summary>
public sealed class DlgTools : DlgBase
{
    public const string BareHandsIcon = "main_state08";

    /// <summary>A fill that changes by less is not worth drawing again.</summary>
    private const float ShownChange = 0.001f;
    private bool blinkFrame;

    [Authored] public ShortcutList shortcutList = null!;

    /// <summary>The sign on the action button.</summary>
    [Authored] public Image opIcon = null!;

    [Authored] public Toggle togRun = null!;
    [Authored] public Label time = null!;
    [Authored] public Label timeLeft = null!;

    /// <summary>Shades over the two buttons, which shrink as the energy for them returns.</summary>
    [Authored] public Image runCd = null!, jumpCd = null!;

    /// <summary>The ring over the action button that runs down while the selected gun reloads.</summary>
    [Authored] public Image opCd = null!;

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

        // A slot of a kind that the bag no longer holds, or of a weapon that has left it, would set up items out of nothing.
        foreach ((int index, ShortCutData content) in saved.shortcutList ?? [])
        {
            content.PostUnmarshal();
            if (content.itemData is not null || (!content.isNearWeapon && !content.isFarWeapon && content.count > 0))
                shortcutList.SetData(index, content);
        }
        shortcutList.GetItem(saved.selectedShortcutItemIndex)?.DoSelect(true);
    }

    public void OnItemGot(ItemDataModel item)
    {
        if (item.cfg.weaponcfg is not null || item.cfg.IsHealing() || item.cfg.IsSceneItem())
            shortcutList.SetShortcutFor(item);
    }

    public void OnToolOp() => TouchInput.Instance.OpDo();

    /// <summary>The bag and crafting open in the same place, so each closes the other.</summary>
    public void OnShowBag()
    {
        UiMnger.Instance.HideDlg<DlgMake>();
        UiMnger.Instance.SwitchDlg<DlgBag>();
    }

    public void OnShowMake()
    {
        DlgMake make = UiMnger.Instance.GetDlg<DlgMake>()!;
        if (make.IsShown)
            make.HideDlg();
        else
        {
            UiMnger.Instance.HideDlg<DlgBag>();
            make.Show(HostPlayer.Data.formulas);
        }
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
        UpdateOpCd(shortcutList.select?.Data?.itemData?.weapon as FarWeaponData);

        // Every second frame is often enough for a pulse.
        blinkFrame = !blinkFrame;
        if (blinkFrame)
            BuildingUtils.BlinkBuilding();
    }

    private void UpdateOpCd(FarWeaponData? gun)
    {
        float fill = gun is { state: FarWeaponData.FarWeaponState.FILLING } ? gun.fillingCdRate : 0;
        if (MathF.Abs(opCd.Fill - fill) > ShownChange)
            opCd.Fill = fill;
    }
}
