using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>
/// How a kind of zombie carries itself: its stance (hips, spine, head), its arms while it stands and walks, and a tempo
/// that stretches its bites, flinches and falls; a heavy one is slow in all of them. A bloated one lies higher on its
/// belly once it has fallen, or the belly sinks into the ground.
/// </summary>
public sealed record Manner(Pose Stance, Pose Arms, float Tempo = 1, float Spread = 0, float Belly = 0)
{
    /// <summary>Where the feet stand when they are not walking.</summary>
    public Pose Footing => Pose.Rest.Plant(Foot, 0.02f + Spread, 0.03f, yaw: 10).Plant(Foot.Twin, -0.02f - Spread, -0.03f, yaw: -8);

    /// <summary>Standing still, as every clip but the gaits starts and ends.</summary>
    public Pose Set => Stance + Footing + Arms;

    /// <summary>Seconds from the start of the attack to the bite.</summary>
    public float BiteSeconds => 0.5f * Tempo;
}

/// <summary>The clips that all zombies share, played in the manner of each kind.</summary>
public static class ZombieMotions
{
    private static readonly Pose Claws = Pose.Rest.Turn(Knuckles, roll: -45).OnBothSides();

    /// <summary>Sways and lolls on the spot; the breath rattles in a chest that no longer needs it.</summary>
    public static Motion Stand(Manner manner, float seconds = 4.8f)
    {
        Pose at = manner.Set;
        return Motion.Loop(
                seconds,
                new(0, at),
                new(seconds * 0.3f, at + Pose.Rest.Shift(Hips, 0.025f, -0.01f).Turn(Hips, roll: 3).Turn(Waist, roll: -3).Turn(Head, 6, 12, 14)),
                new(seconds * 0.55f, at + Pose.Rest.Shift(Hips, 0.01f).Turn(Chest, 4).Turn(Head, 12, -6, 6), Arrival.Strike),
                new(seconds * 0.62f, at + Pose.Rest.Shift(Hips, -0.01f).Turn(Chest, 2).Turn(Head, 2, -18, -10), Arrival.Burst),
                new(seconds * 0.82f, at + Pose.Rest.Shift(Hips, -0.025f, -0.012f).Turn(Hips, roll: -3).Turn(Waist, roll: 3).Turn(Head, 4, -10, -12)))
            + Motion.Loop(seconds / 2, new(0, Pose.Rest), new(seconds / 5, Pose.Rest.Turn(Chest, -3).Turn(Arm, roll: 3).OnBothSides()));
    }

    /// <summary>Rears back, lunges a step with both hands clawing and the jaws snapping, and drags itself upright.</summary>
    public static Motion Attack(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose rearing = manner.Stance + Pose.Rest.Shift(Hips, 0, -0.03f, -0.07f).Turn(Waist, -12).Turn(Chest, -10, -14).Turn(Head, -22)
            .Plant(Foot, z: 0.04f).Plant(Foot.Twin, z: -0.05f)
            + Pose.Rest.Turn(Arm, -120, roll: 32).Turn(Forearm, -45).OnBothSides() + Claws;
        Pose lunging = manner.Stance + Pose.Rest.Shift(Hips, 0, -0.06f, 0.17f).Turn(Waist, 10).Turn(Chest, 6, 10).Turn(Head, 16)
            .Plant(Foot, z: 0.32f, yaw: 6).Plant(Foot.Twin, z: -0.1f, tilt: 28)
            + Pose.Rest.Turn(Arm, -82, roll: -6).Turn(Forearm, -8).OnBothSides() + Claws;
        Pose tearing = manner.Stance + Pose.Rest.Shift(Hips, 0, -0.08f, 0.2f).Turn(Waist, 16).Turn(Chest, 10, 18).Turn(Head, 24, -8)
            .Plant(Foot, z: 0.32f, yaw: 6).Plant(Foot.Twin, z: -0.1f, tilt: 30)
            + Pose.Rest.Turn(Arm, -38, roll: -22).Turn(Forearm, -50).Turn(Knuckles, roll: -90).OnBothSides();
        return Motion.Once(
            new(0, set),
            new(0.34f * t, rearing),
            new(manner.BiteSeconds, lunging, Arrival.Strike),
            new(0.74f * t, tearing),
            new(1.0f * t, tearing + Pose.Rest.Shift(Hips, 0, 0.02f, -0.03f).Turn(Chest, -6)),
            new(1.3f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Drops into a crouch and springs, both hands raking down as it lands; a lean one's attack.</summary>
    public static Motion Pounce(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose crouched = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.2f, -0.08f).Turn(Waist, 12).Turn(Chest, 6).Turn(Head, -18))
            .Plant(Foot, 0.04f, 0.08f, yaw: 8).Plant(Foot.Twin, -0.04f, -0.12f, tilt: 30)
            + Pose.Rest.Turn(Arm, 30, roll: 24).Turn(Forearm, -50).OnBothSides() + Claws;
        Pose sprung = (manner.Stance + Pose.Rest.Shift(Hips, 0, 0.02f, 0.2f).Turn(Waist, 4).Turn(Chest, -2).Turn(Head, -10))
            .Plant(Foot, 0, 0.36f, lift: 0.12f, tilt: -10).Plant(Foot.Twin, 0, -0.16f, tilt: 60)
            + Pose.Rest.Turn(Arm, -150, roll: 14).Turn(Forearm, -30).OnBothSides() + Claws;
        Pose raking = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.12f, 0.24f).Turn(Waist, 14).Turn(Chest, 10, 12).Turn(Head, 14))
            .Plant(Foot, 0.02f, 0.38f, yaw: 8).Plant(Foot.Twin, -0.02f, -0.12f, tilt: 35)
            + Pose.Rest.Turn(Arm, -45, roll: -18).Turn(Forearm, -40).OnBothSides() + Claws;
        return Motion.Once(
            new(0, set),
            new(0.22f * t, crouched),
            new(0.3f * t, crouched + Pose.Rest.Shift(Hips, y: -0.02f)),
            new(manner.BiteSeconds, sprung, Arrival.Burst),
            new(0.6f * t, raking, Arrival.Strike),
            new(0.95f * t, raking + Pose.Rest.Shift(Hips, 0, 0.03f, -0.04f).Turn(Chest, -5)),
            new(1.35f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Thrusts both arms straight out, grabs and hauls its prey in to the teeth: a stiff one's attack.</summary>
    public static Motion Grab(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose reaching = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.02f, 0.06f).Turn(Waist, 4).Turn(Head, -8))
            .Plant(Foot, 0.02f, 0.14f, yaw: 6).Plant(Foot.Twin, -0.02f, -0.05f, tilt: 10)
            + Pose.Rest.Turn(Arm, -88, roll: -4).Turn(Forearm, -4).Turn(Knuckles, roll: -20).OnBothSides();
        Pose gripped = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.06f, 0.18f).Turn(Waist, 14).Turn(Chest, 8).Turn(Head, 24))
            .Plant(Foot, 0.02f, 0.32f, yaw: 6).Plant(Foot.Twin, -0.02f, -0.08f, tilt: 25)
            .Reach(Hand, 0.15f, 1.3f, 0.64f, splay: 25).Reach(Hand.Twin, -0.15f, 1.3f, 0.64f, splay: 25)
            + Pose.Rest.Turn(Knuckles, roll: -100).OnBothSides();
        return Motion.Once(
            new(0, set),
            new(0.3f * t, reaching),
            new(0.4f * t, reaching + Pose.Rest.Turn(Knuckles, roll: -80).OnBothSides(), Arrival.Strike),
            new(manner.BiteSeconds, gripped, Arrival.Strike),
            new(0.8f * t, gripped + Pose.Rest.Turn(Head, 6, 14).Turn(Chest, yaw: -10)),
            new(1.05f * t, gripped + Pose.Rest.Turn(Head, 4, -12).Turn(Chest, yaw: 8)),
            new(1.45f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Heaves both fists high over its head and brings them down with all its weight, then straightens slowly.</summary>
    public static Motion Smash(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose raised = (manner.Stance + manner.Footing + Pose.Rest.Shift(Hips, 0, 0.02f, -0.06f).Turn(Waist, -12).Turn(Chest, -10).Turn(Head, -14))
            .Reach(Hand, 0.06f, 2.05f, -0.02f, splay: 30).Reach(Hand.Twin, -0.06f, 2.05f, -0.02f, splay: 30) + Pose.Rest.Turn(Knuckles, roll: -100).OnBothSides();
        Pose struck = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.1f, 0.14f).Turn(Waist, 14).Turn(Chest, 6).Turn(Head, 6))
            .Plant(Foot, 0.06f, 0.3f, yaw: 10).Plant(Foot.Twin, -0.06f, -0.1f, tilt: 20)
            .Reach(Hand, 0.05f, 1.08f, 0.62f, splay: 20).Reach(Hand.Twin, -0.05f, 1.08f, 0.62f, splay: 20) + Pose.Rest.Turn(Knuckles, roll: -100).OnBothSides();
        Pose sunk = (manner.Stance + Pose.Rest.Shift(Hips, 0, -0.14f, 0.15f).Turn(Waist, 20).Turn(Chest, 10).Turn(Head, 10))
            .Plant(Foot, 0.06f, 0.3f, yaw: 10).Plant(Foot.Twin, -0.06f, -0.1f, tilt: 22)
            .Reach(Hand, 0.08f, 0.86f, 0.6f, splay: 25).Reach(Hand.Twin, -0.08f, 0.86f, 0.6f, splay: 25) + Pose.Rest.Turn(Knuckles, roll: -100).OnBothSides();
        return Motion.Once(
            new(0, set),
            new(0.18f * t, set + Pose.Rest.Turn(Arm, -95, roll: 12).Turn(Forearm, -50).OnBothSides()),
            new(0.36f * t, raised),
            new(0.42f * t, raised + Pose.Rest.Turn(Chest, -3)),
            new(manner.BiteSeconds, struck, Arrival.Strike),
            new(0.68f * t, sunk, Arrival.Burst),
            new(1.0f * t, sunk + Pose.Rest.Shift(Hips, 0, 0.03f).Turn(Chest, -4)),
            new(1.4f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Thrown back by the blow, a foot back to catch itself, and forward again.</summary>
    public static Motion Hit(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose struck = manner.Stance + manner.Footing + Pose.Rest.Shift(Hips, 0, -0.02f, -0.08f).Turn(Waist, -16).Turn(Chest, -14, 8).Turn(Head, -28, 12, 8)
            + Pose.Rest.Turn(Arm, -45, roll: 38).Turn(Forearm, -35).OnBothSides();
        Pose caught = manner.Stance + Pose.Rest.Shift(Hips, 0.02f, -0.07f, -0.17f).Turn(Waist, -6).Turn(Chest, -4, 4).Turn(Head, -10, 6)
            .Plant(Foot.Twin, x: -0.03f, z: -0.28f).Plant(Foot, z: 0.02f)
            + Pose.Rest.Turn(Arm, -18, roll: 22).Turn(Forearm, -25).OnBothSides();
        return Motion.Once(
            new(0, set),
            new(0.08f * t, struck, Arrival.Burst),
            new(0.32f * t, caught, Arrival.Strike),
            new(0.7f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Kneels over the body, tears at it three times with hands and teeth, and gets up again.</summary>
    public static Motion Eat(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose kneeling = Pose.Rest.Shift(Hips, 0, -0.46f, -0.12f).Turn(Hips, 18).Turn(Waist, 22).Turn(Chest, 20).Turn(Head, 10)
            .Plant(Foot, z: 0.12f, yaw: 8).Plant(Foot.Twin, z: -0.42f, tilt: 62, splay: 8);
        Pose grabbing = kneeling.Reach(Hand, 0.12f, 0.12f, 0.5f, splay: 20).Reach(Hand.Twin, -0.14f, 0.1f, 0.46f, splay: 20) + Claws;
        Pose tearing = (kneeling + Pose.Rest.Turn(Waist, -14).Turn(Chest, -8, 12).Turn(Head, -26, -10))
            .Reach(Hand, 0.1f, 0.82f, 0.3f, splay: 30).Reach(Hand.Twin, -0.06f, 0.72f, 0.34f, splay: 30) + Claws;
        Pose biting = (kneeling + Pose.Rest.Turn(Chest, 8).Turn(Head, 28, 8)).Reach(Hand, 0.08f, 0.14f, 0.46f).Reach(Hand.Twin, -0.1f, 0.12f, 0.44f) + Claws;
        return Motion.Once(
            new(0, set),
            new(0.55f * t, grabbing),
            new(0.9f * t, tearing, Arrival.Burst),
            new(1.2f * t, biting, Arrival.Strike),
            new(1.55f * t, grabbing),
            new(1.9f * t, tearing + Pose.Rest.Turn(Chest, yaw: -20), Arrival.Burst),
            new(2.2f * t, biting, Arrival.Strike),
            new(2.55f * t, grabbing + Pose.Rest.Turn(Head, 10)),
            new(2.9f * t, tearing + Pose.Rest.Turn(Head, yaw: 20), Arrival.Burst),
            new(3.2f * t, biting, Arrival.Strike),
            new(3.8f * t, set)).Trailing(0.05f * t, Forearm, Head);
    }

    /// <summary>Jerks up, sags to its knees and falls flat on its face, where an arm and the head settle last.</summary>
    public static Motion Death(Manner manner)
    {
        float t = manner.Tempo;
        Pose set = manner.Set;
        Pose jerked = manner.Stance + manner.Footing + Pose.Rest.Shift(Hips, 0, 0.01f, -0.04f).Turn(Waist, -10).Turn(Chest, -8, 10).Turn(Head, -30, 10)
            + Pose.Rest.Turn(Arm, -30, roll: 30).Turn(Forearm, -20).OnBothSides();
        Pose kneeling = Pose.Rest.Shift(Hips, 0, -0.42f, 0.08f).Turn(Hips, 8).Turn(Waist, 20).Turn(Chest, 14).Turn(Head, 30, -10)
            .Plant(Foot, z: -0.2f, tilt: 55).Plant(Foot.Twin, z: -0.26f, tilt: 60)
            + Pose.Rest.Turn(Arm, -20, roll: 12).Turn(Forearm, -15).OnBothSides();
        Pose lying = Pose.Rest.Shift(Hips, 0.04f, manner.Belly - 0.83f, 0.5f).Turn(Hips, 84, 6).Turn(Waist, -4).Turn(Chest, -6).Turn(Head, -30, 70)
            .Turn(Thigh, -8, roll: 6).Turn(Shin, 30).Turn(Thigh.Twin, -2, roll: -8).Turn(Shin.Twin, 12)
            .Turn(Arm, -178, roll: 30).Turn(Forearm, -8).Turn(Arm.Twin, 6, roll: -50).Turn(Forearm.Twin, -10);
        return Motion.Once(
            new(0, set),
            new(0.18f * t, jerked, Arrival.Burst),
            new(0.6f * t, kneeling),
            new(0.95f * t, lying, Arrival.Strike),
            new(1.08f * t, lying + Pose.Rest.Shift(Hips, 0, 0.03f).Turn(Chest, -4).Turn(Head, -6), Arrival.Burst),
            new(1.5f * t, lying)).Trailing(0.08f * t, Arm, Forearm, Head);
    }

    /// <summary>What a gait does above the legs: the hips sink and rock, the spine twists and the arms swing against the legs.</summary>
    public static Motion Carriage(Gait gait, float sink, float bob, float rock, float swing, float elbow) =>
        Motion.Cycle(gait.CycleSeconds, phase =>
        {
            float ahead = MathF.Cos(MathF.Tau * phase), over = MathF.Sin(MathF.Tau * phase);
            float rise = bob * MathF.Cos(2 * MathF.Tau * (phase - 0.02f));
            return Pose.Rest.Shift(Hips, 0.02f * rock * over, rise - sink).Turn(Hips, 0, -8 * ahead, rock * 2.5f * over)
                .Turn(Waist, 0, 7 * ahead, -rock * 2 * over).Turn(Chest, 0, (2 + swing / 7) * ahead)
                .Turn(Arm, swing * ahead).Turn(Forearm, -elbow + 10 * ahead)
                .Turn(Arm.Twin, -swing * ahead).Turn(Forearm.Twin, -elbow - 10 * ahead);
        }).Trailing(0.05f, Forearm);
}
