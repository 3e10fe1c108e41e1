/*
 * Builds the empty-handed clips of the survivor as sums of poses and motions. Standing and the
 * one-shot clips set key poses at times in seconds, while walking and running add three layers:
 * the feet from a gait, the trunk and arms from Stride, and a constant pose for arms or fists. The
 * poses they share are read-only, so the methods can be called in any order. The traders borrow
 * the walk, run and death, and one zombie the death, so a change here shows on them too.
 */
using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>How the survivor moves with empty hands.</summary>
public static class SurvivorMotions
{
    /// <summary>The speeds at which the feet of <see cref="Walk"/> and <see cref="Run"/> don't slide.</summary>
    public const float WalkMetresPerSecond = 2.2f, RunMetresPerSecond = 5;

    private static readonly Pose Footing = Pose.Rest.Plant(Foot, 0.03f, -0.03f, yaw: 12).Plant(Foot.Twin, -0.025f, 0.04f, yaw: -8);
    private static readonly Pose LooseArms = Pose.Rest.Turn(Arm, 3, roll: -1).Turn(Forearm, -14).Turn(Knuckles, roll: -20).OnBothSides();
    private static readonly Pose Fists = Pose.Rest.Turn(Knuckles, roll: -105).OnBothSides();
    /// <summary>
    /// Static fields are set in the order they are written, so this one has to stay below Footing
    /// and LooseArms, which it adds up.
    /// </summary>
    private static readonly Pose AtEase = (Footing + LooseArms).Shift(Hips, y: -0.012f);

    public static Motion Stand()
    {
        const float BreathSeconds = 3.2f;
        Pose inhaled = Pose.Rest.Turn(Chest, -2.5f).Turn(Neck, 2).Shift(Chest, y: 0.006f).Turn(Arm, roll: 2.5f).OnBothSides();
        Motion looking = Motion.Loop(
            3 * BreathSeconds,
            new(0, AtEase),
            new(2.2f, AtEase.Shift(Hips, 0.02f, -0.016f).Turn(Hips, roll: 2).Turn(Waist, roll: -2.5f)),
            new(3.1f, AtEase.Shift(Hips, 0.022f, -0.016f).Turn(Hips, roll: 2).Turn(Waist, yaw: 5, roll: -2.5f).Turn(Head, -2, 26)),
            new(4.6f, AtEase.Shift(Hips, 0.015f, -0.015f).Turn(Waist, yaw: 5).Turn(Head, 0, 28)),
            new(5.8f, AtEase.Shift(Hips, -0.015f, -0.016f).Turn(Hips, roll: -2).Turn(Waist, yaw: -3, roll: 2).Turn(Head, 2, -18)),
            new(7.4f, AtEase.Shift(Hips, -0.018f, -0.016f).Turn(Hips, roll: -2).Turn(Waist, roll: 2).Turn(Head, 1, -20)),
            new(8.4f, AtEase));
        // A breath takes a third of the looking loop, 3.2 of 9.6 seconds, so both wrap at the same
        // moment and the sum repeats without a jump.
        return looking + Motion.Loop(BreathSeconds, new(0, Pose.Rest), new(1.3f, inhaled));
    }

    public static Motion Walk()
    {
        // The public constant goes into the gait too, which keeps the feet in step with the ground
        // speed. A contact above 0.5 leaves moments with both feet down; the run's 0.28 leaves
        // some with none.
        var gait = new Gait(WalkMetresPerSecond, 0.76f)
        {
            Contact = 0.53f,
            HeelStrikeDegrees = 20,
            PushOffDegrees = 42,
            LiftMetres = 0.1f,
            ToeOutDegrees = 5,
            NarrowingMetres = 0.025f,
        };
        return gait.OnTwoLegs(Foot) + Stride(gait, sink: 0.062f, bob: -0.026f, lean: 5, swing: 28, elbow: 22) + Motion.Held(LooseArms);
    }

    public static Motion Run()
    {
        var gait = new Gait(RunMetresPerSecond, 0.62f)
        {
            Contact = 0.28f,
            Lead = 0.36f,
            HeelStrikeDegrees = 6,
            PushOffDegrees = 52,
            LiftMetres = 0.4f,
            LiftPeak = 0.36f,
            NarrowingMetres = 0.045f,
        };
        return gait.OnTwoLegs(Foot) + Stride(gait, sink: 0.075f, bob: 0.032f, lean: 14, swing: 48, elbow: 82) + Motion.Held(Fists);
    }

    /// <summary>The game lifts the body; this is what the limbs do meanwhile, and the landing.</summary>
    public static Motion Jump()
    {
        Pose pushed = Pose.Rest.Plant(Foot, z: -0.08f, tilt: 45).Turn(Arm, -55, roll: 15).Turn(Forearm, -50).Turn(Chest, -5).OnBothSides();
        Pose tucked = Pose.Rest.Plant(Foot, z: 0.14f, lift: 0.36f, tilt: 15).Plant(Foot.Twin, z: -0.2f, lift: 0.28f, tilt: 50)
            .Turn(Waist, 12).Turn(Arm, -15, roll: 38).Turn(Forearm, -55).OnBothSides();
        // No key lifts the hips above rest, so the push at 0.1 seconds and the landing crouch at
        // 0.74 have to fit the flight that the game gives.
        return Motion.Once(
            new(0, Crouch(0.14f)),
            new(0.1f, pushed, Arrival.Burst),
            new(0.36f, tucked),
            new(0.62f, Footing.Turn(Arm, -10, roll: 28).Turn(Forearm, -30).OnBothSides()),
            new(0.74f, Crouch(0.17f), Arrival.Burst),
            new(0.9f, AtEase));
    }

    public static Motion PickUp()
    {
        Pose stooped = Footing.Shift(Hips, 0, -0.45f, -0.17f).Turn(Hips, 38).Turn(Waist, 20, -10).Turn(Chest, 14, -14).Turn(Head, -22, 14)
            .Reach(Hand, 0.1f, 0.2f, 0.42f).Reach(Hand.Twin, -0.2f, 0.52f, 0.24f, splay: 40);
        return Motion.Once(
            new(0, AtEase),
            new(0.4f, stooped),
            new(0.54f, stooped.Reach(Hand, 0.1f, 0.17f, 0.4f) + Fists),
            new(0.82f, Crouch(0.06f).Reach(Hand, 0.18f, 1.02f, 0.24f) + Fists),
            new(1, AtEase));
    }

    /// <summary>Reels, sags and falls on the back, where the head and arms settle last.</summary>
    public static Motion Death()
    {
        Pose reeling = AtEase.Shift(Hips, 0, -0.04f, -0.06f).Turn(Waist, -12).Turn(Chest, -10, 12).Turn(Head, -22).Turn(Arm, -30, roll: 25);
        Pose sagging = Footing.Shift(Hips, 0, -0.4f, -0.24f).Turn(Hips, -12).Turn(Waist, 18).Turn(Head, 24).Turn(Arm, -35, roll: 12).OnBothSides();
        Pose lying = Pose.Rest.Shift(Hips, 0, -0.82f, -0.55f).Turn(Hips, -82).Turn(Chest, -6).Turn(Head, -16, 38)
            .Plant(Foot, 0.12f, 0.28f, 0.02f, tilt: -60, yaw: 30).Plant(Foot.Twin, -0.06f, 0.1f, tilt: -25, yaw: -20, splay: 25)
            .Turn(Arm, 14, roll: 62).Turn(Forearm, 4, roll: 35).Turn(Arm.Twin, 20, roll: -30);
        // The rebound at 1.1 seconds puts the hips at -0.8 instead of -0.82, a bounce of 2 cm. The
        // clip ends lying and doesn't return to AtEase.
        return Motion.Once(
            new(0, AtEase),
            new(0.2f, reeling, Arrival.Burst),
            new(0.62f, sagging),
            new(0.98f, lying, Arrival.Strike),
            new(1.1f, lying.Shift(Hips, 0, -0.8f, -0.57f).Turn(Chest, 4).Turn(Head, 4, 20), Arrival.Burst),
            new(1.5f, lying)).Trailing(0.07f, Arm, Forearm, Head);
    }

    /// <summary>
    /// Everything scales with the depth in metres: at 0.17 the hips tip 15.3 degrees and the waist
    /// bends 8.5, while the head tilts back 13.6 to keep the eyes up.
    /// </summary>
    private static Pose Crouch(float depth) =>
        AtEase.Shift(Hips, 0, -depth, -depth / 3).Turn(Hips, depth * 90).Turn(Waist, depth * 50).Turn(Head, -depth * 80);

    /// <summary>All that a gait does above the legs. A walker is lowest as a foot lands; a runner, with it under the body.</summary>
    private static Motion Stride(Gait gait, float sink, float bob, float lean, float swing, float elbow) =>
        Motion.Cycle(gait.CycleSeconds, phase =>
        {
            float ahead = MathF.Cos(MathF.Tau * phase), over = MathF.Sin(MathF.Tau * phase);
            // The doubled angle gives one rise and fall for each step. With a positive bob the
            // body is lowest at phases 0.14 and 0.64, halfway through the run's contact of 0.28;
            // with a negative one at 0.02 and 0.52, just after a foot lands.
            float rise = bob * MathF.Cos(2 * MathF.Tau * (phase - (bob > 0 ? 0.39f : 0.02f)));
            // Hips and waist split the lean 60 to 40, so a run's 14 degrees become 8.4 and 5.6.
            // The waist and chest twist against the hips, and each elbow bends most when its arm
            // is in front.
            return Pose.Rest.Shift(Hips, 0.014f * over, rise - sink).Turn(Hips, lean * 0.6f, -8 * ahead, 2.5f * over)
                .Turn(Waist, lean * 0.4f, 7 * ahead, -2 * over).Turn(Chest, 0, (2 + swing / 7) * ahead).Face(Head, lean * 0.2f)
                .Turn(Arm, swing * ahead, roll: 3).Turn(Forearm, -elbow + 14 * ahead)
                .Turn(Arm.Twin, -swing * ahead, roll: -3).Turn(Forearm.Twin, -elbow - 14 * ahead);
        }).Trailing(0.04f, Forearm);
}
