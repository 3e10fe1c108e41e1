namespace Kavo.Engine;

/// <summary>A colour as the screen shows it (sRGB), each channel from 0 to 1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>The reverse of <see cref="Pack"/>.</summary>
    public static Color Unpack(uint rgba) => From(new Vector4(rgba & 255, rgba >> 8 & 255, rgba >> 16 & 255, rgba >> 24) / 255);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Saturate(t)));

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>Lighter or darker; alpha stays.</summary>
    public static Color operator *(Color c, float brightness) => new(c.R * brightness, c.G * brightness, c.B * brightness, c.A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes, red lowest: the order of vertices and textures in memory.</summary>
    public uint Pack()
    {
        Vector4 v = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)v.X | (uint)v.Y << 8 | (uint)v.Z << 16 | (uint)v.W << 24;
    }
}
