/*
 * Holds the named colours for painting shapes as fixed values in one place. Each field is set once
 * from its own six-digit number, and none is worked out from another, so a change to Grass leaves
 * GrassLight and GrassDark as they were, and a family has to be retuned together. Skin and Bone
 * are plain colours here, with no link to the skins and bones that move a mesh. White is a warm
 * off-white, unlike the neutral Color.White, so tinting with it darkens a shape, its blue most.
 */
namespace Kavo.Content;

/// <summary>The colours of the whole world: warm greens and ochres, dusty greys, rust red for danger, cold blue at night.</summary>
public static class Palette
{
    // Growing things
    public static readonly Color Grass = Color.Hex(0x7A9A45);
    public static readonly Color GrassLight = Color.Hex(0xA3B85A);
    public static readonly Color GrassDark = Color.Hex(0x567A38);
    /// <summary>
    /// Red (0xBB) passes green (0xA9) here, which turns the hue from green to straw; in the three
    /// living grasses green leads.
    /// </summary>
    public static readonly Color DryGrass = Color.Hex(0xBBA95C);
    public static readonly Color Straw = Color.Hex(0xD6BB6A);
    public static readonly Color Moss = Color.Hex(0x6C8A3A);
    public static readonly Color Leaf = Color.Hex(0x5F9140);
    public static readonly Color LeafLight = Color.Hex(0x9DBD4E);
    public static readonly Color LeafDark = Color.Hex(0x35633A);
    /// <summary>
    /// Blue (0x45) lies above red (0x2F), which makes this a cold green. In Leaf red is the higher
    /// of the two, so the two trees stay apart even at a like brightness.
    /// </summary>
    public static readonly Color Pine = Color.Hex(0x2F5F45);
    public static readonly Color PineLight = Color.Hex(0x5E8F52);
    public static readonly Color Olive = Color.Hex(0x6B7040);
    public static readonly Color Autumn = Color.Hex(0xD9892F);
    public static readonly Color Gold = Color.Hex(0xE3B53F);

    // Wood
    public static readonly Color Bark = Color.Hex(0x6B4C35);
    public static readonly Color BarkDark = Color.Hex(0x47342A);
    public static readonly Color Birch = Color.Hex(0xE6E0D0);
    public static readonly Color Deadwood = Color.Hex(0x8E8171);
    /// <summary>
    /// The pale tan of a timber, like its neighbours, not the grey of something burnt; Charcoal is
    /// the burnt one.
    /// </summary>
    public static readonly Color Ash = Color.Hex(0xC49A62);
    public static readonly Color Sapwood = Color.Hex(0xDEBF88);
    public static readonly Color Plank = Color.Hex(0xA67A4A);
    public static readonly Color Walnut = Color.Hex(0x6A4228);
    public static readonly Color Charcoal = Color.Hex(0x2D2A29);

    // Ground and water
    public static readonly Color Soil = Color.Hex(0x6E5238);
    public static readonly Color Mud = Color.Hex(0x54432F);
    public static readonly Color Dirt = Color.Hex(0xA08358);
    public static readonly Color Sand = Color.Hex(0xD2BA86);
    public static readonly Color Ochre = Color.Hex(0xC4923F);
    public static readonly Color Clay = Color.Hex(0xB06F48);
    public static readonly Color Stone = Color.Hex(0x918D84);
    public static readonly Color StoneLight = Color.Hex(0xB5AFA1);
    public static readonly Color StoneDark = Color.Hex(0x63625F);
    /// <summary>
    /// Blue leads here, while the three Stone colours lean slightly to red, so swapping one for the
    /// other changes the warmth and not only the brightness.
    /// </summary>
    public static readonly Color Slate = Color.Hex(0x56606B);
    /// <summary>
    /// Colder than White: its blue is the highest channel, where White's is the lowest.
    /// </summary>
    public static readonly Color Snow = Color.Hex(0xEEF3F6);
    public static readonly Color Water = Color.Hex(0x4A8C9C);
    public static readonly Color DeepWater = Color.Hex(0x2B5870);

    // Roads and buildings
    public static readonly Color Asphalt = Color.Hex(0x56555A);
    public static readonly Color RoadPaint = Color.Hex(0xE2DCC4);
    public static readonly Color Concrete = Color.Hex(0xABA69A);
    public static readonly Color Brick = Color.Hex(0xA2553F);
    public static readonly Color Plaster = Color.Hex(0xDDD0B4);
    public static readonly Color RoofTile = Color.Hex(0x9C4A36);
    /// <summary>
    /// Only a colour. Painting with it leaves a face's Shading as it was, so a look other than the
    /// present one has to be chosen through Shaded.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0x8FB9C4);
    public static readonly Color DarkGlass = Color.Hex(0x2F4350);

    // Metal and machines
    public static readonly Color Steel = Color.Hex(0xAEB6BD);
    public static readonly Color Chrome = Color.Hex(0xD9DFE3);
    public static readonly Color Iron = Color.Hex(0x62666C);
    public static readonly Color Gunmetal = Color.Hex(0x383C43);
    public static readonly Color Rust = Color.Hex(0x9A4A28);
    public static readonly Color Copper = Color.Hex(0xBB6F3E);
    public static readonly Color Brass = Color.Hex(0xC9A244);
    /// <summary>
    /// A step lighter than Black, with the same faint lean to blue.
    /// </summary>
    public static readonly Color Rubber = Color.Hex(0x29292C);

    // Cloth
    public static readonly Color Canvas = Color.Hex(0xBFAE85);
    public static readonly Color Khaki = Color.Hex(0x9A8A5C);
    public static readonly Color Army = Color.Hex(0x56613C);
    public static readonly Color Denim = Color.Hex(0x41597A);
    public static readonly Color Navy = Color.Hex(0x2A3650);
    public static readonly Color Leather = Color.Hex(0x7A4E2E);
    public static readonly Color Rope = Color.Hex(0xB89C68);
    public static readonly Color Wool = Color.Hex(0xD9D0BC);
    public static readonly Color Paper = Color.Hex(0xEDE4CC);

    // Bodies
    public static readonly Color Skin = Color.Hex(0xDDA67E);
    public static readonly Color SkinTan = Color.Hex(0xB57C55);
    public static readonly Color SkinDark = Color.Hex(0x7A4F36);
    public static readonly Color Hair = Color.Hex(0x43301F);
    public static readonly Color Fur = Color.Hex(0x8A6844);
    public static readonly Color FurGrey = Color.Hex(0x7F7E7C);
    public static readonly Color Bone = Color.Hex(0xE4DABE);
    public static readonly Color Meat = Color.Hex(0xC0504A);
    public static readonly Color Roast = Color.Hex(0x8C4F2A);
    public static readonly Color Blood = Color.Hex(0x7C1E1C);

    // Paint, petals and plastic
    public static readonly Color White = Color.Hex(0xF1EDE2);
    public static readonly Color Grey = Color.Hex(0x8A8C8E);
    /// <summary>
    /// Kept above zero in each channel, so that steps which multiply, such as Varied and Tinted,
    /// still have something to change.
    /// </summary>
    public static readonly Color Black = Color.Hex(0x1F1F22);
    public static readonly Color Red = Color.Hex(0xC2402F);
    public static readonly Color Orange = Color.Hex(0xE27D2D);
    public static readonly Color Yellow = Color.Hex(0xEBC53F);
    public static readonly Color Green = Color.Hex(0x4C8F4E);
    public static readonly Color Teal = Color.Hex(0x3E8A86);
    public static readonly Color Blue = Color.Hex(0x4574B3);
    public static readonly Color Violet = Color.Hex(0x8566B8);
    public static readonly Color Pink = Color.Hex(0xE08FA5);

    // Signals and light
    public static readonly Color Danger = Color.Hex(0xB5382A);
    /// <summary>
    /// Red is almost that of LeafLight, but green is higher and blue lower, so it looks more vivid
    /// than foliage beside it.
    /// </summary>
    public static readonly Color Poison = Color.Hex(0x9CCB3B);
    /// <summary>
    /// Painting with a light's colour changes corner colours alone; it does not by itself make a
    /// face glow.
    /// </summary>
    public static readonly Color Flame = Color.Hex(0xFF9A2E);
    /// <summary>
    /// Green falls from Flame's 0x9A to 0x48, which moves the hue from orange to red.
    /// </summary>
    public static readonly Color Ember = Color.Hex(0xE2481C);
    public static readonly Color Lamplight = Color.Hex(0xFFE2A0);
    public static readonly Color Smoke = Color.Hex(0x77746F);
    public static readonly Color Sky = Color.Hex(0x8DBBE0);
    public static readonly Color Haze = Color.Hex(0xD5E0DC);
    /// <summary>
    /// Blue (0x47) is over twice red (0x1B), so it reads as a dark blue, where Black is nearly
    /// neutral.
    /// </summary>
    public static readonly Color Night = Color.Hex(0x1B2947);
}
