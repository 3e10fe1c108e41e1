/*
 * Builds a suit of clothes around the rest pose of the shared skeleton, from four colours. Shape()
 * joins the torso and seat, which span the middle, with a sleeve, leg and boot modelled on the
 * right and mirrored by pairing. The pieces overlap at waist, hip and ankle, so that bending opens
 * no gap.
 */
using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>An open jacket over a shirt, belted trousers and boots, on the <see cref="Human"/> skeleton.</summary>
public sealed record Outfit(Color Jacket, Color Shirt, Color Trousers, Color Boots)
{
    private Color Trim => Jacket * 0.78f;

    public Shape Shape() => Group(Torso(), Seat(), Group(Sleeve(), Leg(), Boot()).Paired(Human.Skeleton)).Varied(0.025f);

    /// <summary>
    /// The depths in Front trace this loft's front surface, so change both together: at 1.29 it
    /// lies at 0.26 / 2 + 0.005 = 0.135. Front subtracts 0.015, half its strip's thickness, which
    /// leaves the strip standing out by just its proud value. The trim stands prouder than the
    /// shirt and covers its edges. The collar loses its front faces, which bares its inside, hence
    /// the two sides.
    /// </summary>
    private Shape Torso() => Group(
        Loft(
            Jacket,
            8,
            (0.99f, 0.35f, 0.245f),
            (1.03f, 0.345f, 0.24f),
            (1.13f, 0.33f, 0.23f),
            (1.29f, 0.375f, 0.26f, 0.005f),
            (1.42f, 0.41f, 0.23f, -0.005f),
            (1.485f, 0.24f, 0.16f, -0.012f)).PaintedWhere(face => face.Center.Y < 1.025f, Trim),
        Front(Shirt, 0.085f, proud: 0.003f),
        Front(Trim, 0.022f, proud: 0.01f).At(x: 0.05f).BothSides(),
        Loft(Trim, 8, (1.465f, 0.22f, 0.18f, -0.015f), (1.535f, 0.18f, 0.165f, -0.022f)).Without(face => face.Center.Z > 0.045f).TwoSided(),
        Box(0.07f, 0.075f, 0.02f, Trim, bevel: 0.006f).Turned(yaw: 26).At(0.118f, 1.3f, 0.115f).BothSides()).Along(Hips, Waist, Chest);

    /// <summary>A strip that follows the front of the jacket from hem to collar.</summary>
    private static Shape Front(Color color, float width, float proud) =>
        Loft(color, 4, [.. new[] { (1f, 0.122f), (1.13f, 0.115f), (1.29f, 0.135f), (1.42f, 0.11f), (1.48f, 0.072f) }
            .Select(((float Y, float Z) at) => new Section(at.Y, width, 0.03f, Z: at.Z + proud - 0.015f))]);

    /// <summary>
    /// The belt is slightly wider than the trousers, and the trousers' top at 1.02 is hidden inside
    /// the jacket, whose hem hangs to 0.99.
    /// </summary>
    private Shape Seat() => Group(
        Loft(Trousers, 8, (0.83f, 0.2f, 0.14f), (0.9f, 0.335f, 0.225f, -0.005f), (1.02f, 0.32f, 0.21f)),
        Loft(Palette.Leather * 0.7f, 8, (0.955f, 0.338f, 0.228f), (0.995f, 0.336f, 0.226f)),
        Box(0.05f, 0.04f, 0.012f, Palette.Brass).At(0, 0.973f, 0.116f)).On(Hips);

    /// <summary>
    /// The fourth number of these sections is X, which carries the sleeve out along the arm; in the
    /// torso's tuples it is Z. Rings at 1.19 and 1.11 flank the elbow at 1.15, so the bend has
    /// faces to fold.
    /// </summary>
    private Shape Sleeve() => Loft(
            Jacket,
            6,
            new(1.475f, 0.07f, 0.09f, 0.18f, -0.01f),
            new(1.42f, 0.135f, 0.145f, 0.2f, -0.01f),
            new(1.29f, 0.12f, 0.13f, 0.225f, -0.02f),
            new(1.19f, 0.105f, 0.115f, 0.243f, -0.032f),
            new(1.11f, 0.105f, 0.112f, 0.254f, -0.028f),
            new(0.96f, 0.085f, 0.09f, 0.269f, 0),
            new(0.92f, 0.075f, 0.08f, 0.273f, 0.006f))
        .PaintedWhere(face => face.Center.Y < 0.96f, Trim)
        .Along(Arm, Forearm);

    private Shape Leg() => Group(
        Loft(
            Trousers,
            6,
            new(0.96f, 0.15f, 0.19f, 0.085f),
            new(0.82f, 0.18f, 0.205f, 0.095f, 0.003f),
            new(0.58f, 0.145f, 0.16f, 0.103f, 0.02f),
            new(0.46f, 0.135f, 0.15f, 0.106f, 0.02f),
            new(0.27f, 0.13f, 0.145f, 0.108f, -0.005f),
            new(0.2f, 0.1f, 0.11f, 0.11f, -0.008f)),
        Box(0.025f, 0.12f, 0.1f, Trousers * 0.85f, bevel: 0.007f).At(0.18f, 0.69f, 0.01f)).Along(Hips, Thigh, Shin);

    /// <summary>
    /// The shaft is wider than the trouser hem it takes in, between 0.2 and 0.225. The toe cap is a
    /// separate piece on the toes, so the sole can bend, and reaches back under the foot's front
    /// end to cover the joint.
    /// </summary>
    private Shape Boot() => Group(
        Loft(Boots, 6, (0.06f, 0.105f, 0.125f), (0.19f, 0.11f, 0.12f), (0.225f, 0.125f, 0.135f)).At(0.11f, 0, -0.012f).On(Shin),
        Group(
            Profile(0.105f, Boots, (-0.075f, 0.025f), (-0.07f, 0.12f), (0.045f, 0.125f), (0.115f, 0.08f), (0.115f, 0.025f)),
            Block(0.115f, 0.028f, 0.2f, Palette.Rubber).At(z: 0.018f)).At(x: 0.11f).On(Foot),
        Group(
            Block(0.105f, 0.066f, 0.1f, Boots * 0.88f, bevel: 0.02f).At(0, 0.016f, 0.14f),
            Block(0.11f, 0.028f, 0.085f, Palette.Rubber, bevel: 0.008f).At(z: 0.152f)).At(x: 0.11f).On(Toes));
}
