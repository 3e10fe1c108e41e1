namespace Kavo.Desktop;

/// <summary>What a texture holds, which decides how it is stored and read.</summary>
internal enum TextureUse
{
    /// <summary>Colours. They are premultiplied, so that clear texels don't tint their neighbours, and get smaller copies.</summary>
    Image,

    /// <summary>Four numbers a texel.</summary>
    Data,

    /// <summary>Data that repeats beyond its edges.</summary>
    Pattern,

    /// <summary>A lightmap's ground, unpacked into metres.</summary>
    Heights,
}
