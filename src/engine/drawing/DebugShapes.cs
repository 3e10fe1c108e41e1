/*
 * Shapes are broken down into lines, which wait in one shared buffer until the drawing step. There
 * Drawing.Run has AddTo turn them into ribbons in the last draw list only, then calls Clear, even
 * if there was no list to take them. AddTo itself leaves the buffer as it was.
 */
namespace Kavo.Engine;

/// <summary>Wire shapes in the world that help a developer see data. Each shows for the current frame only.</summary>
public static class DebugShapes
{
    private const int CircleSegments = 16;

    /// <summary>A line's width for each metre from the camera, which keeps it a few pixels wide.</summary>
    private const float WidthPerMetre = 0.005f;

    private static readonly Buffer<(Vector3 From, Vector3 To, Color Color)> lines = new();

    public static void Line(Vector3 from, Vector3 to, Color color) => lines.Add((from, to, color));

    public static void Box(Bounds box, Color color)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                // A line goes only from a clear bit to the same bit set, so each of the 12 edges
                // comes once: corner 5 (binary 101) leads only to 7.
                if ((corner & axis) == 0)
                    Line(Corner(corner), Corner(corner | axis), color);
            }
        }

        Vector3 Corner(int bits) => box.Min + box.Size * new Vector3(bits & 1, bits >> 1 & 1, bits >> 2);
    }

    public static void Sphere(Vector3 center, float radius, Color color)
    {
        Circle(center, Vector3.Right * radius, Vector3.Up * radius, color);
        Circle(center, Vector3.Up * radius, Vector3.Forward * radius, color);
        Circle(center, Vector3.Forward * radius, Vector3.Right * radius, color);
    }

    internal static void AddTo(DrawList list)
    {
        Vector3 eye = list.Camera.Transform.Position;
        list.Quads.Begin(Color.White);
        foreach ((Vector3 from, Vector3 to, Color color) in lines.Span)
            list.Quads.AddRibbon(End(from, color), End(to, color));
        list.EndQuads(material: null, distance: 0);

        // Each end is as wide as its own distance asks, 0.05 at 10 metres, so a line running away
        // from the camera doesn't thin out on screen.
        RibbonPoint End(Vector3 point, Color color) => new(point, Vector3.Distance(point, eye) * WidthPerMetre, color);
    }

    internal static void Clear() => lines.Clear();

    private static void Circle(Vector3 center, Vector3 first, Vector3 second, Color color)
    {
        for (int i = 0; i < CircleSegments; i++)
            Line(At(i), At(i + 1), color);

        Vector3 At(int step)
        {
            (float sine, float cosine) = MathF.SinCos(step * MathF.Tau / CircleSegments);
            // This is round only if both vectors are perpendicular and of equal length, the
            // radius.
            return center + first * cosine + second * sine;
        }
    }
}
