using FrameWork;

namespace KavoGame;

/// <summary>Plays the selected weather for a drawn time, or until another is asked for at once.</summary>
public sealed class PlayWeatherState : WeatherStateHook
{
    private WeatherDefinition? definition;
    private float duration;

    protected override void WhenEntered(MotionPlayer player)
    {
        base.WhenEntered(player);
        definition = Manager?.currentDefinition;
        if (Manager is not { } manager || definition is null)
            return;

        manager.RemoveParticles();
        manager.StartEffects(definition);
        duration = Global.RandomRange(definition.durationMin, definition.durationMax);
    }

    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        if (Manager is not { } manager)
            return;

        duration -= Clock.Delta;
        if (definition is { isInfinite: false } && duration < 0)
        {
            player.Trigger(SimpleWeatherManager.FinishTrigger);
            duration = float.MaxValue;
        }
        // Also a state entered without a weather ends this way, so that the selected one can follow.
        if (manager.startInmediate)
        {
            (manager.startInmediate, manager.canStart) = (false, true);
            player.Trigger(SimpleWeatherManager.FinishTrigger);
        }
    }

    protected override void WhenLeft(MotionPlayer player)
    {
        Manager?.RemoveParticles();
        Manager?.StopSound();
    }
}
