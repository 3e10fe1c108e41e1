namespace KavoGame;

/// <summary>The view through a scope: a fire button, a zoom slider, a way back, and a surface that aims when dragged.</summary>
public sealed class DlgGunAtk : DlgBase
{
    private const float YawFactor = 2, PitchFactor = 1;

    [Authored] public Slider zoomSlider = null!;
    [Authored] public Label zoomLabel = null!;

    public void OnFire() => GunZoom.Instance.TriggerHostGun();

    public void OnScopeView(float zoom) => GunZoom.Instance.Zoom(zoom);

    public void OnBack() => GunZoom.Instance.Back();

    /// <param name="moved">In pixels.</param>
    public void OnScopeDrag(Vector2 moved) =>
        GunZoom.Instance.Drag(Degrees(moved.X, Canvas.Size.X) * YawFactor, Degrees(-moved.Y, Canvas.Size.Y) * PitchFactor);

    private static float Degrees(float pixels, float across) => MathF.Atan2(pixels, across * Canvas.Scale) * Maths.DegreesPerRadian;

    protected override void OnShow()
    {
        base.OnShow();
        zoomLabel.Text = Text("scope zoom");
        zoomSlider.Value = 0;
    }

    /// <summary>However the dialog goes, by its button, the back key, death or leaving the world, the view comes back.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        GunZoom.Instance.Close();
    }
}
