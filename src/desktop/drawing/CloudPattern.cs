/*
 * Sums five octaves of smoothed random knots into a grid, then turns the finished grid into a
 * texture. Both steps wrap at the edges, which is what lets the pattern repeat without a seam.
 */
namespace Kavo.Desktop;

/// <summary>Makes the sky's repeating noise: thickness in red, and its slope along the two axes in green and blue.</summary>
internal static class CloudPattern
{
    private const int Size = 256;
    private const int CoarsestCells = 6;
    private const int Octaves = 5;
    private const int SlopeTexels = 3;
    /// <summary>
    /// Scales the difference across six texels, not a slope per texel: 0.1 is stored as 0.5 + 0.25
    /// = 0.75, and level ground as 0.5.
    /// </summary>
    private const float SlopeGain = 2.5f;

    public static Texture Make()
    {
        float[,] thickness = new float[Size, Size];
        // The fixed seed gives the same knots on each run. The octaves draw from it in turn, so
        // changing an early one's cell count changes those after it.
        var random = new Random(7);
        // Cells double from 6 to 96 across, while the amplitude falls from 0.62 to about 0.03.
        for (int octave = 0; octave < Octaves; octave++)
            AddNoise(thickness, CoarsestCells << octave, 0.62f * MathF.Pow(0.48f, octave), random);

        var pattern = new Texture(Size, Size);
        // Needs all octaves summed first, since each texel also reads its neighbours.
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float alongX = At(x + SlopeTexels, y) - At(x - SlopeTexels, y);
                float alongY = At(x, y + SlopeTexels) - At(x, y - SlopeTexels);
                pattern[x, y] = new Color(0.5f + At(x, y), 0.5f + alongX * SlopeGain, 0.5f + alongY * SlopeGain);
            }
        }
        return pattern;

        // Adding the size keeps the remainder positive: -3 reads texel 253.
        float At(int x, int y) => thickness[(x + Size) % Size, (y + Size) % Size];
    }

    /// <summary>
    /// Adds one octave, blending between knots at the corners of its cells. The size needn't divide
    /// evenly: with 6 cells, texel 100 gives 600, so cell 2 and 88/256 of the way on.
    /// </summary>
    private static void AddNoise(float[,] sum, int cells, float amplitude, Random random)
    {
        float[] knots = [.. Enumerable.Range(0, cells * cells).Select(_ => (random.NextSingle() - 0.5f) * amplitude)];
        for (int y = 0; y < Size; y++)
        {
            (int row, float down) = Locate(y);
            for (int x = 0; x < Size; x++)
                sum[x, y] += float.Lerp(Across(x, row), Across(x, row + 1), down);
        }

        (int Cell, float Blend) Locate(int texel) => (texel * cells / Size, Maths.SmoothProgress(0, Size, texel * cells % Size));

        float Across(int x, int row)
        {
            (int column, float blend) = Locate(x);
            // The row below the last wraps to the first, as the column does on the next line: with
            // 6 cells, row 6 starts at knot 0 again.
            int start = row % cells * cells;
            return float.Lerp(knots[start + column], knots[start + (column + 1) % cells], blend);
        }
    }
}
