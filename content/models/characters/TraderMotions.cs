/*
 * Builds the clips that belong to traders alone, all from one upright manner whose set pose begins
 * and ends each of them. The manner is the same record that zombies use, so the flinch comes
 * straight from ZombieMotions. Traders joins these clips with the survivor's walk, run and death,
 * and the crouch takes the place where a zombie eats.
 */
using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>How a trader moves: he mostly stands at his wares, with the small gestures of someone who waits for custom.</summary>
public static class TraderMotions
{
    private static readonly Manner Upright = new(
        Pose.Rest.Turn(Waist, 2).Turn(Head, 2),
        Pose.Rest.Turn(Arm, 3, roll: -1).Turn(Forearm, -16).Turn(Knuckles, roll: -20).OnBothSides());

    /// <summary>Shifts his weight, scratches his chin, looks down the road and beckons.</summary>
    public static Motion Stand()
    {
        const float Seconds = 12;
        Pose at = Upright.Set;
        Pose chin = at.Reach(Hand, 0.05f, 1.58f, 0.16f, splay: 30).Turn(Knuckles, roll: -70) + Pose.Rest.Turn(Head, -6, 8);
        Pose beckoning = at + Pose.Rest.Turn(Arm, -62, roll: 18).Turn(Forearm, -70).Turn(Hand, 0, 0, -20).Turn(Head, 0, 10);
        Pose beckoned = at + Pose.Rest.Turn(Arm, -58, roll: 18).Turn(Forearm, -105).Turn(Hand, -30, 0, -20).Turn(Head, 0, 10);
        // The chin is scratched twice between 2.2 and 3.4 seconds, and the forearm beckons twice
        // between 7.8 and 8.85. The last key equals the first, so he rests for a second before the
        // loop starts again.
        Motion gestures = Motion.Loop(
            Seconds,
            new(0, at),
            new(1.4f, at + Pose.Rest.Shift(Hips, 0.02f, -0.012f).Turn(Hips, roll: 2).Turn(Waist, roll: -2.5f)),
            new(2.2f, chin),
            new(2.6f, chin.Turn(Knuckles, roll: -95)),
            new(3.0f, chin),
            new(3.4f, chin.Turn(Knuckles, roll: -95)),
            new(4.2f, at),
            new(5.6f, at + Pose.Rest.Turn(Waist, yaw: 8).Turn(Head, -2, 32)),
            new(7.0f, at + Pose.Rest.Turn(Waist, yaw: 6).Turn(Head, 0, 30)),
            new(7.8f, beckoning),
            new(8.15f, beckoned),
            new(8.5f, beckoning),
            new(8.85f, beckoned),
            new(9.6f, at + Pose.Rest.Shift(Hips, -0.018f, -0.012f).Turn(Hips, roll: -2).Turn(Waist, roll: 2)),
            new(11, at));
        // Three breaths of 4 seconds fill the 12 of the gestures, so both loops wrap together.
        return gestures + Motion.Loop(Seconds / 3, new(0, Pose.Rest), new(1.6f, Pose.Rest.Turn(Chest, -2.5f).Shift(Chest, y: 0.006f)));
    }

    /// <summary>A shove with both hands at whoever comes too close.</summary>
    public static Motion Shove()
    {
        Pose at = Upright.Set;
        Pose drawn = at + Pose.Rest.Shift(Hips, 0, -0.03f, -0.04f).Turn(Waist, -4).Turn(Arm, -40, roll: 12).Turn(Forearm, -100).OnBothSides();
        // The brackets matter: without them Plant would act on the added pose alone, and its feet
        // would be summed with those of the set pose instead of taking their place.
        Pose pushed = (at + Pose.Rest.Shift(Hips, 0, -0.05f, 0.12f).Turn(Waist, 12).Turn(Chest, 6)).Plant(Foot, z: 0.28f).Plant(Foot.Twin, z: -0.06f, tilt: 20)
            + Pose.Rest.Turn(Arm, -80, roll: 6).Turn(Forearm, -10).Turn(Hand, -50).OnBothSides();
        return Motion.Once(new(0, at), new(0.3f, drawn), new(0.45f, pushed, Arrival.Strike), new(0.7f, pushed), new(1.1f, at));
    }

    /// <summary>
    /// Upright keeps the default tempo of 1, so the blow lands at 0.08 seconds and he stands again
    /// at 0.7.
    /// </summary>
    public static Motion Hit() => ZombieMotions.Hit(Upright);

    /// <summary>Crouches to look at something on the ground.</summary>
    public static Motion Crouch()
    {
        Pose at = Upright.Set;
        Pose down = Pose.Rest.Shift(Hips, 0, -0.5f, -0.1f).Turn(Hips, 22).Turn(Waist, 18).Turn(Chest, 10).Turn(Head, 12)
            .Plant(Foot, z: 0.1f).Plant(Foot.Twin, z: -0.3f, tilt: 60).Reach(Hand, 0.1f, 0.15f, 0.4f).Reach(Hand.Twin, -0.15f, 0.58f, 0.18f, splay: 30);
        return Motion.Once(new(0, at), new(0.6f, down), new(1.6f, down.Reach(Hand, 0.14f, 0.16f, 0.44f)), new(2.2f, at));
    }
}
