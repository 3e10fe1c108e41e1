/*
 * Shows a short notice: SetNotify fills in the texts, then ShowAt places the card, shows it and
 * starts the routine that folds and hides it. The texts must come first, since the card is
 * measured in ShowAt.
 */
using System.Collections;
using FrameWork;

namespace KavoGame;

/// <summary>A card that hangs right and down from a point for a moment and then folds away.</summary>
public sealed class DlgNotify : DlgBase
{
    private const float FoldSeconds = 0.5f;
    private const float FoldedDegrees = 90;

    [Authored] public Label title = null!;
    [Authored] public Label content = null!;

    /// <summary>Seconds before the fold.</summary>
    [Authored] public float hideDelay;

    public void SetNotify(string title, string content) => (this.title.Text, this.content.Text) = (title, content);

    public void ShowAt(Vector3 pos)
    {
        Owner.Get<Layout>()?.Arrange();
        (Vector2 half, Vector2 size) = (Global.Instance.CanvasSize / 2, RectT.Size);
        // Keeps the whole card on the canvas: with a canvas of 1000 by 600 and a card of 200 by
        // 100, X stays within -500 to 300 and Y within -200 to 300.
        RectT.Offset = Vector2.Clamp(Global.Instance.GetUiPosInCanvas(pos), new(-half.X, size.Y - half.Y), new(half.X - size.X, half.Y));
        ShowDlg();
        StartRoutine(FoldAway());
    }

    protected override void OnShow()
    {
        // Undoes the tilt that the last fold left.
        Transform.LocalRotation = Quaternion.Identity;
        base.OnShow();
    }

    private IEnumerator FoldAway()
    {
        yield return Wait.Seconds(hideDelay);
        for (float folded = 0; folded < FoldSeconds; folded += Clock.Delta)
        {
            Transform.LocalAngles = new Vector3(FoldedDegrees * folded / FoldSeconds, 0, 0);
            yield return null;
        }
        HideDlg();
    }
}
