namespace Kavo.Engine;

/// <summary>
/// Baked shade, seen from above. Both textures cover <see cref="Area"/>, each at its own resolution: columns run along X
/// and rows along Z, from the area's minimum, and a texel's value holds at its centre.
/// </summary>
public sealed class Lightmap : Asset
{
    private const float LowestGroundMetres = -128;
    private const float GroundStepsPerMetre = 128;

    /// <summary>The part of the world that is covered; the rectangle's Y is the world's Z.</summary>
    [Authored] public Rect Area { get; set; }

    /// <summary>Texels made by <see cref="ShadeTexel.Pack"/>.</summary>
    [Authored] public Texture Shade { get; set; } = null!;

    /// <summary>
    /// The height of the ground, made by <see cref="PackGround"/>. Shade is measured from it and moving shadows are laid
    /// on it. A texel a metre is enough.
    /// </summary>
    [Authored] public Texture Ground { get; set; } = null!;

    public static uint PackGround(float height) =>
        (uint)Math.Clamp(MathF.Round((height - LowestGroundMetres) * GroundStepsPerMetre), 0, ushort.MaxValue) | 0xFF000000;

    public static float UnpackGround(uint texel) => (texel & ushort.MaxValue) / GroundStepsPerMetre + LowestGroundMetres;

    /// <summary>The ground's height under a point; outside the area, that of the nearest edge.</summary>
    public float GroundHeightAt(Vector3 point)
    {
        var size = new Vector2(Ground.Width, Ground.Height);
        Vector2 at = (new Vector2(point.X, point.Z) - Area.Min) / Area.Size * size - new Vector2(0.5f);
        at = Vector2.Clamp(at, Vector2.Zero, size - Vector2.One);
        (int x, int y) = ((int)at.X, (int)at.Y);
        return float.Lerp(Across(y), Across(Math.Min(y + 1, Ground.Height - 1)), at.Y - y);

        float Across(int row) => float.Lerp(Height(x, row), Height(Math.Min(x + 1, Ground.Width - 1), row), at.X - x);

        float Height(int column, int row) => UnpackGround(Ground.Pixels[row * Ground.Width + column]);
    }
}
