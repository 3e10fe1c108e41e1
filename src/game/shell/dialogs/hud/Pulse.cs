namespace KavoGame;

/// <summary>Lets its object swell and fade, to call for attention.</summary>
public sealed class Pulse : Component
{
    private const float BeatsPerSecond = 1.4f;

    [Authored] public Fader fader = null!;

    protected override void Update() => fader.Opacity = 0.55f + 0.45f * (float)Math.Sin(Clock.Seconds * BeatsPerSecond * Math.Tau);
}
