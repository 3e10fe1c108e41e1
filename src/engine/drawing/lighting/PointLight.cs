namespace Kavo.Engine;

/// <summary>A lamp or a fire: it shines all around, fades to nothing at its range and casts no shadow.</summary>
public sealed class PointLight : Light
{
    [Authored] public float Range { get; set; } = 8;

    /// <summary>The share of the intensity that wavers, as a flame's does.</summary>
    [Authored] public float Flicker { get; set; }

    internal static List<PointLight> Running { get; } = [];

    internal Lamp ToLamp()
    {
        Vector3 position = Transform.Position;
        double phase = Clock.Seconds + position.X + position.Z;
        float waver = (float)(Math.Sin(phase * 11) + Math.Sin(phase * 17.3) + 2) / 4;
        return new Lamp(position, Range, Radiance * (1 - Flicker * waver));
    }

    protected override void WhenEnabled() => Running.Add(this);

    protected override void WhenDisabled() => Running.Remove(this);
}
