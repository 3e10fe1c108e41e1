/*
 * Assembles room furniture from simple shapes, each standing on y = 0 with its back toward -Z, so
 * a caller only turns and moves it. Legs is shared by the pieces that stand on four posts. Most
 * pieces end with Solid, but Chair and Rug do not.
 */
namespace Kavo.Content;

/// <summary>What stands in the rooms. Each piece faces forward and is in the way.</summary>
public static class Furniture
{
    public static Shape Table() => Group(
        Box(1.4f, 0.06f, 0.85f, Palette.Plank).At(y: 0.75f),
        Legs(1.2f, 0.68f, 0.73f),
        Rod(0.02f, 0.13f, Palette.White, 8).At(0.3f, 0.78f, 0.1f),
        Lathe(Palette.Teal, 6, (0.05f, 0), (0.07f, 0.1f), (0.03f, 0.22f)).At(-0.3f, 0.78f, -0.1f)).Solid();

    public static Shape Chair() => Group(
        Box(0.42f, 0.05f, 0.42f, Palette.Plank).At(y: 0.45f),
        Legs(0.35f, 0.35f, 0.43f),
        Box(0.42f, 0.1f, 0.04f, Palette.Plank).Row(2, y: 0.18f).At(0, 0.78f, -0.19f),
        Block(0.05f, 0.5f, 0.05f, Palette.Walnut).At(0.18f, 0.43f, -0.19f).BothSides());

    /// <summary>
    /// The layers overlap in height, mattress to 0.48, blanket to 0.52 and pillow to 0.59, so no
    /// gap shows between them. The blanket is wider than the mattress and hangs over its sides.
    /// </summary>
    public static Shape Bed(Color blanket) => Group(
        Block(1.15f, 0.3f, 2.05f, Palette.Walnut),
        Box(1.08f, 0.2f, 1.95f, Palette.Paper, bevel: 0.05f).At(y: 0.38f),
        Box(1.14f, 0.2f, 1.35f, blanket, bevel: 0.05f).At(0, 0.42f, 0.32f),
        Box(0.6f, 0.12f, 0.36f, Palette.White, bevel: 0.04f).At(0, 0.53f, -0.7f),
        Block(1.2f, 0.95f, 0.07f, Palette.Walnut).At(z: -1.03f)).Solid();

    public static Shape Wardrobe() => Group(
        Block(1.2f, 1.9f, 0.55f, Palette.Walnut),
        Box(0.52f, 1.65f, 0.03f, Palette.Plank * 0.85f).Row(2, x: 0.56f).At(0, 0.98f, 0.28f),
        Ball(0.03f, Palette.Brass, 4).Row(2, x: 0.14f).At(0, 1, 0.31f)).Solid();

    public static Shape Sofa(Color cloth) => Group(
        Block(1.9f, 0.3f, 0.85f, cloth * 0.8f),
        Box(0.76f, 0.18f, 0.65f, cloth, bevel: 0.05f).Row(2, x: 0.78f).At(0, 0.38f, 0.1f),
        Block(1.9f, 0.88f, 0.24f, cloth, bevel: 0.06f).At(z: -0.32f),
        Block(0.2f, 0.62f, 0.85f, cloth * 0.9f, bevel: 0.05f).At(x: 0.88f).BothSides()).Solid();

    /// <summary>
    /// Not centred: the tall block at the right makes it reach from -0.975 to 1.66 along X, which
    /// matters when placing it by a wall.
    /// </summary>
    public static Shape Kitchen() => Group(
        Block(1.9f, 0.86f, 0.6f, Palette.Paper),
        Box(1.95f, 0.05f, 0.65f, Palette.Slate).At(y: 0.88f),
        Box(0.54f, 0.66f, 0.02f, Palette.Teal).Row(3, x: 0.6f).At(0, 0.45f, 0.3f),
        Disc(0.11f, Palette.Charcoal).Row(2, x: 0.28f).At(-0.5f, 0.91f),
        Box(0.5f, 0.02f, 0.38f, Palette.Chrome).At(0.45f, 0.905f),
        Block(0.66f, 1.6f, 0.62f, Palette.White, bevel: 0.04f).At(x: 1.33f)).Solid();

    public static Shape Shelves(int seed)
    {
        var dice = new Dice(seed);
        // Boards lie 0.45 apart from 0.175 up, so goods start at 0.195, the top of the lowest.
        // With 14 goods dealt out in turn, the lower two boards get four and the upper two three.
        // Legs come in walnut and are repainted.
        return Group(
            Box(1.8f, 0.04f, 0.5f, Palette.Steel).Row(4, y: 0.45f).At(y: 0.85f),
            Legs(1.76f, 0.46f, 1.55f).Painted(Palette.Iron),
            Many(14, i => Block(dice.About(0.2f, 0.3f), dice.About(0.22f, 0.3f), 0.25f, dice.Pick(Palette.Red, Palette.Ochre, Palette.Teal, Palette.Paper))
                .At(dice.Spread(0.75f), 0.195f + i % 4 * 0.45f))).Solid();
    }

    /// <summary>
    /// Each inner layer is 5 mm higher, so the borders show without faces coinciding. A room's
    /// floor is 0.05 thick from the same ground, so a thinner rug would vanish in it.
    /// </summary>
    public static Shape Rug(Color color) =>
        Group(Block(2.2f, 0.06f, 1.5f, color), Block(1.85f, 0.065f, 1.15f, Palette.Wool), Block(1.5f, 0.07f, 0.8f, color * 0.8f));

    /// <summary>
    /// Width and depth are measured between the centres of the legs, not their outer sides.
    /// </summary>
    private static Shape Legs(float width, float depth, float height) =>
        Block(0.06f, height, 0.06f, Palette.Walnut).Row(2, x: width).Row(2, z: depth);
}
