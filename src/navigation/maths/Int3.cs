/*
 * Does integer vector arithmetic, mostly on centimetres, and converts to and from vectors in
 * metres. Conversions from metres and the float operators share Round, so they treat halves alike.
 * Lengths are worked out in double or long, since squared centimetres soon outgrow an int.
 */
namespace FrameWork.PathFinding;

/// <summary>Three whole numbers: a position in centimetres, a place in the grid (x, layer, z), or a four-way direction.</summary>
public record struct Int3(int x, int y, int z)
{
    /// <summary>Centimetres in a metre.</summary>
    public const int Precision = 100;
    public const float FloatPrecision = Precision;
    public const float PrecisionFactor = 0.01f;

    public int x = x;
    public int y = y;
    public int z = z;

    /// <summary>
    /// Each axis is rounded separately, so 1.236 m becomes 124 and returns as 1.24 m.
    /// </summary>
    public Int3(Vector3 position) : this(ToCentimetres(position.X), ToCentimetres(position.Y), ToCentimetres(position.Z)) { }

    public static Int3 zero => default;
    public static Int3 down => new(0, -1, 0);

    public readonly float magnitude => (float)Math.Sqrt(SquaredLength);
    public readonly int costMagnitude => Round(magnitude);

    /// <summary>The length in metres.</summary>
    public readonly float worldMagnitude => magnitude * PrecisionFactor;

    public readonly float sqrMagnitude => (float)SquaredLength;
    public readonly long sqrMagnitudeLong => DotLong(this, this);

    /// <summary>
    /// The casts come before the multiplications, so that large components don't overflow as int
    /// products.
    /// </summary>
    private readonly double SquaredLength => (double)x * x + (double)y * y + (double)z * z;

    /// <summary>
    /// An axis other than 0 or 1 means z; no index is rejected.
    /// </summary>
    public int this[int axis]
    {
        readonly get => axis == 0 ? x : axis == 1 ? y : z;
        set => (axis == 0 ? ref x : ref axis == 1 ? ref y : ref z) = value;
    }

    public static explicit operator Int3(Vector3 position) => new(position);

    public static explicit operator Vector3(Int3 v) => new Vector3(v.x, v.y, v.z) * PrecisionFactor;

    public static explicit operator string(Int3 v) => v.ToString();

    public static Int3 operator +(Int3 a, Int3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Int3 operator -(Int3 v) => new(-v.x, -v.y, -v.z);

    public static Int3 operator *(Int3 v, int factor) => new(v.x * factor, v.y * factor, v.z * factor);

    public static Int3 operator *(Int3 v, float factor) => new(Round(v.x * factor), Round(v.y * factor), Round(v.z * factor));

    /// <summary>Unlike the other operators, this one rounds halves to the even number.</summary>
    public static Int3 operator *(Int3 v, double factor) =>
        new((int)Math.Round(v.x * factor), (int)Math.Round(v.y * factor), (int)Math.Round(v.z * factor));

    public static Int3 operator /(Int3 v, float divisor) => new(Round(v.x / divisor), Round(v.y / divisor), Round(v.z / divisor));

    /// <summary>To the nearest centimetre, with halves going up.</summary>
    public static int ToCentimetres(float metres) => Round(metres * FloatPrecision);

    /// <summary>
    /// The sum is an int, so it suits short vectors or directions: two parallel vectors of 50000
    /// already exceed its range. DotLong takes longer ones.
    /// </summary>
    public static int Dot(Int3 a, Int3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static long DotLong(Int3 a, Int3 b) => (long)a.x * b.x + (long)a.y * b.y + (long)a.z * b.z;

    /// <summary>In radians.</summary>
    public static float Angle(Int3 a, Int3 b) =>
        (float)Math.Acos(Math.Clamp(DotLong(a, b) / ((double)a.magnitude * b.magnitude), -1, 1));

    /// <summary>
    /// A quarter turn about the vertical that keeps y: (1, 0, 0) becomes (0, 0, -1). The horizontal
    /// parts are perpendicular, since x * z - z * x is 0.
    /// </summary>
    public readonly Int3 Normal2D() => new(z, y, -x);

    public override readonly int GetHashCode() => x * 73856093 ^ y * 19349663 ^ z * 83492791;

    public override readonly string ToString() => FormattableString.Invariant($"( {x}, {y}, {z})");

    /// <summary>
    /// Floor rather than a cast, which would cut towards zero, keeps halves going up below zero
    /// too: 2.5 gives 3 and -2.5 gives -2.
    /// </summary>
    private static int Round(float value) => (int)MathF.Floor(value + 0.5f);
}
