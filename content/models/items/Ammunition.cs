/*
 * Builds each kind of ammunition as a group of simple solids. Pistol and rifle rounds come from
 * Round and shotgun shells from Shell, both standing upright on their base, and the public methods
 * set them in rows or rings and tip some over with a pitch of 90.
 */
using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>Rounds for the guns, in the boxes and handfuls in which they are found. Only proportions matter, as with <see cref="Goods"/>.</summary>
public static class Ammunition
{
    /// <summary>
    /// The remainder gives the column and the whole-number quotient the row: round 7 falls in
    /// column 1 of row 1, at x -0.155, z 0.07. Rounds start at 0.3 and reach 0.5, so 0.14 shows
    /// above the lid at 0.36.
    /// </summary>
    public static Shape PistolAmmo() => Group(
        Block(0.7f, 0.34f, 0.45f, Khaki, bevel: 0.02f).PaintedFacing((0, 0, 1), Danger * 0.9f, within: 30),
        Block(0.66f, 0.02f, 0.41f, Black).At(y: 0.34f),
        Many(12, i => Round(0.055f, 0.2f, Copper).At(-0.26f + 0.105f * (i % 6), 0.3f, -0.07f + 0.14f * (i / 6))).Varied(0.05f),
        Many(3, i => Round(0.055f, 0.2f, Copper).Turned(pitch: 90, yaw: 30 * i).At(0.15f * i - 0.1f, 0.06f, 0.45f)));

    public static Shape Shells() => Group(
        Many(5, i => Shell().Turned(yaw: 25 * i).At(Polar(72 * i, 0.2f))),
        Many(3, i => Shell().Turned(pitch: 90, yaw: 60 * i + 10).At(Polar(60 * i + 20, 0.48f, 0.11f))));

    public static Shape RifleAmmo() => Group(
        Many(5, i => Round(0.05f, 0.62f, Brass).At(0.11f * i - 0.22f, 0.04f)),
        Block(0.6f, 0.06f, 0.1f, Gunmetal).At(0, 0.02f, 0),
        Many(2, i => Round(0.05f, 0.62f, Brass).Turned(pitch: 90, yaw: 70 + 40 * i).At(0.25f * i - 0.1f, 0.05f, 0.35f)));

    /// <summary>
    /// Casing and bullet take 0.72 and 0.28 of the length. Length also picks the metal: 0.62 gives
    /// a copper tip, 0.2 an iron one.
    /// </summary>
    private static Shape Round(float radius, float length, Color casing) => Group(
        Rod(length * 0.72f, radius, casing, sides: 6),
        Lathe(length > 0.4f ? Copper : Iron, 6, (radius * 0.95f, 0), (radius * 0.8f, length * 0.2f), (0.001f, length * 0.28f)).At(y: length * 0.72f));

    private static Shape Shell() => Group(
        Rod(0.12f, 0.1f, Brass, sides: 8),
        Rod(0.5f, 0.095f, Danger, sides: 8).At(y: 0.12f).Varied(0.05f),
        Disc(0.08f, Danger * 0.7f, sides: 8).At(y: 0.621f));
}
