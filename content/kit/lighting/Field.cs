using System.Threading.Tasks;

namespace Kavo.Content;

/// <summary>A grid of numbers, worked out on all cores. Beyond its edge it repeats the edge.</summary>
internal sealed class Field
{
    private readonly float[] values;
    private readonly int columns, rows;

    public Field(int columns, int rows, Func<int, int, float> valueAt)
    {
        (this.columns, this.rows, values) = (columns, rows, new float[columns * rows]);
        Parallel.For(0, rows, row =>
        {
            for (int column = 0; column < columns; column++)
                values[row * columns + column] = valueAt(column, row);
        });
    }

    public float this[int column, int row] => values[Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1)];

    /// <summary>Each value becomes the mean of those within a number of cells, the nearer counting more.</summary>
    public Field Blurred(int reach) => Smeared(reach, 1, 0).Smeared(reach, 0, 1);

    private Field Smeared(int reach, int across, int down) => new(columns, rows, (column, row) =>
    {
        float sum = 0;
        for (int step = -reach; step <= reach; step++)
            sum += this[column + step * across, row + step * down] * (reach + 1 - Math.Abs(step));
        return sum / ((reach + 1) * (reach + 1));
    });
}
