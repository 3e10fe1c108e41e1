namespace Kavo.Content;

/// <summary>A point that a description may write as (x, y, z).</summary>
public readonly record struct Spot(Vector3 Position)
{
    public static implicit operator Spot((float X, float Y, float Z) p) => new(new Vector3(p.X, p.Y, p.Z));

    public static implicit operator Spot(Vector3 position) => new(position);

    public static implicit operator Vector3(Spot spot) => spot.Position;
}
