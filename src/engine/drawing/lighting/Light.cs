namespace Kavo.Engine;

/// <summary>A source of light, which adds to the atmosphere's ambient light.</summary>
public abstract class Light : Component
{
    [Authored] public Color Color { get; set; } = new(1, 0.88f, 0.66f);
    [Authored] public float Intensity { get; set; } = 1;

    internal Vector3 Radiance => Color.ToVector().AsVector3() * Intensity;
}
