namespace Kavo.Engine;

/// <summary>The shade in one upright column of a <see cref="Lightmap"/>. Heights are metres above the ground.</summary>
/// <param name="Sun">How much of the sun reaches the ground, from 0 to 1. Blurring it softens the shadows' edges.</param>
/// <param name="Sky">How much of the sky's light reaches the ground, from 0 to 1: the ambient occlusion.</param>
/// <param name="ShadowHeight">Above this the column is in full sun; 0 where the ground is.</param>
/// <param name="CoverHeight">The top of what stands here; above it, <paramref name="Sky"/> fades to 1. 0 on open ground.</param>
public readonly record struct ShadeTexel(float Sun, float Sky, float ShadowHeight, float CoverHeight)
{
    /// <summary>The greatest height that a texel can hold.</summary>
    public const float TallestMetres = 25.5f;

    public static readonly ShadeTexel Open = new(1, 1, 0, 0);

    public static ShadeTexel Unpack(uint texel)
    {
        var color = Color.Unpack(texel);
        return new(color.R, color.G, color.B * TallestMetres, (1 - color.A) * TallestMetres);
    }

    /// <summary>Open ground is opaque, so that the texture can be looked at as a picture.</summary>
    public uint Pack() => new Color(Sun, Sky, ShadowHeight / TallestMetres, 1 - CoverHeight / TallestMetres).Pack();
}
