/*
 * Draws the things that are carried, each in whatever units suit its drawing, because
 * ItemBundles.Loose scales the longest side to a set length. ItemBundles reads the public methods
 * by reflection and uses their names for bundles and icons, so shared pieces such as Heap, Flask
 * and Joint are private. Inside this class a name such as Plank or Rope means the method, which is
 * why those colours are written with Palette before them.
 */
using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>What can be carried, by the name of its model. Only proportions matter: each is brought to one size.</summary>
public static class Goods
{
    /// <summary>
    /// The cut end is painted before the stick is turned, while X still runs along it: the rod ends
    /// at 0.5, so the test at 0.48 catches its end face. The three sticks are then turned by -24, 0
    /// and 24 degrees and stacked 0.09 apart.
    /// </summary>
    public static Shape Stick() => Many(3, i => Group(
        Rod((-0.5f, 0.06f, 0), (0.5f, 0.09f, 0.03f), 0.06f, Bark * (1.2f + 0.14f * i), sides: 5, topRadius: 0.042f)
            .PaintedWhere(face => face.Center.X > 0.48f, Sapwood),
        Rod((0.1f, 0.08f, 0), (0.34f, 0.2f, 0.16f), 0.032f, Bark * 1.2f, sides: 4)).Turned(yaw: 24 * i - 24).At(y: 0.09f * i));

    /// <summary>
    /// The ends are painted while the log still stands from 0 to 1 on Y; once it is laid along Z
    /// the test would pick other faces. The outer logs lie 0.34 apart, twice the radius, so they
    /// touch, and the middle one rests in the groove at 0.29, about 0.17 times the root of three.
    /// </summary>
    public static Shape Wood() => Many(3, i => Rod(1, 0.17f, Bark, sides: 7).PaintedWhere(face => face.Center.Y is < 0.01f or > 0.99f, Sapwood)
        .AlongZ().Centered().At(0.17f * (i - 1), i == 1 ? 0.29f : 0, 0.05f * i)).Varied();

    public static Shape Plank() => Many(3, i => Block(1.1f, 0.07f, 0.26f, Palette.Plank, bevel: 0.01f).Turned(yaw: 9 * i).At(y: 0.07f * i)).Varied();

    public static Shape Stone() => Heap(StoneLight, seed: 1);

    /// <summary>Black lumps with grey ash where they face up, or they would vanish on a dark panel.</summary>
    public static Shape Charcoal() => Heap(Palette.Charcoal * 1.3f, seed: 4).PaintedFacing((0, 1, 0), Smoke, within: 32).Weathered(Smoke * 0.8f, amount: 0.35f, size: 0.15f);

    /// <summary>
    /// The rust is applied to the heap before the copper lumps are added, so they keep their own
    /// colour.
    /// </summary>
    public static Shape IronOre() => Heap(Slate, seed: 7).Weathered(Rust, amount: 0.9f, size: 0.2f) + Lump(0.1f, Copper).At(y: 0.24f).Around(4, 0.2f);

    /// <summary>A nodule in its chalky rind, knapped open on one side to the dark glassy stone.</summary>
    public static Shape Flint() => Lump(0.4f, Sand, seed: 3, corners: 8).Scaled(1.3f, 0.7f, 0.9f)
        .PaintedFacing((0.3f, 0.5f, 1), Slate * 0.75f, within: 32).Varied(0.12f);

    /// <summary>
    /// The second bar is raised by 0.2, the height of the first, and turned by 30 degrees so that
    /// the two read apart.
    /// </summary>
    public static Shape Iron() => Many(2, i => Block(0.9f, 0.2f, 0.34f, Steel).Tapered(0.8f).Turned(yaw: 30 * i).At(y: 0.2f * i));

    public static Shape Scrap() => Group(
        Block(0.8f, 0.04f, 0.55f, Steel).Turned(12, 20, 8).Weathered(Rust, size: 0.2f),
        Tube([(-0.45f, 0.15f, -0.2f), (0.1f, 0.25f, 0), (0.25f, 0.25f, 0.4f)], 0.06f, Rust),
        (Ring(0.15f, 0.07f, Brass) + Box(0.09f, 0.09f, 0.12f, Brass).Around(7, 0.22f)).Turned(pitch: 35).At(0.2f, 0.26f, -0.15f));

    /// <summary>
    /// Cut, tied and laid on its side: standing, it would be one more tuft in the meadow. Green at the cut end and
    /// ripe at the heads, with a dark band round its middle.
    /// </summary>
    public static Shape Weeds() => Group(
        Many(11, i => Rod(Sheaf(i, -0.5f, 0.08f), Sheaf(i, 0.46f, 0.2f), 0.035f, i % 4 == 0 ? PineLight : Straw, sides: 3, topRadius: 0.02f)
            .PaintedWhere(face => face.Center.X < -0.42f, PineLight)),
        Many(6, i => Ball(0.045f, DryGrass, sides: 5).Scaled(x: 2.2f).At(Sheaf(2 * i, 0.52f, 0.21f))),
        Ring(0.13f, 0.05f, Leather, sides: 9).Turned(roll: 90).At(-0.1f, 0.12f, 0));

    /// <summary>Where the i-th blade of a sheaf along X passes <paramref name="x"/>, this far from its core.</summary>
    private static Vector3 Sheaf(int i, float x, float spread) =>
        new(x, 0.12f + spread * float.CosPi(i * 0.36f) * 0.8f, spread * float.SinPi(i * 0.36f));

    public static Shape Herb() => Group(
        Leaf(0.6f, 0.26f, Teal).Turned(pitch: 50).Around(6).TwoSided(),
        Many(3, i => Rod((0, 0, 0), Polar(i * 120, 0.16f, 0.7f), 0.02f, LeafDark, sides: 3) + Ball(0.11f, Violet, sides: 5).At(Polar(i * 120, 0.16f, 0.72f))));

    /// <summary>
    /// The three coils are 0.1 apart but 0.14 thick, so they sink into each other and leave no
    /// gaps.
    /// </summary>
    public static Shape Rope() => Ring(0.36f, 0.07f, Palette.Rope, sides: 12).Row(3, y: 0.1f).Varied(0.1f)
        + Tube([(0.36f, 0.1f, 0), (0.5f, -0.05f, 0.25f), (0.3f, -0.12f, 0.6f)], 0.045f, Palette.Rope);

    public static Shape Cloth() => Many(3, i => Block(0.8f, 0.11f, 0.6f, i == 1 ? Denim : Wool, bevel: 0.045f).Turned(yaw: 8 * i).At(y: 0.11f * i));

    /// <summary>A flayed pelt, head and tail still on it, with a darker back and its pale flesh side showing at the rim.</summary>
    public static Shape Hide()
    {
        (float X, float Z)[] right =
        [
            (0.06f, 0.7f), (0.1f, 0.82f), (0.13f, 0.66f), (0.17f, 0.52f), (0.46f, 0.56f), (0.52f, 0.47f), (0.27f, 0.3f), (0.31f, 0), (0.27f, -0.28f),
            (0.52f, -0.5f), (0.47f, -0.6f), (0.16f, -0.44f), (0.05f, -0.48f), (0.03f, -0.9f),
        ];
        (float X, float Z)[] outline = [(0, 0.66f), .. right, .. right.Reverse().Select(p => (-p.X, p.Z))];
        // The right half runs from head to tail and its mirror image is reversed, so that the
        // outline goes once round without crossing itself: (0.03, -0.9) is followed by (-0.03,
        // -0.9). The pale slab lies lowest and is 6% wider and 4% longer, which makes the rim. The
        // dark back starts at 0.065, inside the fur that ends at 0.07, and rises to 0.085.
        return Group(
            Slab(0.05f, Fur, outline).At(y: 0.02f),
            Slab(0.02f, Sapwood, [.. outline.Select(p => (p.X * 1.06f, p.Z * 1.04f))]),
            Slab(0.02f, Fur * 0.7f, (0.07f, 0.55f), (0.1f, 0.1f), (0.06f, -0.4f), (-0.06f, -0.4f), (-0.1f, 0.1f), (-0.07f, 0.55f)).At(y: 0.065f))
            .Turned(pitch: 14).Varied(0.1f);
    }

    public static Shape Bottle() => Flask(Color.Hex(0xCFE3E6), Grey);

    /// <summary>
    /// The white band is 0.205 in radius against the flask's 0.2, so it lies over the glass instead
    /// of flickering in the same surface.
    /// </summary>
    public static Shape CleanWater() => Flask(Color.Hex(0x58B6F0), White) + Rod(0.2f, 0.205f, White, sides: 8).At(y: 0.25f);

    public static Shape MurkyWater() => Flask(Olive, Grey);

    public static Shape Antidote() => Lathe(Poison, 8, (0.3f, 0), (0.38f, 0.12f), (0.12f, 0.6f), (0.12f, 0.8f)) + Rod(0.14f, 0.1f, Leather).At(y: 0.8f);

    /// <summary>
    /// The cup is a solid rod 0.5 high, so the tea is a disc laid at 0.505, just above its end
    /// face, where it can be seen.
    /// </summary>
    public static Shape Tea() => Group(
        Rod(0.5f, 0.28f, Teal, sides: 9), Disc(0.24f, Roast, sides: 9).At(y: 0.505f), Ring(0.14f, 0.04f, Teal).Turned(pitch: 90).At(0.33f, 0.26f));

    /// <summary>
    /// Each berry is 137 degrees on from the last, close to the golden angle, so they do not line
    /// up in rows. From the first to the ninth the distance falls from 0.3 to 0.036 and the height
    /// grows from 0.12 to 0.32, which heaps them into a mound.
    /// </summary>
    public static Shape Berries() => Leaf(0.6f, 0.36f, LeafDark).Turned(pitch: 80).Around(4).TwoSided()
        + Many(9, i => Ball(0.13f, i % 2 == 0 ? Red : Blood, sides: 6).At(Polar(i * 137, 0.3f - 0.033f * i, 0.12f + 0.025f * i)));

    /// <summary>
    /// The outline ends at 0.6, lower than the shoulder at 0.64, which makes the hollow that the
    /// stalk stands in.
    /// </summary>
    public static Shape Apple() => Group(
        Lathe(Red, 8, (0.12f, 0), (0.34f, 0.16f), (0.4f, 0.42f), (0.28f, 0.64f), (0.06f, 0.6f)).Weathered(Gold, size: 0.3f),
        Rod(0.2f, 0.025f, Bark, sides: 4).At(y: 0.58f), Leaf(0.3f, 0.16f, LeafLight).Turned(roll: 60).At(y: 0.7f).TwoSided());

    public static Shape Mushroom() => Fungus(Clay) + Fungus(Clay).Scaled(0.6f).At(0.42f, 0, 0.1f);

    /// <summary>
    /// At a distance of 0.24 the cap's surface is about 0.63 high, so spots of radius 0.06 centred
    /// at 0.61 are partly sunk in it. They must be moved if the outline in Fungus changes.
    /// </summary>
    public static Shape Toadstool() => Fungus(Red) + Ball(0.06f, White, sides: 5).At(y: 0.61f).Around(6, 0.24f);

    /// <summary>
    /// A mushroom scaled by 0.45 is 0.315 high and the step is 0.3, so each just meets the next on
    /// the stick.
    /// </summary>
    public static Shape Skewer() => (Rod(1.3f, 0.02f, Sapwood, sides: 4) + Fungus(Roast).Scaled(0.45f).At(y: 0.6f).Row(3, y: 0.3f)).Turned(roll: 55);

    public static Shape Corn() => (Cob(Yellow) + Leaf(0.7f, 0.24f, LeafLight).Turned(pitch: 22).Around(3).TwoSided()).Turned(roll: 60);

    /// <summary>Husked, charred and on a stick, so that it is not taken for the raw cob.</summary>
    public static Shape RoastCorn() => (Cob(Ochre).Weathered(Roast * 0.7f, amount: 0.55f, size: 0.1f) + Rod((0, -0.45f, 0), (0, 0.2f, 0), 0.035f, Sapwood, sides: 5))
        .Turned(roll: 60);

    public static Shape RawMeat() => Joint(Meat);

    public static Shape Steak() => Joint(Roast);

    /// <summary>A squat opened tin with a green label, full to the rim, so that it is told from a pill bottle.</summary>
    public static Shape Beans() => Group(
        Rod(0.5f, 0.32f, Steel, sides: 12), Rod(0.34f, 0.325f, Green, sides: 12).At(y: 0.08f), Rod(0.06f, 0.33f, Yellow, sides: 12).At(y: 0.22f),
        Ring(0.3f, 0.02f, Chrome, sides: 12).At(y: 0.5f), Disc(0.29f, Clay, sides: 12).At(y: 0.47f),
        Many(11, i => Ball(0.05f, Roast * (1 + 0.08f * (i % 3)), sides: 5).Scaled(1.4f, 0.8f, 1).Turned(yaw: 67 * i).At(Polar(i * 137, 0.03f + 0.021f * i, 0.49f))));

    /// <summary>
    /// The roll is centred on its axis and then raised by its radius of 0.24, so that it rests on
    /// the ground beside its loose end.
    /// </summary>
    public static Shape Bandage() => Rod(0.45f, 0.24f, White, sides: 9).AlongZ().Centered().At(y: 0.24f) + Block(0.6f, 0.02f, 0.45f, Paper).At(x: 0.3f);

    public static Shape Pills() => Group(Rod(0.6f, 0.24f, Orange, sides: 8), Rod(0.28f, 0.245f, Paper, sides: 8).At(y: 0.14f), Rod(0.14f, 0.27f, White, sides: 8).At(y: 0.6f));

    /// <summary>
    /// Both bars of the cross stand proud of the case on its two faces. One is 0.341 deep and the
    /// other 0.34, because equal depths would make their faces coincide and flicker where they
    /// cross.
    /// </summary>
    public static Shape Medkit() => Group(
        Block(0.9f, 0.6f, 0.32f, Green, bevel: 0.05f), Box(0.38f, 0.12f, 0.34f, White).At(y: 0.3f), Box(0.12f, 0.38f, 0.341f, White).At(y: 0.3f),
        Tube([(-0.18f, 0.58f, 0), (-0.14f, 0.72f, 0), (0.14f, 0.72f, 0), (0.18f, 0.58f, 0)], 0.03f, Black));

    public static Shape Jerkin() => Folded(Clothes.Jerkin);

    public static Shape Parka() => Folded(Clothes.Parka);

    public static Shape Cap() => Clothes.Cap();

    public static Shape GasMask() => Clothes.GasMask();

    /// <summary>
    /// Three lumps of 0.32, 0.26 and 0.2 use the seeds from seed to seed + 2. Callers pass 1, 4 and
    /// 7, so stone, charcoal and ore share no lump; a new heap should start at 10 or later.
    /// </summary>
    private static Shape Heap(Color color, int seed) =>
        Many(3, i => Lump(0.32f - 0.06f * i, color, seed + i).At(Polar(i * 125, 0.22f, 0.12f))).Varied(0.1f);

    private static Shape Flask(Color content, Color cap) =>
        Lathe(content, 8, (0.16f, 0), (0.2f, 0.05f), (0.2f, 0.6f), (0.07f, 0.82f), (0.07f, 0.92f)) + Rod(0.09f, 0.085f, cap).At(y: 0.91f);

    /// <summary>
    /// The stalk reaches 0.45 and the cap starts at 0.4, so the overlap hides the joint.
    /// </summary>
    private static Shape Fungus(Color cap) =>
        Rod(0.45f, 0.13f, Palette.Bone, topRadius: 0.1f) + Lathe(cap, 8, (0.38f, 0.4f), (0.36f, 0.5f), (0.22f, 0.65f), (0, 0.7f));

    private static Shape Cob(Color kernels) =>
        Lathe(kernels, 8, (0.08f, 0), (0.16f, 0.15f), (0.17f, 0.35f), (0.16f, 0.55f), (0.13f, 0.75f), (0.05f, 0.95f)).Varied(0.14f);

    /// <summary>
    /// Built upright and rolled over last, so the heights follow the bone: it starts at 0.66,
    /// inside flesh that ends at 0.68, and its two knobs sit at 0.97, round its far end at 0.96.
    /// </summary>
    private static Shape Joint(Color flesh) => Group(
        Lathe(flesh, 7, (0.16f, 0), (0.3f, 0.18f), (0.28f, 0.42f), (0.09f, 0.68f)).Varied(0.08f),
        Rod(0.3f, 0.05f, Palette.Bone).At(y: 0.66f), Ball(0.075f, Palette.Bone, sides: 5).At(0.05f, 0.97f).BothSides()).Turned(roll: 70);

    /// <summary>
    /// The shirt strip is 0.18 deep against the jacket's 0.16, so it shows down the front as if the
    /// jacket hung open. The sleeves are darker, or they would merge with the body.
    /// </summary>
    private static Shape Folded(Outfit outfit) => Group(
        Block(0.6f, 0.75f, 0.16f, outfit.Jacket, bevel: 0.05f), Block(0.1f, 0.72f, 0.18f, outfit.Shirt),
        Block(0.36f, 0.14f, 0.22f, outfit.Shirt, bevel: 0.04f).At(y: 0.7f),
        Block(0.19f, 0.62f, 0.15f, outfit.Jacket * 0.85f, bevel: 0.04f).Turned(roll: 14).At(0.46f, 0.12f).BothSides()).Turned(pitch: -35);
}
