/*
 * Holds an integer pair with componentwise arithmetic, and converts to and from the horizontal
 * part of an Int3. Going through Int2 loses the height, which comes back as 0.
 */
namespace FrameWork.PathFinding;

/// <summary>A pair of whole numbers. When it names a cell, <see cref="y"/> is the cell's z.</summary>
public record struct Int2(int x, int y)
{
    public int x = x;
    public int y = y;

    public readonly long sqrMagnitudeLong => DotLong(this, this);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// Each product is widened before multiplying: 50000 * 50000 is 2,500,000,000, which an int
    /// can't hold.
    /// </summary>
    public static long DotLong(Int2 a, Int2 b) => (long)a.x * b.x + (long)a.y * b.y;

    public static Int2 Min(Int2 a, Int2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static Int2 Max(Int2 a, Int2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public static Int2 FromInt3XZ(Int3 v) => new(v.x, v.z);

    public static Int3 ToInt3XZ(Int2 v) => new(v.x, 0, v.y);

    public override readonly int GetHashCode() => x * 49157 + y * 98317;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
