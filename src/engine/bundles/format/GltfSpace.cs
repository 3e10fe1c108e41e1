namespace Kavo.Engine;

/// <summary>
/// Converts between the engine's conventions and glTF's, which is right-handed and has linear vertex colours. Both have
/// Y up and Z forward, so X is mirrored. Mirroring is its own reverse, and nothing is lost either way.
/// </summary>
internal static class GltfSpace
{
    public const string Positions = "POSITION";
    public const string Normals = "NORMAL";
    public const string Colors = "COLOR_0";
    public const string TextureCoordinates = "TEXCOORD_0";
    public const string BoneIndices = "JOINTS_0";
    public const string BoneWeights = "WEIGHTS_0";

    private const int ByteToShort = ushort.MaxValue / byte.MaxValue;

    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    private static readonly ushort[] linear =
        [.. Enumerable.Range(0, 256).Select(i => (ushort)Math.Round(ushort.MaxValue * Linear(i / 255.0)))];
    private static readonly byte[] shown = InvertLinear();

    /// <summary>Whether key times rise, each after the one before, as a track's must; an editor's need not.</summary>
    public static bool Rise(float[] times) => times.Zip(times.Skip(1)).All(pair => pair.First < pair.Second);

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Matrix4x4 Mirror(Matrix4x4 m) => mirror * m * mirror;

    public static void Mirror(Span<Vector3> vectors)
    {
        foreach (ref Vector3 vector in vectors)
            vector.X = -vector.X;
    }

    /// <summary>Mirroring turns triangles inside out; this turns them back.</summary>
    public static void Rewind(Span<int> indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }

    /// <summary>From a packed colour to four linear channels of 16 bits.</summary>
    public static ulong ToLinear(uint color) => linear[(byte)color] | (ulong)linear[(byte)(color >> 8)] << 16
        | (ulong)linear[(byte)(color >> 16)] << 32 | (ulong)((color >> 24) * ByteToShort) << 48;

    public static uint FromLinear(ulong color) => shown[(ushort)color] | (uint)shown[(ushort)(color >> 16)] << 8
        | (uint)shown[(ushort)(color >> 32)] << 16 | (uint)(color >> 56) << 24;

    public static uint FromLinear(Vector4 color)
    {
        Vector4 v = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * ushort.MaxValue;
        return FromLinear((ulong)v.X | (ulong)v.Y << 16 | (ulong)v.Z << 32 | (ulong)v.W << 48);
    }

    private static double Linear(double srgb) => srgb <= 0.04045 ? srgb / 12.92 : Math.Pow((srgb + 0.055) / 1.055, 2.4);

    private static byte[] InvertLinear()
    {
        byte[] nearest = new byte[ushort.MaxValue + 1];
        for (int i = 1; i < linear.Length; i++)
            nearest.AsSpan((linear[i - 1] + linear[i]) / 2).Fill((byte)i);
        return nearest;
    }
}
