/*
 * Builds the rabbit's model and movements in code around one shared set of bones. The avatar
 * method joins skeleton, skin, body size and motions, and the helpers read the same bones, so skin
 * and joints agree. Ear, haunch and legs are made for one side and then paired. Motions are sums:
 * a gait moves the feet while a cycle moves the body on top of it.
 */
namespace Kavo.Content;

/// <summary>A wild rabbit: small and round, long ears, long hind feet, a white scut; it hops.</summary>
public static class Rabbit
{
    /// <summary>The speeds at which the feet of the slow and the fast hop don't slide.</summary>
    public const float HopMetresPerSecond = 0.8f, DashMetresPerSecond = 4.5f;

    /// <summary>
    /// Legs, neck, haunch and ears read their joints and follow a change here. The trunk's rings
    /// and the tail ball are fixed positions in the rest pose, such as a trunk centred 0.13 m up,
    /// and need changing by hand.
    /// </summary>
    private static readonly FourLegged Bones = new(new(HipHeight: 0.15f, ShoulderHeight: 0.12f, BodyLength: 0.17f, Girth: 0.15f)
    {
        NeckLength = 0.07f,
        NeckRiseDegrees = 55,
        HeadLength = 0.09f,
        HeadDroopDegrees = 25,
        EarLength = 0.12f,
        TailLength = 0.05f,
        HockShare = 0.22f,
        WristShare = 0.3f,
        PawLength = 0.03f,
        HindPawLength = 0.1f,
    });

    private static readonly Color Coat = Color.Hex(0x9A8266), Pale = Color.Hex(0xE9E0CF), Inside = Color.Hex(0xD9A79A);

    [Bundled(BundleKind.Avatar, nameof(Rabbit))]
    public static SceneObject Avatar() => AnimalBody.Make(
        nameof(Rabbit),
        Bones.Skeleton,
        Shape(),
        new(Bones.Back, (0, 0.14f, 0), Bones.Head, Bones.Head.Tip + new Vector3(0, 0.02f, -0.04f), Radius: 0.14f, Height: 0.32f),
        Motions(),
        rotateSpeed: 12);

    private static Shape Shape() => Group(
            Barrel(Coat, 8, (-0.15f, 0.08f, 0.08f, 0.13f), (-0.12f, 0.16f, 0.17f, 0.13f), (-0.04f, 0.15f, 0.16f, 0.13f), (0.05f, 0.12f, 0.13f, 0.13f),
                    (0.1f, 0.08f, 0.09f, 0.14f))
                .PaintedWhere(face => face.Center.Y < 0.075f, Pale)
                .Along(Bones.Hips, Bones.Back, Bones.Chest),
            Bones.NeckOf(Coat, 0.06f, 0.05f),
            Bones.OnHead(Head()),
            Ball(0.03f, Palette.White, 5).At(0, 0.15f, -0.16f).On(Bones.Tail),
            Group(Ear(), Haunch(), Bones.HindLeg(Coat, 0.04f, 0.014f, Foot(0.1f)), Bones.ForeLeg(Coat, 0.014f, 0.011f, Foot(0.03f))).Paired(Bones.Skeleton))
        .Varied(0.04f);

    private static Shape Head() => Group(
        Barrel(Coat, 7, (-0.02f, 0.05f, 0.05f, 0.005f), (0.02f, 0.075f, 0.07f, 0.005f), (0.06f, 0.06f, 0.055f, -0.005f), (0.09f, 0.035f, 0.035f, -0.012f))
            .PaintedWhere(face => face.Center.Y < -0.018f, Pale),
        Box(0.012f, 0.008f, 0.006f, Inside * 0.9f).At(0, -0.006f, 0.092f),
        Group(
            Ball(0.011f, Palette.Black, 6).At(0.03f, 0.014f, 0.035f),
            Box(0.004f, 0.004f, 0.004f, Palette.White).At(0.04f, 0.019f, 0.038f)).BothSides());

    /// <summary>A long ear, pink inside, that stands up and a little back.</summary>
    private static Shape Ear() => Group(
            Barrel(Coat * 0.95f, 5, (0, 0.02f, 0.01f, 0), (0.04f, 0.035f, 0.012f, 0), (0.1f, 0.03f, 0.01f, 0), (0.125f, 0.01f, 0.006f, 0)),
            Barrel(Inside, 4, (0.02f, 0.018f, 0.004f, 0.006f), (0.1f, 0.016f, 0.004f, 0.006f)))
        .Turned(pitch: -78, yaw: 10, roll: -8).At(Bones.Ear.Joint).On(Bones.Ear);

    /// <summary>The big folded thigh on the side of the rump.</summary>
    private static Shape Haunch() => Ball(0.065f, Coat, 7).Scaled(0.55f, 0.9f, 1.1f).At(Bones.Thigh.Joint + new Vector3(0.01f, -0.03f, -0.01f))
        .Along(Bones.Hips, Bones.Thigh);

    /// <summary>
    /// Raised by half its 0.016 thickness, so that the sole lies at zero. The leg puts this origin
    /// at the end of the foot bone, so a foot of 0.1 reaches from 0.085 behind that point to 0.015
    /// ahead of it.
    /// </summary>
    private static Shape Foot(float length) => Box(0.026f, 0.016f, length, Pale * 0.95f, bevel: 0.006f).At(0, 0.008f, -length * 0.35f);

    private static Actions Motions()
    {
        var moves = new FourLeggedMotions(Bones);
        var hop = new Gait(HopMetresPerSecond, 0.5f) { Contact = 0.45f, LiftMetres = 0.04f, Lead = 0.5f };
        // Speed and cycle set the stride together: 4.5 × 0.34 = 1.53 m, against 0.8 × 0.5 = 0.4 m
        // for the slow hop.
        var dash = new Gait(DashMetresPerSecond, 0.34f) { Contact = 0.3f, LiftMetres = 0.08f, LiftPeak = 0.45f, Lead = 0.45f };
        // These go by position, in the same order as the wolf's, so the warning stamp sits where
        // the wolf has its lunge.
        return new(
            moves.Stand(breathSeconds: 0.7f, lookDegrees: 14, swishDegrees: 0) + Twitching(),
            Hops(hop, rise: 0.04f),
            Hops(dash, rise: 0.07f),
            Thump(moves),
            moves.Flinch(0.4f),
            moves.Graze(neckDegrees: 45, headDegrees: 20, kneel: 0.02f, bites: 5),
            moves.FallOnSide(lyingHeight: 0.06f));
    }

    /// <summary>Hind feet together, then fore feet together, the body rising between and the ears streaming back.</summary>
    private static Motion Hops(Gait gait, float rise) =>
        gait.On((Bones.HindFoot, 0), (Bones.HindFoot.Twin, 0.02f), (Bones.ForeFoot, 0.5f), (Bones.ForeFoot.Twin, 0.54f))
        + Motion.Cycle(gait.CycleSeconds, phase =>
        {
            // Keeps the positive half of the sine: it leaves 0 at phase 0.3, peaks at 1 at 0.55
            // and is back at 0 by 0.8. Without the floor at zero the hips would also dip below
            // their rest height. At the peak the ears turn by -25 - 10 = -35 degrees.
            float up = MathF.Max(MathF.Sin(MathF.Tau * (phase - 0.3f)), 0);
            return Pose.Rest.Shift(Bones.Hips, y: rise * up).Turn(Bones.Hips, 10 * MathF.Sin(MathF.Tau * (phase - 0.05f)))
                .Turn(Bones.Neck, -6 * MathF.Sin(MathF.Tau * phase)).Turn(Bones.Ear, -25 - 10 * up).OnBothSides();
        }).Trailing(0.04f, Bones.Ear);

    private static Motion Twitching() => Motion.Loop(0.3f, new(0, Pose.Rest), new(0.1f, Pose.Rest.Turn(Bones.Head, -2)));

    /// <summary>Stamps a hind foot in warning.</summary>
    private static Motion Thump(FourLeggedMotions moves)
    {
        Pose at = moves.Planted;
        Pose raised = at.Shift(Bones.Hips, 0, 0.03f).Turn(Bones.Hips, 10).Plant(Bones.HindFoot, 0, 0, 0.04f).Turn(Bones.Ear, -15).OnBothSides();
        // The foot takes 0.25 s to rise and 0.1 s to fall, which makes it a stamp. The first and
        // last keys match, so the body ends as it began.
        return Motion.Once(new(0, at), new(0.25f, raised), new(0.35f, at.Turn(Bones.Ear, -10).OnBothSides(), Arrival.Strike), new(0.7f, at));
    }
}
