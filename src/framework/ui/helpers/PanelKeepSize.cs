namespace FrameWork;

/// <summary>Gives a panel the size of the canvas.</summary>
public sealed class PanelKeepSize : Component
{
    [Authored] public bool userGlobalSize = true;

    private Frame RcTrans => Owner.GetOrAdd<Frame>();

    public void KeepSize() => RcTrans.Size = userGlobalSize && Global.Instance.Exists()
        ? Global.Instance.CanvasSize
        : Owner.GetAbove<Canvas>()!.Owner.GetOrAdd<Frame>().Size;

    protected override void WhenStarted() => KeepSize();

    /// <summary>Hangs the panel from its parent's top left corner.</summary>
    public void ResetAnchor()
    {
        RcTrans.AnchorMin = RcTrans.AnchorMax = RcTrans.Pivot = Vector2.UnitY;
        RcTrans.Offset = Vector2.Zero;
    }
}
