/*
 * Builds the bare parts of a person in the model space of the rest pose and ties them to bones of
 * the shared skeleton. Shape() is the way in: it bends the neck along three bones, fixes skull,
 * features and hair to the head, and mirrors the right hand to the left. The colours and the two
 * options only change what the private builders paint or leave out.
 */
using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>What shows of a person outside the clothes: head, hair and hands, on the <see cref="Human"/> skeleton.</summary>
public sealed record Figure(Color Skin, Color Hair, Color Eyes)
{
    /// <summary>The colour of the jaw; none for a clean one.</summary>
    public Color? Stubble { get; init; }

    /// <summary>Hair only round the back and sides, none on the crown.</summary>
    public bool Bald { get; init; }

    public Shape Shape() => Group(
        Loft(Skin * 0.92f, 6, (1.46f, 0.12f, 0.12f, -0.01f), (1.53f, 0.105f, 0.11f), (1.62f, 0.11f, 0.11f)).Along(Chest, Neck, Head),
        Group(Skull(), Features(), Haircut()).On(Head),
        RightHand().Paired(Human.Skeleton));

    /// <summary>
    /// The stubble covers the two lowest bands at the front: their centres lie near 1.57 and 1.61,
    /// below 1.625, while the next band's is near 1.68.
    /// </summary>
    private Shape Skull() => Loft(
            Skin,
            8,
            (1.555f, 0.075f, 0.08f, 0.058f),
            (1.585f, 0.14f, 0.165f, 0.028f),
            (1.635f, 0.165f, 0.2f, 0.012f),
            (1.72f, 0.175f, 0.21f, 0.006f),
            (1.775f, 0.145f, 0.17f),
            (1.795f, 0.07f, 0.09f))
        .PaintedWhere(face => face.Center.Y < 1.625f && face.Center.Z > 0, Stubble ?? Skin);

    private Shape Features() => Group(
        Group(
            Box(0.034f, 0.017f, 0.008f, Palette.White).At(z: -0.001f),
            Box(0.016f, 0.018f, 0.008f, Eyes).At(x: -0.002f, z: 0.002f),
            Box(0.046f, 0.011f, 0.014f, Hair).Turned(roll: 6).At(y: 0.02f)).Turned(yaw: 14).At(0.04f, 1.685f, 0.106f).BothSides(),
        Profile(0.03f, Skin * 0.96f, (0.1f, 1.64f), (0.11f, 1.695f), (0.136f, 1.646f)).Tapered(x: 0.5f),
        Box(0.046f, 0.007f, 0.008f, Skin * new Color(0.7f, 0.5f, 0.5f)).At(0, 1.611f, 0.11f),
        Box(0.018f, 0.048f, 0.03f, Skin * 0.94f, bevel: 0.006f).At(0.089f, 1.665f, 0).BothSides());

    /// <summary>
    /// Baldness drops the crown and the tufts but keeps the back, sides and sideburns. The warp
    /// lifts in proportion to Z, so hair rises in front and sinks behind. Shape.Empty needs its
    /// namespace because plain Shape here means the method.
    /// </summary>
    private Shape Haircut() => Group(
        Bald ? Kavo.Content.Shape.Empty : Loft(Hair, 8, (1.715f, 0.19f, 0.22f), (1.765f, 0.195f, 0.235f), (1.805f, 0.15f, 0.19f), (1.825f, 0.06f, 0.09f))
            .Warped(point => point + Vector3.Up * (0.22f * point.Z * Maths.Progress(1.83f, 1.72f, point.Y))),
        Loft(Hair, 8, (1.6f, 0.11f, 0.07f, -0.05f), (1.65f, 0.165f, 0.12f, -0.048f), (1.73f, 0.186f, 0.16f, -0.035f)),
        Box(0.012f, 0.06f, 0.024f, Hair).At(0.085f, 1.695f, 0.032f).BothSides(),
        Bald ? Kavo.Content.Shape.Empty : Many(4, i => Cone(0.075f, 0.036f, Hair * 1.12f, 4).Turned(62 + 9 * (i % 2), -20 + 24 * i).At(-0.05f + 0.03f * i, 1.775f, 0.065f)))
        .Varied(0.07f);

    /// <summary>
    /// The fingers hang on the knuckles, apart from palm and thumb, so that turning that one bone
    /// closes the fist.
    /// </summary>
    private Shape RightHand() => Group(
        Loft(Skin, 6, new(0.93f, 0.05f, 0.055f, 0.273f, 0.005f), new(0.87f, 0.042f, 0.08f, 0.276f, 0.014f), new(0.8f, 0.036f, 0.09f, 0.276f, 0.02f))
            .Along(Forearm, Hand),
        Tube([(0.268f, 0.87f, 0.04f), (0.255f, 0.835f, 0.072f), (0.245f, 0.795f, 0.078f)], 0.016f, Skin, 4, 0.011f).On(Hand),
        Many(4, i => Tube([(0.277f, 0.81f, 0), (0.272f, 0.765f, 0), (0.252f, 0.735f, 0)], 0.0135f, Skin, 4, 0.01f).At(z: -0.012f + 0.0215f * i))
            .On(Knuckles));
}
