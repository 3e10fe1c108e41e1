namespace FrameWork;

/// <summary>
/// Lets a template bring the lightmap that it was baked with into the level where a copy of it is made. A lightmap is
/// laid over the world from above, so nothing needs recording for the single views.
/// </summary>
public sealed class TemplateLightmapData : Component
{
    [Authored] public Lightmap? m_lightmap0 { get; private set; }

    public void SaveLightmap() => m_lightmap0 = Atmosphere.Current?.Lightmap;

    public void LoadLightmap()
    {
        if (m_lightmap0 is not null && Atmosphere.Current is { } atmosphere)
            atmosphere.Lightmap = m_lightmap0;
    }

    public void Clear() => m_lightmap0 = null;

    protected override void WhenCreated() => LoadLightmap();
}
