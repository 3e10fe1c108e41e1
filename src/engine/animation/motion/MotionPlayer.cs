namespace Kavo.Engine;

/// <summary>
/// Plays a <see cref="MotionGraph"/> in scaled time on the bones below its object, which it finds by name. While it is
/// disabled, time passes but nothing is posed. Switching the object off starts it afresh, so a body
/// that comes back from a pool remembers nothing.
/// </summary>
public sealed partial class MotionPlayer : Animated
{
    private readonly Dictionary<string, float> parameters = [];

    /// <summary>The fastest that a travelling state is played, against its own rate, whatever the ground speed.</summary>
    public const float FastestPace = 2.5f;

    /// <summary>Not to be changed once the player has been used.</summary>
    [Authored] public MotionGraph Graph { get; set; } = new();

    /// <summary>
    /// How fast the body travels over the ground, in the world's metres a second, or null to play every state at its own
    /// rate. A state made for a ground speed then plays at the share of it that the body makes, so its feet stay planted.
    /// </summary>
    public float? GroundSpeed { get; set; }

    /// <summary>Starts a state, also the current one, from a share of its length. An unknown name is only logged.</summary>
    public void Play(string state, int layer = 0, float progress = 0)
    {
        if (Find(state, layer) is { } found)
            Layers[layer].Enter(found, progress, found.BlendInSeconds);
    }

    /// <summary>Starts a state from its beginning while the current one plays on and fades out.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (Find(state, layer) is { } found)
            Layers[layer].Enter(found, 0, seconds);
    }

    /// <summary>The state that plays or is fading in; null for a layer that the graph lacks.</summary>
    public MotionState? StateOn(int layer) => LayerAt(layer)?.State;

    /// <summary>How many times over the layer's state has played: 0.5 is half way through the first pass.</summary>
    public float ProgressOn(int layer) => LayerAt(layer)?.Progress ?? 0;

    public bool IsFading(int layer) => LayerAt(layer)?.IsFading ?? false;

    public void SetWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Saturate(weight);

    public void Set(string parameter, float value)
    {
        Prepare();
        parameters[parameter] = value;
    }

    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    /// <summary>Raises a trigger, which stays raised until a transition uses it.</summary>
    public void Trigger(string trigger) => Set(trigger, true);

    public float GetFloat(string parameter)
    {
        Prepare();
        return parameters.GetValueOrDefault(parameter);
    }

    public int GetInt(string parameter) => (int)GetFloat(parameter);

    public bool GetBool(string parameter) => GetFloat(parameter) != 0;

    /// <summary>The rate at which a state plays now, as a share of its own.</summary>
    public float PaceOf(MotionState state)
    {
        if (state.MetresPerSecond <= 0 || GroundSpeed is not { } speed)
            return 1;

        float madeFor = state.MetresPerSecond * MathF.Abs(Transform.WorldScale.X);
        return madeFor > 0 ? Math.Clamp(speed / madeFor, 0, FastestPace) : 1;
    }

    private LayerPlayback? LayerAt(int layer) => (uint)layer < Layers.Length ? Layers[layer] : null;

    private MotionState? Find(string state, int layer)
    {
        MotionState? found = LayerAt(layer)?.Layer.Find(state);
        if (found is null)
            EngineLog.Warning($"\"{Owner}\" has no motion state \"{state}\" on layer {layer}.");
        return found;
    }
}
