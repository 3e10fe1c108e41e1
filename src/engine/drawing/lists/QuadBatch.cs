namespace Kavo.Engine;

/// <summary>Collects quads that face one camera, as triangles in the world.</summary>
public sealed class QuadBatch
{
    private readonly Buffer<FlatVertex> vertices = new();
    private Vector3 eye, right, up;
    private Color tint;

    public ReadOnlySpan<FlatVertex> Vertices => vertices.Span;

    /// <summary>The first vertex added since <see cref="Begin"/>.</summary>
    internal int RunStart { get; private set; }

    /// <summary>A square, turned about the line of sight by <paramref name="roll"/> degrees.</summary>
    public void Add(Vector3 center, float size, Color color, float roll = 0)
    {
        (float sine, float cosine) = MathF.SinCos(roll * Maths.RadiansPerDegree);
        Add(center, (right * cosine + up * sine) * (size / 2), (up * cosine - right * sine) * (size / 2), color);
    }

    /// <summary>A quad drawn out along a vector, as a raindrop or a spark is.</summary>
    public void AddStreak(Vector3 center, Vector3 length, float width, Color color) =>
        Add(center, Across(center, length) * (width / 2), length / 2, color);

    /// <summary>A quad that doesn't turn to the camera, given by the vectors from its centre to its right and top edges.</summary>
    public void Add(Vector3 center, Vector3 toRight, Vector3 toTop, Color color)
    {
        uint packed = (color * tint).Pack();
        AddCorners(
            new(center - toRight - toTop, new(0, 1), packed), new(center - toRight + toTop, new(0, 0), packed),
            new(center + toRight + toTop, new(1, 0), packed), new(center + toRight - toTop, new(1, 1), packed));
    }

    /// <summary>The texture's middle row lies across the ribbon, so that the plain dot gives it soft sides.</summary>
    internal void AddRibbon(RibbonPoint from, RibbonPoint to)
    {
        Vector3 side = Across(from.Position, to.Position - from.Position) / 2;
        AddCorners(Edge(from, -1), Edge(to, -1), Edge(to, 1), Edge(from, 1));

        FlatVertex Edge(RibbonPoint end, float sign) =>
            new(end.Position + side * (sign * end.Width), new((sign + 1) / 2, 0.5f), (end.Color * tint).Pack());
    }

    internal void Reset(Transform camera)
    {
        vertices.Clear();
        (eye, right, up) = (camera.Position, camera.Right, camera.Up);
    }

    internal void Begin(Color runTint) => (RunStart, tint) = (vertices.Count, runTint);

    private Vector3 Across(Vector3 point, Vector3 direction) => Vector3.Cross(direction, point - eye).Normalized();

    private void AddCorners(FlatVertex a, FlatVertex b, FlatVertex c, FlatVertex d) =>
        ((ReadOnlySpan<FlatVertex>)[a, b, c, a, c, d]).CopyTo(vertices.Extend(6));
}
