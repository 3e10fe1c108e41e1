/*
 * Builds the hen's model and all of her motions on a two-legged Fowl skeleton. Avatar passes skin,
 * measures and motions to AnimalBody.Make, as for the four-legged animals, but the poses are all
 * written here. Motions makes one planted pose and hands it to the standing, pecking, startled,
 * scratching and falling motions, which start from it. Walk and run share Waddle, laid over their
 * own gaits, and the run adds beating wings.
 */
namespace Kavo.Content;

/// <summary>A farmyard hen: a round russet body, a red comb and wattles, a cocked tail and yellow legs; she waddles and scratches.</summary>
public static class Hen
{
    /// <summary>The speeds at which the feet of the waddle and the flapping run don't slide.</summary>
    public const float WaddleMetresPerSecond = 0.5f, RunMetresPerSecond = 2.6f;

    private static readonly Fowl Bones = new(hipHeight: 0.2f, bodyLength: 0.3f, neckLength: 0.14f);

    private static readonly Color Plumage = Color.Hex(0xA65A2E), Dark = Color.Hex(0x5E2F1C), Hackles = Color.Hex(0xCC8D40),
        Comb = Palette.Red, Horn = Color.Hex(0xE2B548);

    /// <summary>
    /// The eye spot repeats the height and depth of the eyes modelled in Head, so move both
    /// together. The bar hangs at 0.42 + 0.25 = 0.67 m, and a turning speed of 12 replaces the
    /// default of 8.
    /// </summary>
    [Bundled(BundleKind.Avatar, nameof(Hen))]
    public static SceneObject Avatar() => AnimalBody.Make(
        nameof(Hen),
        Bones.Skeleton,
        Shape(),
        new(Bones.Chest, (0, 0.26f, 0.05f), Bones.Head, (0, 0.39f, 0.2f), Radius: 0.14f, Height: 0.42f),
        Motions(),
        rotateSpeed: 12);

    /// <summary>
    /// Head and tail are modelled where they stand on the body and are then only tied to their
    /// bones. Wing and leg are made for one side, and Paired supplies the other.
    /// </summary>
    private static Shape Shape() => Group(
            Barrel(Plumage, 8, (-0.17f, 0.07f, 0.09f, 0.28f), (-0.12f, 0.18f, 0.2f, 0.26f), (-0.03f, 0.22f, 0.22f, 0.24f), (0.06f, 0.2f, 0.22f, 0.25f),
                    (0.12f, 0.14f, 0.17f, 0.28f), (0.16f, 0.07f, 0.09f, 0.3f))
                .PaintedWhere(face => face.Center.Y < 0.17f, Plumage * 0.85f)
                .Along(Bones.Hips, Bones.Chest),
            Limb(Hackles, 7, ((0, 0.27f, 0.09f), 0.07f), ((0, 0.33f, 0.14f), 0.05f), ((0, 0.37f, 0.16f), 0.038f)).Along(Bones.Chest, Bones.Neck, Bones.Head),
            Head().On(Bones.Head),
            Tail().On(Bones.Tail),
            Group(Wing().On(Bones.Wing), Leg()).Paired(Bones.Skeleton))
        .Varied(0.05f);

    /// <summary>
    /// The comb's four teeth are tallest in the middle: the distance from 1.5 gives heights of
    /// 0.0225, 0.0275, 0.0275 and 0.0225 m.
    /// </summary>
    private static Shape Head() => Group(
        Ball(0.04f, Hackles, 7).Scaled(0.9f, 1, 1.1f).At(0, 0.385f, 0.185f),
        Cone(0.035f, 0.012f, Horn, 4).Turned(pitch: 95).At(0, 0.38f, 0.215f),
        Many(4, i => Box(0.008f, 0.03f - 0.005f * Math.Abs(i - 1.5f), 0.02f, Comb, bevel: 0.004f).At(0, 0.425f, 0.165f + 0.014f * i)),
        Ball(0.012f, Comb, 5).Scaled(0.8f, 1.4f, 0.8f).At(0.006f, 0.352f, 0.212f).BothSides(),
        Group(
            Ball(0.009f, Color.Hex(0xE08A2E), 5).At(0.032f, 0.392f, 0.2f),
            Ball(0.005f, Palette.Black, 4).At(0.038f, 0.393f, 0.202f)).BothSides());

    /// <summary>A cocked fan of dark feathers.</summary>
    private static Shape Tail() => Many(5, i => Box(0.012f, 0.17f, 0.06f, Dark * (1 + 0.06f * i), bevel: 0.006f)
            .At(y: 0.07f).Turned(pitch: -30, roll: -36 + 18 * i).At(0, 0.29f, -0.15f))
        .Varied(0.06f, seed: 4);

    /// <summary>
    /// The wing is modelled on the middle line and moved out to the flank last. The dark tips are
    /// chosen by depth alone, so the sideways move doesn't affect them.
    /// </summary>
    private static Shape Wing() => Barrel(Plumage * 0.8f, 6, (0.07f, 0.02f, 0.06f, 0.27f), (0.02f, 0.04f, 0.12f, 0.26f), (-0.07f, 0.035f, 0.1f, 0.26f),
            (-0.13f, 0.02f, 0.04f, 0.25f))
        .PaintedWhere(face => face.Center.Z < -0.07f, Dark)
        .At(x: 0.1f);

    /// <summary>
    /// Feathers reach six tenths of the way from shin to foot, and bare leg goes on from just above
    /// the foot's joint. Each toe is pushed forward before it is turned, so the three fan out from
    /// the foot's tip at -25, 0 and 25 degrees. They follow the toe bone, while the hind claw
    /// follows the foot and stays put when the toes curl.
    /// </summary>
    private static Shape Leg() => Group(
        Limb(Plumage * 0.9f, 5, (Bones.Thigh.Joint, 0.045f), (Bones.Shin.Joint, 0.035f), (Vector3.Lerp(Bones.Shin.Joint, Bones.Foot.Joint, 0.6f), 0.02f))
            .Along(Bones.Hips, Bones.Thigh, Bones.Shin),
        Limb(Horn, 4, (Bones.Foot.Joint + Vector3.Up * 0.02f, 0.01f), (Bones.Foot.Joint, 0.009f), (Bones.Foot.Tip, 0.008f)).Along(Bones.Shin, Bones.Foot),
        Many(3, i => Box(0.007f, 0.006f, 0.055f, Horn).At(z: 0.025f).Turned(yaw: -25 + 25 * i).At(Bones.Foot.Tip)).On(Bones.Toes),
        Box(0.006f, 0.006f, 0.03f, Horn).At(Bones.Foot.Tip + new Vector3(0, 0, -0.015f)).On(Bones.Foot));

    private static Actions Motions()
    {
        // The one foot is planted and then mirrored, which gives the standing motions a shared
        // pose to start from and come back to.
        Pose planted = Pose.Rest.Plant(Bones.Foot).OnBothSides();
        var waddle = new Gait(WaddleMetresPerSecond, 0.5f) { Contact = 0.6f, LiftMetres = 0.04f, HeelStrikeDegrees = 10, PushOffDegrees = 25, NarrowingMetres = 0.01f };
        // The run covers 2.6 × 0.3 = 0.78 m a cycle, with each foot down for 0.36 of it, so there
        // are moments with both feet in the air. The waddle's 0.6 is over half, so its steps
        // overlap.
        var run = new Gait(RunMetresPerSecond, 0.3f) { Contact = 0.36f, LiftMetres = 0.07f, LiftPeak = 0.35f, PushOffDegrees = 40 };
        // The places follow Actions, so Peck is the attack, Fluster the hit, Scratch the eating
        // and Flop the death. The wings beat in half the run's cycle, 0.15 s, so two whole beats
        // fit each cycle and both repeat together.
        return new(
            Stand(planted),
            waddle.OnTwoLegs(Bones.Foot) + Waddle(waddle, roll: 8, thrust: 14),
            run.OnTwoLegs(Bones.Foot) + Waddle(run, roll: 4, thrust: 6) + Flapping(run.CycleSeconds / 2) + Motion.Held(Pose.Rest.Turn(Bones.Hips, 12)),
            Peck(planted, 0.55f),
            Fluster(planted),
            Scratch(planted),
            Flop(planted));
    }

    /// <summary>Jerks the head from one look to the next and holds it there, as birds do.</summary>
    private static Motion Stand(Pose at) => Motion.Loop(
        3.6f,
        new(0, at),
        new(0.6f, at),
        new(0.7f, at.Turn(Bones.Neck, 0, -20).Face(Bones.Head, 0, -40), Arrival.Burst),
        new(1.5f, at.Turn(Bones.Neck, 0, -20).Face(Bones.Head, 0, -42)),
        new(1.6f, at.Turn(Bones.Neck, 8, 16).Face(Bones.Head, 10, 30), Arrival.Burst),
        new(2.4f, at.Turn(Bones.Neck, 8, 16).Face(Bones.Head, 12, 32)),
        new(2.5f, at.Turn(Bones.Neck, 25).Face(Bones.Head, 30), Arrival.Burst),
        new(3.1f, at.Turn(Bones.Neck, 24).Face(Bones.Head, 28)),
        new(3.2f, at, Arrival.Burst));

    /// <summary>Rolls from foot to foot and thrusts the head forward at each step.</summary>
    private static Motion Waddle(Gait gait, float roll, float thrust) => Motion.Cycle(gait.CycleSeconds, phase =>
    {
        float step = Maths.Wrap(phase * 2, 1), over = MathF.Sin(MathF.Tau * phase);
        // Each cycle has two steps. The head shoots forward in the first 0.3 of a step and drifts
        // back over the rest: phase 0.15 gives step 0.3 and jerk 1, phase 0.4 gives step 0.8 and
        // jerk about 0.29. Both branches meet at 1, so there is no jump.
        float jerk = step < 0.3f ? step / 0.3f : 1 - (step - 0.3f) / 0.7f;
        // Taking 0.5 from the jerk swings the neck evenly about rest, by 7 degrees either way for
        // a thrust of 14. The head is faced after the neck is turned, so that it stays level
        // through the nod.
        return Pose.Rest.Shift(Bones.Hips, 0.01f * over, -0.008f * MathF.Cos(2 * MathF.Tau * phase)).Turn(Bones.Hips, 0, 4 * over, roll * over)
            .Turn(Bones.Neck, thrust * (jerk - 0.5f)).Face(Bones.Head, 0).Turn(Bones.Tail, 0, -6 * over);
    });

    private static Motion Flapping(float seconds)
    {
        Pose Open(float lift) => Pose.Rest.Turn(Bones.Wing, lift, -65).OnBothSides();
        // Only the top and bottom of the beat are keyed, and the loop itself carries the wings
        // back up in the second half.
        return Motion.Loop(seconds, new(0, Open(55)), new(seconds / 2, Open(-10), Arrival.Strike));
    }

    private static Motion Peck(Pose at, float strikeSeconds)
    {
        Pose drawn = at.Turn(Bones.Hips, -8).Turn(Bones.Neck, -20).Face(Bones.Head, -10);
        Pose struck = at.Turn(Bones.Hips, 22).Turn(Bones.Neck, 70).Face(Bones.Head, 55).Turn(Bones.Wing, 0, -20).OnBothSides();
        // The strike time must stay below 0.8 s, where the next key is fixed. With 0.55 the head
        // is drawn back at 0.33 s, strikes at 0.55 and is home by 1.1.
        return Motion.Once(new(0, at), new(strikeSeconds * 0.6f, drawn), new(strikeSeconds, struck, Arrival.Strike), new(0.8f, struck + Pose.Rest.Turn(Bones.Neck, -15)), new(1.1f, at));
    }

    /// <summary>Hops up with the wings thrown open and settles, ruffled.</summary>
    private static Motion Fluster(Pose at)
    {
        // Both feet are placed anew, one slightly back and one slightly forward and at different
        // heights, so this pose starts from rest instead of from the planted one. They are off the
        // ground because the whole hen hops.
        Pose thrown = Pose.Rest.Plant(Bones.Foot, 0, -0.02f, 0.06f).Plant(Bones.Foot.Twin, 0, 0.02f, 0.05f).Shift(Bones.Hips, 0, 0.05f, -0.04f)
            .Turn(Bones.Hips, -15).Turn(Bones.Wing, 40, -70).Turn(Bones.Neck, -25).OnBothSides();
        return Motion.Once(new(0, at), new(0.12f, thrown, Arrival.Burst), new(0.3f, at.Turn(Bones.Wing, 20, -40).OnBothSides()), new(0.5f, at));
    }

    /// <summary>Rakes the ground back with one foot and the other, then pecks at what was turned up.</summary>
    private static Motion Scratch(Pose at)
    {
        Pose leaning = at.Turn(Bones.Hips, 12).Turn(Bones.Neck, 25).Face(Bones.Head, 35);
        Pose reaching = leaning.Plant(Bones.Foot, 0, 0.06f, 0.04f, tilt: -20);
        // From reaching to raked the foot travels 0.14 m back and comes down from 0.04 to 0.005 m,
        // just clear of the ground. Leaning still holds the other foot in its planted place.
        Pose raked = leaning.Plant(Bones.Foot, 0, -0.08f, 0.005f, tilt: 30);
        Pose pecking = at.Turn(Bones.Hips, 24).Turn(Bones.Neck, 72).Face(Bones.Head, 60);
        // One foot rakes twice and its twin once. The leaning keys at 0.95 and 1.55 s put both
        // feet down before the feet change over and before the first peck.
        return Motion.Once(
            new(0, at),
            new(0.25f, reaching),
            new(0.42f, raked, Arrival.Strike),
            new(0.6f, reaching),
            new(0.77f, raked, Arrival.Strike),
            new(0.95f, leaning),
            new(1.15f, leaning.Plant(Bones.Foot.Twin, 0, 0.06f, 0.04f, tilt: -20)),
            new(1.32f, leaning.Plant(Bones.Foot.Twin, 0, -0.08f, 0.005f, tilt: 30), Arrival.Strike),
            new(1.55f, leaning),
            new(1.75f, pecking, Arrival.Strike),
            new(1.9f, leaning),
            new(2.05f, pecking, Arrival.Strike),
            new(2.4f, at));
    }

    /// <summary>Flutters, topples onto her side and lies with the upper wing spread, the lower one folded under her, and the legs out.</summary>
    private static Motion Flop(Pose at)
    {
        // The two sides are posed apart, since the wing and leg on top lie differently from those
        // beneath. The hips sink by 0.1 m, half their standing height, as the body rolls 84
        // degrees.
        Pose lying = Pose.Rest.Shift(Bones.Hips, -0.03f, -0.1f, 0).Turn(Bones.Hips, 0, 10, -84).Turn(Bones.Neck, 50, 30).Turn(Bones.Head, 20)
            .Turn(Bones.Wing, 0, 5, -8).Turn(Bones.Wing.Twin, 25, 40)
            .Turn(Bones.Thigh, -30).Turn(Bones.Shin, 35).Turn(Bones.Thigh.Twin, -10).Turn(Bones.Shin.Twin, 20).Turn(Bones.Toes, -40).Turn(Bones.Toes.Twin, -40)
            .OnBothSides();
        // She lands at 0.5 s, bounces by 0.015 m at 0.62 and lies still from 0.9. The last key is
        // the lying pose, not the planted one, because the death state has no way back to
        // standing. Neck and head trail the body by 0.05 s, so they settle after it.
        return Motion.Once(
            new(0, at),
            new(0.15f, at.Shift(Bones.Hips, y: 0.03f).Turn(Bones.Wing, 40, -70).Turn(Bones.Neck, -20).OnBothSides(), Arrival.Burst),
            new(0.5f, lying, Arrival.Strike),
            new(0.62f, lying + Pose.Rest.Shift(Bones.Hips, y: 0.015f).Turn(Bones.Wing, -10, 20).OnBothSides(), Arrival.Burst),
            new(0.9f, lying)).Trailing(0.05f, Bones.Neck, Bones.Head);
    }
}
