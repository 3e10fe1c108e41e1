/*
 * Builds grasses and low plants from strips, leaves and rods, each shaped by the seed it is given.
 * The tufts differ only in the count, height and colours that they hand to Blades, which Reeds and
 * Flowers also use for their undergrowth. One Dice serves a whole plant and its draws come in
 * turn, so adding or reordering a draw changes what follows for the same seed.
 */
namespace Kavo.Content;

/// <summary>The green of the ground, cheap enough to strew by the thousand.</summary>
public static class Grasses
{
    public static Shape Tuft(int seed) => Blades(new Dice(seed), 9, 0.3f, Palette.Grass * 0.85f, Palette.GrassLight);

    public static Shape TallTuft(int seed) => Blades(new Dice(seed), 11, 0.6f, Palette.GrassDark, Palette.GrassLight);

    public static Shape DryTuft(int seed) => Blades(new Dice(seed), 9, 0.38f, Palette.Khaki, Palette.Straw);

    /// <summary>A rosette of broad leaves that lie close to the ground.</summary>
    public static Shape Plantain(int seed)
    {
        var dice = new Dice(seed);
        // Five leaves at steps of 72 degrees close the circle, and the steep pitch lays them down.
        return Many(5, i => Leaf(dice.About(0.24f, 0.3f), 0.11f, Palette.Leaf).PaintedByHeight(Palette.LeafDark, Palette.Grass)
            .Turned(dice.Between(50, 72), i * 72 + dice.Spread(18))).Varied(0.08f, seed).Swaying(0.2f).Skylit(0.6f);
    }

    public static Shape Fern(int seed)
    {
        var dice = new Dice(seed);
        Color tip = dice.Shade(Color.Lerp(Palette.Leaf, Palette.LeafLight, 0.5f));
        // The first five fronds form the outer ring. The last two are shorter and nearly upright,
        // at 5 * 150 and 6 * 150 degrees, which come to 30 and 180.
        return Many(7, i => Frond(dice.About(i < 5 ? 0.8f : 0.6f)).PaintedByHeight(Palette.LeafDark, tip).Bent(dice.About(70))
            .Turned(i < 5 ? dice.About(32) : 8, i * (i < 5 ? 72 : 150) + dice.Spread(15))).Swaying(0.5f).Skylit(0.6f);
    }

    /// <summary>Long blades and brown spikes, for the water's edge.</summary>
    public static Shape Reeds(int seed)
    {
        var dice = new Dice(seed);
        // The spike starts 0.15 below the given height and the blade runs on past it: at 1.2, the
        // spike spans 1.05 to 1.25 and the blade ends at 1.44.
        Shape Cattail(float height) =>
            (Blade(height * 1.2f, 0.03f, Palette.DryGrass) + Rod(0.2f, 0.03f, Palette.Walnut, sides: 3).At(y: height - 0.15f))
            .Turned(dice.Between(2, 12));
        return (Blades(dice, 12, 1.15f, Palette.LeafDark, Palette.GrassLight).Tapered(0.75f)
            + Scatter(3, 0.2f, seed, _ => Cattail(dice.About(1.2f, 0.1f)))).Swaying();
    }

    internal static Shape Blades(Dice dice, int count, float height, Color foot, Color tip)
    {
        (height, tip) = (dice.About(height, 0.2f), dice.Shade(tip, 0.06f));
        return Many(count, i =>
        {
            // Runs from the heart to the rim: with nine blades, from 0.06 to 0.94. Inner blades
            // are therefore taller and steeper, outer ones shorter and leaning further out.
            float outward = (i + 0.5f) / count;
            // The order of turns matters: the first yaw twists a blade about itself, the pitch
            // leans it, the offset moves it off the centre, and the last yaw carries it round the
            // tuft. Steps of 137 degrees keep successive blades from lining up.
            return Blade(dice.About(height * (1.15f - 0.4f * outward), 0.2f), 0.04f + height * 0.05f, foot).PaintedByHeight(foot, tip)
                .Turned(yaw: dice.Spread(40)).Turned(pitch: 5 + dice.About(36 * outward))
                .At(y: -0.02f, z: 0.02f + 0.1f * outward).Turned(yaw: i * 137 + dice.Spread(20));
        }).Swaying(MathF.Min(1, 0.3f + height)).Skylit();
    }

    /// <summary>Overlapping arrowheads that shrink toward the tip, which read as rows of leaflets.</summary>
    private static Shape Frond(float length)
    {
        // Widths are shares of the frond's length. Each arrowhead is 0.2 long but only 0.125 above
        // the last, so they overlap, and the sixth ends at 0.18 + 0.625 + 0.2, about the full
        // length.
        float[] widths = [0.24f, 0.32f, 0.3f, 0.25f, 0.18f, 0.11f];
        return Blade(length * 0.3f, 0.025f, Palette.Leaf)
            + Many(widths.Length, i => Blade(length * 0.2f, length * widths[i], Palette.Leaf).At(y: length * (0.18f + 0.125f * i)));
    }
}
