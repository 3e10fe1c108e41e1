namespace KavoGame;

/// <summary>Says why the game can't go on, in place of a splash or a loading screen that never ends. Its button quits.</summary>
public sealed class DlgFailure : DlgBase
{
    [Authored] public Label text = null!;

    public static void Show(string message)
    {
        DlgFailure dlg = UiMnger.Instance.GetDlg<DlgFailure>()!;
        dlg.text.Text = message;
        dlg.ShowDlg(notEnqueue: true);
    }

    public void OnClose() => MainLoop.Quit();
}
