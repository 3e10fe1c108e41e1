namespace Kavo.Content;

/// <summary>Stone of every size, each different for each seed and partly sunk into the ground.</summary>
public static class Rocks
{
    /// <summary>About knee high.</summary>
    public static Shape Rock(int seed) => Stone(new Dice(seed), 0.45f, corners: 16);

    /// <summary>Chest high and capped with moss, with chips at its foot.</summary>
    public static Shape Boulder(int seed)
    {
        var dice = new Dice(seed);
        float turn = dice.Angle();
        Color moss = dice.Shade(Palette.Moss);
        return Group(
            Stone(dice, 1.3f, corners: 34)
                .PaintedWhere(face => face.Normal.Y + 0.4f * Noise.Smooth(face.Center, seed) > 0.85f, moss).Varied(0.05f, seed),
            Stone(dice, 0.6f, corners: 14).At(Polar(turn, 1.2f)),
            Stone(dice, 0.28f, corners: 10).At(Polar(turn + 42, 1.55f)));
    }

    /// <summary>Leaning slabs taller than a person.</summary>
    public static Shape Crag(int seed)
    {
        var dice = new Dice(seed);
        return Many(4, i => Stone(dice, 1.25f - i * 0.2f, corners: 22).Scaled(y: 3 - i * 0.5f)
            .At(Polar(i * 115 + dice.Spread(20), i == 0 ? 0 : 1.15f))).Leaning(x: dice.About(0.5f)).Cut(Vector3.Down, 0.8f);
    }

    /// <summary>Flat enough to step on.</summary>
    public static Shape Flagstone(int seed) => Stone(new Dice(seed), 0.5f, corners: 16).Scaled(y: 0.45f).Cut(Vector3.Up, 0.09f);

    public static Shape Pebbles(int seed) => Scatter(4, 0.32f, seed, pebble => Stone(new Dice(pebble), 0.085f, corners: 8));

    private static Shape Stone(Dice dice, float radius, int corners)
    {
        Color color = dice.Shade(Color.Lerp(Palette.Stone, Palette.StoneLight, dice.Between(0, 0.7f)), 0.025f);
        Shape stone = Lump(radius, color, dice.Seed(), corners, roughness: 0.12f)
            .Cut(Polar(dice.Angle(), 0.3f, 1), radius * 0.7f)
            .Cut(Polar(dice.Angle(), 1, 0.4f), radius * 0.68f);
        return stone.Scaled(dice.About(1.15f), dice.About(0.85f), dice.About(0.95f)).At(y: radius * 0.25f)
            .Without(face => face.Normal.Y < -0.8f).Dimmed(0.3f).Varied(0.05f, dice.Seed());
    }
}
