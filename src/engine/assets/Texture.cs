namespace Kavo.Engine;

/// <summary>A grid of pixels as <see cref="Color.Pack"/> makes them, row by row from the top.</summary>
public sealed class Texture(int width, int height) : Asset
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Rises with <see cref="MarkChanged"/>, which tells the host to upload the pixels again.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Color.Unpack(Pixels[y * Width + x]);
        set => Pixels[y * Width + x] = value.Pack();
    }

    public void MarkChanged() => Version++;
}
