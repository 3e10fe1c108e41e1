namespace Kavo.Engine;

/// <summary>How a mesh's vertex colours are drawn.</summary>
public sealed class Material : Asset
{
    [Authored] public Shading Shading { get; set; }

    /// <summary>Multiplies the vertex colours; an alpha below 1 makes the surface see-through.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    [Authored] public Texture? Texture { get; set; }
}
