using System.Globalization;
using FrameWork;

namespace KavoGame;

/// <summary>
/// Crafting: the products on offer, what the chosen one needs, and the timer, which runs in real time. Its title names
/// whose recipes they are: the player's own, a fire's, a bench's or a well's, or a trader's.
/// </summary>
public sealed class DlgMake : DlgBase
{
    private const float LackingOpacity = 0.4f;

    [Authored] public ScrollView scrollRect = null!;
    [Authored] public MakeList makeList = null!;
    [Authored] public ComposeList composeList = null!;
    [Authored] public Image makeImg = null!;
    [Authored] public Label title = null!, product = null!, textMake = null!, desc = null!, makeWarning = null!, makeNum = null!;
    [Authored] public Slider makeSlider = null!;

    /// <summary>Dims the craft button while the chosen product can't be made. It still answers, with the reason.</summary>
    [Authored] public Fader makeReady = null!;

    private IReadOnlyList<string> makes = [];
    private string heading = "";

    /// <summary>The trader whose recipes are on offer, each craft counted against its limit; null for the player's own.</summary>
    private MonsterDataModel? fromNpc;
    private MakeItemData? selData;
    private float makeTime, makeDuration;

    public bool isMaking { get; private set; }

    /// <summary>Offers the player's own recipes.</summary>
    public void Show(IReadOnlyList<string> products) => Show(products, Text("crafting"));

    /// <summary>Offers what a thing set up in the world makes, under its name.</summary>
    public void Show(ItemDataModel station) => Show(station.sceneItem?.sceneCfg.formula ?? [], station.GetTitle());

    /// <summary>Offers what a trader still makes tonight.</summary>
    public void Show(MonsterDataModel trader)
    {
        fromNpc = trader;
        Show(trader.GetOfferedFormula(), Text("trader"));
    }

    /// <summary>Gives up the craft under way, which has used nothing yet.</summary>
    public void Abort() => isMaking = false;

    public void OnSelect(MakeItem? row)
    {
        selData = row?.Data;
        ItemCfg? cfg = selData?.makedItemCfg;
        (product.Text, desc.Text) = (cfg?.Name ?? "", cfg?.Desc ?? "");
        makeNum.Text = cfg?.composeNum.ToString(CultureInfo.InvariantCulture) ?? "";
        makeImg.Icon = CommonResMgr.Instance.GetSprite(cfg?.composeIcon);
        makeImg.Enabled = makeImg.Icon is not null;
        UpdateMakeChangeable();
        UpdateWarning();
    }

    public void Make()
    {
        if (selData is null)
            return;

        UpdateWarning();
        if (!composeList.CanCompose())
        {
            BubbleText.Tip(Text("can not craft"));
        }
        else if (selData.CanMake())
        {
            (isMaking, makeTime, makeDuration) = (true, 0, selData.makedItemCfg.composeTime);
            if (selData.makedItemCfg.composeSound is { Length: > 0 } sound)
                GameSoundAgent.TheInstance.PlaySoundEffect(sound);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        (title.Text, textMake.Text) = (heading, Text("craft"));
        makeList.Show(makes);
        makeList.Select(0);
    }

    protected override void OnHide()
    {
        if (isMaking)
            return;

        (selData, makes, fromNpc) = (null, [], null);
        base.OnHide();
    }

    protected override void Update()
    {
        if (!isMaking)
            return;

        if ((makeTime += Clock.UnscaledDelta) < makeDuration)
            makeSlider.Value = makeTime / makeDuration;
        else
            MakeDone(selData!);
    }

    private static void Deliver(ItemDataModel made)
    {
        Vector3 ground = Item.AdjustPos(HostPlayer.Instance.GetPos());
        GameEventMnger.Instance.ProcessEvent(EGameEvent.PRODUCE, made.tid);
        BubbleText.Tip(Text("craft success"));
        Statistics.Instance.ItemMaked(made.tid, made.count, ground);
        if (HostPlayer.Instance.ItemGot(made, out int failNum) is { } got)
            UiMnger.Instance.GetDlg<DlgTools>()?.OnItemGot(got);
        if (failNum > 0)
            GlobalFunc.DropItem(made.tid, failNum, ground);
    }

    /// <summary>
    /// A dialog that is up keeps its title, as it keeps its rows, and the trader that they are counted against: only a
    /// trader's own asking names one, and hiding lets it go.
    /// </summary>
    private void Show(IReadOnlyList<string> products, string title)
    {
        if (!IsShown)
            heading = title;
        (makes, scrollRect.Distance) = (products, 0);
        ShowDlg();
    }

    private void MakeDone(MakeItemData wanted)
    {
        isMaking = false;
        if (wanted.CanMake() && HostPlayer.Data.ComposeItem(wanted.makedItemTid, wanted.makedItemCfg.composeNum, out ItemDataModel? made) && made is not null)
        {
            Deliver(made);
            if (fromNpc is { } trader)
            {
                trader.AddFormulaTimes(made.tid);

                // The trader's icon goes with its last offer.
                FloatBar.Instance.willUpdateOpList = true;
                if (!trader.HasFormulaOffered())
                {
                    HideDlg();
                    return;
                }
            }
        }
        UpdateMakeChangeable();
        makeList.UpdateCanMakeNum();
    }

    private void UpdateMakeChangeable()
    {
        composeList.Show(selData?.makeFormula ?? []);
        makeSlider.Value = 0;
        UpdateReady();
    }

    private void UpdateWarning()
    {
        makeWarning.Text = selData?.CanMake() == false ? Text(selData.makedItemCfg.composeText ?? "") : "";
        UpdateReady();
    }

    private void UpdateReady() => makeReady.Opacity = selData is not null && composeList.CanCompose() && selData.CanMake() ? 1 : LackingOpacity;
}
