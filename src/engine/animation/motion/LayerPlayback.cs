namespace Kavo.Engine;

/// <summary>Where one player is on one layer: the state, the one fading out, and the layer's weight.</summary>
internal sealed class LayerPlayback
{
    private readonly MotionChannels channels;
    private readonly Func<MotionState, float> paceOf;
    private readonly bool[] masked;
    private readonly BonePose[] shown;
    private readonly BonePose[] outgoing;
    private bool hasShown;

    /// <summary>Null when the fade starts from the still pose in <see cref="outgoing"/>.</summary>
    private MotionState? fading;
    private float fadingProgress;
    private float fadeSeconds;
    private float secondsInState;
    private float shownWeight;
    private double advancedAt;
    private double weighedAt;

    public LayerPlayback(MotionLayer layer, MotionChannels channels, Transform?[] bones, Transform root, Func<MotionState, float> paceOf)
    {
        (Layer, this.channels, this.paceOf) = (layer, channels, paceOf);
        Transform[] tops = [.. layer.Mask.Select(root.FindNamed).OfType<Transform>()];
        masked = [.. bones.Select(bone => bone is not null && (layer.Mask.Length == 0 || tops.Any(bone.IsWithin)))];
        shown = new BonePose[bones.Length];
        outgoing = new BonePose[bones.Length];
        State = layer.States[0];
    }

    public MotionLayer Layer { get; }
    public MotionState State { get; private set; }
    public float Progress { get; private set; }
    public float Weight { get; set; }
    public bool IsFading => secondsInState < fadeSeconds;

    /// <summary>The state whose hooks were last told that it was entered, and whether one has been entered since.</summary>
    public MotionState? Announced { get; set; }
    public bool IsAnnouncementDue { get; set; }

    public void Rewind()
    {
        hasShown = false;
        Enter(Layer.States[0], 0, 0);
        shownWeight = Weight = Layer.Weight;
    }

    /// <summary>The time that the body spent switched off doesn't count.</summary>
    public void SkipIdleTime() => advancedAt = weighedAt = Clock.Seconds;

    public void Enter(MotionState state, float progress, float blendSeconds)
    {
        // Three states are never mixed: a fade that is cut short goes on from the pose that it had reached.
        bool fromStill = IsFading && hasShown;
        if (fromStill)
            shown.CopyTo(outgoing, 0);

        (fading, fadingProgress) = (fromStill ? null : State, Progress + (float)(Clock.Seconds - advancedAt) * ShareASecond(State));
        (State, Progress, fadeSeconds, secondsInState) = (state, progress, blendSeconds, 0);
        advancedAt = Clock.Seconds;
        IsAnnouncementDue = true;
    }

    /// <summary>Catches up with the clock, however long ago the last call was.</summary>
    public void Advance(bool silenced)
    {
        float seconds = (float)(Clock.Seconds - advancedAt);
        advancedAt = Clock.Seconds;
        secondsInState += seconds;
        Progress += seconds * ShareASecond(State);
        if (fading is not null)
            fadingProgress += seconds * ShareASecond(fading);

        // The weight keeps its own time, because entering a state restarts the other.
        float step = Layer.WeightSeconds > 0 ? (float)(Clock.Seconds - weighedAt) / Layer.WeightSeconds : 1;
        weighedAt = Clock.Seconds;
        shownWeight = Maths.Approach(shownWeight, silenced ? 0 : Weight, step);
    }

    /// <summary>Lays this layer over the pose of those below it.</summary>
    public void Apply(Span<BonePose> pose)
    {
        hasShown = shownWeight > 0;
        if (!hasShown)
            return;

        pose.CopyTo(shown);
        channels.Sample(State, Progress, shown);
        if (IsFading)
            BlendWithOutgoing(pose);

        for (int i = 0; i < pose.Length; i++)
        {
            if (masked[i])
                pose[i] = shownWeight < 1 ? BonePose.Blend(pose[i], shown[i], shownWeight) : shown[i];
        }
    }

    /// <summary>How much of one pass of a state a second plays.</summary>
    private float ShareASecond(MotionState state) => paceOf(state) / state.Seconds;

    private void BlendWithOutgoing(ReadOnlySpan<BonePose> below)
    {
        if (fading is not null)
        {
            below.CopyTo(outgoing);
            channels.Sample(fading, fadingProgress, outgoing);
        }

        float share = Maths.SmoothProgress(0, fadeSeconds, secondsInState);
        for (int i = 0; i < shown.Length; i++)
            shown[i] = BonePose.Blend(outgoing[i], shown[i], share);
    }
}
