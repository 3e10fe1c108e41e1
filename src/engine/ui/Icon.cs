namespace Kavo.Engine;

/// <summary>A picture for the interface.</summary>
public sealed class Icon : Asset
{
    [Authored] public Texture Texture { get; set; } = null!;

    /// <summary>The width in pixels of the rim that keeps its size when the picture is stretched; 0 stretches all of it.</summary>
    [Authored] public float Border { get; set; }

    /// <summary>How finely the rim is drawn.</summary>
    [Authored] public float PixelsPerUnit { get; set; } = 1;

    /// <summary>
    /// How far from the middle the picture is wholly clear, in fractions of half its width and height: that oval isn't
    /// drawn, as software drawing pays for every pixel of a picture over the whole screen.
    /// </summary>
    [Authored] public float ClearMiddle { get; set; }
}
