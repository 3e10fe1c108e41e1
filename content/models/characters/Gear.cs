using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>What people wear over an <see cref="Outfit"/>: headgear, a vest, a coat's skirt, a beard, a pack of wares.</summary>
public static class Gear
{
    /// <summary>A round steel helmet with a strap under the chin.</summary>
    public static Shape Helmet(Color color) => Group(
        Lathe(color, 10, (0.148f, 1.705f), (0.152f, 1.725f), (0.14f, 1.79f), (0.1f, 1.845f), (0.04f, 1.862f), (0, 1.864f)).At(z: -0.008f),
        Lathe(color * 0.8f, 10, (0.165f, 1.7f), (0.162f, 1.712f), (0.14f, 1.716f), (0.14f, 1.704f)).At(z: -0.008f),
        Box(0.012f, 0.11f, 0.014f, Palette.Leather * 0.6f).Turned(pitch: -18).At(0.1f, 1.64f, 0.035f).BothSides()).Varied(0.04f).On(Head);

    /// <summary>A peaked cap, the peak worn forward.</summary>
    public static Shape Cap(Color color, Color peak) => Group(
        Lathe(color, 9, (0.135f, 1.735f), (0.132f, 1.77f), (0.11f, 1.815f), (0.05f, 1.84f), (0, 1.842f)).Scaled(1, 1, 1.12f).At(z: -0.006f),
        Slab(0.012f, peak, (-0.095f, 0.1f), (0.095f, 0.1f), (0.07f, 0.185f), (0, 0.2f), (-0.07f, 0.185f)).Turned(pitch: 10).At(y: 1.745f),
        Box(0.022f, 0.012f, 0.022f, color * 0.85f).At(0, 1.845f, -0.005f)).Varied(0.05f).On(Head);

    /// <summary>A soft hat with a wide, drooping brim.</summary>
    public static Shape WideHat(Color color) => Group(
        Lathe(color, 10, (0.13f, 1.75f), (0.125f, 1.83f), (0.1f, 1.87f), (0, 1.875f)).Scaled(1, 1, 1.1f),
        Lathe(color * 0.85f, 12, (0.3f, 1.715f), (0.29f, 1.725f), (0.14f, 1.765f), (0.14f, 1.75f)).Warped(p => p + Vector3.Up * (0.08f * p.Z * p.Z)),
        Lathe(Palette.Leather * 0.7f, 10, (0.132f, 1.76f), (0.13f, 1.785f)).Scaled(1, 1, 1.1f)).Varied(0.05f).On(Head);

    /// <summary>A padded vest with pouches across the front.</summary>
    public static Shape Vest(Color color) => Group(
        Loft(color, 8, (1.12f, 0.38f, 0.28f), (1.3f, 0.42f, 0.3f, 0.005f), (1.44f, 0.44f, 0.27f, -0.005f), (1.5f, 0.3f, 0.2f, -0.012f)).Along(Waist, Chest),
        Many(3, i => Box(0.08f, 0.09f, 0.04f, color * 0.82f, bevel: 0.01f).At(-0.09f + 0.09f * i, 1.2f, 0.145f)).On(Waist),
        Box(0.1f, 0.06f, 0.035f, color * 0.9f, bevel: 0.008f).At(0.1f, 1.38f, 0.15f).BothSides().On(Chest)).Varied(0.05f);

    /// <summary>The skirt of a long coat, in a panel for each leg, so that a stride doesn't push through it.</summary>
    public static Shape CoatSkirt(Color color) => Loft(
            color,
            6,
            new(1.0f, 0.19f, 0.27f, 0.09f),
            new(0.86f, 0.215f, 0.285f, 0.105f, 0.005f),
            new(0.62f, 0.22f, 0.27f, 0.115f, 0.01f),
            new(0.5f, 0.225f, 0.265f, 0.12f, 0.01f))
        .PaintedWhere(face => face.Center.Y < 0.53f, color * 0.75f)
        .Along(Hips, Thigh).Paired(Human.Skeleton);

    /// <summary>A full grey beard and moustache.</summary>
    public static Shape Beard(Color color) => Group(
        Loft(color, 8, (1.52f, 0.06f, 0.06f, 0.095f), (1.56f, 0.12f, 0.08f, 0.092f), (1.6f, 0.15f, 0.08f, 0.085f), (1.635f, 0.15f, 0.05f, 0.08f)),
        Box(0.07f, 0.014f, 0.02f, color * 0.9f, bevel: 0.005f).Turned(roll: 12).At(0.03f, 1.622f, 0.108f).BothSides()).Varied(0.08f).On(Head);

    /// <summary>A moustache alone.</summary>
    public static Shape Moustache(Color color) =>
        Box(0.055f, 0.014f, 0.02f, color, bevel: 0.005f).Turned(roll: 10).At(0.025f, 1.624f, 0.108f).BothSides().On(Head);

    /// <summary>A tall frame pack loaded with a bedroll, a pot and a lantern.</summary>
    public static Shape Wares() => Group(
        Box(0.36f, 0.52f, 0.22f, Palette.Canvas * 0.85f, bevel: 0.04f).At(0, 1.3f, -0.25f),
        Box(0.34f, 0.16f, 0.24f, Palette.Khaki, bevel: 0.03f).At(0, 1.6f, -0.25f),
        Rod((-0.24f, 1.74f, -0.26f), (0.24f, 1.74f, -0.26f), 0.075f, Palette.Army, sides: 8),
        Rod((-0.2f, 1.74f, -0.26f), (-0.17f, 1.74f, -0.26f), 0.08f, Palette.Leather, sides: 8).BothSides(),
        Lathe(Palette.Iron, 8, (0.07f, 0), (0.08f, 0.09f), (0.075f, 0.1f)).Turned(roll: 90).At(0.22f, 1.22f, -0.26f),
        Group(Box(0.07f, 0.1f, 0.07f, Palette.Lamplight * 0.9f), Box(0.08f, 0.02f, 0.08f, Palette.Gunmetal).At(y: 0.06f), Box(0.08f, 0.02f, 0.08f, Palette.Gunmetal).At(y: -0.06f))
            .At(-0.22f, 1.2f, -0.26f),
        Box(0.2f, 0.14f, 0.05f, Palette.Canvas, bevel: 0.015f).At(0, 1.2f, -0.38f),
        Rod((0.19f, 1.0f, -0.16f), (0.19f, 1.85f, -0.16f), 0.012f, Palette.Walnut).BothSides(),
        Tube([(0.1f, 1.44f, -0.14f), (0.125f, 1.49f, -0.03f), (0.13f, 1.45f, 0.07f), (0.15f, 1.36f, 0.11f), (0.175f, 1.22f, 0.07f), (0.16f, 1.12f, -0.14f)],
            0.02f, Palette.Leather * 0.7f, sides: 4).BothSides()).Varied(0.04f).On(Chest);

    /// <summary>A belt of pouches, a knife or a wrench at the hip.</summary>
    public static Shape ToolBelt(Color tool) => Group(
        Box(0.07f, 0.09f, 0.05f, Palette.Leather, bevel: 0.01f).At(0.17f, 0.93f, 0.05f).BothSides(),
        Box(0.025f, 0.2f, 0.012f, tool).Turned(roll: 8).At(0.2f, 0.86f, 0.1f)).On(Hips);
}
