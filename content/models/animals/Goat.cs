/*
 * Makes the goat's model and the motions that drive it. Avatar gathers the skin from Shape and the
 * motions from Motions and passes them with the skeleton to AnimalBody.Make. Both are fitted to
 * the same static bones, so joints, skin and footwork agree. Stand, flinch, graze and fall come
 * from FourLeggedMotions with the goat's own figures, while the butt is posed here.
 */
namespace Kavo.Content;

/// <summary>A farm goat: stocky and shaggy, off-white with brown patches, swept-back horns and a beard.</summary>
public static class Goat
{
    /// <summary>The speeds at which the feet of the walk and the trot don't slide.</summary>
    public const float WalkMetresPerSecond = 0.9f, TrotMetresPerSecond = 3;

    /// <summary>
    /// The legs, neck, ears and horns take their places from these bones, but the trunk and tail
    /// are set in plain metres and must be moved by hand if the height or length changes.
    /// </summary>
    private static readonly FourLegged Bones = new(new(HipHeight: 0.7f, ShoulderHeight: 0.68f, BodyLength: 0.72f, Girth: 0.42f)
    {
        NeckLength = 0.26f,
        NeckRiseDegrees = 52,
        HeadLength = 0.24f,
        HeadDroopDegrees = 42,
        EarLength = 0.1f,
        TailLength = 0.1f,
        HockShare = 0.34f,
        WristShare = 0.28f,
        PawLength = 0.045f,
    });

    private static readonly Color Coat = Color.Hex(0xE3DACA), Patch = Color.Hex(0x7E5535), Horn = Color.Hex(0x8C8069), Hoof = Palette.Charcoal;

    /// <summary>
    /// The height of 1.05 m puts the capsule's centre at 0.525 m and the bar at 1.3 m. No turning
    /// speed is given, so Make's default of 8 applies.
    /// </summary>
    [Bundled(BundleKind.Avatar, nameof(Goat))]
    public static SceneObject Avatar() => AnimalBody.Make(
        nameof(Goat),
        Bones.Skeleton,
        Shape(),
        new(Bones.Chest, (0, 0.6f, 0.22f), Bones.Head, Bones.Head.Tip + new Vector3(0, 0.06f, -0.1f), Radius: 0.32f, Height: 1.05f, CentreZ: 0.06f),
        Motions());

    /// <summary>
    /// The beard is grouped with the jaw, so it wags as the goat chews. The tests on neck and legs
    /// use heights above the ground in the rest pose, so the patches stay on the same faces when
    /// the limbs move.
    /// </summary>
    private static Shape Shape() => Group(
            Trunk(),
            Bones.NeckOf(Coat, 0.16f, 0.085f).PaintedWhere(face => face.Center.Y > 0.78f, Patch),
            Bones.OnHead(Head()),
            Bones.OnJaw(Group(
                Barrel(Coat, 6, (0.06f, 0.07f, 0.03f, -0.05f), (0.2f, 0.05f, 0.025f, -0.055f)),
                Cone(0.12f, 0.03f, Patch * 0.8f, 4).Turned(pitch: 160).At(0, -0.06f, 0.17f))),
            Tail(),
            Group(
                Ear(),
                Horn1(),
                Bones.HindLeg(Coat, 0.085f, 0.03f, Hoofs()).PaintedWhere(face => face.Center.Y < 0.3f, Patch),
                Bones.ForeLeg(Coat, 0.085f, 0.03f, Hoofs()).PaintedWhere(face => face.Center.Y < 0.26f, Patch)).Paired(Bones.Skeleton))
        .Varied(0.04f);

    /// <summary>A barrel of a body under a rough, shaggy coat that hangs low along the belly.</summary>
    private static Shape Trunk() => Barrel(
            Coat,
            10,
            (-0.46f, 0.14f, 0.16f, 0.65f),
            (-0.39f, 0.32f, 0.36f, 0.57f),
            (-0.1f, 0.37f, 0.46f, 0.53f),
            (0.16f, 0.37f, 0.48f, 0.53f),
            (0.38f, 0.29f, 0.4f, 0.57f),
            (0.46f, 0.12f, 0.16f, 0.63f))
        .Roughened(0.03f, seed: 4)
        .PaintedWhere(face => Noise.Smooth(face.Center * 5, seed: 3) > 0.2f, Patch)
        .Along(Bones.Hips, Bones.Back, Bones.Chest);

    /// <summary>
    /// The dark pupil sits 7 mm further out and 2 mm further forward than the eye, and shares its
    /// turn, so that it shows on the surface instead of being buried.
    /// </summary>
    private static Shape Head() => Group(
        Barrel(Coat, 7, (-0.05f, 0.08f, 0.09f, 0.01f), (0.03f, 0.14f, 0.13f, 0.01f), (0.12f, 0.11f, 0.1f, -0.005f), (0.22f, 0.075f, 0.07f, -0.02f),
                (0.26f, 0.06f, 0.055f, -0.025f))
            .PaintedWhere(face => face.Center.Z < 0.1f && face.Center.Y > 0.02f, Patch),
        Box(0.05f, 0.03f, 0.012f, Palette.Black * 1.4f, bevel: 0.005f).At(0, -0.02f, 0.265f),
        Group(
            Box(0.024f, 0.014f, 0.02f, Color.Hex(0xC9A13B)).Turned(yaw: 30).At(0.055f, 0.03f, 0.07f),
            Box(0.018f, 0.005f, 0.012f, Palette.Black).Turned(yaw: 30).At(0.062f, 0.03f, 0.072f)).BothSides());

    /// <summary>Ears that stick out sideways and droop.</summary>
    private static Shape Ear() => Cone(0.11f, 0.035f, Coat * 0.92f, 4).Scaled(1, 1, 0.4f).Turned(pitch: 20, roll: -105)
        .At(Bones.Ear.Joint + new Vector3(0, -0.03f, 0)).On(Bones.Ear);

    /// <summary>A ridged horn that rises from the brow and sweeps back.</summary>
    private static Shape Horn1()
    {
        Vector3 root = Bones.Ear.Joint + new Vector3(-0.03f, 0, 0.05f);
        // The middle point is 0.16 m above the root, while the tip is only 0.1 m above it and 0.16
        // m behind, which makes the horn rise and then curl back. It hangs on the head so that the
        // ears move without it.
        return Tube(Arc(root, root + new Vector3(0.02f, 0.16f, 0), root + new Vector3(0.05f, 0.1f, -0.16f), 5), 0.024f, Horn, 5, 0.006f).On(Bones.Head);
    }

    /// <summary>
    /// The whole cone follows one bone, so the turns that the shared motions give to the tail's tip
    /// don't bend it.
    /// </summary>
    private static Shape Tail() => Cone(0.11f, 0.03f, Patch, 4).Turned(pitch: -30).At(0, 0.66f, -0.45f).On(Bones.Tail);

    /// <summary>
    /// Each half is 0.025 m wide and centred 0.015 m from the middle, which leaves a cleft of 5 mm.
    /// Its centre is half its height up, so the sole rests on the ground.
    /// </summary>
    private static Shape Hoofs() => Box(0.025f, 0.045f, 0.055f, Hoof, bevel: 0.008f).At(0.015f, 0.022f, 0).BothSides();

    private static Actions Motions()
    {
        var moves = new FourLeggedMotions(Bones);
        var walk = new Gait(WalkMetresPerSecond, 0.8f) { Contact = 0.64f, LiftMetres = 0.08f, PushOffDegrees = 28, Lead = 0.5f };
        // One cycle covers 3 × 0.42 = 1.26 m. Each foot is down for 0.42 of it, less than half, so
        // with the footfalls half a cycle apart the goat is briefly off the ground twice in each
        // cycle.
        var trot = new Gait(TrotMetresPerSecond, 0.42f) { Contact = 0.42f, LiftMetres = 0.12f, PushOffDegrees = 28, Lead = 0.5f };
        // The order must be that of Actions: stand, walk, run, attack, hit, eat, death. The fore
        // feet are offset by a quarter cycle in the walk and by half in the trot, where legs work
        // in pairs.
        return new(
            moves.Stand(breathSeconds: 1.9f, lookDegrees: 30, swishDegrees: 18),
            walk.OnFourLegs(Bones.HindFoot, Bones.ForeFoot, 0.25f) + moves.Sway(walk, bob: 0.012f, nod: 5, roll: 3),
            trot.OnFourLegs(Bones.HindFoot, Bones.ForeFoot, 0.5f) + moves.Sway(trot, bob: 0.03f, nod: 6, roll: 2, tailLift: 25),
            Butt(moves),
            moves.Flinch(0.5f),
            moves.Graze(neckDegrees: 88, headDegrees: 26, kneel: 0.06f),
            moves.FallOnSide(lyingHeight: 0.2f));
    }

    /// <summary>Rears back, then drops its horns into a butt.</summary>
    private static Motion Butt(FourLeggedMotions moves)
    {
        Pose at = moves.Planted;
        // Each fore foot gets its own lift, 0.16 and 0.14 m, so that they don't rise as one. The
        // hind feet keep the places they have in the planted pose and carry the weight.
        Pose reared = at.Shift(Bones.Hips, 0, -0.06f, -0.1f).Turn(Bones.Hips, -14).Turn(Bones.Neck, -15).Turn(Bones.Head, -10)
            .Plant(Bones.ForeFoot, 0, -0.05f, 0.16f).Plant(Bones.ForeFoot.Twin, 0, -0.04f, 0.14f);
        Pose butting = at.Shift(Bones.Hips, 0, -0.03f, 0.12f).Turn(Bones.Hips, 4).Turn(Bones.Neck, 50).Turn(Bones.Head, 25).Turn(Bones.Ear, 20).OnBothSides();
        // The hips go from 0.1 m behind rest to 0.12 m ahead in 0.2 s, and that lunge gives the
        // blow its force. Butting starts again from the planted pose, so the fore feet are back on
        // the ground when it lands.
        return Motion.Once(
            new(0, at),
            new(0.35f, reared),
            new(0.55f, butting, Arrival.Strike),
            new(0.8f, butting + Pose.Rest.Turn(Bones.Neck, -20)),
            new(1.1f, at));
    }
}
