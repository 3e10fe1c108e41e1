namespace Kavo.Content;

/// <summary>Chance that depends only on a place and a seed, so that every bake is the same. Values run from -1 to 1.</summary>
public static class Noise
{
    private const float CellsPerMetre = 997.3f;

    /// <summary>Rolling hills about one unit wide.</summary>
    public static float Smooth(Vector3 point, int seed = 0)
    {
        Vector3 cell = Vector3.Round(point, MidpointRounding.ToNegativeInfinity), t = point - cell;
        t = t * t * (new Vector3(3) - 2 * t);
        (int x, int y, int z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);

        float Edge(int dy, int dz) => float.Lerp(Cell(x, y + dy, z + dz, seed), Cell(x + 1, y + dy, z + dz, seed), t.X);
        return float.Lerp(float.Lerp(Edge(0, 0), Edge(1, 0), t.Y), float.Lerp(Edge(0, 1), Edge(1, 1), t.Y), t.Z);
    }

    /// <summary>Smooth noise with finer and fainter layers on top.</summary>
    public static float Layered(Vector3 point, int seed = 0, int layers = 3)
    {
        float sum = 0, total = 0, weight = 1;
        for (int layer = 0; layer < layers; layer++, weight /= 2)
        {
            sum += Smooth(point / weight, seed + layer) * weight;
            total += weight;
        }
        return sum / total;
    }

    /// <summary>Three values that are unrelated from one millimetre to the next.</summary>
    public static Vector3 Offset(Vector3 point, int seed = 0)
    {
        Vector3 cell = Vector3.Round(point * CellsPerMetre);
        (int x, int y, int z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        return new(Cell(x, y, z, seed * 3), Cell(x, y, z, seed * 3 + 1), Cell(x, y, z, seed * 3 + 2));
    }

    /// <summary>The value of one cell of an endless grid.</summary>
    public static float Cell(int x, int y, int z, int seed) =>
        (Mix(Mix(Mix(Mix((uint)seed) + (uint)x) + (uint)y) + (uint)z) >> 8) / (float)(1 << 23) - 1;

    private static uint Mix(uint bits)
    {
        bits += 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return bits ^ bits >> 16;
    }
}
