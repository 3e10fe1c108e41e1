namespace KavoGame;

/// <summary>One kind of weather: the light and the sky that it turns to, how long it lasts, what it sounds like and what falls.</summary>
public sealed class WeatherDefinition
{
    [Authored] public string name = "";
    [Authored] public Color lightColor = Color.White;
    [Authored] public float lightIntensity = 1;

    /// <summary>The seconds over which the light and the sky turn to this weather's.</summary>
    [Authored] public float lightChangeTime;

    [Authored] public float durationMin, durationMax;

    /// <summary>Lasts until another weather is asked for at once.</summary>
    [Authored] public bool isInfinite;

    [Authored] public WeatherSky skybox = new();
    [Authored] public SoundClip? sound;

    /// <summary>Templates of the effects, each copied under the weather's manager for as long as the weather lasts.</summary>
    [Authored] public List<SceneObject> particles = [];
}
