namespace KavoGame;

/// <summary>The part of a level's sky that a weather changes.</summary>
public sealed class WeatherSky
{
    [Authored] public Color dayZenith = Color.Hex(0x3F82D2);
    [Authored] public Color nightZenith = Color.Hex(0x060B1E);
    [Authored] public float cloudCover = 0.45f;

    /// <summary>Moves this sky a share of the way towards another, in place.</summary>
    public void BlendTowards(WeatherSky to, float share)
    {
        (dayZenith, nightZenith) = (Color.Lerp(dayZenith, to.dayZenith, share), Color.Lerp(nightZenith, to.nightZenith, share));
        cloudCover = float.Lerp(cloudCover, to.cloudCover, Maths.Saturate(share));
    }

    public void ApplyTo(Atmosphere atmosphere) =>
        (atmosphere.DayZenith, atmosphere.NightZenith, atmosphere.CloudCover) = (dayZenith, nightZenith, cloudCover);
}
