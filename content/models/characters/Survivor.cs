/*
 * Assembles the player's body: shapes worn on a rig, mounts and a collider for the game's scripts,
 * and the graph that animates it. Male() is the way in, and it hands the rig to the helpers that
 * build the graph and the aiming. The graph has a whole-body layer for gaits and actions and an
 * upper-body layer for holds and attacks. State names and the layer's index tie the graph to the
 * components, so they have to change together.
 */
using KavoGame;
using static Kavo.Content.Human;
using static Kavo.Engine.MotionTransition;

namespace Kavo.Content;

/// <summary>The player's body.</summary>
public static class Survivor
{
    private const string MoveParameter = Player.ANIM_MOVE_PARAM;
    private const string Idle = "NONE";
    /// <summary>
    /// This is the position of the masked layer in the graph's Layers, so reordering them there
    /// means changing it here.
    /// </summary>
    private const int UpperBody = 1;

    /// <summary>Where the upper body turns toward what a gun aims at, and the point at chest height that it turns about.</summary>
    private static readonly Spot AimFrom = (0, 1.35f, 0.12f), AimPivot = (0, 1.35f, 0);

    /// <summary>The states in the order of the move parameter's values.</summary>
    private static readonly string[] Gaits = ["stand", "walk", "run"];

    [Bundled(BundleKind.Avatar)]
    public static SceneObject Male()
    {
        var rig = new Rig("Male", Human.Skeleton);
        var figure = new Figure(Palette.Skin, Palette.Hair, Eyes: Palette.Charcoal) { Stubble = Color.Lerp(Palette.Skin, Palette.Hair, 0.3f) };
        var outfit = new Outfit(Jacket: Color.Hex(0xC8702E), Shirt: Palette.Wool, Trousers: Palette.Denim, Boots: Palette.Leather);
        // The pack is joined to the body's shape, so it does not belong to the cloth part.
        rig.Wear("male/body", figure.Shape() + Pack());
        rig.Wear("male/cloth_default", outfit.Shape());

        // The eye hangs from the body's root, not from the head bone, so head movement in a clip
        // does not shift it. Its height matches the eyes of Figure.
        var eye = new SceneObject("eye", rig.Body.Transform);
        eye.Transform.LocalPosition = new(0, 1.685f, 0.11f);
        rig.Body.Layer = Const.LAYER_HOST;
        // The grip is the same point as the palm in SurvivorArms, from which weapon turns and
        // supporting hands are worked out; moving one alone would misplace the hands. The
        // capsule's centre is half its height, so it stands on the ground.
        rig.Body.Add(new SpriteConfig
        {
            rotateSpeed = 10,
            mm_rightHand = rig.Mount("grip", Hand, (0.255f, 0.8f, 0.02f)),
            mm_tk = rig.Mount("hat", Head, (0, 1.74f, 0)),
            mm_hit = rig.Mount("hit", Chest, (0, 1.3f, 0.1f)),
            mm_eyeStart = eye.Transform,
            bodyCollider = rig.Body.Add(new CapsuleCollider { Radius = 0.28f, Height = 1.8f, Center = new(0, 0.9f, 0) }),
        });
        rig.Body.Add(new SpriteJump { upNormalizedTime = 0.1f, Enabled = false });
        rig.Body.Add<BodySwing>();
        rig.Body.Add(new FrameWork.Replacement { boneRoot = rig.Body.Transform });
        rig.Body.Add(new MotionPlayer { Graph = Graph(rig) });
        // The names come from the same list that fills the graph's upper layer, so a new attack
        // reaches both.
        rig.Body.Add(new PlayerUpAttackState { Layer = UpperBody, States = [.. SurvivorArms.Attacks().Select(attack => attack.Name)] });
        rig.Body.Add(new PlayerUpIdelState { Layer = UpperBody, States = [Idle] });
        rig.Body.Add(AimingOf(rig));
        return rig.Body;
    }

    /// <summary>
    /// Everything is fixed to the chest, even the straps' lower ends, so the pack turns as one
    /// piece and does not bend at the waist.
    /// </summary>
    private static Shape Pack() => Group(
        Box(0.28f, 0.33f, 0.15f, Palette.Army, bevel: 0.04f).At(0, 1.26f, -0.19f),
        Box(0.27f, 0.12f, 0.165f, Palette.Army * 0.82f, bevel: 0.03f).At(0, 1.38f, -0.195f),
        Box(0.17f, 0.12f, 0.05f, Palette.Army * 1.12f, bevel: 0.015f).At(0, 1.19f, -0.275f),
        Box(0.022f, 0.14f, 0.012f, Palette.Leather).At(0.07f, 1.33f, -0.278f).BothSides(),
        Rod((-0.19f, 1.06f, -0.2f), (0.19f, 1.06f, -0.2f), 0.058f, Palette.Canvas, sides: 7),
        Rod((0.09f, 1.06f, -0.2f), (0.115f, 1.06f, -0.2f), 0.063f, Palette.Leather, sides: 7).BothSides(),
        Tube([(0.1f, 1.41f, -0.14f), (0.125f, 1.478f, -0.03f), (0.13f, 1.45f, 0.06f), (0.15f, 1.36f, 0.1f), (0.175f, 1.22f, 0.06f), (0.15f, 1.15f, -0.12f)],
            0.019f, Palette.Army * 0.7f, sides: 4).BothSides()).Varied(0.03f).On(Chest);

    private static MotionGraph Graph(Rig rig)
    {
        MotionState death = rig.State("death", SurvivorMotions.Death());
        death.WholeBody = true;
        // A jump can leave for walk or run from 0.8 of its length if the move parameter is 1 or 2;
        // otherwise it ends in standing. Death is given no way out.
        MotionState[] body =
        [
            rig.State("stand", SurvivorMotions.Stand(), ToOtherGaits("stand")),
            rig.State("walk", SurvivorMotions.Walk(), ToOtherGaits("walk")),
            rig.State("run", SurvivorMotions.Run(), ToOtherGaits("run")),
            rig.State("jump", SurvivorMotions.Jump(), [.. IntoGaitsAtEnd(), AtEnd("stand")]),
            rig.State("pickup", SurvivorMotions.PickUp(), AtEnd("stand")),
            death,
        ];
        // The upper layer is masked from the waist and starts with no weight in a state without a
        // motion, so the gaits show on the whole body until something raises it.
        return new MotionGraph
        {
            Name = "Male",
            Parameters = [new() { Name = MoveParameter }, new() { Name = PlayerUpAttackState.ANIM_TAKE_PARAM, Value = -1 }],
            Layers = [new() { States = body }, new() { States = [new() { Name = Idle }, .. UpperBodyStates(rig)], Mask = [Waist.Name], Weight = 0, WeightSeconds = 0.15f }],
        };
    }

    /// <summary>
    /// These states are given no transitions, so the graph does not leave them by itself.
    /// </summary>
    private static IEnumerable<MotionState> UpperBodyStates(Rig rig) =>
        SurvivorArms.HoldMotions().Concat(SurvivorArms.Attacks()).Select(state => rig.State(state.Name, state.Motion));

    /// <summary>Turns the waist and chest, off until a gun or a thrown weapon has something to aim at.</summary>
    private static IkAimTarget AimingOf(Rig rig)
    {
        // The pivot hangs from the body, so it stays put while the solver turns the chest; the
        // pointer is mounted on the chest and swings with it. At rest they share a height, with
        // the pointer 0.12 ahead, which makes the starting direction straight forward.
        var pivot = new SceneObject("aim_pivot", rig.Body.Transform).Transform;
        pivot.LocalPosition = AimPivot;
        var solver = rig.Body.Add(new AimSolver { Bones = [rig[Waist], rig[Chest]], Pointer = rig.Mount("aim", Chest, AimFrom), LimitDegrees = 70, Enabled = false });
        return new IkAimTarget { aimIK = solver, aimPivot = pivot };
    }

    /// <summary>
    /// The gaits are numbered before the current one is filtered out, since the number is the
    /// parameter's value. From "walk" this gives stand at 0 and run at 2; filtering first would
    /// make run 1. The phase is kept only between walk and run, so the stride carries on across the
    /// change.
    /// </summary>
    private static MotionTransition[] ToOtherGaits(string from) => [.. Gaits.Index().Where(gait => gait.Item != from)
        .Select(gait => When(MotionCondition.Is(MoveParameter, gait.Index), gait.Item, keepsPhase: from != "stand" && gait.Index > 0))];

    /// <summary>A survivor who lands on the move goes straight on.</summary>
    private static IEnumerable<MotionTransition> IntoGaitsAtEnd() => ToOtherGaits("stand").Select(way =>
        new MotionTransition { To = way.To, Conditions = way.Conditions, AfterProgress = 0.8f });
}
