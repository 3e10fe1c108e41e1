/*
 * Builds what the player's body wears and bakes it as equipment. Cap and GasMask are bundled as
 * bare shapes, while the jerkin and parka start from an Outfit of colours and Worn dresses the
 * human skeleton in them. Goods draws the carried versions from the same outfits and hat shapes,
 * so a change here shows there too.
 */
using static Kavo.Content.Palette;

namespace Kavo.Content;

/// <summary>What can be worn. Hats are drawn round the head's mount, which is at the height of the brow.</summary>
public static class Clothes
{
    public static readonly Outfit Jerkin = new(Jacket: Leather, Shirt: Khaki, Trousers: Army, Boots: BarkDark);
    public static readonly Outfit Parka = new(Jacket: Color.Hex(0x2F6F9F), Shirt: Wool, Trousers: Slate, Boots: Rubber);

    [Bundled(BundleKind.Equip)]
    public static Shape Cap() =>
        Dome(Red) + Block(0.17f, 0.012f, 0.12f, Red * 0.8f, bevel: 0.005f).Turned(pitch: 8).At(0, -0.005f, 0.15f);

    [Bundled(BundleKind.Equip)]
    public static Shape GasMask() => Group(
        Dome(Army),
        Box(0.18f, 0.18f, 0.08f, Rubber, bevel: 0.03f).At(0, -0.09f, 0.1f),
        Rod(0.015f, 0.032f, Glass, sides: 8).AlongZ().At(0.043f, -0.05f, 0.14f).BothSides(),
        Rod(0.07f, 0.042f, Steel, sides: 8).AlongZ().Turned(pitch: 20).At(0, -0.13f, 0.14f));

    [Bundled(BundleKind.Equip, nameof(Jerkin))]
    private static SceneObject WornJerkin() => Worn(Jerkin.Shape());

    [Bundled(BundleKind.Equip, nameof(Parka))]
    private static SceneObject WornParka() =>
        Worn(Parka.Shape() + Ring(0.115f, 0.05f, FurGrey * 1.4f).Turned(pitch: 18).At(0, 1.52f, -0.03f).On(Human.Chest));

    /// <summary>
    /// Each pair is a radius and a height. The last radius of 0 closes the crown, and the stretch
    /// along Z takes the 0.115 rim to about 0.132 at front and back.
    /// </summary>
    private static Shape Dome(Color color) => Lathe(color, 8, (0.115f, -0.015f), (0.112f, 0.04f), (0.075f, 0.085f), (0, 0.098f)).Scaled(z: 1.15f);

    private static SceneObject Worn(Shape clothes)
    {
        var rig = new Rig("clothes", Human.Skeleton);
        rig.Wear("cloth", clothes);
        return rig.Body;
    }
}
