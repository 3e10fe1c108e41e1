namespace Kavo.Engine;

/// <summary>Plays one clip at a time, everywhere alike or from the object's place. Sound goes on while time is paused.</summary>
public sealed class SoundEmitter : Component
{
    /// <summary>How much of a sound that is straight to one side is kept from the other ear.</summary>
    private const float PanDepth = 0.7f;

    private Voice? voice;

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    [Authored] public SoundClip? Clip { get; set; }

    [Authored] public float Volume { get; set; } = 1;
    [Authored] public float Pitch { get; set; } = 1;
    [Authored] public bool Loops { get; set; }

    /// <summary>Whether the sound starts by itself whenever the emitter is switched on.</summary>
    [Authored] public bool PlaysWhenEnabled { get; set; }

    /// <summary>Whether the sound fades and pans with its place relative to the <see cref="Ears"/>.</summary>
    [Authored] public bool IsPositional { get; set; }

    /// <summary>Metres within which a positional sound has its full volume.</summary>
    [Authored] public float NearDistance { get; set; } = 3;

    /// <summary>Metres beyond which a positional sound is silent.</summary>
    [Authored] public float FarDistance { get; set; } = 45;

    public bool IsPlaying => voice is { HasEnded: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is not null)
            voice = AudioMixer.Begin(this, Clip);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    internal Vector2 StereoGain()
    {
        if (!IsPositional || Ears.Current is not { } ears)
            return new Vector2(Volume);

        Vector3 offset = Transform.Position - ears.Transform.Position;
        float distance = MathF.Max(offset.Length(), NearDistance);
        float level = MathF.Sqrt(NearDistance / distance) * (1 - Maths.Progress(NearDistance, FarDistance, distance));
        float pan = PanDepth * Vector3.Dot(offset, ears.Right) / distance;
        return Volume * level * Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One);
    }

    protected override void WhenEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void WhenDisabled() => Stop();
}
