namespace Kavo.Content;

/// <summary>Small clusters of wild flowers, with heads large enough to be seen from above.</summary>
public static class Flowers
{
    /// <summary>The dusky ring of a poppy's stamens, which a bare black would blot out at the camera's height.</summary>
    private static readonly Color PoppyStamens = Color.Hex(0x4A2E34);

    public static Shape Daisies(int seed) => Cluster(seed, 0.26f, Head(Palette.White, Palette.Yellow, petals: 6, cup: 10));

    public static Shape Poppies(int seed) => Cluster(seed, 0.38f, Head(Palette.Red * 1.12f, PoppyStamens, petals: 4, cup: 30, pod: Palette.Olive * 1.25f));

    public static Shape Buttercups(int seed) =>
        Cluster(seed, 0.22f, Head(Palette.Yellow, Palette.Orange, petals: 5, cup: 25).Scaled(0.8f));

    public static Shape Cornflowers(int seed) =>
        Cluster(seed, 0.34f, Head(Palette.Blue * 1.25f, Palette.Navy, petals: 6, cup: 20).Scaled(0.85f));

    public static Shape Lupins(int seed) => Cluster(seed, 0.36f,
        Lathe(Palette.Violet, 4, (0, -0.04f), (0.045f, 0.01f), (0, 0.26f)).PaintedByHeight(Palette.Violet * 0.9f, Palette.Pink));

    private static Shape Cluster(int seed, float height, Shape head)
    {
        var dice = new Dice(seed);
        Shape stem = Blade(height, 0.024f, Palette.GrassDark);
        return (Scatter(3, 0.2f, seed, _ => (stem + head.At(y: height - 0.02f)).Turned(dice.Between(4, 18)))
            + Grasses.Blades(dice, 5, height * 0.65f, Palette.GrassDark, Palette.Grass)).Swaying(0.6f).Skylit(0.8f);
    }

    /// <summary>Petals round a heart, and for a poppy the seed pod standing in the middle of it.</summary>
    private static Shape Head(Color petal, Color heart, int petals, float cup, Color? pod = null)
    {
        const float Radius = 0.075f;
        float width = Radius * 2.3f / petals;
        Shape head = Polygon(petal, (0, 0, 0), (width, Radius * 0.7f, 0), (0, Radius, 0), (-width, Radius * 0.7f, 0))
            .Dimmed(0.15f).Turned(pitch: 90 - cup).Around(petals) + Disc(0.022f, heart, sides: 6).At(y: 0.016f);
        return pod is { } seeds ? head + Disc(0.011f, seeds, sides: 5).Turned(yaw: 18).At(y: 0.021f) : head;
    }
}
