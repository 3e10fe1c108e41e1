using FrameWork;

namespace KavoGame;

/// <summary>
/// Sunny spells in turn with rain or snow, which cloud the level's light over. The weather is only seen: nothing
/// depends on it, and it is not saved.
/// </summary>
public sealed class WeatherCtrl : SingleBehavior<WeatherCtrl>
{
    [Authored] public SceneObject rain = null!;
    [Authored] public SceneObject snow = null!;

    /// <summary>The bounds of a spell, in seconds.</summary>
    [Authored] public float minTime, maxTime;

    private float period;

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
        Stage.FindAll<DayNight>().FirstOrDefault()?.Cloud(weather != WeatherType.SUN);
    }

    protected override void Init() => NextWeather();

    protected override void Update()
    {
        period -= Clock.Delta;
        if (period < 0)
            NextWeather();
    }
}
