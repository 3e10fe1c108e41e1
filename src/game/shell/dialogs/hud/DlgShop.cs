using System.Globalization;

namespace KavoGame;

/// <summary>Two buttons of play that wait out a cool-down: call a supply flight, and share a screenshot for a reward.</summary>
public sealed class DlgShop : DlgBase
{
    private const int Ready = -1;

    /// <summary>The seconds until each may be used again; empty while it may.</summary>
    [Authored] public Label callLeft = null!, shareLeft = null!;

    /// <summary>The button that calls a flight.</summary>
    [Authored] public Button airCall = null!;

    /// <summary>Dim each button while it waits.</summary>
    [Authored] public SceneObject callShade = null!, shareShade = null!;

    /// <summary>The whole seconds that the labels show, so that a text is made only when it changes.</summary>
    private int callShown = Ready, shareShown = Ready;

    public void CallAirDrop() => AirDropMnger.Instance.Call(HostPlayer.Instance.GetPos());

    public void PulishShare() => ShareManager.Instance.PublishScreenShare();

    protected override void OnShow()
    {
        base.OnShow();
        (callShown, shareShown) = (int.MinValue, int.MinValue);
    }

    protected override void LateUpdate()
    {
        AirDropMnger drops = AirDropMnger.Instance;
        ShareManager share = ShareManager.Instance;
        Show(callLeft, callShade, ref callShown, drops.CanCall ? Ready : Seconds(drops.nextCallTime));
        Show(shareLeft, shareShade, ref shareShown, share.CanShare ? Ready : Seconds(share.NextShareTime));
    }

    private static int Seconds(float left) => (int)MathF.Round(left, MidpointRounding.AwayFromZero);

    private static void Show(Label label, SceneObject shade, ref int shown, int seconds)
    {
        if (shown == seconds)
            return;

        shown = seconds;
        label.Text = seconds == Ready ? "" : seconds.ToString(CultureInfo.InvariantCulture);
        shade.Active = seconds != Ready;
    }
}
