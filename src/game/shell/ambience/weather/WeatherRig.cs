namespace KavoGame;

/// <summary>
/// A weather manager with all it needs, for a level that wants its weathers: a motion graph that waits, then plays the
/// selected weather while turning the light and the sky to it, then waits again.
/// </summary>
public static class WeatherRig
{
    public const string Waiting = "waiting", Playing = "weather";

    public static SimpleWeatherManager Create(SceneObject player, SceneObject light, IEnumerable<WeatherDefinition> weathers, Transform? parent = null)
    {
        SceneObject rig = SceneObject.Create("weather", parent);
        rig.Add(new WeatherDefinitionDatabase { items = [.. weathers] });
        rig.Add(new SoundEmitter { Loops = true });
        rig.Add(new MotionPlayer { Graph = Graph() });
        rig.Add(new StartWeatherState { States = [Waiting] });
        rig.Add(new PlayWeatherState { States = [Playing] });
        rig.Add(new ChangeLightState { States = [Playing] });
        rig.Add(new ChangeSkyBox { States = [Playing] });
        return rig.Add(new SimpleWeatherManager { player = player, light = light });
    }

    private static MotionGraph Graph() => new()
    {
        Name = "weather",
        Layers =
        [
            new()
            {
                States =
                [
                    new() { Name = Waiting, Transitions = [MotionTransition.When(MotionCondition.Triggered(SimpleWeatherManager.PlayTrigger), Playing, 0)] },
                    new() { Name = Playing, Transitions = [MotionTransition.When(MotionCondition.Triggered(SimpleWeatherManager.FinishTrigger), Waiting, 0)] },
                ],
            },
        ],
    };
}
