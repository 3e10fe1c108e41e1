namespace Kavo.Engine;

/// <summary>Plays one of its <see cref="PropertyClip"/>s at a time on the tree below its object.</summary>
public sealed class PropertyPlayer : Animated
{
    private BoundClip[]? bound;
    private BoundClip? playing;
    private double startedAt;

    /// <summary>The first is the default one. Not to be changed once the player has been used.</summary>
    [Authored] public PropertyClip[] Clips { get; set; } = [];

    /// <summary>Whether the default clip starts each time that the player begins to run.</summary>
    [Authored] public bool PlaysByItself { get; set; }

    /// <summary>Whether the clips run on while the game is paused.</summary>
    [Authored] public bool Unscaled { get; set; }

    public bool IsPlaying => playing is not null;

    private BoundClip[] Bound => bound ??= [.. Clips.Select(clip => new BoundClip(clip, Transform))];
    private double Now => Unscaled ? Clock.UnscaledSeconds : Clock.Seconds;

    /// <summary>Starts a clip, or without a name the default one, from its beginning. An unknown name is only logged.</summary>
    public void Play(string? clip = null)
    {
        foreach (BoundClip candidate in Bound)
        {
            if (clip is not null && candidate.Clip.Name != clip)
                continue;

            (playing, startedAt) = (candidate, Now);
            Animations.List(this);
            return;
        }
        EngineLog.Warning($"\"{Owner}\" has no clip \"{clip}\".");
    }

    /// <summary>Leaves the values as they are now.</summary>
    public void Stop() => playing = null;

    internal override bool Animate()
    {
        if (!IsRunning || playing is not { } current)
            return false;

        double seconds = Now - startedAt;
        if (current.Clip.Loop && current.Seconds > 0)
            seconds %= current.Seconds;
        else if (seconds >= current.Seconds)
            playing = null;
        current.Apply((float)seconds);
        return IsPlaying;
    }

    /// <summary>Binding takes a moment the first time, which is better spent while loading than at the first blow.</summary>
    protected override void WhenCreated() => _ = Bound;

    protected override void WhenEnabled()
    {
        if (PlaysByItself)
            Play();
        else if (IsPlaying)
            base.WhenEnabled();
    }

    /// <summary>A clip that is cut short jumps to its end, so that a pooled object doesn't come back half way through it.</summary>
    protected override void WhenDisabled()
    {
        BoundClip? cut = playing;
        playing = null;
        if (cut is { Clip.Loop: false } && !IsEnding)
            cut.Apply(cut.Seconds);
    }
}
