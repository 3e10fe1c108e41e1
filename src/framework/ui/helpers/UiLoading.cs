/*
 * Turns a spinner on each update, while Show switches the whole object and picks whether
 * background and text come with it.
 */
namespace FrameWork;

/// <summary>A spinner, alone or with a background and a text.</summary>
public sealed class UiLoading : Component
{
    private const float DegreesPerSecond = 90;

    [Authored] public Transform spin = null!;
    [Authored] public SceneObject? bg;
    [Authored] public Label? text;

    public bool isShow { get; private set; }

    public void Show(bool bShow, bool onlySpin)
    {
        bg?.Active = !onlySpin;
        text?.Owner.Active = !onlySpin;
        Owner.Active = isShow = bShow;
        if (bShow)
            spin.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Scaling by the time step keeps the speed even: a Delta of 0.1 turns it 9 degrees.
    /// </summary>
    protected override void Update() => spin.LocalRotation *= Rotations.Euler(0, 0, DegreesPerSecond * Clock.Delta);
}
