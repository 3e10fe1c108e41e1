using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>
/// How the survivor holds and uses each weapon: the upper body's holds and attacks. A hold also says where its weapon
/// points, from which the weapon's turn in the fist follows; an attack then moves the fist, and the weapon with it.
/// </summary>
public static class SurvivorArms
{
    /// <summary>How a weapon is carried, and the way its front and its top (or edge) face in the model's space.</summary>
    public sealed record Hold(string Name, Pose Pose, Vector3 Front, Vector3 Top);

    /// <summary>Where the fist closes, measured from the hand's joint at rest.</summary>
    private static readonly Vector3 Palm = new Vector3(0.255f, 0.8f, 0.02f) - Hand.Joint;

    /// <summary>From the wrist to where a supporting hand takes hold.</summary>
    private const float SupportMetres = 0.09f;

    private static readonly Pose Fist = Pose.Rest.Turn(Knuckles, roll: -105);
    private static readonly Pose LeftLoose = Pose.Rest.Turn(Arm, 4, roll: -3).Turn(Forearm, -20).Turn(Knuckles, roll: -60).Mirrored();
    private static readonly Pose BothFists = Fist.OnBothSides();

    public static readonly Hold Shouldered = new(
        "takebat", Pose.Rest.Reach(Hand, 0.14f, 1.1f, 0.2f, splay: 20).Turn(Chest, 3, -6).Face(Head, 4) + Fist, new(0.35f, 0.7f, -0.6f), new(0, 0.6f, 0.7f));

    public static readonly Hold Ready = new(
        "takeknife", Pose.Rest.Reach(Hand, 0.27f, 1.0f, 0.2f, splay: 15).Turn(Chest, 2) + Fist + LeftLoose, new(0.05f, 0.8f, 0.6f), new(0, -0.6f, 0.8f));

    public static readonly Hold Pistol = new(
        "takegun", Pose.Rest.Reach(Hand, 0.13f, 1.32f, 0.36f).Face(Head, 6) + Fist, Vector3.Forward, Vector3.Up);

    public static readonly Hold Rifle = new(
        "takegun02", Pose.Rest.Reach(Hand, 0.17f, 1.3f, 0.2f, splay: 40).Turn(Chest, 2, 8).Face(Head, 12, 0, -6) + Fist, Vector3.Forward, Vector3.Up);

    public static readonly Hold Scoped = new(
        "takegun03", Pose.Rest.Reach(Hand, 0.16f, 1.33f, 0.18f, splay: 45).Turn(Chest, 6, 10).Face(Head, 18, 0, -10) + Fist, Vector3.Forward, Vector3.Up);

    public static readonly Hold Tube = new(
        "takerpg", Pose.Rest.Reach(Hand, 0.2f, 1.33f, 0.06f, splay: 30).Turn(Chest, 0, 6).Face(Head, 8, 0, -8) + Fist, Vector3.Forward, Vector3.Up);

    public static readonly Hold Cocked = new(
        "takebomb", Pose.Rest.Reach(Hand, 0.3f, 1.84f, -0.14f, splay: 30).Reach(Hand.Twin, -0.2f, 1.32f, 0.34f).Turn(Chest, -4, 16) + BothFists,
        new(0, 0.3f, 1), Vector3.Up);

    public static readonly Hold Javelin = new(
        "takehuoju", Pose.Rest.Reach(Hand, 0.3f, 1.84f, -0.16f, splay: 35).Reach(Hand.Twin, -0.18f, 1.34f, 0.36f).Turn(Chest, -3, 14) + BothFists,
        new(0, 0.15f, 1), Vector3.Up);

    public static IReadOnlyList<Hold> Holds => [Shouldered, Ready, Pistol, Rifle, Scoped, Tube, Cocked, Javelin];

    /// <summary>The hold of each weapon, by its model's name.</summary>
    public static readonly IReadOnlyDictionary<string, Hold> HoldOf = new Dictionary<string, Hold>
    {
        [nameof(Arms.Axe)] = Shouldered,
        [nameof(Arms.Pickaxe)] = Shouldered,
        [nameof(Arms.Bat)] = Shouldered,
        [nameof(Arms.Machete)] = Ready,
        [nameof(Arms.Crowbar)] = Ready,
        [nameof(Arms.Hammer)] = Ready,
        [nameof(Arms.Pistol)] = Pistol,
        [nameof(Arms.Shotgun)] = Rifle,
        [nameof(Arms.Rifle)] = Rifle,
        [nameof(Arms.SniperRifle)] = Scoped,
        [nameof(Arms.Launcher)] = Tube,
        [nameof(Arms.Grenade)] = Cocked,
        [nameof(Arms.Spear)] = Javelin,
    };

    /// <summary>Where the other hand takes hold of a two-handed weapon, in the weapon's space.</summary>
    private static readonly Vector3 HaftBelow = new(0, 0, -0.13f), Handguard = new(0, 0.03f, 0.26f), FrontGrip = new(0, 0.02f, 0.25f);

    /// <summary>The weapon's turn against the fist, so that in its hold it points where the hold says.</summary>
    public static Quaternion TurnInFist(Hold hold) =>
        Quaternion.Normalize(Quaternion.Inverse(FistOf(hold.Pose).Turn) * Rotations.Facing(hold.Front, hold.Top));

    /// <summary>The holds, each with its supporting hand.</summary>
    public static IEnumerable<(string Name, Motion Motion)> HoldMotions() =>
    [
        (Shouldered.Name, Breathing(Supported(Shouldered, Shouldered.Pose, HaftBelow))),
        (Ready.Name, Breathing(Ready.Pose)),
        (Pistol.Name, Breathing(Supported(Pistol, Pistol.Pose, new(0.0f, -0.05f, 0.01f)))),
        (Rifle.Name, Breathing(Supported(Rifle, Rifle.Pose, Handguard))),
        (Scoped.Name, Breathing(Supported(Scoped, Scoped.Pose, Handguard))),
        (Tube.Name, Breathing(Supported(Tube, Tube.Pose, FrontGrip))),
        (Cocked.Name, Breathing(Cocked.Pose)),
        (Javelin.Name, Breathing(Javelin.Pose)),
    ];

    /// <summary>The attacks, which the weapons' records name.</summary>
    public static IEnumerable<(string Name, Motion Motion)> Attacks() =>
    [
        ("atkchop", Chop()), ("atkbat", BatSwing()), ("atkslash", Slash()), ("atkstrike", Strike()),
        ("atkpistol", Recoil(Pistol, new(0, -0.05f, 0.01f), kick: 0.05f, rise: 14, seconds: 0.3f)),
        ("atkrifle", Recoil(Rifle, Handguard, kick: 0.06f, rise: 8, seconds: 0.42f)),
        ("atksniper", Recoil(Scoped, Handguard, kick: 0.09f, rise: 12, seconds: 0.7f)),
        ("atkrpg", Recoil(Tube, FrontGrip, kick: 0.12f, rise: 6, seconds: 0.8f)),
        ("atkthrow", Throw(Cocked)), ("atkspear", Throw(Javelin)), ("atkpunch", Punch()),
    ];

    /// <summary>Chops down from over the shoulder with both hands: the axe's and the pick's. The blow lands at 0.6 s.</summary>
    private static Motion Chop()
    {
        Pose raised = Pose.Rest.Reach(Hand, 0.12f, 1.8f, -0.04f, splay: 25).Turn(Waist, -6, 8).Turn(Chest, -12, 6).Face(Head, -6) + Fist;
        Pose landed = Pose.Rest.Reach(Hand, 0.06f, 1.08f, 0.42f).Turn(Waist, 14).Turn(Chest, 22, -4).Face(Head, 22) + Fist;
        Pose through = Pose.Rest.Reach(Hand, 0.05f, 0.98f, 0.36f).Turn(Waist, 16).Turn(Chest, 24, -4).Face(Head, 20) + Fist;
        return TwoHanded(Shouldered, HaftBelow,
            new(0, Shouldered.Pose),
            new(0.32f, raised.Wielding(Shouldered, (0.1f, 0.1f, -1), (0, 1, 0.1f))),
            new(0.46f, raised.Reach(Hand, 0.1f, 1.7f, 0.2f).Wielding(Shouldered, (0.05f, 0.9f, -0.1f), (0, 0.1f, 1))),
            new(0.53f, Pose.Rest.Reach(Hand, 0.08f, 1.45f, 0.4f).Turn(Waist, 6).Turn(Chest, 8).Wielding(Shouldered, (0, 0.7f, 0.7f), (0, -0.7f, 0.7f)) + Fist),
            new(0.6f, landed.Wielding(Shouldered, (0, -0.45f, 1), (0, -1, -0.45f)), Arrival.Strike),
            new(0.78f, through.Wielding(Shouldered, (0, -0.6f, 1), (0, -1, -0.6f)), Arrival.Burst));
    }

    /// <summary>Winds up to the right and swings the bat across, following through to the left. The blow lands at 0.48 s.</summary>
    private static Motion BatSwing()
    {
        Pose back = Pose.Rest.Reach(Hand, 0.34f, 1.42f, -0.06f, splay: 40).Turn(Waist, 0, 14).Turn(Chest, -4, 26) + Fist;
        Pose coming = Pose.Rest.Reach(Hand, 0.3f, 1.25f, 0.2f, splay: 20).Turn(Waist, 2, 6).Turn(Chest, 2, 10) + Fist;
        Pose across = Pose.Rest.Reach(Hand, 0.06f, 1.2f, 0.4f).Turn(Waist, 4, -10).Turn(Chest, 6, -16) + Fist;
        Pose through = Pose.Rest.Reach(Hand, -0.2f, 1.3f, 0.22f).Turn(Waist, 0, -18).Turn(Chest, 0, -30) + Fist;
        return TwoHanded(Shouldered, HaftBelow,
            new(0, Shouldered.Pose),
            new(0.22f, back.Wielding(Shouldered, (0.4f, 0.6f, -0.7f), (-1, 0, 0))),
            new(0.38f, coming.Wielding(Shouldered, (1, 0.1f, 0.1f), (0, 0, 1))),
            new(0.48f, across.Wielding(Shouldered, (0.1f, 0.05f, 1), (-1, 0, 0)), Arrival.Strike),
            new(0.62f, through.Wielding(Shouldered, (-1, 0.3f, -0.3f), (-0.3f, 0, -1)), Arrival.Burst));
    }

    /// <summary>A one-handed slash from high right to low left. It lands at 0.4 s.</summary>
    private static Motion Slash()
    {
        Pose high = Pose.Rest.Reach(Hand, 0.4f, 1.55f, 0, splay: 30).Turn(Chest, -4, 24) + Fist + LeftLoose;
        Pose cut = Pose.Rest.Reach(Hand, 0.02f, 1.12f, 0.42f).Turn(Chest, 10, -14) + Fist + LeftLoose;
        Pose through = Pose.Rest.Reach(Hand, -0.24f, 0.98f, 0.24f).Turn(Chest, 12, -26) + Fist + LeftLoose;
        return Motion.Once(
            new(0, Ready.Pose),
            new(0.16f, high.Wielding(Ready, (0.5f, 0.7f, -0.5f), (-0.5f, 0.3f, 0.8f))),
            new(0.4f, cut.Wielding(Ready, (-0.1f, -0.1f, 1), (-1, -0.3f, -0.1f)), Arrival.Strike),
            new(0.5f, through.Wielding(Ready, (-0.9f, -0.4f, 0.2f), (-0.1f, -0.3f, -1)), Arrival.Burst)).Trailing(0.04f, Arm.Twin);
    }

    /// <summary>Raises the bar or the hammer and brings it down in front. It lands at 0.45 s.</summary>
    private static Motion Strike()
    {
        Pose raised = Pose.Rest.Reach(Hand, 0.3f, 1.72f, -0.04f, splay: 35).Turn(Chest, -8, 8) + Fist + LeftLoose;
        Pose struck = Pose.Rest.Reach(Hand, 0.17f, 1.1f, 0.42f).Turn(Chest, 18) + Fist + LeftLoose;
        Pose through = Pose.Rest.Reach(Hand, 0.17f, 1.04f, 0.38f).Turn(Chest, 20) + Fist + LeftLoose;
        return Motion.Once(
            new(0, Ready.Pose),
            new(0.24f, raised.Wielding(Ready, (0.05f, 0.3f, -1), (0, 1, 0.3f))),
            new(0.37f, Pose.Rest.Reach(Hand, 0.24f, 1.5f, 0.36f).Turn(Chest, 6).Wielding(Ready, (0, 0.7f, 0.7f), (0, -0.7f, 0.7f)) + Fist + LeftLoose),
            new(0.45f, struck.Wielding(Ready, (0, -0.4f, 1), (0, -1, -0.4f)), Arrival.Strike),
            new(0.56f, through.Wielding(Ready, (0, -0.55f, 1), (0, -1, -0.55f)), Arrival.Burst));
    }

    /// <summary>The shot throws both hands back and the muzzle up, and the body takes them back.</summary>
    private static Motion Recoil(Hold hold, Vector3 support, float kick, float rise, float seconds)
    {
        Pose Kicked(float share)
        {
            (float up, float level) = float.SinCosPi(rise * share / 180);
            Pose pose = Lifted(hold.Pose, kick * 0.4f * share, -kick * share).Turn(Chest, -rise * 0.4f * share).Turn(Head, -rise * 0.3f * share);
            return Supported(hold, pose.Wielding(hold, (0, up, level), (0, level, -up)), support);
        }

        return Motion.Once(new(0, Kicked(0)), new(0.06f, Kicked(1), Arrival.Burst), new(seconds * 0.45f, Kicked(0.2f)), new(seconds, Kicked(0)));
    }

    /// <summary>Whips the cocked arm over the shoulder, lets go in front, and follows through across the body.</summary>
    private static Motion Throw(Hold cocked)
    {
        Pose release = Pose.Rest.Reach(Hand, 0.14f, 1.6f, 0.46f).Turn(Hand, 20).Reach(Hand.Twin, -0.3f, 1.1f, 0.1f).Turn(Chest, 14, -20).Face(Head, 6) + BothFists;
        Pose through = Pose.Rest.Reach(Hand, -0.12f, 1.1f, 0.34f).Turn(Hand, 30).Reach(Hand.Twin, -0.34f, 1.0f, -0.06f).Turn(Waist, 10, -8).Turn(Chest, 22, -28) + BothFists;
        return Motion.Once(
            new(0, cocked.Pose),
            new(0.05f, cocked.Pose.Turn(Chest, -6, 22).Wielding(cocked, (0, 0.3f, 1), (0, 1, 0))),
            new(0.16f, release.Wielding(cocked, (0, 0.05f, 1), (0, 1, 0)), Arrival.Strike),
            new(0.4f, through.Wielding(cocked, (-0.2f, -0.4f, 1), (0, 1, 0)), Arrival.Burst),
            new(0.8f, cocked.Pose));
    }

    /// <summary>A jab from the guard, which lands at a quarter of a second.</summary>
    private static Motion Punch()
    {
        Pose guard = Pose.Rest.Reach(Hand, 0.2f, 1.32f, 0.16f, splay: 30).Reach(Hand.Twin, -0.16f, 1.36f, 0.2f, splay: 30).Turn(Chest, 0, 10).Face(Head, 6) + BothFists;
        Pose jab = Pose.Rest.Reach(Hand, 0.1f, 1.42f, 0.5f).Reach(Hand.Twin, -0.14f, 1.38f, 0.16f, splay: 30).Turn(Chest, 4, -14).Face(Head, 6) + BothFists;
        return Motion.Once(new(0, guard), new(0.14f, guard.Turn(Chest, 0, 6)), new(0.25f, jab, Arrival.Strike), new(0.4f, guard, Arrival.Flow));
    }

    private static Motion TwoHanded(Hold hold, Vector3 support, params Key[] keys) =>
        Motion.Once([.. keys.Select(key => key with { Pose = Supported(hold, key.Pose, support) })]);

    /// <summary>Brings the left hand to a point on the weapon, wherever the right fist holds it in this pose.</summary>
    private static Pose Supported(Hold hold, Pose pose, Vector3 onWeapon)
    {
        (Vector3 palm, Quaternion turn) = FistOf(pose);
        Vector3 target = palm + onWeapon.Rotated(turn * TurnInFist(hold));
        Vector3 shoulder = Arm.Twin.Joint;
        Vector3 wrist = target - SupportMetres * (target - shoulder).Normalized();
        return pose.Reach(Hand.Twin, wrist.X, wrist.Y, wrist.Z, splay: 20) + Fist.Mirrored();
    }

    private static Pose Lifted(Pose pose, float up, float forward)
    {
        Vector3 wrist = new Posture(Human.Skeleton, pose).Position(Hand);
        return pose.Reach(Hand, wrist.X, wrist.Y + up, wrist.Z + forward, splay: 20);
    }

    /// <summary>Turns the fist so that the weapon of this hold points to the front, with its top or its edge to the top.</summary>
    private static Pose Wielding(this Pose pose, Hold hold, Spot front, Spot top)
    {
        Vector3 angles = (Rotations.Facing(front, top) * Quaternion.Inverse(TurnInFist(hold))).ToEuler();
        return pose.Face(Hand, angles.X, angles.Y, angles.Z);
    }

    private static Motion Breathing(Pose pose) =>
        Motion.Loop(3.2f, new(0, pose), new(1.4f, pose.Turn(Chest, -1.5f).Shift(Chest, y: 0.005f)));

    /// <summary>Where the right fist is, and how it is turned, in a pose.</summary>
    private static (Vector3 Palm, Quaternion Turn) FistOf(Pose pose)
    {
        var posture = new Posture(Human.Skeleton, pose);
        Quaternion turn = Quaternion.Identity;
        for (Bone? bone = Hand; bone is not null; bone = bone.Parent)
            turn = posture.LocalRotation(bone) * turn;
        return (posture.Position(Hand) + Palm.Rotated(turn), turn);
    }
}
