namespace KavoGame;

/// <summary>Switches the level between the look of its day and that of its night.</summary>
public sealed class DayNight : Component
{
    [Authored] public Atmosphere atmosphere = null!;
    [Authored] public SunLight sun = null!;
    [Authored] public Lighting dayData = new();
    [Authored] public Lighting nightData = new();

    public bool isNight { get; private set; }

    public void Day() => Apply(night: false);

    public void Night() => Apply(night: true);

    public void Switch() => Apply(!isNight);

    private void Apply(bool night)
    {
        Lighting look = (isNight = night) ? nightData : dayData;
        (atmosphere.Lightmap, atmosphere.HasFlare) = (look.Lightmap, !night);
        (atmosphere.SkyLight, atmosphere.GroundLight) = (look.SkyLight, look.GroundLight);
        (sun.Color, sun.Transform.Forward) = (look.SunColor, look.SunDirection);
        UpdateFog(look);
    }

    private void UpdateFog(Lighting look)
    {
        (atmosphere.FogColor, atmosphere.FogMode) = (look.FogColor, look.FogMode);
        if (look.FogMode == FogMode.Linear)
            (atmosphere.FogStart, atmosphere.FogEnd) = (look.FogStart, look.FogEnd);
        else
            atmosphere.FogDensity = look.FogDensity;
    }
}
