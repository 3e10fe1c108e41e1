/*
 * Assembles the four zombies, each from a manner, two gaits, a figure and its clothes, and hands
 * them to MonsterBody.Of with seven clips in a fixed order: stand, walk, run, attack, hit, eat,
 * death. The manner shapes the shared clips of ZombieMotions. Walks and runs add the legs of a
 * gait, a carriage for the trunk and arms, and the held stance; only the worker goes through
 * Limping. The helpers at the end change either motion or shape and keep no state.
 */
using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>The four kinds of the dead, each with its own build, clothes and way of moving.</summary>
public static class Zombies
{
    /// <summary>The speeds at which the feet of each kind's gaits don't slide, at the size of its skeleton.</summary>
    public const float ShamblerWalk = 0.85f, ShamblerRun = 2.3f, RunnerWalk = 1.25f, RunnerRun = 4.4f;
    /// <summary>
    /// Each speed feeds its Gait below, so the feet follow when a constant changes. A speed typed
    /// into a Gait instead would let the two drift apart.
    /// </summary>
    public const float BruteWalk = 0.62f, BruteRun = 1.5f, SoldierWalk = 1.15f, SoldierRun = 3.3f;

    private static readonly Color Hair = Color.Hex(0x3B3A2E);

    /// <summary>A worker in torn overalls who still reaches for something with one arm, and drags a leg.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Zombie1()
    {
        // Mirrored binds only to the second arm pose, as a method call comes before the plus. So
        // the right arm reaches out at -72 degrees while the left hangs at 6.
        var manner = new Manner(
            Pose.Rest.Turn(Waist, 8).Turn(Chest, 8, roll: 4).Turn(Head, -6, 0, 14),
            Pose.Rest.Turn(Arm, -72, roll: 8).Turn(Forearm, -18).Turn(Knuckles, roll: -35) + Pose.Rest.Turn(Arm, 6, roll: 2).Turn(Forearm, -12).Mirrored());
        var figure = new Figure(Decay.DeadSkin, Hair, Decay.DeadEyes) { Stubble = Decay.DeadSkin * 0.82f };
        var overalls = new Outfit(Jacket: Color.Hex(0x4F6B86), Shirt: Color.Hex(0x9A5436), Trousers: Color.Hex(0x4F6B86), Boots: Palette.Leather * 0.8f);

        var walk = new Gait(ShamblerWalk, 1.5f) { Contact = 0.64f, HeelStrikeDegrees = 10, PushOffDegrees = 25, LiftMetres = 0.07f, ToeOutDegrees = 8 };
        var run = new Gait(ShamblerRun, 0.95f) { Contact = 0.46f, Lead = 0.4f, HeelStrikeDegrees = 8, PushOffDegrees = 35, LiftMetres = 0.16f, LiftPeak = 0.38f };
        // The run leans 8 degrees further at the waist through a copy of the manner, so the other
        // clips keep their stance. A share of 0.5 puts the balding threshold at 1 - 2 * 0.5 = 0:
        // noise above that bares the scalp.
        return MonsterBody.Of(
            nameof(Zombie1),
            new(
                ZombieMotions.Stand(manner),
                Limping(walk, manner, sink: 0.05f, swing: 10, elbow: 14),
                Limping(run, manner with { Stance = manner.Stance + Pose.Rest.Turn(Waist, 8) }, sink: 0.08f, swing: 18, elbow: 30),
                ZombieMotions.Attack(manner),
                ZombieMotions.Hit(manner),
                ZombieMotions.Eat(manner),
                ZombieMotions.Death(manner)),
            Undead(figure).Balding(figure.Skin, share: 0.5f),
            overalls.Shape().Worn(Decay.DeadSkin, rips: 0.3f, seed: 1));
    }

    /// <summary>A lean runner in a tracksuit, bent forward as if always about to spring.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Zombie2()
    {
        Color skin = Color.Hex(0xA3AC92);
        // The tempo of 0.75 shortens the shared clips: the pounce springs at 0.375 seconds instead
        // of 0.5 and is over after about one second.
        var manner = new Manner(
            Pose.Rest.Turn(Waist, 20).Turn(Chest, 16).Turn(Head, -30, 0, -6),
            Pose.Rest.Turn(Arm, -18, roll: 10).Turn(Forearm, -32).Turn(Knuckles, roll: -40).OnBothSides(),
            Tempo: 0.75f);
        var figure = new Figure(skin, Palette.Hair * 0.7f, Decay.DeadEyes);
        var tracksuit = new Outfit(Jacket: Palette.Teal * 0.8f, Shirt: Palette.White * 0.85f, Trousers: Palette.Teal * 0.7f, Boots: Palette.White * 0.8f);

        var walk = new Gait(RunnerWalk, 0.95f) { Contact = 0.6f, HeelStrikeDegrees = 12, PushOffDegrees = 30, LiftMetres = 0.09f, ToeOutDegrees = 4 };
        var run = new Gait(RunnerRun, 0.56f)
        {
            Contact = 0.3f,
            Lead = 0.36f,
            HeelStrikeDegrees = 4,
            PushOffDegrees = 50,
            LiftMetres = 0.34f,
            LiftPeak = 0.35f,
            NarrowingMetres = 0.04f,
        };
        // Leaves out the manner's arms, because the carriage and Flailing already move them; the
        // run adds back only the curled knuckles.
        Pose sprinting = manner.Stance.Turn(Waist, 26).Turn(Chest, 20).Turn(Head, -36);
        // Stand and Twitching get the same 3.2 seconds, so that their loops wrap together; change
        // both or neither. Slim narrows the tracksuit to 0.88 of its width between the heights 0.4
        // and 1.45, but only within 0.2 of the middle, which spares what lies further out.
        return MonsterBody.Of(
            nameof(Zombie2),
            new(
                ZombieMotions.Stand(manner, seconds: 3.2f) + Twitching(3.2f),
                walk.OnTwoLegs(Foot) + ZombieMotions.Carriage(walk, 0.07f, -0.025f, rock: 1, swing: 20, elbow: 20) + Motion.Held(manner.Stance + manner.Arms),
                run.OnTwoLegs(Foot) + ZombieMotions.Carriage(run, 0.1f, 0.04f, rock: 1.5f, swing: 55, elbow: 60) + Flailing(run.CycleSeconds)
                    + Motion.Held(sprinting + Pose.Rest.Turn(Knuckles, roll: -40).OnBothSides()),
                ZombieMotions.Pounce(manner),
                ZombieMotions.Hit(manner),
                ZombieMotions.Eat(manner),
                ZombieMotions.Death(manner)),
            Undead(figure).Blotched(Palette.Blood * 0.8f, 0.12f, seed: 3),
            tracksuit.Shape().Worn(skin, rips: 0.22f, seed: 2).Warped(p => p * new Vector3(Slim(p), 1, 0.92f)),
            girth: 0.26f);
    }

    /// <summary>A bloated brute, broad and heavy, whose every step lands like a dropped sack.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Zombie3()
    {
        Color skin = Color.Hex(0x98A07A);
        // The tempo puts the smash at 0.7 seconds. The spread moves the standing feet from 0.02 to
        // 0.08 off the middle, and the belly leaves the fallen hips at 0.15 - 0.83 = -0.68.
        var manner = new Manner(
            Pose.Rest.Turn(Waist, 4).Turn(Chest, 12, roll: -3).Turn(Head, -12, 0, 6),
            Pose.Rest.Turn(Arm, -10, roll: 22).Turn(Forearm, -22).Turn(Knuckles, roll: -30).OnBothSides(),
            Tempo: 1.4f,
            Spread: 0.06f,
            Belly: 0.15f);
        var figure = new Figure(skin, Hair * 0.8f, Decay.DeadEyes) { Stubble = skin * 0.8f, Bald = true };
        var clothes = new Outfit(Jacket: Palette.Wool * 0.85f, Shirt: Palette.Wool * 0.75f, Trousers: Color.Hex(0x5B5147), Boots: Palette.Rubber * 1.4f);

        // A negative narrowing sets the feet further apart, to suit the swollen legs.
        var walk = new Gait(BruteWalk, 1.7f) { Contact = 0.68f, HeelStrikeDegrees = 6, PushOffDegrees = 18, LiftMetres = 0.07f, ToeOutDegrees = 14, NarrowingMetres = -0.06f };
        var run = new Gait(BruteRun, 1.1f) { Contact = 0.5f, HeelStrikeDegrees = 6, PushOffDegrees = 25, LiftMetres = 0.15f, NarrowingMetres = -0.05f };
        // Body and clothes both go through Bloated, which works from position and bone alone, so
        // cloth and skin swell alike and the body doesn't push through.
        return MonsterBody.Of(
            nameof(Zombie3),
            new(
                ZombieMotions.Stand(manner, seconds: 6),
                walk.OnTwoLegs(Foot) + ZombieMotions.Carriage(walk, 0.09f, -0.04f, rock: 3, swing: 10, elbow: 20) + Motion.Held(manner.Stance + manner.Arms),
                run.OnTwoLegs(Foot) + ZombieMotions.Carriage(run, 0.12f, -0.05f, rock: 3.5f, swing: 20, elbow: 30) + Motion.Held(manner.Stance.Turn(Waist, 12) + manner.Arms),
                ZombieMotions.Smash(manner),
                ZombieMotions.Hit(manner),
                ZombieMotions.Eat(manner),
                ZombieMotions.Death(manner)),
            Bloated(Undead(figure)),
            Bloated(clothes.Shape().Worn(skin, rips: 0.35f, seed: 4)),
            girth: 0.36f);
    }

    /// <summary>A soldier in fatigues, helmet and vest, who still marches; the poison in him glows faintly in the dark.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Zombie4()
    {
        Color skin = Color.Hex(0x8A9A80);
        var manner = new Manner(
            Pose.Rest.Turn(Waist, 3).Turn(Chest, 2).Turn(Head, 6, 0, 5),
            Pose.Rest.Turn(Arm, 2, roll: 4).Turn(Forearm, -6).Turn(Knuckles, roll: -60).OnBothSides(),
            Tempo: 0.9f);
        var figure = new Figure(skin, Hair, Decay.DeadEyes);
        var fatigues = new Outfit(Jacket: Palette.Army, Shirt: Palette.Army * 0.8f, Trousers: Palette.Army * 1.08f, Boots: Palette.Black);

        var walk = new Gait(SoldierWalk, 1) { Contact = 0.6f, HeelStrikeDegrees = 4, PushOffDegrees = 12, LiftMetres = 0.11f, LiftPeak = 0.5f };
        var run = new Gait(SoldierRun, 0.72f) { Contact = 0.36f, HeelStrikeDegrees = 4, PushOffDegrees = 30, LiftMetres = 0.25f };
        // This one dies the survivor's death, on its back. That clip takes no manner, so it lasts
        // 1.5 seconds whatever the tempo. The fatigues are weathered and ripped before they are
        // grouped, which keeps the vest and helmet whole.
        return MonsterBody.Of(
            nameof(Zombie4),
            new(
                ZombieMotions.Stand(manner, seconds: 5.5f),
                walk.OnTwoLegs(Foot) + ZombieMotions.Carriage(walk, 0.02f, -0.01f, rock: 0.6f, swing: 26, elbow: 2) + Motion.Held(manner.Stance + manner.Arms),
                run.OnTwoLegs(Foot) + ZombieMotions.Carriage(run, 0.05f, 0.02f, rock: 0.8f, swing: 38, elbow: 10) + Motion.Held(manner.Stance.Turn(Waist, 10) + manner.Arms),
                ZombieMotions.Grab(manner),
                ZombieMotions.Hit(manner),
                ZombieMotions.Eat(manner),
                SurvivorMotions.Death()),
            Undead(figure),
            Group(
                fatigues.Shape().Weathered(Palette.Olive * 0.7f, 0.7f, 0.14f, seed: 5).Worn(skin, rips: 0.18f, seed: 5),
                Gear.Vest(Palette.Khaki * 0.75f),
                Gear.Helmet(Palette.Army * 0.85f)),
            glow: Decay.SickGlow());
    }

    /// <summary>Head, hands and a hanging jaw in dead skin.</summary>
    private static Shape Undead(Figure figure) =>
        figure.Shape().Blotched(figure.Skin * 0.82f, 0.2f) + Decay.SlackJaw(figure.Skin) + Decay.Sockets(figure.Skin * 0.55f);

    /// <summary>Bare scalp showing through the crown of the hair, over a share of it.</summary>
    private static Shape Balding(this Shape head, Color skin, float share) =>
        head.PaintedWhere(face => face.Center.Y > 1.74f && Noise.Smooth(face.Center / 0.05f, 9) > 1 - 2 * share, skin * 0.92f);

    /// <summary>A walk in which the left leg drags and the body drops onto the right one.</summary>
    private static Motion Limping(Gait gait, Manner manner, float sink, float swing, float elbow)
    {
        // The copy keeps the speed and cycle of the healthy leg, so the two stay in step, but
        // lifts the foot only 35 percent as high: 0.07 metres become 0.0245.
        Gait dragging = gait with { LiftMetres = gait.LiftMetres * 0.35f, PushOffDegrees = 8, HeelStrikeDegrees = 0 };
        Motion dip = Motion.Cycle(gait.CycleSeconds, phase =>
        {
            // Only the positive half of the sine counts. The dip starts at phase 0.56 with the
            // left foot's own cycle, is deepest at 0.81 and ends at 0.06 of the next round.
            float onBadLeg = MathF.Max(0, MathF.Sin(MathF.Tau * (phase - 0.56f)));
            return Pose.Rest.Shift(Hips, y: -0.045f * onBadLeg).Turn(Hips, roll: -4 * onBadLeg).Turn(Chest, roll: 5 * onBadLeg).Turn(Head, roll: 6 * onBadLeg);
        });
        // An offset of 0.56 instead of an even half makes the beat uneven: in the walk's 1.5
        // seconds the steps start 0.84 and 0.66 seconds apart. The dip uses the same 0.56, so
        // change them together.
        return gait.On((Foot, 0)) + dragging.On((Foot.Twin, 0.56f)) + ZombieMotions.Carriage(gait, sink, -0.02f, rock: 1.4f, swing, elbow) + dip
            + Motion.Held(manner.Stance + manner.Arms);
    }

    /// <summary>Little jerks of the head and hands that never settle.</summary>
    private static Motion Twitching(float seconds) => Motion.Loop(
        seconds,
        new(0, Pose.Rest),
        new(0.9f, Pose.Rest.Turn(Head, yaw: 24, roll: 10).Turn(Knuckles, roll: -20), Arrival.Burst),
        new(1.2f, Pose.Rest.Turn(Head, yaw: 20, roll: 8)),
        new(2.1f, Pose.Rest.Turn(Head, -6, -22, -6).Turn(Knuckles.Twin, roll: 20), Arrival.Burst),
        new(2.5f, Pose.Rest.Turn(Head, yaw: -18)));

    /// <summary>Arms that swing wide and out of time with the legs.</summary>
    private static Motion Flailing(float seconds) => Motion.Cycle(seconds, phase =>
        Pose.Rest.Turn(Arm, roll: 18 + 14 * MathF.Sin(2 * MathF.Tau * phase)).Turn(Arm.Twin, roll: -18 - 14 * MathF.Sin(2 * MathF.Tau * phase + 1))
            .Turn(Head, roll: 9 * MathF.Sin(MathF.Tau * phase)));

    /// <summary>Narrow in the waist and thighs, where a runner has lost all there was.</summary>
    private static float Slim(Vector3 p) => MathF.Abs(p.X) < 0.2f && p.Y is > 0.4f and < 1.45f ? 0.88f : 1;

    /// <summary>Swollen in the belly and broad in the trunk and legs; the arms are left where their bones are.</summary>
    private static Shape Bloated(Shape shape) => shape.WithCorners(corner =>
    {
        // Only the first share decides, even where several bones move a corner. A corner without
        // skin gets an empty name, passes the test below and swells like the trunk.
        string bone = corner.Skin?.Shares[0].Bone ?? "";
        if (bone.Contains("arm") || bone.Contains("hand") || bone.Contains("knuckles") || bone is "head" or "neck")
            return corner;

        Vector3 p = corner.Position;
        // The second pair of heights runs downwards, so its factor falls as the height grows. The
        // product is full from 0.85 to 1.35 and fades to nothing at 0.45 and 1.55.
        float trunk = Maths.SmoothProgress(0.45f, 0.85f, p.Y) * Maths.SmoothProgress(1.55f, 1.35f, p.Y);
        // A bell curve around the height 1.12, down to about 0.37 at 0.17 above or below. The
        // other factor grows towards the front and is zero from 0.05 behind the middle, so the
        // back stays flat.
        float belly = MathF.Exp(-MathF.Pow((p.Y - 1.12f) / 0.17f, 2)) * MathF.Max(0, p.Z + 0.05f) / 0.17f;
        // A corner at (0.15, 1.12, 0.12) has trunk and belly both at 1 and moves to x = 0.207 and
        // z = 0.144 + 0.14 = 0.284. The height and the bone shares stay as they were.
        return corner with { Position = new(p.X * (1 + 0.38f * trunk), p.Y, p.Z * (1 + 0.2f * trunk) + 0.14f * belly) };
    });
}
