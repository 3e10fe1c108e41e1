namespace KavoGame;

/// <summary>
/// Turns the manager's sky towards the selected weather's over the weather's change time, and shows it in the level's
/// atmosphere. The sky is blended in place, so each step starts from the last one and the sky closes in on the weather's.
/// </summary>
public sealed class ChangeSkyBox : WeatherStateHook
{
    private float timer;

    protected override void WhenEntered(MotionPlayer player)
    {
        base.WhenEntered(player);
        timer = 0;
    }

    protected override void WhilePlaying(MotionPlayer player, float progress)
    {
        if (Manager is not { currentDefinition: { } definition } manager || timer >= definition.lightChangeTime)
            return;

        timer += Clock.Delta;
        manager.skybox.BlendTowards(definition.skybox, timer / definition.lightChangeTime);
        if (Atmosphere.Current is { } atmosphere)
            manager.skybox.ApplyTo(atmosphere);
    }
}
