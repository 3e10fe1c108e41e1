/*
 * Builds a toadstool from a stalk, a cap and spots that Foliage.Dotted sets on the cap, then
 * repeats it as a small family of shrinking, leaning copies.
 */
namespace Kavo.Content;

/// <summary>Families of mushrooms for the forest floor.</summary>
public static class Mushrooms
{
    /// <summary>Red with white spots.</summary>
    public static Shape Toadstools(int seed)
    {
        var dice = new Dice(seed);
        Shape cap = Cap(Palette.Red, Palette.Red * 1.15f);
        // The lift of 0.002 keeps each spot clear of the facet that it lies on.
        Shape spots = Foliage.Dotted(cap, Disc(0.014f, Palette.White, sides: 4).At(y: 0.002f), count: 7, dice, above: 0.005f);
        return Family(dice, Stalk(0.02f, Palette.White) + (cap + spots).At(y: 0.14f));
    }

    /// <summary>
    /// Sizes fall from about 1.1 to 0.82 and then 0.54.
    /// </summary>
    private static Shape Family(Dice dice, Shape mushroom) => Many(dice.Count(2, 3), i =>
        mushroom.Scaled(dice.About(1.1f - i * 0.28f, 0.1f)).Turned(pitch: dice.Between(4, 16))
            .At(z: 0.09f).Turned(yaw: i * 125 + dice.Spread(20)));

    /// <summary>
    /// The end faces can go because neither shows: the foot is 0.02 underground, and the top, at
    /// 0.15, is inside the cap that starts at 0.14.
    /// </summary>
    private static Shape Stalk(float radius, Color color) =>
        Rod(0.17f, radius * 1.3f, color, sides: 5, topRadius: radius * 0.8f).At(y: -0.02f)
            .Without(face => MathF.Abs(face.Normal.Y) > 0.9f);

    /// <summary>
    /// Bone comes last, or the height colours would cover the underside.
    /// </summary>
    private static Shape Cap(Color rim, Color top) => Lathe(rim, 7, (0.1f, 0), (0.068f, 0.048f), (0, 0.068f))
        .PaintedByHeight(rim, top).PaintedFacing(Vector3.Down, Palette.Bone);
}
