namespace Kavo.Content;

/// <summary>
/// The footwork of a walk or run on any number of legs. A foot on the ground moves back at exactly the ground speed,
/// so it stands still in the world while the body travels at that speed. Lay the body's sway over it.
/// </summary>
public sealed record Gait(float MetresPerSecond, float CycleSeconds)
{
    /// <summary>The part of the cycle that a foot spends on the ground: above a half walks, below it runs.</summary>
    public float Contact { get; init; } = 0.6f;

    /// <summary>The part of a foot's way along the ground that lies ahead of its place at rest.</summary>
    public float Lead { get; init; } = 0.45f;

    public float LiftMetres { get; init; } = 0.08f;

    /// <summary>How far through its swing a foot is highest; a runner kicks up early.</summary>
    public float LiftPeak { get; init; } = 0.4f;

    /// <summary>How far the toes are raised as the foot lands.</summary>
    public float HeelStrikeDegrees { get; init; }

    /// <summary>How far the heel is raised as the foot leaves the ground.</summary>
    public float PushOffDegrees { get; init; }

    public float ToeOutDegrees { get; init; }

    /// <summary>How much nearer to the middle the feet tread than they stand at rest.</summary>
    public float NarrowingMetres { get; init; }

    /// <summary>Two legs in turn; this foot lands as the cycle starts.</summary>
    public Motion OnTwoLegs(Bone foot) => On((foot, 0), (foot.Twin, 0.5f));

    /// <summary>Four legs, each fore foot landing a part of the cycle after the hind foot of its side: 0.25 walks, 0.5 trots.</summary>
    public Motion OnFourLegs(Bone hindFoot, Bone foreFoot, float foreDelay) =>
        On((hindFoot, 0), (hindFoot.Twin, 0.5f), (foreFoot, foreDelay), (foreFoot.Twin, foreDelay + 0.5f));

    /// <summary>Any order of footfalls, such as a gallop or a limp: each foot with the phase at which it lands.</summary>
    public Motion On(params (Bone Foot, float Lands)[] feet) => Motion.Cycle(CycleSeconds,
        phase => feet.Aggregate(Pose.Rest, (pose, step) => Tread(pose, step.Foot, Maths.Wrap(phase - step.Lands, 1)))).Travelling(MetresPerSecond);

    private Pose Tread(Pose pose, Bone foot, float phase)
    {
        var (back, lift, tilt) = phase < Contact ? OnGround(phase / Contact) : InAir((phase - Contact) / (1 - Contact));
        float stride = MetresPerSecond * CycleSeconds * Contact;
        return pose.Plant(foot, -foot.Side * NarrowingMetres, (Lead - back) * stride, lift, tilt, foot.Side * ToeOutDegrees);
    }

    private (float Back, float Lift, float Tilt) OnGround(float t)
    {
        float heelDown = 1 - Maths.Progress(0, 0.22f, t), heelUp = Maths.Progress(0.45f, 1, t);
        return (t, 0, PushOffDegrees * heelUp * heelUp - HeelStrikeDegrees * heelDown * heelDown);
    }

    private (float Back, float Lift, float Tilt) InAir(float t)
    {
        // The foot keeps some of the ground's speed at both ends of the swing; all of it would overstretch a runner's leg.
        float carry = MathF.Min((1 - Contact) / Contact, 1.3f);
        float back = 1 - Maths.SmoothProgress(0, 1, t) + carry * t * (1 - t) * (1 - 1.6f * t);
        float arc = t < LiftPeak ? MathF.Sin(t / LiftPeak * MathF.PI / 2) : 1 - MathF.Pow(Maths.Progress(LiftPeak, 1, t), 1.5f);
        float trailing = PushOffDegrees * (1 + 0.6f * MathF.Sin(Maths.Progress(0, 0.5f, t) * MathF.PI));
        return (back, LiftMetres * arc, float.Lerp(trailing, -HeelStrikeDegrees, Maths.SmoothProgress(0.1f, 0.95f, t)));
    }
}
