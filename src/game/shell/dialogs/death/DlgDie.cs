/*
 * Revives the host once reliveTime has run out since the dialog was shown, or earlier from the
 * ad's callback. Both ways check IsDead first, so whichever comes second doesn't revive a living
 * host.
 */
using System.Globalization;
using FrameWork;

namespace KavoGame;

/// <summary>Shows how far the dead player got, and counts down to its revival.</summary>
public sealed class DlgDie : DlgBase
{
    [Authored] public UiProgress progress = null!;
    [Authored] public float reliveTime;
    [Authored] public Label killNum = null!, survivalTime = null!;
    [Authored] public Label survivalText = null!, raisingText = null!, killText = null!;

    private float time;

    /// <summary>Revives the host at once, for watching a video.</summary>
    public void HostRelive() => AdService.Instance.PlayAd(() =>
    {
        HideDlg();
        if (HostPlayer.Instance.IsDead)
            HostPlayer.Instance.Relive();
    });

    protected override void OnShow()
    {
        base.OnShow();
        (survivalText.Text, killText.Text, raisingText.Text) = (Text("alive time"), Text("kill zombie"), Text("raising"));
        killNum.Text = HostPlayer.Data.killZombies.ToString(CultureInfo.InvariantCulture);
        survivalTime.Text = Timing.Instance.data.ToString();
        // Without the reset, a second death would start from the old time and revive at once.
        time = 0;
        // The bar gets a function, not a number, so it can follow time: 2 of 8 seconds give 0.25.
        progress.StartProgress(() => time / reliveTime);
    }

    protected override void Update()
    {
        if ((time += Clock.Delta) <= reliveTime)
            return;

        if (HostPlayer.Instance.IsDead)
            HostPlayer.Instance.Relive();
        HideDlg();
    }
}
