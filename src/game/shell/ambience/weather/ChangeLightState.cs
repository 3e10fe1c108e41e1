/*
 * Blends from the colour and strength captured on entry, not from the last step, so the turn runs
 * evenly and ends exactly on the weather's values.
 */
namespace KavoGame;

/// <summary>Turns the manager's light to the selected weather's colour and strength over the weather's change time.</summary>
public sealed class ChangeLightState : WeatherStateHook
{
    private Light? light;
    private Color startColor;
    private float startIntensity, timer;

    protected override void WhenEntered(MotionPlayer player)
    {
        base.WhenEntered(player);
        // The base call sets Manager, so it has to run before the light is looked up.
        light = Manager?.light?.Get<Light>();
        (startColor, startIntensity, timer) = light is null ? (Color.White, 1, 0) : (light.Color, light.Intensity, 0);
    }

    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        // A change time of zero returns here, before it can become a divisor.
        if (light is null || Manager?.currentDefinition is not { } definition || timer >= definition.lightChangeTime)
            return;

        timer += Clock.Delta;
        float share = MathF.Min(timer / definition.lightChangeTime, 1);
        light.Color = Color.Lerp(startColor, definition.lightColor, share);
        light.Intensity = float.Lerp(startIntensity, definition.lightIntensity, share);
    }
}
