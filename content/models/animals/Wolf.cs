/*
 * Builds the wolf's model and movements in code around one shared set of bones. The avatar method
 * joins skeleton, skin, body size and motions. Parts that bend are spread along several bones,
 * while head, jaw and ear each ride on one. The static poses and colours are built from fields
 * declared above them, so their order matters. The attack is keyed around the public bite time,
 * which keeps the closing of the jaws and that constant in step.
 */
namespace Kavo.Content;

/// <summary>The predator: lean and long-legged, grey-brown with a dark saddle and a pale belly, a long muzzle and a bushy tail.</summary>
public static class Wolf
{
    /// <summary>The speeds at which the feet of the trot and the gallop don't slide.</summary>
    public const float TrotMetresPerSecond = 1.6f, GallopMetresPerSecond = 5.2f;

    /// <summary>Seconds into the attack at which the jaws close.</summary>
    public const float BiteSeconds = 0.42f;

    /// <summary>
    /// Trunk, neck, tail and legs are laid out in fixed metres to fit these measures, so a change
    /// here moves the joints but not that skin. Head, jaw and ear take their place from the joints.
    /// </summary>
    private static readonly FourLegged Bones = new(new(HipHeight: 0.66f, ShoulderHeight: 0.72f, BodyLength: 0.74f, Girth: 0.34f)
    {
        NeckLength = 0.24f,
        NeckRiseDegrees = 34,
        HeadLength = 0.3f,
        HeadDroopDegrees = 14,
        EarLength = 0.09f,
        TailLength = 0.46f,
        HockShare = 0.27f,
        WristShare = 0.2f,
        PawLength = 0.07f,
    });

    /// <summary>
    /// Initialisers run in written order, so the coat must stay ahead of the saddle, which is a
    /// darker shade of it.
    /// </summary>
    private static readonly Color Eyes = Color.Hex(0xC98E2A), Coat = Color.Lerp(Palette.FurGrey, Palette.Fur, 0.35f), Saddle = Coat * 0.66f, Pale = Color.Hex(0xD8CCB4);

    /// <summary>Low and long at full speed, the head out in front.</summary>
    private static readonly Pose Stretched = Pose.Rest.Shift(Bones.Hips, y: -0.04f).Turn(Bones.Neck, 16).Turn(Bones.Head, -10).Turn(Bones.Ear, -30).OnBothSides();

    [Bundled(BundleKind.Avatar, nameof(Wolf))]
    public static SceneObject Avatar() => AnimalBody.Make(
        nameof(Wolf),
        Bones.Skeleton,
        Shape(),
        new(Bones.Chest, (0, 0.55f, 0.25f), Bones.Head, Bones.Head.Tip + new Vector3(0, 0.05f, -0.12f), Radius: 0.32f, Height: 0.9f, CentreZ: 0.08f),
        Motions());

    /// <summary>
    /// The jaw is kept apart from the head so that it can open on its own bone. Ear and legs are
    /// built for one side and paired here, and the colour variation comes last to cover the whole
    /// body.
    /// </summary>
    private static Shape Shape() => Group(Trunk(), Neck(), Head().On(Bones.Head), Jaw().On(Bones.Jaw), Tail(), Group(Ear(), HindLeg(), ForeLeg()).Paired(Bones.Skeleton))
        .Varied(0.04f);

    /// <summary>
    /// Rings run from rump to chest. The one at 0.3 is centred at 0.54 and 0.4 high, so it spans
    /// 0.34 to 0.74 and reaches both the pale belly and the dark saddle.
    /// </summary>
    private static Shape Trunk() => Barrel(
            Coat,
            8,
            (-0.47f, 0.12f, 0.14f, 0.62f),
            (-0.4f, 0.25f, 0.27f, 0.56f),
            (-0.18f, 0.2f, 0.2f, 0.58f),
            (0.08f, 0.26f, 0.33f, 0.55f),
            (0.3f, 0.29f, 0.4f, 0.54f),
            (0.44f, 0.22f, 0.3f, 0.6f),
            (0.5f, 0.1f, 0.14f, 0.64f))
        .PaintedWhere(face => face.Center.Y > 0.62f && face.Center.Z < 0.36f, Saddle)
        .PaintedWhere(face => face.Center.Y < 0.47f, Pale)
        .Along(Bones.Hips, Bones.Back, Bones.Chest);

    /// <summary>A thick ruff that narrows to the head.</summary>
    private static Shape Neck() => Limb(Coat, 7, ((0, 0.6f, 0.3f), 0.15f), ((0, 0.68f, 0.44f), 0.15f), ((0, 0.79f, 0.53f), 0.11f), ((0, 0.86f, 0.58f), 0.085f))
        .PaintedWhere(face => face.Center.Y > 0.74f && face.Center.Z < 0.5f, Saddle)
        .PaintedWhere(face => face.Normal.Y < -0.3f, Pale)
        .Along(Bones.Chest, Bones.Neck, Bones.Head);

    /// <summary>Laid out along the head, from the back of the skull to the nose.</summary>
    private static Shape Head() => Group(
            Barrel(Coat, 8, (-0.04f, 0.1f, 0.1f, 0.01f), (0.05f, 0.17f, 0.15f, 0.01f), (0.12f, 0.14f, 0.12f, 0), (0.18f, 0.08f, 0.08f, -0.02f),
                (0.28f, 0.065f, 0.065f, -0.025f), (0.31f, 0.05f, 0.045f, -0.027f))
                .PaintedWhere(face => face.Center.Y < -0.02f || face.Center.Z > 0.2f && face.Center.Y < 0, Pale),
            Ball(0.025f, Palette.Black, 6).Scaled(1, 0.8f, 1).At(0, -0.01f, 0.31f),
            Group(
                Box(0.014f, 0.02f, 0.03f, Eyes).Turned(yaw: 28).At(0.05f, 0.035f, 0.12f),
                Box(0.008f, 0.012f, 0.02f, Palette.Black).Turned(yaw: 28).At(0.056f, 0.035f, 0.124f),
                Box(0.03f, 0.012f, 0.05f, Saddle).Turned(roll: 10, yaw: 20).At(0.045f, 0.052f, 0.11f)).BothSides())
        .Turned(pitch: 14).At(Bones.Head.Joint);

    /// <summary>
    /// The pitch of 14 repeats the head's own and the droop given to the bones; change the three
    /// together, or jaw and muzzle part.
    /// </summary>
    private static Shape Jaw() => Barrel(Pale, 6, (0.08f, 0.07f, 0.035f, -0.045f), (0.2f, 0.055f, 0.03f, -0.05f), (0.28f, 0.04f, 0.02f, -0.052f))
        .Turned(pitch: 14).At(Bones.Head.Joint);

    private static Shape Ear() => Cone(0.1f, 0.042f, Coat * 0.8f, 4).Scaled(1, 1, 0.45f).Turned(pitch: -12, roll: -12)
        .At(Bones.Ear.Joint + new Vector3(0, -0.02f, 0)).On(Bones.Ear);

    private static Shape Tail() => Limb(Coat, 7, ((0, 0.64f, -0.42f), 0.045f), ((0, 0.56f, -0.56f), 0.085f), ((0, 0.45f, -0.66f), 0.09f),
            ((0, 0.33f, -0.7f), 0.065f), ((0, 0.23f, -0.71f), 0.02f))
        .PaintedWhere(face => face.Center.Y < 0.32f, Palette.Charcoal)
        .Along(Bones.Hips, Bones.Tail, Bones.TailTip);

    private static Shape HindLeg() => Group(
            Barrel(Coat, 6, (-0.48f, 0.05f, 0.12f, 0.5f), (-0.37f, 0.12f, 0.26f, 0.47f), (-0.24f, 0.06f, 0.12f, 0.42f)).At(x: 0.11f),
            Limb(Coat, 5, ((0.11f, 0.42f, -0.3f), 0.06f), ((0.11f, 0.18f, -0.42f), 0.03f), ((0.11f, 0.04f, -0.38f), 0.025f)),
            Paw().At(0.11f, 0, -0.34f))
        .Along(Bones.Hips, Bones.Thigh, Bones.Shin, Bones.HindFoot);

    /// <summary>
    /// The paint covers the whole group, so the fore paw turns plain pale too, while the hind paw
    /// keeps its darker shade.
    /// </summary>
    private static Shape ForeLeg() => Group(
            Limb(Coat, 5, ((0.1f, 0.55f, 0.36f), 0.075f), ((0.1f, 0.38f, 0.31f), 0.045f), ((0.1f, 0.15f, 0.35f), 0.028f), ((0.1f, 0.04f, 0.37f), 0.025f)),
            Paw().At(0.1f, 0, 0.39f))
        .PaintedWhere(face => face.Center.Y < 0.3f, Pale)
        .Along(Bones.Chest, Bones.UpperArm, Bones.Forearm, Bones.ForeFoot);

    private static Shape Paw() => Box(0.055f, 0.035f, 0.075f, Pale * 0.9f, bevel: 0.012f).At(y: 0.018f);

    private static Actions Motions()
    {
        var moves = new FourLeggedMotions(Bones);
        var trot = new Gait(TrotMetresPerSecond, 0.62f) { Contact = 0.55f, LiftMetres = 0.08f, PushOffDegrees = 35, Lead = 0.5f };
        // Each foot is down for 0.32 of the cycle. The hind feet land 0.08 apart and so cover 0.40
        // between them, as do the fore feet, which leaves 0.2 of the cycle with no foot down.
        var gallop = new Gait(GallopMetresPerSecond, 0.46f) { Contact = 0.32f, LiftMetres = 0.16f, LiftPeak = 0.35f, PushOffDegrees = 50, Lead = 0.45f };
        // These go by position, in the same order as the rabbit's. The stretched pose is an offset
        // from rest, so holding it adds to the gallop and its sway.
        return new(
            moves.Stand(breathSeconds: 1.6f, lookDegrees: 20, swishDegrees: 6),
            trot.OnFourLegs(Bones.HindFoot, Bones.ForeFoot, 0.5f) + moves.Sway(trot, bob: 0.012f, nod: 3, roll: 2, tailLift: 5),
            gallop.On((Bones.HindFoot, 0), (Bones.HindFoot.Twin, 0.08f), (Bones.ForeFoot, 0.42f), (Bones.ForeFoot.Twin, 0.5f))
                + moves.Sway(gallop, bob: 0.04f, nod: 8, roll: 1.5f, tailLift: 20, flex: 7) + Motion.Held(Stretched),
            Lunge(moves),
            moves.Flinch(0.5f),
            Feed(moves),
            moves.FallOnSide(lyingHeight: 0.15f));
    }

    /// <summary>Crouches, springs at the throat with the jaws wide, snaps them shut and gathers itself again.</summary>
    private static Motion Lunge(FourLeggedMotions moves)
    {
        Pose at = moves.Planted;
        Pose crouched = at.Shift(Bones.Hips, 0, -0.09f, -0.1f).Turn(Bones.Hips, -4).Turn(Bones.Neck, 18).Turn(Bones.Head, -12)
            .Turn(Bones.Ear, -35).Turn(Bones.Tail, 12).Turn(Bones.Jaw, 8).OnBothSides();
        // The last number given to Plant is the foot's lift, not its way forward as in Shift: the
        // fore feet reach 0.3 and 0.27 ahead, raised 0.16 and 0.12.
        Pose sprung = at.Shift(Bones.Hips, 0, 0.03f, 0.3f).Turn(Bones.Hips, 8).Turn(Bones.Neck, -14).Turn(Bones.Head, 6).Turn(Bones.Jaw, 42)
            .Plant(Bones.ForeFoot, 0, 0.3f, 0.16f).Plant(Bones.ForeFoot.Twin, 0, 0.27f, 0.12f).Turn(Bones.Ear, -40).Turn(Bones.Tail, -10).OnBothSides();
        // Added to the spring, so the jaw ends at 42 - 40 = 2 degrees and the hips at 0.36
        // forward. Leaving out the lift puts the fore feet on the ground; a change to the spring
        // carries through to here.
        Pose snapped = (sprung + Pose.Rest.Shift(Bones.Hips, 0, -0.02f, 0.06f).Turn(Bones.Neck, 8).Turn(Bones.Jaw, -40))
            .Plant(Bones.ForeFoot, 0, 0.4f).Plant(Bones.ForeFoot.Twin, 0, 0.36f);
        // Key times must rise. The spring's key is 0.06 s before the bite, at 0.36, so the bite
        // time has to stay between 0.30, where that key would meet the crouch, and 0.62, where the
        // head shakes.
        return Motion.Once(
            new(0, at),
            new(0.24f, crouched),
            new(BiteSeconds - 0.06f, sprung, Arrival.Burst),
            new(BiteSeconds, snapped, Arrival.Strike),
            new(0.62f, snapped + Pose.Rest.Turn(Bones.Neck, -6, 10).Turn(Bones.Head, 0, 12).Turn(Bones.Jaw, 6)),
            new(0.95f, at.Shift(Bones.Hips, 0, -0.02f, 0.02f)),
            new(1.1f, at)).Trailing(0.05f, Bones.TailTip, Bones.Ear);
    }

    /// <summary>Tears at what it has brought down.</summary>
    private static Motion Feed(FourLeggedMotions moves) => moves.Graze(neckDegrees: 40, headDegrees: 34, kneel: 0.16f, bites: 4);
}
