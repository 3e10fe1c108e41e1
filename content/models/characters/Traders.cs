namespace Kavo.Content;

/// <summary>The two people who still trade: an old hunter at the camp and a mechanic at the village.</summary>
public static class Traders
{
    private static readonly Color Grey = Color.Hex(0xA8A298);

    /// <summary>An old hunter in a long coat and a wide hat, with a frame pack of wares taller than his head.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Trader1()
    {
        Color coat = Color.Hex(0x7A6240);
        var figure = new Figure(Palette.SkinTan, Grey, Palette.Charcoal) { Stubble = Grey * 0.9f };
        var outfit = new Outfit(Jacket: coat, Shirt: Color.Hex(0x8E3F2E), Trousers: Palette.Khaki * 0.75f, Boots: Palette.Leather * 0.75f);
        return MonsterBody.Of(
            nameof(Trader1),
            Motions(),
            figure.Shape().Without(UnderTheHat) + Gear.Beard(Grey) + Gear.Wares(),
            Group(outfit.Shape(), Gear.CoatSkirt(coat), Gear.WideHat(Color.Hex(0x5A4733)), Gear.ToolBelt(Palette.Steel)).Weathered(Palette.Mud, 0.25f, 0.4f),
            height: 1.95f);
    }

    /// <summary>A mechanic in oily overalls and a red cap, a wrench at his belt.</summary>
    [Bundled(BundleKind.Avatar)]
    public static SceneObject Trader2()
    {
        Color overalls = Color.Hex(0x3F5F7E);
        var figure = new Figure(Palette.SkinDark, Palette.Black, Palette.Charcoal);
        var outfit = new Outfit(Jacket: overalls, Shirt: overalls * 0.9f, Trousers: overalls, Boots: Palette.Leather * 0.7f);
        return MonsterBody.Of(
            nameof(Trader2),
            Motions(),
            figure.Shape().Without(UnderTheHat) + Gear.Moustache(Palette.Black),
            Group(outfit.Shape().Weathered(Palette.Charcoal, 0.4f, 0.25f, seed: 7), Gear.Cap(Palette.Red * 0.9f, Palette.Red * 0.7f), Gear.ToolBelt(Palette.Steel)));
    }

    /// <summary>The crown of the hair, which would poke through a hat or a close cap.</summary>
    private static bool UnderTheHat(Face face) => face.Center.Y > 1.75f;

    private static MonsterMotions Motions() => new(
        TraderMotions.Stand(),
        SurvivorMotions.Walk(),
        SurvivorMotions.Run(),
        TraderMotions.Shove(),
        TraderMotions.Hit(),
        TraderMotions.Crouch(),
        SurvivorMotions.Death());
}
