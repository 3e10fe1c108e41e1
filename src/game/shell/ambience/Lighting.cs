namespace KavoGame;

/// <summary>
/// The light and the fog of one half of the day, with the shade that was baked for its sun or moon. A look for cloudy
/// weather needs no shade of its own: it is shown over the clear one's.
/// </summary>
public sealed class Lighting
{
    [Authored] public Lightmap? Lightmap { get; init; }
    [Authored] public Vector3 SunDirection { get; init; }
    [Authored] public Color SunColor { get; init; }
    [Authored] public Color SkyLight { get; init; }
    [Authored] public Color GroundLight { get; init; }
    [Authored] public Color FogColor { get; init; }
    [Authored] public FogMode FogMode { get; init; }
    [Authored] public float FogStart { get; init; }
    [Authored] public float FogEnd { get; init; }
    [Authored] public float FogDensity { get; init; }

    /// <summary>From 0, a clear sky, to 1, an overcast one.</summary>
    [Authored] public float CloudCover { get; init; } = 0.45f;
}
