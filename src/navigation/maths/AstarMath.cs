namespace FrameWork.PathFinding;

/// <summary>Geometry with the fixed tolerances that navigation relies on. The "XZ" operations ignore height.</summary>
public static class AstarMath
{
    private const float Tolerance = 1e-4f;
    private const float ShortestDirection = 1e-5f;
    private const float ColinearArea = 1e-7f;
    private const float ColinearDetour = 0.001f;

    public static bool IsAlmostEqual(Vector3 a, Vector3 b) => Vector3.LessThanAll(Vector3.Abs(a - b), new Vector3(Tolerance));

    public static bool IsAlmostEqual(float a, float b) => MathF.Abs(a - b) < Tolerance;

    public static bool IsNearlyLessEqual(float a, float b) => a < b || IsAlmostEqual(a, b);

    public static bool IsNearlyGreaterEqual(float a, float b) => a > b || IsAlmostEqual(a, b);

    public static float SignedTriangleAreaTimes2XZ(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    public static bool IsClockwiseXZ(Vector3 a, Vector3 b, Vector3 c) => SignedTriangleAreaTimes2XZ(a, b, c) < 0;

    public static bool RightOrColinearXZ(Vector3 a, Vector3 b, Vector3 p) => SignedTriangleAreaTimes2XZ(a, b, p) <= 0;

    public static bool IsColinearXZ(Vector3 a, Vector3 b, Vector3 c) => MathF.Abs(SignedTriangleAreaTimes2XZ(a, b, c)) <= ColinearArea;

    /// <summary>Whether b lies on the way from a to c.</summary>
    public static bool IsColinear(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Abs(Vector3.Distance(a, b) + Vector3.Distance(b, c) - Vector3.Distance(a, c)) < ColinearDetour;

    public static float SqrDistanceXZ(Vector3 a, Vector3 b) => (a - b).WithY(0).LengthSquared();

    public static Vector3 Normalize(Vector3 v, out float length)
    {
        length = v.Length();
        return length > ShortestDirection ? v / length : Vector3.Zero;
    }

    /// <summary>The fraction of the way from one point to another at which their line leaves a circle, or passes nearest.</summary>
    public static float LineCircleIntersectionFactor(Vector3 circleCenter, Vector3 linePoint1, Vector3 linePoint2, float radius)
    {
        Vector3 direction = Normalize(linePoint2 - linePoint1, out float length), fromCenter = linePoint1 - circleCenter;
        float along = Vector3.Dot(fromCenter, direction);
        float discriminant = MathF.Max(0, along * along - (fromCenter.LengthSquared() - radius * radius));
        return length > ShortestDirection ? (MathF.Sqrt(discriminant) - along) / length : 0;
    }

    /// <summary>The lower of two headrooms, where a negative one is unlimited.</summary>
    public static float MinHeight(float a, float b) => a < 0 ? b : b < 0 ? a : MathF.Min(a, b);

    public static int Bit(int a, int b) => a >> b & 1;

    /// <summary>A colour that differs clearly from those of nearby numbers.</summary>
    public static Color IntToColor(int i, float alpha)
    {
        return new Color(Channel(1, 3), Channel(2, 4), Channel(0, 5), alpha);

        float Channel(int lowBit, int highBit) => (Bit(i, lowBit) + 2 * Bit(i, highBit) + 1) * 0.25f;
    }
}
