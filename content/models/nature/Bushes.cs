/*
 * Grows four kinds of shrub from a seed. Leafy, Berry and Flowering each build a Mound of leaf
 * clumps and dot sprigs, berries or blossoms over it, while Dry is made of twigs alone. One Dice
 * serves a whole bush, so the order of its draws matters: an added or moved draw changes what
 * follows for every seed.
 */
namespace Kavo.Content;

/// <summary>Shrubs about waist high, each different for each seed.</summary>
public static class Bushes
{
    public static Shape Leafy(int seed)
    {
        var dice = new Dice(seed);
        Shape mound = Mound(dice, Palette.LeafDark, Palette.LeafLight);
        Shape sprig = Leaf(0.24f, 0.12f, Color.Lerp(Palette.Leaf, Palette.LeafLight, 0.6f)).Turned(pitch: 35).Swaying(0.4f).Skylit(0.6f);
        return mound + Foliage.Dotted(mound, sprig, count: 14, dice, above: 0.25f);
    }

    public static Shape Berry(int seed)
    {
        var dice = new Dice(seed);
        Shape mound = Mound(dice, Palette.Pine, Palette.Leaf);
        return mound + Foliage.Dotted(mound, Cone(0.06f, 0.055f, Palette.Red, sides: 4), count: 18, dice, above: 0.25f);
    }

    public static Shape Flowering(int seed)
    {
        var dice = new Dice(seed);
        Shape mound = Mound(dice, Palette.LeafDark, Palette.Grass);
        // The colour is picked once, so all the blossoms of a bush match.
        Shape blossom = Disc(0.06f, dice.Pick(Palette.White, Palette.Pink, Palette.Yellow), sides: 5).At(y: 0.02f);
        return mound + Foliage.Dotted(mound, blossom, count: 22, dice, above: 0.25f);
    }

    /// <summary>Bare twigs, for dry and poisoned ground.</summary>
    public static Shape Dry(int seed)
    {
        var dice = new Dice(seed);
        return Many(7, i =>
        {
            // Seven twigs at steps of 51 degrees go about once round. Each has a side shoot that
            // leaves it at 0.45 of its length.
            Vector3 tip = Polar(i * 51 + dice.Spread(20), dice.Between(0.2f, 0.55f), dice.About(0.7f, 0.3f));
            return Timber.Twig(Vector3.Zero, tip, 0.025f, Palette.Bark)
                + Timber.Twig(tip * 0.45f, tip * 0.8f + Polar(dice.Angle(), 0.22f), 0.014f, Palette.Bark);
        }).PaintedByHeight(Palette.Bark, Palette.DryGrass);
    }

    private static Shape Mound(Dice dice, Color shade, Color sunny)
    {
        float turn = dice.Angle();
        Clump[] clumps =
        [
            new(new Vector3(0, 0.42f, 0), dice.About(0.55f)),
            .. Enumerable.Range(0, 3).Select(i => new Clump(Polar(turn + i * 115, dice.About(0.48f), 0.2f), dice.About(0.38f, 0.25f))),
        ];
        // Faces close to the ground that look down are dropped, as they would not be seen.
        return Foliage.Crown(dice, clumps, shade, sunny, corners: 15).Without(face => face.Center.Y < 0.05f && face.Normal.Y < -0.7f);
    }
}
