/*
 * Places a tree's trunk and clumps by seeded draws, then has Timber build the wood and
 * Foliage.Crown the leaves. Oak, Maple and Apple are settings of Spreading, while Poplar, Birch
 * and Dead lay out their own forms. Where a method takes a sight, its draws are the same for each
 * one, so the near and far versions of a seed agree in shape. Keep new draws out of branches on
 * sight, or a tree would change as its detail does.
 */
namespace Kavo.Content;

/// <summary>
/// Broadleaf trees, each different for each seed. Trunks reach a little below the origin, for sloping ground. Seen from
/// afar, a tree keeps its crown's clumps on fewer faces, and loses the limbs that the crown hides.
/// </summary>
public static class Trees
{
    /// <summary>Stout, with a wide crown on spreading limbs.</summary>
    public static Shape Oak(int seed, Sight sight = Sight.Near)
    {
        var dice = new Dice(seed);
        return Spreading(dice, dice.About(2.2f), girth: 0.34f, reach: dice.About(1.7f), Palette.LeafDark, Palette.LeafLight, sight);
    }

    /// <summary>Slimmer than the oak, and already turning red and gold.</summary>
    public static Shape Maple(int seed, Sight sight = Sight.Near)
    {
        var dice = new Dice(seed);
        Color top = dice.Pick(Palette.Gold, Palette.Autumn, Color.Lerp(Palette.Gold, Palette.LeafLight, 0.5f));
        return Spreading(dice, dice.About(2.3f), girth: 0.23f, reach: dice.About(1.35f, 0.1f), Palette.Rust, top, sight);
    }

    /// <summary>An orchard's tree: low, round and hung with fruit.</summary>
    public static Shape Apple(int seed)
    {
        var dice = new Dice(seed);
        Shape tree = Spreading(dice, dice.About(1.35f), girth: 0.17f, reach: 1, Palette.LeafDark, Palette.Grass);
        // Keeps faces that look outward and stand away from the axis, so no fruit hangs within the
        // crown. A normal has length one, so a face less than 0.75 from the axis cannot pass. This
        // shape only offers places for fruit; the whole tree is what is returned.
        Shape outside = tree.Without(face => Vector3.Dot(face.Normal, face.Center.WithY(0)) < 0.75f);
        return tree + Foliage.Dotted(outside, Ball(0.11f, Palette.Red, sides: 4), count: 12, dice, above: 1.9f);
    }

    /// <summary>A tall column, for the sides of roads and fields.</summary>
    public static Shape Poplar(int seed, Sight sight = Sight.Near)
    {
        var dice = new Dice(seed);
        float height = dice.About(8);
        // The clumps climb and close in on the axis. At a height of 8 their centres run from 2 to
        // 5, which the later stretch of 1.6 and drop of 0.3 turn into 2.9 to 7.7. The trunk ends
        // at 3.2, inside them.
        Clump[] clumps = [.. new[] { 0.95f, 1.15f, 1.1f, 0.95f, 0.78f, 0.52f }.Select((radius, i) =>
            new Clump(Polar(i * 150 + dice.Spread(30), 0.42f - i * 0.07f, height * (0.25f + i * 0.075f)), radius))];
        return Timber.Trunk(dice, new Vector3(0, height * 0.4f, 0), 0.2f, Palette.Bark, sight: sight)
            + Foliage.Crown(dice, clumps, Palette.LeafDark, Palette.GrassLight, sight: sight).Scaled(y: 1.6f).At(y: -0.3f);
    }

    /// <summary>A leaning white stem with dark scars, under light and airy leaves.</summary>
    public static Shape Birch(int seed, Sight sight = Sight.Near)
    {
        var dice = new Dice(seed);
        Vector3 top = Polar(dice.Angle(), dice.Between(0.3f, 0.8f), dice.About(5.4f));
        // Height grows evenly but the lean grows with the square, so halfway up the stem has made
        // a quarter of its lean.
        Vector3 Stem(float t) => new(top.X * t * t, top.Y * t, top.Z * t * t);
        float Girth(float t) => float.Lerp(0.15f, 0.05f, t);

        float turn = dice.Angle();
        Clump[] clumps = [.. Enumerable.Range(0, 5).Select(i =>
            new Clump(Stem(0.58f + i * 0.075f) + Polar(turn + i * 140, dice.About(0.95f - i * 0.08f)), dice.About(0.72f)))];
        // The rings above the foot stand at quarters of the stem. OnChord counts on those
        // quarters, so change both together.
        Spot[] path = [new Vector3(0, -Timber.RootDepth, 0), Stem(0.25f), Stem(0.5f), Stem(0.75f), top];
        Color sunny = Color.Lerp(Palette.LeafLight, Palette.Gold, 0.35f);
        // The yaws run 0, 144, 288, 72, 216 and repeat, which spreads the scars over the tube's
        // five sides. They are built for each sight because they draw from the dice before the
        // crown does.
        Shape scars = Many(9, i => Scar(dice, Girth(0.03f + i * 0.055f)).Turned(yaw: 72 * (i * 2 % 5)).At(OnChord(Stem, 0.03f + i * 0.055f)));
        // A twig leaves the stem lower than the clump it ends in, the first at 0.38 for a clump at
        // 0.58, so it slants upward and its point is lost in the leaves.
        return Group(
            Tube(path, Girth(0), Palette.Birch, sight == Sight.Near ? 5 : 3, Girth(1)).Varied(0.05f, seed),
            sight == Sight.Near ? scars : Shape.Empty,
            sight == Sight.Near ? Many(clumps.Length, i => Timber.Twig(OnChord(Stem, 0.38f + i * 0.08f), clumps[i].Center, 0.045f, Palette.Birch)) : Shape.Empty,
            Foliage.Crown(dice, [.. clumps, new(top, 0.85f)], Palette.Leaf, sunny, corners: 15, sight));
    }

    /// <summary>Grey, bare and crooked.</summary>
    public static Shape Dead(int seed)
    {
        var dice = new Dice(seed);
        Vector3 fork = Polar(dice.Angle(), 0.3f, dice.About(2.3f));
        float turn = dice.Angle();
        // The elbow has 0.65 of the reach but only 0.4 of the rise, so a bough steepens beyond it.
        // One twig forks from the elbow and another from just past it, the latter ending 0.2 below
        // the tip's height.
        Shape Bough(Vector3 from, float yaw, float reach, float rise, float radius)
        {
            Vector3 elbow = from + Polar(yaw, reach * 0.65f, rise * 0.4f), tip = from + Polar(yaw + dice.Spread(35), reach, rise);
            return Tube([from, elbow, tip], radius, Palette.Deadwood, 4, 0)
                + Timber.Twig(elbow, elbow + Polar(yaw + 65, reach * 0.55f, rise * 0.25f), radius * 0.45f, Palette.Deadwood)
                + Timber.Twig(Vector3.Lerp(elbow, tip, 0.3f), tip + Polar(yaw - 120, reach * 0.5f, -0.2f), radius * 0.3f, Palette.Deadwood);
        }
        // Three large boughs start just under the trunk's end, and two thin ones at 0.55 and 0.72
        // of the way up, so their butts are buried in wood. The lower pair is turned 60 degrees to
        // fall between the others.
        return Group(
            Timber.Trunk(dice, fork, 0.25f, Palette.Deadwood),
            Many(3, i => Bough(fork * 0.93f, turn + i * 120, dice.Between(0.6f, 1.4f), dice.Between(1.4f, 2.6f), 0.15f)),
            Many(2, i => Bough(fork * (0.55f + i * 0.17f), turn + 60 + i * 130, dice.About(1.3f), dice.About(0.9f), 0.09f)))
            .Weathered(Palette.BarkDark, 0.5f, 0.8f, seed);
    }

    /// <summary>
    /// Sizes the whole crown by reach and hangs it from the fork, where the trunk ends. Callers
    /// draw the fork's height and the reach from the same dice first.
    /// </summary>
    private static Shape Spreading(Dice dice, float forkHeight, float girth, float reach, Color shade, Color sunny, Sight sight = Sight.Near)
    {
        const int Limbs = 5;
        Vector3 fork = Polar(dice.Angle(), girth * 0.7f, forkHeight);
        float turn = dice.Angle();
        // Five clumps ring the fork. With a reach of 1.7 they lie about 1.7 out and 1.0 to 1.9
        // above it, each about 1.2 in radius.
        Clump[] skirt = [.. Enumerable.Range(0, Limbs).Select(i => new Clump(
            fork + Polar(turn + i * 360f / Limbs + dice.Spread(14), dice.About(reach), reach * dice.Between(0.6f, 1.1f)),
            dice.About(reach * 0.72f)))];
        // These two take no draws of their own and close the crown over the ring: with a reach of
        // 1.7, the larger is centred 2.8 above the fork.
        Clump[] top =
        [
            new(fork + Polar(turn + 30, reach * 0.3f, reach * 1.65f), reach * 0.9f),
            new(fork + Polar(turn + 200, reach * 0.65f, reach * 1.45f), reach * 0.68f),
        ];
        Shape trunk = Timber.Trunk(dice, fork, girth, Palette.Bark, sight: sight);
        // Limbs start below the fork, inside the trunk, and end at clump centres, where leaves
        // cover their points. They draw from the dice, so they are built even when the sight
        // leaves them out.
        Shape limbs = Timber.Twig(fork * 0.95f, top[0].Center, girth * 0.65f, Palette.Bark)
            + Many(Limbs, i => Timber.Twig(fork * dice.Between(0.72f, 0.95f), skirt[i].Center, girth * 0.5f, Palette.Bark));
        return Group(trunk, sight == Sight.Near ? limbs : Shape.Empty, Foliage.Crown(dice, [.. skirt, .. top], shade, sunny, sight: sight));
    }

    /// <summary>The stem is straight between its five rings, so what sits on it follows the chords of its curve.</summary>
    private static Vector3 OnChord(Func<float, Vector3> stem, float t)
    {
        // For t = 0.38, t * 4 is 1.52, so the point lies 0.52 of the way from the ring at 0.25 to
        // the one at 0.5. At t = 1 the share is zero, which gives the top itself.
        float ring = MathF.Floor(t * 4);
        return Vector3.Lerp(stem(ring / 4), stem((ring + 1) / 4), t * 4 - ring);
    }

    /// <summary>
    /// The leaf is rolled to lie across the stem. At 1.15 girths long it just fits a side of a
    /// five-sided tube, about 1.18 wide, and 0.84 sets it slightly proud of that side's middle, at
    /// 0.81.
    /// </summary>
    private static Shape Scar(Dice dice, float girth) =>
        Leaf(girth * 1.15f, dice.Between(0.06f, 0.14f), Palette.Charcoal).Centered().Turned(roll: 90).At(z: girth * 0.84f);
}
