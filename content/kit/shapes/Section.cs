namespace Kavo.Content;

/// <summary>A level ring of a loft: its height, its full width along X and depth along Z, and where its middle lies.</summary>
public readonly record struct Section(float Y, float Width, float Depth, float X = 0, float Z = 0)
{
    /// <summary>The colour from this ring on; none keeps the one before.</summary>
    public Color? Color { get; init; }

    /// <summary>The bones that move this ring; none keeps those of the ring before.</summary>
    public Skin? Skin { get; init; }

    public static implicit operator Section((float Y, float Width, float Depth) s) => new(s.Y, s.Width, s.Depth);

    public static implicit operator Section((float Y, float Width, float Depth, float Z) s) => new(s.Y, s.Width, s.Depth, Z: s.Z);
}
