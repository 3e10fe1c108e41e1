namespace Kavo.Content;

/// <summary>Needle trees, each different for each seed. Seen from afar, a tree keeps its outline on fewer faces.</summary>
public static class Conifers
{
    /// <summary>Dark and pointed, in tiers of drooping boughs.</summary>
    public static Shape Spruce(int seed, Sight sight = Sight.Near)
    {
        var dice = new Dice(seed);
        float height = dice.About(7.5f, 0.2f);
        return Timber.Trunk(dice, new Vector3(0, height * 0.4f, 0), 0.22f, Palette.BarkDark, sight: sight)
            + Tiers(dice, count: sight == Sight.Distant ? 4 : 6, from: height * 0.2f, to: height, radius: height * dice.About(0.26f, 0.1f), sight);
    }

    /// <summary>A spruce as tall as a person.</summary>
    public static Shape Sapling(int seed)
    {
        var dice = new Dice(seed);
        float height = dice.About(1.9f, 0.3f);
        return Rod(height / 2, 0.06f, Palette.Bark, sides: 4).At(y: -Timber.RootDepth)
            + Tiers(dice, count: 3, from: height * 0.14f, to: height, radius: height * 0.36f);
    }

    /// <summary>A tall reddish trunk with flat cushions of needles near the top.</summary>
    public static Shape Pine(int seed, Sight sight = Sight.Near)
    {
        const float Flatness = 0.55f;
        var dice = new Dice(seed);
        Vector3 top = Polar(dice.Angle(), 0.45f, dice.About(7));
        float turn = dice.Angle();
        Vector3[] tips = [.. Enumerable.Range(0, 5)
            .Select(i => top * (0.62f + i * 0.07f) + Polar(turn + i * 140, dice.About(1.6f - i * 0.17f)))];
        Clump Cushion(Vector3 at, float radius) => new(at.WithY(at.Y / Flatness), dice.About(radius));
        return Group(
            Timber.Trunk(dice, top, 0.24f, Palette.Bark, topShare: 0.3f, sight).PaintedByHeight(Palette.Bark, Palette.Clay).Varied(0.08f, seed),
            sight == Sight.Near ? Many(tips.Length, i => Timber.Twig(top * (0.5f + i * 0.08f), tips[i], 0.08f, Palette.Bark)) : Shape.Empty,
            Foliage.Crown(dice, [.. tips.Select(tip => Cushion(tip, 1.1f)), Cushion(top, 1.25f)], Palette.Pine, Palette.PineLight, 16, sight)
                .Scaled(y: Flatness));
    }

    private static Shape Tiers(Dice dice, int count, float from, float to, float radius, Sight sight = Sight.Near)
    {
        Color light = dice.Shade(Palette.PineLight);
        float step = (to - from) / (count + 0.7f);
        return Many(count, i => Tier(dice, radius * (1 - i / (count + 0.6f)), step * (i == count - 1 ? 1.7f : 2.1f), sight)
            .PaintedByHeight(Color.Lerp(Palette.Pine, light, 0.55f + 0.45f * i / count), Palette.Pine * (0.6f + 0.5f * i / count))
            .Turned(dice.Spread(4), dice.Angle()).At(y: from + i * step)).Varied(0.07f, dice.Seed());
    }

    /// <summary>A cone whose rim is a star: the boughs hang out and down, the gaps between them lie in and up.</summary>
    private static Shape Tier(Dice dice, float radius, float height, Sight sight)
    {
        int points = sight switch { Sight.Near => radius > 1 ? 16 : 12, Sight.Afar => 8, _ => 6 };
        Vector3[] rim = [.. Enumerable.Range(0, points).Select(i => i % 2 == 0
            ? Polar(360f * i / points, dice.About(radius, 0.12f), dice.Spread(height * 0.05f))
            : Polar(360f * i / points, radius * 0.66f, height * 0.12f))];
        return Many(points, i =>
            Polygon(Palette.Pine, rim[i], rim[(i + 1) % points], (0, height, 0))
            + Polygon(Palette.Pine, rim[(i + 1) % points], rim[i], (0, height * 0.25f, 0)));
    }
}
