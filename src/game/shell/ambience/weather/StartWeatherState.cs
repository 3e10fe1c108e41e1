namespace KavoGame;

/// <summary>Waits between weathers until the manager is asked for the next one.</summary>
public sealed class StartWeatherState : WeatherStateHook
{
    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        if (Manager is not { } manager || !(manager.canStart || manager.startInmediate))
            return;

        (manager.canStart, manager.startInmediate) = (false, false);
        player.Trigger(SimpleWeatherManager.PlayTrigger);
    }
}
