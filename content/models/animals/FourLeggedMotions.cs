namespace Kavo.Content;

/// <summary>
/// The motions that animals on four legs share, laid over their footwork. Positive pitch lowers a bone that points
/// forward, such as the neck, and swings one that hangs back.
/// </summary>
public sealed class FourLeggedMotions(FourLegged body)
{
    private readonly FourLegged b = body;

    /// <summary>All four feet where they stand at rest.</summary>
    public Pose Planted => Pose.Rest.Plant(b.HindFoot).Plant(b.ForeFoot).OnBothSides();

    /// <summary>Breathes, looks about, flicks the ears and swishes the tail, without moving a foot.</summary>
    public Motion Stand(float breathSeconds, float lookDegrees, float swishDegrees)
    {
        Pose at = Planted;
        Motion looking = Motion.Loop(
            4 * breathSeconds,
            new(0, at),
            new(breathSeconds * 0.8f, at.Turn(b.Neck, -4, lookDegrees).Turn(b.Head, 4, lookDegrees * 0.5f).Turn(b.Ear, 0, 0, -10)),
            new(breathSeconds * 1.7f, at.Turn(b.Neck, -5, lookDegrees * 1.1f).Turn(b.Head, 6, lookDegrees * 0.4f)),
            new(breathSeconds * 2.4f, at.Turn(b.Neck, 6, -lookDegrees * 0.3f).Turn(b.Head, 4).Turn(b.Ear.Twin, 12)),
            new(breathSeconds * 3.3f, at.Turn(b.Neck, 3, -lookDegrees * 0.6f).Turn(b.Head, -2, -lookDegrees * 0.4f)));
        Pose inhaled = Pose.Rest.Turn(b.Chest, -1.5f).Turn(b.Back, 1).Shift(b.Hips, y: 0.004f);
        Motion breathing = Motion.Loop(breathSeconds, new(0, Pose.Rest), new(breathSeconds * 0.45f, inhaled));
        Motion swishing = Motion.Loop(
            breathSeconds * 2,
            new(0, Pose.Rest.Turn(b.Tail, 0, swishDegrees).Turn(b.TailTip, 0, swishDegrees)),
            new(breathSeconds, Pose.Rest.Turn(b.Tail, 0, -swishDegrees).Turn(b.TailTip, 0, -swishDegrees)));
        return (looking + breathing + swishing).Trailing(0.12f, b.TailTip);
    }

    /// <summary>The sway of the body over the footwork, in time with the hind feet: it is lowest as one lands.</summary>
    public Motion Sway(Gait gait, float bob, float nod, float roll, float tailLift = 0, float flex = 0) => Motion.Cycle(gait.CycleSeconds, phase =>
    {
        float twice = MathF.Cos(2 * MathF.Tau * phase), once = MathF.Sin(MathF.Tau * phase);
        float flexing = MathF.Cos(MathF.Tau * phase);
        return Pose.Rest.Shift(b.Hips, y: -bob * (0.5f + 0.5f * twice)).Turn(b.Hips, flex * flexing, 2 * roll * once, roll * once)
            .Turn(b.Back, -flex * flexing).Turn(b.Chest, -flex * flexing * 0.5f, -roll * once)
            .Turn(b.Neck, nod * MathF.Cos(2 * MathF.Tau * (phase - 0.15f)) + flex * flexing)
            .Face(b.Head, 0).Turn(b.Tail, -tailLift, 4 * roll * once);
    }).Trailing(0.06f, b.TailTip, b.Ear);

    /// <summary>Starts, shies from the blow and settles again.</summary>
    public Motion Flinch(float seconds)
    {
        // Measured against the height of the hips, so that a rabbit reels as far as a stag for its size.
        Pose at = Planted;
        float size = b.Hips.Joint.Y;
        Pose shied = at.Shift(b.Hips, -0.06f * size, -0.06f * size, -0.1f * size).Turn(b.Hips, -4, 10, 9).Turn(b.Chest, 0, -8, -6)
            .Turn(b.Neck, -24, 16).Turn(b.Head, -12).Turn(b.Ear, -35).Turn(b.Tail, -25).OnBothSides()
            .Plant(b.ForeFoot.Twin, 0.03f * size, -0.08f * size, 0.1f * size);
        return Motion.Once(
            new(0, at),
            new(seconds * 0.2f, shied, Arrival.Burst),
            new(seconds * 0.5f, at.Shift(b.Hips, -0.02f * size, -0.02f * size, -0.04f * size).Turn(b.Neck, -8).Plant(b.ForeFoot.Twin, 0, -0.06f * size)),
            new(seconds, at)).Trailing(0.05f, b.TailTip, b.Ear);
    }

    /// <summary>Lowers the head to the ground, takes a few bites and chews, then looks up again.</summary>
    public Motion Graze(float neckDegrees, float headDegrees, float kneel, int bites = 3)
    {
        Pose at = Planted;
        Pose down = at.Shift(b.Hips, 0, -kneel * 0.4f, 0.02f).Turn(b.Hips, 2).Turn(b.Chest, 4).Turn(b.Neck, neckDegrees).Turn(b.Head, headDegrees)
            .Turn(b.Tail, -8);
        var keys = new List<Key> { new(0, at), new(0.7f, down) };
        for (int bite = 0; bite < bites; bite++)
        {
            float start = 0.7f + bite * 0.55f;
            keys.Add(new(start + 0.2f, down + Pose.Rest.Turn(b.Neck, 4, 6 - 12 * (bite % 2)).Turn(b.Jaw, 18)));
            keys.Add(new(start + 0.4f, down + Pose.Rest.Turn(b.Neck, -3).Turn(b.Jaw, 2).Turn(b.Head, -8), Arrival.Burst));
            keys.Add(new(start + 0.55f, down.Turn(b.Jaw, 6)));
        }
        float end = keys[^1].Seconds;
        keys.Add(new(end + 0.6f, at.Turn(b.Neck, -4).Turn(b.Jaw, 10)));
        keys.Add(new(end + 0.9f, at.Turn(b.Jaw, 1)));
        keys.Add(new(end + 1.2f, at));
        return Motion.Once([.. keys]);
    }

    /// <summary>Staggers, buckles and falls on its side, where the legs and head settle last.</summary>
    public Motion FallOnSide(float lyingHeight)
    {
        float drop = b.Hips.Joint.Y - lyingHeight;
        Pose at = Planted;
        Pose staggering = at.Shift(b.Hips, 0.04f, -0.05f, -0.03f).Turn(b.Hips, 0, 8, -10).Turn(b.Neck, -14, -10).Turn(b.Head, -6)
            .Plant(b.ForeFoot.Twin, 0.05f, 0.06f, 0.05f);
        Pose buckling = Pose.Rest.Shift(b.Hips, -0.02f, -drop * 0.55f, 0).Turn(b.Hips, 0, 6, -40).Turn(b.Neck, 10, 14)
            .Turn(b.Thigh, -20).Turn(b.Shin, 30).Turn(b.UpperArm, 30).Turn(b.Forearm, -40).OnBothSides();
        Pose lying = Pose.Rest.Shift(b.Hips, -drop * 0.15f, -drop, 0).Turn(b.Hips, 0, 4, -88).Turn(b.Back, 0, 0, -2)
            .Turn(b.Neck, 12, -10).Turn(b.Head, 8, -6).Turn(b.Jaw, 10).Turn(b.Tail, 20, 20)
            .Turn(b.Thigh, -12, 0, -6).Turn(b.Shin, 12).Turn(b.UpperArm, 18, 0, -4).Turn(b.Forearm, -14)
            .Turn(b.Thigh.Twin, -28, 0, 8).Turn(b.Shin.Twin, 30).Turn(b.UpperArm.Twin, 34, 0, 6).Turn(b.Forearm.Twin, -40);
        return Motion.Once(
            new(0, at),
            new(0.22f, staggering, Arrival.Burst),
            new(0.5f, buckling),
            new(0.82f, lying, Arrival.Strike),
            new(0.95f, lying + Pose.Rest.Shift(b.Hips, 0, 0.03f).Turn(b.Neck, -6).Turn(b.Thigh, -6), Arrival.Burst),
            new(1.3f, lying)).Trailing(0.06f, b.Neck, b.Head, b.Forearm, b.Shin, b.TailTip);
    }
}
