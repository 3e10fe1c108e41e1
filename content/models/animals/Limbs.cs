namespace Kavo.Content;

/// <summary>Legs, necks and tails that follow the bones of a <see cref="FourLegged"/> skeleton, on its right side where paired.</summary>
public static class Limbs
{
    /// <summary>From the haunch down to the foot, which stands where the foot bone ends.</summary>
    public static Shape HindLeg(this FourLegged b, Color color, float thigh, float shank, Shape foot) => Group(
            Limb(color, 6, (b.Thigh.Joint + new Vector3(-0.3f * thigh, 0.3f * thigh, 0), thigh * 1.1f), (Vector3.Lerp(b.Thigh.Joint, b.Shin.Joint, 0.5f), thigh),
                (b.Shin.Joint, thigh * 0.5f), (b.HindFoot.Joint, shank), (b.HindFoot.Tip + Vector3.Up * 0.03f, shank * 0.85f)),
            foot.At(b.HindFoot.Tip))
        .Along(b.Hips, b.Thigh, b.Shin, b.HindFoot);

    public static Shape ForeLeg(this FourLegged b, Color color, float arm, float shank, Shape foot) => Group(
            Limb(color, 6, (b.UpperArm.Joint, arm), (b.Forearm.Joint, arm * 0.65f), (b.ForeFoot.Joint, shank), (b.ForeFoot.Tip + Vector3.Up * 0.03f, shank * 0.85f)),
            foot.At(b.ForeFoot.Tip))
        .Along(b.Chest, b.UpperArm, b.Forearm, b.ForeFoot);

    /// <summary>From deep in the shoulders up to the back of the head.</summary>
    public static Shape NeckOf(this FourLegged b, Color color, float root, float top) => Limb(
            color,
            7,
            (b.Neck.Joint + new Vector3(0, -0.4f * root, -0.3f * root), root),
            (Vector3.Lerp(b.Neck.Joint, b.Neck.Tip, 0.5f), float.Lerp(root, top, 0.6f)),
            (b.Neck.Tip, top))
        .Along(b.Chest, b.Neck, b.Head);

    /// <summary>A shape laid out along the head, from the back of the skull forward, turned and placed where the head is.</summary>
    public static Shape OnHead(this FourLegged b, Shape shape) =>
        shape.Turned(Rotations.Between(Vector3.Forward, b.Head.Tip - b.Head.Joint)).At(b.Head.Joint).On(b.Head);

    /// <summary>The same, carried by the lower jaw.</summary>
    public static Shape OnJaw(this FourLegged b, Shape shape) =>
        shape.Turned(Rotations.Between(Vector3.Forward, b.Head.Tip - b.Head.Joint)).At(b.Head.Joint).On(b.Jaw);
}
