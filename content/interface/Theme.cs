/*
 * Holds the shared measures, colours and fonts that Widgets and the dialogs build with, so a
 * change here reaches each layout that uses the value.
 */
namespace Kavo.Content;

/// <summary>The colours, lettering and measures that make the interface one family.</summary>
public static class Theme
{
    public const float Margin = 28;
    public const float Gap = 12;
    public const float ButtonHeight = 56;
    public const float HeaderHeight = 72;

    public static readonly Color Accent = Color.Hex(0xFFB443);
    public static readonly Color Dark = Color.Hex(0x11171B);
    public static readonly Color Panel = Color.Hex(0x151D22, 0.92f);
    public static readonly Color Control = Color.Hex(0x35444D, 0.92f);
    /// <summary>
    /// Black at about a third of full strength, so a field painted with it comes out darker than
    /// the panel it lies on.
    /// </summary>
    public static readonly Color Well = Color.Hex(0x000000, 0.35f);
    public static readonly Color Line = Color.Hex(0xFFFFFF, 0.13f);
    public static readonly Color Ink = Color.Hex(0xFBF7EE);
    public static readonly Color FaintInk = Color.Hex(0xB4BEC2);

    public static readonly Font Regular = new() { Name = "Regular", Weight = 0.008f };
    public static readonly Font Bold = new() { Name = "Bold", Weight = 0.04f };
}
