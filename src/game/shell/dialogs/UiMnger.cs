using FrameWork;

namespace KavoGame;

/// <summary>Finds, shows and hides the dialogs: those under the root by their class, and loaded ones by name.</summary>
public sealed class UiMnger : SingleBehavior<UiMnger>
{
    [Authored] public Transform uiroot = null!;

    /// <summary>The place of the tips, which go up out of the way of a dialog in front.</summary>
    [Authored] public TipPlace? tips;

    private readonly Dictionary<Type, DlgBase> dlgs = [];
    private readonly Dictionary<string, DlgDyn> dynDlgs = [];

    public T? GetDlg<T>() where T : DlgBase => (T?)dlgs.GetValueOrDefault(typeof(T));

    public DlgBase? GetDlg(Type type) => dlgs.GetValueOrDefault(type);

    public void ShowDlg<T>(bool notEnqueue = false) where T : DlgBase => ShowDlg(typeof(T), notEnqueue);

    public void HideDlg<T>() where T : DlgBase => HideDlg(typeof(T));

    public void SwitchDlg<T>(bool notEnqueue = false) where T : DlgBase => GetDlg<T>()?.SwitchDlg(notEnqueue);

    public void ShowDlg(Type type, bool notEnqueue) => dlgs.GetValueOrDefault(type)?.ShowDlg(notEnqueue);

    public void HideDlg(Type type) => dlgs.GetValueOrDefault(type)?.HideDlg();

    public void ShowDlg(string res, Action? onShow = null)
    {
        if (!dynDlgs.TryGetValue(res, out DlgDyn? dlg))
            dynDlgs[res] = dlg = new DlgDyn(res);
        dlg.ShowDlg(onShow);
    }

    public void HideDlg(string res)
    {
        if (dynDlgs.Remove(res, out DlgDyn? dlg))
            dlg.HideDlg();
    }

    public void EnterMainScene()
    {
        ShowDlg<DlgJoyStick>(notEnqueue: true);
        ShowDlg<DlgTools>(notEnqueue: true);
        ShowDlg<DlgHost>(notEnqueue: true);
        ShowDlg<DlgShop>(notEnqueue: true);
    }

    public void LeaveScene()
    {
        GetDlg<DlgMake>()?.Abort();
        FloatBar.Instance.RemoveAll();
        foreach (DlgBase dlg in dlgs.Values)
            dlg.HideDlg();
        foreach (string res in dynDlgs.Keys.ToArray())
            HideDlg(res);
    }

    /// <summary>Asks a question, in place of any that is open.</summary>
    public void ShowMsgBox(string? content, Action? onYes, Action? onNo, bool notEnqueue = false)
    {
        HideDlg<DlgMsgBox>();
        GetDlg<DlgMsgBox>()?.Show(content, onYes, onNo, notEnqueue);
    }

    /// <summary>Describes something for a moment, at the position of the interface element that was tapped.</summary>
    public void ShowNotify(string title, string content, Vector3 pos)
    {
        HideDlg<DlgNotify>();
        GetDlg<DlgNotify>()?.SetNotify(title, content);
        GetDlg<DlgNotify>()?.ShowAt(pos);
    }

    /// <summary>
    /// The dialogs of play that give way to any other brought to the front, which would lie over them: the guide's card,
    /// where crafting and the journal open, and the round buttons at the right, where the bag opens. They come back after.
    /// </summary>
    private static readonly Type[] GivingWay = [typeof(DlgTriggerDesc), typeof(DlgShop)];

    protected override void LateUpdate()
    {
        bool inFront = dlgs.Values.Any(dlg => dlg is { displayOnTop: true, Owner.Active: true } and not DlgNotify and not DlgTriggerDesc);
        foreach (Type type in GivingWay)
            GetDlg(type)?.SetCovered(inFront);
        tips?.Raise(inFront);
    }

    protected override void Init()
    {
        Transform.Root.Owner.SurvivesLevels = true;
        foreach (DlgBase dlg in uiroot.Children.Select(child => child.Owner.Get<DlgBase>()).OfType<DlgBase>())
            dlgs.Add(dlg.GetType(), dlg);
    }
}
