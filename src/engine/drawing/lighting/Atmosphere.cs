namespace Kavo.Engine;

/// <summary>A level's ambient light, fog, sky and baked shade. The defaults are a fair morning; any value may change in play.</summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> running = [];

    /// <summary>The one that began to run last.</summary>
    public static Atmosphere? Current => running.Count > 0 ? running[^1] : null;

    /// <summary>The ambient light on a face that looks up.</summary>
    [Authored] public Color SkyLight { get; set; } = new(0.56f, 0.63f, 0.76f);

    /// <summary>The ambient light on a face that looks down.</summary>
    [Authored] public Color GroundLight { get; set; } = new(0.50f, 0.46f, 0.40f);

    [Authored] public Lightmap? Lightmap { get; set; }

    /// <summary>Also the colour of the sky at the horizon, so that the two meet.</summary>
    [Authored] public Color FogColor { get; set; } = Color.Hex(0xC9DCE6);

    [Authored] public FogMode FogMode { get; set; }
    [Authored] public float FogStart { get; set; } = 25;
    [Authored] public float FogEnd { get; set; } = 160;
    [Authored] public float FogDensity { get; set; } = 0.012f;

    [Authored] public Color DayZenith { get; set; } = Color.Hex(0x3F82D2);
    [Authored] public Color NightZenith { get; set; } = Color.Hex(0x060B1E);

    /// <summary>From 0, a day sky with the sun, to 1, a night sky with stars and the moon in the sun's place.</summary>
    [Authored] public float Night { get; set; }

    /// <summary>From 0, a clear sky, to 1, an overcast one.</summary>
    [Authored] public float CloudCover { get; set; } = 0.45f;

    /// <summary>Whether the sun flares in a camera that looks at it.</summary>
    [Authored] public bool HasFlare { get; set; } = true;

    protected override void WhenEnabled() => running.Add(this);

    protected override void WhenDisabled() => running.Remove(this);
}
