/*
 * Builds the stag's model and its motions from one set of bone measures. Avatar hands the
 * skeleton, the skin, the hit and collider measures and seven motions to AnimalBody.Make, which
 * assembles the object. Shape joins parts that are each tied to bones, with ear, antler and legs
 * made for one side and then paired. Motions lays FourLeggedMotions over the footwork of two gaits
 * and adds the deer's own leap and butt.
 */
namespace Kavo.Content;

/// <summary>A grazing stag: tall legs and a long neck, antlers, a tan coat with a pale rump and a short white tail.</summary>
public static class Deer
{
    /// <summary>The speeds at which the feet of the walk and the bounding run don't slide.</summary>
    public const float WalkMetresPerSecond = 1.3f, BoundMetresPerSecond = 6;

    /// <summary>
    /// Skin, bearing and motions all read these bones. Trunk and Tail give their own positions in
    /// metres, though, so a change of height or length here must be carried over to them by hand.
    /// </summary>
    private static readonly FourLegged Bones = new(new(HipHeight: 1.02f, ShoulderHeight: 1.0f, BodyLength: 0.92f, Girth: 0.4f)
    {
        NeckLength = 0.42f,
        NeckRiseDegrees = 58,
        HeadLength = 0.3f,
        HeadDroopDegrees = 38,
        EarLength = 0.13f,
        TailLength = 0.14f,
        HockShare = 0.42f,
        WristShare = 0.32f,
        PawLength = 0.05f,
    });

    private static readonly Color Coat = Color.Hex(0xB07A48), Back = Color.Hex(0x8E5F38), Pale = Color.Hex(0xEBDDC2), Hoof = Palette.Charcoal;

    /// <summary>
    /// From the height of 1.45 m, Make centres the capsule at 0.725 m and hangs the bar at 1.7 m.
    /// The eye spot is set from the head's tip, so it follows a change of head length.
    /// </summary>
    [Bundled(BundleKind.Avatar, nameof(Deer))]
    public static SceneObject Avatar() => AnimalBody.Make(
        nameof(Deer),
        Bones.Skeleton,
        Shape(),
        new(Bones.Chest, (0, 0.85f, 0.25f), Bones.Head, Bones.Head.Tip + new Vector3(0, 0.06f, -0.12f), Radius: 0.36f, Height: 1.45f, CentreZ: 0.1f),
        Motions());

    /// <summary>
    /// The neck is painted in body coordinates, where 1.3 m is a height above the ground. Head and
    /// jaw are modelled round their own origin, and OnHead and OnJaw put them in place.
    /// </summary>
    private static Shape Shape() => Group(
            Trunk(),
            Bones.NeckOf(Coat, 0.17f, 0.075f).PaintedWhere(face => face.Normal.Z > 0.5f && face.Center.Y < 1.3f, Pale),
            Bones.OnHead(Head()),
            Bones.OnJaw(Barrel(Pale, 6, (0.08f, 0.07f, 0.03f, -0.055f), (0.24f, 0.05f, 0.025f, -0.06f))),
            Tail(),
            Group(Ear(), Antler(), Bones.HindLeg(Coat, 0.11f, 0.03f, Hoofs()), Bones.ForeLeg(Coat, 0.085f, 0.028f, Hoofs())).Paired(Bones.Skeleton))
        .Varied(0.035f);

    /// <summary>
    /// The order of painting matters at the rump, where a high face that looks backwards meets both
    /// tests and must end up pale. The second test reads as belly, or rump and facing back, since
    /// &amp;&amp; binds tighter than ||.
    /// </summary>
    private static Shape Trunk() => Barrel(
            Coat,
            8,
            (-0.53f, 0.14f, 0.16f, 0.96f),
            (-0.45f, 0.29f, 0.36f, 0.88f),
            (-0.2f, 0.27f, 0.34f, 0.84f),
            (0.1f, 0.31f, 0.42f, 0.82f),
            (0.34f, 0.3f, 0.44f, 0.83f),
            (0.48f, 0.2f, 0.3f, 0.88f),
            (0.53f, 0.1f, 0.14f, 0.93f))
        .PaintedWhere(face => face.Center.Y > 0.98f, Back)
        .PaintedWhere(face => face.Center.Y < 0.7f || face.Center.Z < -0.46f && face.Normal.Z < -0.3f, Pale)
        .Along(Bones.Hips, Bones.Back, Bones.Chest);

    private static Shape Head() => Group(
        Barrel(Coat, 8, (-0.05f, 0.09f, 0.09f, 0.01f), (0.04f, 0.15f, 0.14f, 0.01f), (0.12f, 0.12f, 0.11f, 0), (0.24f, 0.075f, 0.075f, -0.02f),
                (0.31f, 0.06f, 0.06f, -0.025f))
            .PaintedWhere(face => face.Center.Z > 0.26f || face.Center.Y < -0.035f, Pale),
        Ball(0.03f, Palette.Black, 6).Scaled(1.1f, 0.8f, 0.8f).At(0, -0.01f, 0.31f),
        Group(
            Ball(0.017f, Palette.Black, 6).At(0.058f, 0.03f, 0.09f),
            Box(0.006f, 0.006f, 0.006f, Palette.White).At(0.072f, 0.038f, 0.094f)).BothSides());

    /// <summary>
    /// The cone is flattened before it is turned, so that it thins across its own depth whatever
    /// way the ear points.
    /// </summary>
    private static Shape Ear() => Cone(0.13f, 0.05f, Coat * 0.9f, 5).Scaled(1, 1, 0.4f).Turned(pitch: -25, roll: -55)
        .At(Bones.Ear.Joint).On(Bones.Ear);

    /// <summary>A beam that sweeps up, back and out, with three tines rising from its front.</summary>
    private static Shape Antler()
    {
        // The root is measured from the ear's joint, but the antler hangs on the head, so a flick
        // of the ear leaves it still.
        Vector3 root = Bones.Ear.Joint + new Vector3(-0.03f, 0.01f, 0.05f);
        Spot[] beam = Arc(root, root + new Vector3(0.14f, 0.22f, -0.12f), root + new Vector3(0.1f, 0.42f, 0.05f), 5);
        Color antler = Palette.Bone * 0.86f;
        // Tines grow from beam[1], beam[2] and beam[3], so the arc must yield at least four spots.
        // They thin upwards: 0.012, 0.010 and 0.008 m.
        return Group(
            Tube(beam, 0.018f, antler, 5, 0.008f),
            Many(3, i => Tube(Arc(beam[i + 1], beam[i + 1] + new Vector3(0, 0.07f, 0.05f), beam[i + 1] + new Vector3(-0.02f, 0.13f, 0.09f), 2),
                0.012f - 0.002f * i, antler, 4, 0.005f)),
            Ball(0.025f, antler * 0.8f, 5).At(root)).On(Bones.Head);
    }

    private static Shape Tail() => Group(
            Limb(Coat, 5, ((0, 0.98f, -0.5f), 0.04f), ((0, 0.93f, -0.56f), 0.05f), ((0, 0.86f, -0.58f), 0.02f)),
            Box(0.05f, 0.08f, 0.02f, Pale).At(0, 0.9f, -0.585f))
        .Along(Bones.Hips, Bones.Tail, Bones.TailTip);

    /// <summary>A cloven hoof.</summary>
    private static Shape Hoofs() => Box(0.025f, 0.05f, 0.06f, Hoof, bevel: 0.008f).At(0.015f, 0.025f, 0).BothSides();

    /// <summary>
    /// Actions takes seven values of the same type by position: stand, walk, run, attack, hit, eat,
    /// death. Swapping two would still compile.
    /// </summary>
    private static Actions Motions()
    {
        var moves = new FourLeggedMotions(Bones);
        var walk = new Gait(WalkMetresPerSecond, 1.0f) { Contact = 0.66f, LiftMetres = 0.12f, PushOffDegrees = 25, Lead = 0.5f };
        // A cycle covers 6 × 0.52 = 3.12 m. The hind feet land at 0 and 0.04 and the fore feet at
        // 0.46 and 0.5, each down for a quarter of the cycle, which leaves gaps from 0.29 to 0.46
        // and from 0.75 to 1. Leaps lifts the hips highest at 0.36 and 0.86, within those gaps, so
        // the offsets there and here must change together.
        var bound = new Gait(BoundMetresPerSecond, 0.52f) { Contact = 0.25f, LiftMetres = 0.2f, LiftPeak = 0.45f, PushOffDegrees = 18, Lead = 0.4f };
        Pose tucked = Pose.Rest.Turn(Bones.Tail, -40).Turn(Bones.Ear, -20).OnBothSides();
        // The run gives Sway no bob because Leaps already moves the hips up and down. Grazing with
        // the default three bites lasts 0.7 + 3 × 0.55 + 1.2 = 3.55 s.
        return new(
            moves.Stand(breathSeconds: 2.2f, lookDegrees: 26, swishDegrees: 12),
            walk.OnFourLegs(Bones.HindFoot, Bones.ForeFoot, 0.25f) + moves.Sway(walk, bob: 0.015f, nod: 6, roll: 2.5f),
            bound.On((Bones.HindFoot, 0), (Bones.HindFoot.Twin, 0.04f), (Bones.ForeFoot, 0.46f), (Bones.ForeFoot.Twin, 0.5f))
                + Leaps(bound) + moves.Sway(bound, bob: 0, nod: 10, roll: 0, flex: 9) + Motion.Held(tucked),
            Butt(moves),
            moves.Flinch(0.55f),
            moves.Graze(neckDegrees: 92, headDegrees: 28, kneel: 0.08f),
            moves.FallOnSide(lyingHeight: 0.2f));
    }

    /// <summary>The body sinks onto the hind feet and onto the fore feet in turn, and sails between.</summary>
    private static Motion Leaps(Gait gait) => Motion.Cycle(gait.CycleSeconds, phase =>
        Pose.Rest.Shift(Bones.Hips, y: 0.05f * MathF.Cos(2 * MathF.Tau * (phase - 0.36f)) - 0.03f));

    /// <summary>Lowers the antlers and thrusts them forward.</summary>
    private static Motion Butt(FourLeggedMotions moves)
    {
        Pose at = moves.Planted;
        Pose lowered = at.Shift(Bones.Hips, 0, -0.04f, -0.06f).Turn(Bones.Neck, 55).Turn(Bones.Head, 20);
        // The thrust adds 0.16 m to hips drawn back by 0.06, so they end 0.1 m ahead of rest while
        // one fore foot steps forward to carry them. The first and last keys are the planted
        // stance, which suits the return to standing after an attack.
        return Motion.Once(
            new(0, at),
            new(0.3f, lowered),
            new(0.48f, (lowered + Pose.Rest.Shift(Bones.Hips, 0, 0, 0.16f).Turn(Bones.Neck, -10)).Plant(Bones.ForeFoot, 0, 0.12f), Arrival.Strike),
            new(0.75f, lowered + Pose.Rest.Turn(Bones.Neck, -20)),
            new(1.05f, at));
    }
}
