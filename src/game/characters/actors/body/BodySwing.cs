namespace KavoGame;

/// <summary>Lets a body swing round after its actor, who turns in an instant.</summary>
public sealed class BodySwing : Component
{
    private const float SharePerSecond = 16;

    private Quaternion? shown;

    protected override void WhenEnabled() => shown = null;

    protected override void LateUpdate()
    {
        if (Transform.Parent?.Rotation is { } heading)
            Transform.Rotation = (shown = Quaternion.Slerp(shown ?? heading, heading, Maths.Saturate(SharePerSecond * Clock.Delta))).Value;
    }
}
