using System.Threading;
using System.Threading.Tasks;

namespace Kavo.Content;

/// <summary>For a grid of parallel rays that come down at a slant, the height at which each first meets a mesh.</summary>
internal sealed class HighestSurface
{
    /// <summary>Heights are whole millimetres, so that threads can raise them atomically and in any order.</summary>
    private const float StepsPerMetre = 1000;

    private readonly Vector2 slant;
    private readonly Vector2 origin;
    private readonly float metresPerRay;
    private readonly int columns, rows;
    private readonly int[] heights;

    /// <param name="region">Holds every point that will be asked about.</param>
    public HighestSurface(IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> meshes, Vector3 direction, Bounds region, float metresPerRay)
    {
        slant = new Vector2(direction.X, direction.Z) / direction.Y;
        this.metresPerRay = metresPerRay;
        (Vector2 low, Vector2 high) = (slant * region.Min.Y, slant * region.Max.Y);
        origin = new Vector2(region.Min.X, region.Min.Z) - Vector2.Max(low, high);
        Vector2 size = (new Vector2(region.Size.X, region.Size.Z) + Vector2.Abs(high - low)) / metresPerRay;
        (columns, rows) = ((int)size.X + 1, (int)size.Y + 1);
        heights = new int[columns * rows];
        Array.Fill(heights, int.MinValue);

        Parallel.ForEach(meshes, placed =>
        {
            Vector3[] points = [.. placed.Mesh.Positions.Select(position => OnGrid(Vector3.Transform(position, placed.Pose)))];
            int[] indices = placed.Mesh.Indices;
            for (int i = 0; i < indices.Length; i += 3)
                Draw(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        });
    }

    /// <summary>The height of the first surface on the ray through a point; far below everything if there is none.</summary>
    public float Over(Vector3 point)
    {
        Vector3 at = OnGrid(point);
        return heights[Math.Clamp((int)at.Y, 0, rows - 1) * columns + Math.Clamp((int)at.X, 0, columns - 1)] / StepsPerMetre;
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    /// <summary>Column, row and height.</summary>
    private Vector3 OnGrid(Vector3 point) => new((new Vector2(point.X, point.Z) - slant * point.Y - origin) / metresPerRay, point.Y);

    private void Draw(Vector3 a, Vector3 b, Vector3 c)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f)
            return;

        (Vector3 min, Vector3 max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int row = Math.Max((int)min.Y, 0); row <= Math.Min((int)max.Y, rows - 1); row++)
        {
            for (int column = Math.Max((int)min.X, 0); column <= Math.Min((int)max.X, columns - 1); column++)
            {
                (float x, float y) = (column + 0.5f, row + 0.5f);
                Vector3 shares = new Vector3(Edge(b, c, x, y), Edge(c, a, x, y), Edge(a, b, x, y)) / area;
                if (Vector3.GreaterThanOrEqualAll(shares, new Vector3(-1e-4f)))
                    Raise(ref heights[row * columns + column], (int)(Vector3.Dot(shares, new(a.Z, b.Z, c.Z)) * StepsPerMetre));
            }
        }
    }

    private static void Raise(ref int slot, int height)
    {
        for (int seen = slot; seen < height; seen = slot)
            Interlocked.CompareExchange(ref slot, height, seen);
    }
}
