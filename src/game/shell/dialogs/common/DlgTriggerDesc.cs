namespace KavoGame;

/// <summary>Tells what a completed game event has to say.</summary>
public sealed class DlgTriggerDesc : DlgBase
{
    [Authored] public Label content = null!;

    public void ShowContent(string text)
    {
        content.Text = text;
        ShowDlg();
    }

    public void OnClose() => HideDlg();
}
