/*
 * Models the weapons from rods, boxes, lathed outlines and flat profiles, joined by Group. Handle,
 * Grip, Stock and Barrel hold the parts that several weapons share, so a change there reaches all
 * of their users. Upright solids are laid along the weapon with AlongZ, and the order of such
 * calls matters, because PaintedWhere tests faces where they lie at that point in the chain. Guns
 * also carry a Mount named by Flash just ahead of the muzzle.
 */
using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>
/// What the survivor can fight with, at its real size. Each is held at the origin, where the fist closes, and points
/// along +Z: a blade, a head or a muzzle. A gun's top and a blade's edge face +Y. The spear alone is held behind its
/// origin, by <see cref="SpearGripMetres"/>.
/// </summary>
public static class Arms
{
    /// <summary>
    /// Names the mount at each gun's muzzle. It sits at the height of the bore and 0.5 to 2 cm
    /// beyond the front: the rifle's barrel ends at 0.74 and its mount is at 0.75. Move the two
    /// together.
    /// </summary>
    public const string Flash = "null_flash";

    /// <summary>
    /// How far behind its origin the fist closes on the spear. A throw starts at the origin, and one that starts inside
    /// the thrower's box, or dips into it, ends at once; held over the shoulder the spear's origin lies clear ahead.
    /// </summary>
    public const float SpearGripMetres = 0.4f;

    /// <summary>
    /// Profile takes its points as distance along the weapon, then height, and its first number is
    /// the thickness. The faces above 0.14 are the cutting edge, painted as bright steel.
    /// </summary>
    public static Shape Axe() => Group(
        Handle(-0.1f, 0.62f, 0.017f, Ash),
        Profile(0.028f, Iron, (0.56f, -0.04f), (0.64f, -0.04f), (0.64f, 0.03f), (0.72f, 0.12f), (0.715f, 0.165f), (0.6f, 0.175f), (0.49f, 0.15f), (0.56f, 0.04f))
            .PaintedWhere(face => face.Center.Y > 0.14f, Steel),
        Box(0.034f, 0.05f, 0.07f, Iron * 0.85f).At(0, -0.055f, 0.595f));

    /// <summary>
    /// Two curved tubes leave the head block in opposite directions. The upper tapers to a 4 mm
    /// point, the lower to a blunter 12 mm end with a steel tip.
    /// </summary>
    public static Shape Pickaxe() => Group(
        Handle(-0.1f, 0.64f, 0.018f, Ash * 0.92f),
        Box(0.045f, 0.07f, 0.06f, Iron).At(z: 0.62f),
        Tube(Arc((0, 0.02f, 0.62f), (0, 0.16f, 0.64f), (0, 0.29f, 0.55f)), 0.022f, Iron, sides: 4, endRadius: 0.004f),
        Tube(Arc((0, -0.02f, 0.62f), (0, -0.14f, 0.64f), (0, -0.25f, 0.57f)), 0.022f, Iron * 0.9f, sides: 4, endRadius: 0.012f)
            .PaintedWhere(face => face.Center.Y < -0.2f, Steel));

    /// <summary>
    /// The blade is outlined with its edge downward, and the chrome is painted by that position,
    /// below -0.018. Only then does the half roll bring the edge up to +Y, so painting after the
    /// turn would brighten the back instead.
    /// </summary>
    public static Shape Machete() => Group(
        Grip(-0.07f, 0.08f, Walnut),
        Box(0.03f, 0.055f, 0.014f, Brass).At(z: 0.085f),
        Profile(0.006f, Steel, (0.09f, -0.022f), (0.5f, -0.024f), (0.58f, -0.01f), (0.6f, 0.012f), (0.52f, 0.03f), (0.09f, 0.022f))
            .PaintedWhere(face => face.Center.Y < -0.018f, Chrome).Mirrored().Turned(roll: 180));

    /// <summary>
    /// The outline is laid along Z before it is painted, so the rubber covers what lies behind 0.06
    /// along the bat and not a band of its height.
    /// </summary>
    public static Shape Bat() => Group(
        Lathe(Ash, 8, (0.018f, -0.1f), (0.02f, 0.18f), (0.03f, 0.38f), (0.037f, 0.66f), (0.036f, 0.71f), (0.024f, 0.72f)).AlongZ().PaintedWhere(
            face => face.Center.Z < 0.06f, Rubber),
        Disc(0.026f, Rubber, sides: 8).Turned(pitch: -90).At(z: -0.1f) + Rod(0.012f, 0.03f, Rubber, sides: 8).AlongZ().At(z: -0.112f),
        Many(3, i => Ring(0.035f, 0.004f, Danger).AlongZ().At(z: 0.4f + 0.035f * i)));

    /// <summary>
    /// The hook starts where the shaft ends, at 0.48, with the same radius and number of sides, so
    /// the joint does not show. Rust is applied to the finished group and so runs across all the
    /// parts.
    /// </summary>
    public static Shape Crowbar() => Group(
        Tube([(0, -0.012f, -0.14f), (0, 0, -0.1f), (0, 0, 0.48f)], 0.014f, Danger, sides: 6),
        Tube(Arc((0, 0, 0.48f), (0, 0, 0.6f), (0, 0.1f, 0.6f), steps: 5), 0.014f, Danger, sides: 6, endRadius: 0.01f),
        Box(0.03f, 0.008f, 0.035f, Iron).Turned(pitch: 30).At(0, 0.1f, 0.585f)).Weathered(Rust, amount: 0.4f, size: 0.1f);

    /// <summary>
    /// The rubber has a radius of 0.017 against the handle's 0.016, and so lies just outside the
    /// wood instead of being hidden in it.
    /// </summary>
    public static Shape Hammer() => Group(
        Handle(-0.12f, 0.3f, 0.016f, Walnut * 1.15f),
        Grip(-0.12f, 0.04f, Rubber),
        Box(0.034f, 0.08f, 0.034f, Iron, bevel: 0.006f).At(0, 0.02f, 0.31f),
        Rod(0.03f, 0.022f, Steel, sides: 8).At(0, 0.06f, 0.31f),
        Tube(Arc((0, -0.02f, 0.31f), (0, -0.07f, 0.3f), (0, -0.1f, 0.26f), steps: 3), 0.012f, Iron * 0.9f, sides: 4, endRadius: 0.005f));

    /// <summary>
    /// The slide, 0.19 long and centred at 0.05, ends at 0.145. The black bore starts there and
    /// stands out 1 cm, with the flash mount 5 mm beyond.
    /// </summary>
    public static Shape Pistol() => Group(
        Box(0.03f, 0.1f, 0.045f, Walnut, bevel: 0.006f).Turned(pitch: 12).At(0, -0.025f, -0.01f),
        Box(0.032f, 0.036f, 0.19f, Iron * 1.25f, bevel: 0.005f).At(0, 0.055f, 0.05f),
        Box(0.026f, 0.02f, 0.13f, Iron).At(0, 0.03f, 0.06f),
        Ring(0.022f, 0.006f, Iron, sides: 6).AlongX().At(0, 0.005f, 0.04f),
        Rod(0.01f, 0.007f, Black).AlongZ().At(0, 0.055f, 0.145f),
        Mount(Flash).At(0, 0.055f, 0.16f));

    /// <summary>A pump gun in pale wood with red shells on its right side, which tell it from the rifle.</summary>
    public static Shape Shotgun() => Group(
        Stock(Ash, to: -0.36f),
        Box(0.044f, 0.07f, 0.2f, Gunmetal, bevel: 0.008f).At(0, 0.05f, 0.08f),
        Barrel(0.18f, 0.68f, 0.016f, 0.07f),
        Rod(0.44f, 0.012f, Gunmetal).AlongZ().At(0, 0.035f, 0.18f),
        Box(0.046f, 0.04f, 0.15f, Ash * 0.9f, bevel: 0.008f).At(0, 0.034f, 0.34f),
        Ring(0.022f, 0.006f, Iron, sides: 6).AlongX().At(0, 0.005f, 0.05f),
        Many(4, i => Rod(0.045f, 0.0095f, Danger, sides: 6).At(0.03f, 0.03f, 0.03f + 0.024f * i) + Rod(0.012f, 0.01f, Brass, sides: 6).At(0.03f, 0.022f, 0.03f + 0.024f * i)),
        Mount(Flash).At(0, 0.07f, 0.69f));

    public static Shape Rifle() => Group(
        Stock(Walnut * 1.1f, to: -0.34f),
        Box(0.04f, 0.06f, 0.25f, Gunmetal, bevel: 0.006f).At(0, 0.06f, 0.1f),
        Box(0.036f, 0.11f, 0.05f, Gunmetal).Turned(pitch: -12).At(0, -0.02f, 0.14f),
        Box(0.048f, 0.045f, 0.28f, Walnut * 1.1f, bevel: 0.008f).At(0, 0.05f, 0.36f),
        Barrel(0.22f, 0.74f, 0.011f, 0.075f),
        Box(0.006f, 0.03f, 0.012f, Gunmetal).At(0, 0.1f, 0.7f),
        Ring(0.022f, 0.006f, Iron, sides: 6).AlongX().At(0, 0.005f, 0.05f),
        Mount(Flash).At(0, 0.075f, 0.75f));

    /// <summary>In a light field green, against which its black scope shows.</summary>
    public static Shape SniperRifle() => Group(
        Stock(Army * 1.3f, to: -0.38f) + Box(0.03f, 0.04f, 0.12f, Army * 1.2f).At(0, 0.1f, -0.24f),
        Box(0.042f, 0.06f, 0.3f, Army * 1.3f, bevel: 0.008f).At(0, 0.055f, 0.15f),
        Box(0.05f, 0.045f, 0.3f, Army * 1.15f, bevel: 0.008f).At(0, 0.05f, 0.42f),
        Barrel(0.3f, 0.95f, 0.012f, 0.07f),
        Lathe(Black, 8, (0.022f, -0.13f), (0.022f, -0.1f), (0.015f, -0.08f), (0.015f, 0.08f), (0.026f, 0.11f), (0.026f, 0.14f)).AlongZ().At(0, 0.135f, 0.12f),
        Disc(0.021f, Color.Hex(0x5FA8D8), sides: 8).Turned(pitch: 90).At(0, 0.135f, 0.261f),
        Box(0.01f, 0.04f, 0.014f, Black).At(0, 0.1f, 0.06f).Row(2, z: 0.13f),
        Rod(0.025f, 0.01f, Black).At(0, 0.155f, 0.12f),
        Mount(Flash).At(0, 0.07f, 0.96f));

    /// <summary>
    /// The tube runs from -0.45 to 0.55, so it reaches behind the fist as well as ahead. A Rocket
    /// set with its origin on "null_Rocket" at 0.38 has its red head begin at 0.58, just clear of
    /// the flared mouth at 0.56.
    /// </summary>
    public static Shape Launcher() => Group(
        Rod(1.0f, 0.05f, Olive, sides: 10).AlongZ().At(0, 0.11f, -0.45f),
        Lathe(Olive * 0.8f, 10, (0.055f, 0), (0.062f, 0.06f), (0.062f, 0.09f)).AlongZ().At(0, 0.11f, 0.47f),
        Lathe(Olive * 0.8f, 10, (0.062f, 0), (0.058f, 0.08f), (0.05f, 0.1f)).AlongZ().At(0, 0.11f, -0.5f),
        Box(0.03f, 0.1f, 0.04f, Rubber).Turned(pitch: 10).At(0, 0.02f, 0),
        Box(0.03f, 0.09f, 0.04f, Rubber).At(0, 0.025f, 0.25f),
        Box(0.04f, 0.05f, 0.09f, Black).At(-0.06f, 0.15f, 0.08f),
        Many(2, i => Ring(0.052f, 0.008f, Khaki, sides: 10).AlongZ().At(0, 0.11f, -0.2f + 0.5f * i)),
        Mount("null_Rocket").At(0, 0.11f, 0.38f),
        Mount(Flash).At(0, 0.11f, 0.58f));

    /// <summary>
    /// Unlike the long weapons it stands upright round the origin. The outline starts at a radius
    /// of 0.001, which all but closes the bottom.
    /// </summary>
    public static Shape Grenade() => Group(
        Lathe(Olive, 8, (0.001f, -0.045f), (0.03f, -0.04f), (0.038f, -0.01f), (0.036f, 0.025f), (0.02f, 0.045f)).Varied(0.04f),
        Many(3, i => Ring(0.0375f, 0.005f, Olive * 0.75f, sides: 8, wireSides: 3).At(y: -0.02f + 0.02f * i)),
        Rod(0.02f, 0.013f, Iron).At(y: 0.04f),
        Box(0.012f, 0.075f, 0.006f, Steel).Turned(pitch: -8).At(0, 0.015f, 0.04f),
        Ring(0.013f, 0.003f, Steel, sides: 6).Turned(roll: 90).At(0.02f, 0.055f, 0));

    /// <summary>
    /// The leather is placed from SpearGripMetres and runs from -0.48 to -0.32, so it follows the
    /// fist if that constant changes. The head starts at 0.72, inside the shaft's end at 0.75, and
    /// reaches 0.98. It is flattened across X before it is laid along Z.
    /// </summary>
    public static Shape Spear() => Group(
        Rod((0, 0, -0.95f), (0, 0, 0.75f), 0.016f, Sapwood, sides: 5),
        Tube([(0, 0, -0.08f - SpearGripMetres), (0, 0, 0.08f - SpearGripMetres)], 0.019f, Leather, sides: 5),
        Tube([(0, 0, 0.7f), (0, 0, 0.77f)], 0.019f, Rope, sides: 5),

        // A rag tied under the head, so that a spear thrown into the grass can be found again. Its tails hang in the
        // hand and lie flat, and so show broadest, on the ground.
        Tube([(0, 0, 0.61f), (0, 0, 0.69f)], 0.026f, Orange, sides: 5),
        Block(0.008f, 0.075f, 0.34f, Orange).Turned(pitch: 16).At(0, -0.04f, 0.48f),
        Block(0.008f, 0.06f, 0.26f, Orange * 0.88f).Turned(pitch: -14).At(0, 0.03f, 0.5f),
        Lathe(Slate, 4, (0.001f, 0), (0.045f, 0.05f), (0.035f, 0.16f), (0.001f, 0.26f)).Scaled(x: 0.3f).AlongZ().At(z: 0.72f)
            .PaintedWhere(face => face.Center.Z > 0.86f, StoneLight));

    /// <summary>
    /// Around copies the fin about the upright axis, and AlongZ then lays all four along the line
    /// of flight, so the two calls cannot be swapped. The fins start 5 mm inside the body, which
    /// leaves no gap.
    /// </summary>
    public static Shape Rocket() => Group(
        Rod(0.2f, 0.03f, Olive * 0.85f, sides: 8).AlongZ(),
        Lathe(Danger, 8, (0.03f, 0), (0.052f, 0.05f), (0.052f, 0.1f), (0.03f, 0.17f), (0.008f, 0.2f)).AlongZ().At(z: 0.2f),
        Box(0.004f, 0.07f, 0.04f, Olive).At(0, 0.035f, 0.045f).Around(4).AlongZ());

    /// <summary>
    /// A negative start puts wood behind the fist. The far end narrows to 0.85 of the radius: the
    /// axe's 0.017 becomes about 0.0145 at its head.
    /// </summary>
    private static Shape Handle(float from, float to, float radius, Color wood) =>
        Rod((0, 0, from), (0, 0, to), radius, wood, sides: 6, topRadius: radius * 0.85f).Varied(0.05f);

    private static Shape Grip(float from, float to, Color color) => Rod((0, 0, from), (0, 0, to), 0.017f, color, sides: 6);

    /// <summary>
    /// The end of the butt lies at the negative "to", while the points near the fist are fixed, so
    /// a longer stock stretches only its rear. Keep "to" below -0.17, or the underside point at to
    /// + 0.1 passes the one at -0.07 and the outline folds back.
    /// </summary>
    private static Shape Stock(Color wood, float to) =>
        Profile(0.04f, wood, (to, -0.07f), (to, 0.055f), (to + 0.08f, 0.065f), (0, 0.06f), (0.025f, 0.03f), (0.025f, -0.02f), (-0.03f, -0.05f), (-0.07f, -0.02f), (to + 0.1f, -0.035f));

    /// <summary>
    /// The height is that of the bore, which the flash mount must share. A collar 1.3 times as
    /// thick covers the last 3 cm: on the shotgun, 0.0208 against 0.016, from 0.65 to 0.68.
    /// </summary>
    private static Shape Barrel(float from, float to, float radius, float height) =>
        Rod((0, height, from), (0, height, to), radius, Gunmetal, sides: 6) + Rod((0, height, to - 0.03f), (0, height, to), radius * 1.3f, Iron, sides: 6);
}
