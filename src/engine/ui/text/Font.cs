namespace Kavo.Engine;

/// <summary>A style of lettering. The letters themselves come from the <see cref="SystemFonts"/>.</summary>
public sealed class Font : Asset
{
    /// <summary>How much thicker the strokes are drawn, as a share of the size: 0.03 is bold.</summary>
    [Authored] public float Weight { get; set; }
}
