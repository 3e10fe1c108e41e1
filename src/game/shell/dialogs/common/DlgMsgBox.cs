namespace KavoGame;

/// <summary>A question with a yes and a no. Closing it with the back key answers neither.</summary>
public sealed class DlgMsgBox : DlgBase
{
    [Authored] public Label text = null!;
    [Authored] public Label btnYesText = null!;
    [Authored] public Label btnNoText = null!;

    private Action? onYes;
    private Action? onNo;

    /// <summary>Without a content the last one stays.</summary>
    public void Show(string? content, Action? onYes, Action? onNo, bool notEnqueue)
    {
        text.Text = content ?? text.Text;
        (this.onYes, this.onNo) = (onYes, onNo);
        ShowDlg(notEnqueue);
    }

    /// <summary>Whether the box is up with this answer to a yes.</summary>
    public bool Asks(Action yes) => IsShown && onYes == yes;

    public void OnYes() => Answer(onYes);

    public void OnNo() => Answer(onNo);

    protected override void OnShow()
    {
        base.OnShow();
        (btnYesText.Text, btnNoText.Text) = (Text("button yes"), Text("button no"));
    }

    protected override void OnHide()
    {
        base.OnHide();
        (onYes, onNo) = (null, null);
    }

    /// <summary>The box closes first, so that the answer may open it again with another message.</summary>
    private void Answer(Action? action)
    {
        HideDlg();
        action?.Invoke();
    }
}
