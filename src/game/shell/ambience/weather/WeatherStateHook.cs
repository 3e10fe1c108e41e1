namespace KavoGame;

/// <summary>A hook of the weather's motion graph. It works on the scene's first weather manager, found as its state begins.</summary>
public abstract class WeatherStateHook : MotionHook
{
    protected SimpleWeatherManager? Manager { get; private set; }

    protected override void WhenEntered(MotionPlayer player) => Manager = Stage.FindAll<SimpleWeatherManager>().FirstOrDefault();
}
