namespace Kavo.Engine;

/// <summary>The sun, or the moon by night. It shines along its object's forward axis; an intensity of 1 is full daylight.</summary>
public sealed class SunLight : Light
{
    private static readonly List<SunLight> running = [];

    /// <summary>The one that began to run last; no other shines.</summary>
    public static SunLight? Current => running.Count > 0 ? running[^1] : null;

    protected override void WhenEnabled() => running.Add(this);

    protected override void WhenDisabled() => running.Remove(this);
}
