using static Kavo.Content.Human;

namespace Kavo.Content;

/// <summary>What death has done to a figure and its clothes: a hanging jaw, rips, old blood, a sick glow.</summary>
public static class Decay
{
    public static readonly Color DeadSkin = Color.Hex(0x8E9D7E);
    public static readonly Color DeadEyes = Color.Hex(0xC9C48A);

    /// <summary>A jaw hanging open on a dark mouth, with a few teeth left.</summary>
    public static Shape SlackJaw(Color skin) => Group(
        Box(0.06f, 0.034f, 0.012f, Palette.Blood * 0.45f).At(0, 1.602f, 0.108f),
        Box(0.05f, 0.01f, 0.008f, Palette.Bone).At(0, 1.616f, 0.11f),
        Loft(skin * 0.9f, 6, (1.548f, 0.07f, 0.05f, 0.083f), (1.572f, 0.1f, 0.06f, 0.085f), (1.59f, 0.11f, 0.05f, 0.08f)),
        Box(0.034f, 0.008f, 0.008f, Palette.Bone * 0.9f).At(0, 1.59f, 0.108f)).On(Head);

    /// <summary>Eyes sunk in dark rings.</summary>
    public static Shape Sockets(Color rim) => Box(0.05f, 0.03f, 0.006f, rim).At(0.04f, 1.684f, 0.103f).Turned(yaw: 14).BothSides().On(Head);

    /// <summary>Torn through here and there, so that grey skin shows, and stained with dirt and blood.</summary>
    public static Shape Worn(this Shape clothes, Color skin, float rips = 0.3f, int seed = 0) => clothes
        .PaintedWhere(face => Noise.Smooth(face.Center / 0.09f, seed) > 1 - 2 * rips, skin * 0.82f)
        .Weathered(Palette.Mud, 0.3f, 0.35f, seed + 1)
        .PaintedWhere(face => face.Center.Y > 1.06f && face.Center.Z > 0.02f && Noise.Smooth(face.Center / 0.07f, seed + 2) > 0.55f, Palette.Blood * 0.85f);

    /// <summary>Blotches of the skin that take a colour where the noise runs high.</summary>
    public static Shape Blotched(this Shape skin, Color blotch, float share = 0.3f, int seed = 0) =>
        skin.PaintedWhere(face => Noise.Smooth(face.Center / 0.06f, seed) > 1 - 2 * share, blotch);

    /// <summary>Eyes and boils that shine a faint sick green, dark or not.</summary>
    public static Shape SickGlow() => Group(
        Box(0.018f, 0.014f, 0.004f, Palette.Poison).At(0.04f, 1.685f, 0.112f).Turned(yaw: 14).BothSides().On(Head),
        Box(0.03f, 0.03f, 0.01f, Palette.Poison * 0.8f).At(0.07f, 1.6f, 0.09f).On(Neck),
        Box(0.035f, 0.025f, 0.01f, Palette.Poison * 0.75f).At(-0.28f, 0.96f, 0.045f).On(Forearm.Twin),
        Box(0.03f, 0.035f, 0.01f, Palette.Poison * 0.7f).At(0.27f, 0.84f, 0.05f).On(Hand));
}
