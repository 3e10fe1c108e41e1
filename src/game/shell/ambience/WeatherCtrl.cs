using FrameWork;

namespace KavoGame;

/// <summary>
/// Sunny spells in turn with rain or snow, which close the clouds and dim the sun, or the moon, while they last. The
/// weather is only seen: nothing depends on it, and it is not saved.
/// </summary>
public sealed class WeatherCtrl : SingleBehavior<WeatherCtrl>
{
    /// <summary>What an overcast sky leaves of the clear sky's sunlight, and how long the sky takes to close or clear.</summary>
    private const float OvercastSunShare = 0.55f, OvercastSeconds = 6;

    [Authored] public SceneObject rain = null!;
    [Authored] public SceneObject snow = null!;

    /// <summary>The bounds of a spell, in seconds.</summary>
    [Authored] public float minTime, maxTime;

    private float period;

    /// <summary>From 0, the clear sky that the level was made with, to 1, the overcast one.</summary>
    private float overcast;
    private float clearSun = 1, clearClouds;

    public enum WeatherType
    {
        SUN,
        RAIN,
        SNOW,
    }

    public WeatherType weather { get; private set; } = WeatherType.SNOW;

    public void NextWeather()
    {
        period = Global.RandomRange(minTime, maxTime);
        weather = weather != WeatherType.SUN ? WeatherType.SUN : Global.RandomRange(0, 2) == 0 ? WeatherType.SNOW : WeatherType.RAIN;
        (rain.Active, snow.Active) = (weather == WeatherType.RAIN, weather == WeatherType.SNOW);
    }

    protected override void Init() => NextWeather();

    protected override void OnStart() => (clearSun, clearClouds) = (SunLight.Current?.Intensity ?? 1, Atmosphere.Current?.CloudCover ?? 0);

    protected override void Update()
    {
        period -= Clock.Delta;
        if (period < 0)
            NextWeather();

        // A steady sky leaves the light alone, to whatever else may set it.
        float closing = weather == WeatherType.SUN ? -1 : 1, was = overcast;
        overcast = Maths.Saturate(overcast + closing * Clock.Delta / OvercastSeconds);
        if (overcast == was)
            return;

        SunLight.Current?.Intensity = clearSun * float.Lerp(1, OvercastSunShare, overcast);
        Atmosphere.Current?.CloudCover = float.Lerp(clearClouds, 1, overcast);
    }
}
