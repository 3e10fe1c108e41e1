namespace Kavo.Desktop;

/// <summary>What a texture holds, which decides how it is stored and read.</summary>
internal enum TextureUse
{
    /// <summary>Colours. They are premultiplied, so that clear texels don't tint their neighbours, and get smaller copies.</summary>
    Image,

    /// <summary>Four numbers a texel, which repeat beyond the edges.</summary>
    Pattern,

    /// <summary>A lightmap's ground: the sixteen bits of each texel's height, which the shaders turn into metres.</summary>
    Heights,
}
