namespace KavoGame;

/// <summary>Lets a body swing round after its actor, who turns in an instant.</summary>
public sealed class BodySwing : Component
{
    private const float SharePerSecond = 16;

    /// <summary>Within about a sixth of a degree the body has caught up. Then it is left alone, because every turn of it moves all its bones.</summary>
    private const float CaughtUp = 0.999999f;

    private Quaternion? shown;

    protected override void WhenEnabled() => shown = null;

    protected override void LateUpdate()
    {
        if (Transform.Parent?.Rotation is not { } heading || shown == heading)
            return;

        Quaternion swung = Quaternion.Slerp(shown ?? heading, heading, Maths.Saturate(SharePerSecond * Clock.Delta));
        shown = MathF.Abs(Quaternion.Dot(swung, heading)) > CaughtUp ? heading : swung;
        Transform.Rotation = shown.Value;
    }
}
