namespace KavoGame;

/// <summary>A dialog that is always in the interface, and is shown by switching its object on.</summary>
public abstract class DlgBase : Component
{
    /// <summary>The shown dialogs that the back key may close, newest last.</summary>
    private static readonly List<DlgBase> _dlgQueue = [];

    /// <summary>Whether showing brings the dialog in front of the others.</summary>
    [Authored] public bool displayOnTop;

    public static int dlgQueueCount => _dlgQueue.Count;

    private bool isCovered;

    /// <summary>A covered dialog counts as shown.</summary>
    public bool IsShown => Owner.Active || isCovered;

    protected Frame RectT => field ??= Owner.GetOrAdd<Frame>();

    /// <summary>Closes the newest dialog in sight: one that another covers waits for its turn.</summary>
    public static void closeQueueTopDlg() => _dlgQueue.LastOrDefault(dlg => dlg.Owner.Active)?.HideDlg();

    public void ShowDlg(bool notEnqueue = false)
    {
        if (IsShown)
            return;

        if (!notEnqueue && !_dlgQueue.Contains(this))
            _dlgQueue.Add(this);
        OnShow();
    }

    public void HideDlg()
    {
        if (!IsShown)
            return;

        _dlgQueue.Remove(this);
        OnHide();
    }

    public void SwitchDlg(bool notEnqueue = false)
    {
        if (IsShown)
            HideDlg();
        else
            ShowDlg(notEnqueue);
    }

    /// <summary>Keeps a shown dialog out of sight under another that takes its place, without hiding it.</summary>
    public void SetCovered(bool covered)
    {
        if (covered && IsShown)
            (isCovered, Owner.Active) = (true, false);
        else if (!covered && isCovered)
            (isCovered, Owner.Active) = (false, true);
    }

    protected static string Text(string id) => CfgData.Instance.GetText(id);

    protected virtual void OnShow()
    {
        if (displayOnTop)
            Transform.SiblingIndex = int.MaxValue;
        Owner.Active = true;
    }

    protected virtual void OnHide() => (Owner.Active, isCovered) = (false, false);

    protected override void WhenDestroyed() => _dlgQueue.Remove(this);
}
