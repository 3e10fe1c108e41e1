namespace KavoGame;

/// <summary>A keyboard driver for trying the weathers: keys 2 to 6 of the top row each start one at once.</summary>
public sealed class InputTesting : Component
{
    private static readonly (Key Key, string Weather)[] Keys =
        [(Key.Digit2, "LightRain"), (Key.Digit3, "Autum"), (Key.Digit4, "Hail"), (Key.Digit5, "Snow"), (Key.Digit6, "Meteorite")];

    [Authored] public SimpleWeatherManager weather = null!;

    protected override void WhenStarted()
    {
        weather.SelectDefinition("Shakura");
        weather.PlayAfterCurrent();
    }

    protected override void Update()
    {
        foreach ((Key key, string name) in Keys)
        {
            if (Keyboard.WasPressed(key))
            {
                weather.SelectDefinition(name);
                weather.PlayInmediate();
            }
        }
    }
}
