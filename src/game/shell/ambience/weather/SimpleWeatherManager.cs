using FrameWork;

namespace KavoGame;

/// <summary>
/// Plays one kind of weather after another around the player. Its motion graph decides when: the graph's state hooks
/// start, play and finish each weather, and turn the light and the sky to it.
/// </summary>
public sealed class SimpleWeatherManager : Component
{
    public const string PlayTrigger = "PlayWeather", FinishTrigger = "FinishWeather";

    /// <summary>The least seconds that a finished weather's effects take to fade before they are removed.</summary>
    private const float FadeSeconds = 4;

    private static readonly Vector3 Above = new(0, 2, 0);

    [Authored] public SceneObject? player;

    /// <summary>An object with a light, which each weather colours.</summary>
    [Authored] public SceneObject? light;

    /// <summary>The sky as the weathers leave it; it is blended in place.</summary>
    [Authored] public WeatherSky skybox = new();

    public WeatherDefinition? currentDefinition { get; private set; }

    /// <summary>The selected weather is to follow the current one.</summary>
    public bool canStart { get; set; }

    /// <summary>The selected weather is to replace the current one at once.</summary>
    public bool startInmediate { get; set; }

    /// <summary>Kept for levels that set it; nothing reads it.</summary>
    [Authored] public bool canFinishEffect;

    public MotionPlayer? animator { get; private set; }

    private SoundEmitter? sound;

    // A driver may choose a weather as it starts, before the manager has.
    private WeatherDefinitionDatabase? database => field ??= Owner.Get<WeatherDefinitionDatabase>();

    /// <summary>Null when the database has no weather of that name.</summary>
    public void SelectDefinition(string name) => currentDefinition = database?.GetItemByName(name);

    public void PlayAfterCurrent() => canStart = true;

    public void PlayInmediate() => startInmediate = true;

    /// <summary>Copies the weather's effects under the manager, and plays its sound.</summary>
    internal void StartEffects(WeatherDefinition definition)
    {
        foreach (SceneObject template in definition.particles)
            template.Spawn(Transform).Transform.LocalPosition = Vector3.Zero;
        if (sound is not null && definition.sound is not null)
        {
            sound.Clip = definition.sound;
            sound.Play();
        }
    }

    internal void StopSound() => sound?.Stop();

    /// <summary>Stops every effect under the manager, and removes each once its last particles have had time to fade.</summary>
    internal void RemoveParticles()
    {
        foreach (Transform child in Transform.Children)
        {
            float seconds = FadeSeconds;
            foreach (ParticleEmitter emitter in child.Owner.GetAllBelow<ParticleEmitter>(includeInactive: true))
            {
                emitter.Stop();
                seconds = MathF.Max(seconds, emitter.LifeSeconds.Max);
            }
            SceneObject effect = child.Owner;
            StartRoutine(Utils.DelayAction(seconds, () => { if (effect.Exists()) effect.Destroy(); }));
        }
    }

    protected override void WhenStarted() =>
        (animator, sound) = (Owner.Get<MotionPlayer>(), Owner.Get<SoundEmitter>());

    protected override void Update()
    {
        if (player.Exists())
            Transform.Position = player.Transform.Position + Above;
    }
}
