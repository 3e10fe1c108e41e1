namespace KavoGame;

/// <summary>A dialog whose panel is loaded when it is shown and given back when it is hidden. The back key leaves it alone.</summary>
public sealed class DlgDyn(string res)
{
    private Model? uiModel;
    private DlgDnyImpl? impl;

    /// <summary>Also while the panel is still loading.</summary>
    public bool IsShown => uiModel is not null;

    public void ShowDlg(Action? onShow)
    {
        if (IsShown)
            return;

        uiModel = new Model(Model.AssetType.UI_PANEL, res);
        uiModel.Load(() =>
        {
            OnLoaded(uiModel.gameObj!);
            onShow?.Invoke();
        });
    }

    public void HideDlg()
    {
        impl?.OnHide();
        impl?.dlg = null;
        uiModel?.Release();
        (impl, uiModel) = (null, null);
    }

    /// <summary>Hides the dialog, and has the manager forget it.</summary>
    public void CloseDlg() => UiMnger.Instance.HideDlg(res);

    public void SwitchDlg()
    {
        if (IsShown)
            HideDlg();
        else
            ShowDlg(null);
    }

    private void OnLoaded(SceneObject panel)
    {
        panel.Transform.SetParent(UiMnger.Instance.uiroot, keepWorldPose: false);
        panel.Transform.ResetPose();
        panel.GetOrAdd<Frame>().Stretch();
        impl = panel.Get<DlgDnyImpl>();
        impl?.dlg = this;
        impl?.OnShow();
    }
}
