using System.IO;

namespace KavoGame;

/// <summary>The share sheet's chooser: the picture, and whether to save it. Closing it in any other way cancels.</summary>
public sealed class DlgShare : DlgBase
{
    [Authored] public Label title = null!;
    [Authored] public Label text = null!;
    [Authored] public Image picture = null!;
    [Authored] public Label btnSaveText = null!;
    [Authored] public Label btnCancelText = null!;

    private Action? onSave;
    private Action? onCancel;

    /// <summary>Exactly one of the two actions runs, once the chooser has closed.</summary>
    public void Show(ShareContent content, Action onSave, Action onCancel)
    {
        (title.Text, text.Text) = (content.title, content.text);
        picture.Icon = new Icon { Texture = Png.Decode(File.ReadAllBytes(content.imagePath)) };
        (this.onSave, this.onCancel) = (onSave, onCancel);
        ShowDlg();
    }

    public void OnSave()
    {
        Action? save = onSave;
        (onSave, onCancel) = (null, null);
        HideDlg();
        save?.Invoke();
    }

    public void OnCancel() => HideDlg();

    protected override void OnShow()
    {
        base.OnShow();
        (btnSaveText.Text, btnCancelText.Text) = (Text("share save"), Text("share cancel"));
    }

    protected override void OnHide()
    {
        base.OnHide();
        Action? cancel = onCancel;
        (onSave, onCancel, picture.Icon) = (null, null, null);
        cancel?.Invoke();
    }
}
