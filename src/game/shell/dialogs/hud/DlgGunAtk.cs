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
        GunZoom.Instance.Drag(DragTurn.Degrees(moved.X, Canvas.Size.X) * YawFactor, DragTurn.Degrees(-moved.Y, Canvas.Size.Y) * PitchFactor);

    /// <summary>The HUD dialogs that the scope's view takes the place of, while it is shown.</summary>
    private static readonly Type[] Covered = [typeof(DlgJoyStick), typeof(DlgTools), typeof(DlgHost), typeof(DlgShop)];

    protected override void OnShow()
    {
        Cover(true);
        base.OnShow();
        zoomLabel.Text = Text("scope zoom");
        zoomSlider.Value = 0;
    }

    /// <summary>However the dialog goes, by its button, the back key, death or leaving the world, the view comes back.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        Cover(false);
        GunZoom.Instance.Close();
    }

    /// <summary>Takes the HUD and the floating icons out of sight and back without hiding them, so that they come back as they were.</summary>
    private static void Cover(bool cover)
    {
        foreach (Type type in Covered)
            UiMnger.Instance.GetDlg(type)?.SetCovered(cover);
        FloatBar.Instance?.Owner.Active = !cover;
    }
}
