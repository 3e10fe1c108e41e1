namespace KavoGame;

public sealed partial class GridDiffusion
{
    /// <summary>
    /// Grows a random region from a safe cell to the whole grid and reverses the order, so that the gas begins far from
    /// the safe cell and ends on it. Without a safe cell inside the grid any cell may be the last.
    /// </summary>
    private int[] CreateDiffusionPath(Random random)
    {
        int cells = rows * cols;
        int safeCount = 0;
        foreach (int cell in initSafeGrids)
            safeCount += cell < cells ? 1 : 0;

        int start = safeCount == 0 ? random.Next(cells) : SafeAt(random.Next(safeCount), cells);
        var visited = new List<int>(cells) { start };
        var seen = new bool[cells];
        seen[start] = true;
        List<int> frontier = [];
        AddNeighbours(start, frontier, seen);
        while (frontier.Count > 0)
        {
            int at = random.Next(frontier.Count);
            int cell = frontier[at];
            frontier.RemoveAt(at);
            visited.Add(cell);
            AddNeighbours(cell, frontier, seen);
        }

        visited.Reverse();
        return [.. visited];
    }

    private int SafeAt(int index, int cells)
    {
        foreach (int cell in initSafeGrids)
        {
            if (cell < cells && index-- == 0)
                return cell;
        }

        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>Up, down, left, right, those in the grid and not yet reached.</summary>
    private void AddNeighbours(int cell, List<int> frontier, bool[] seen)
    {
        int row = cell / cols, col = cell % cols;
        Add(row > 0, cell - cols);
        Add(row < rows - 1, cell + cols);
        Add(col > 0, cell - 1);
        Add(col < cols - 1, cell + 1);

        void Add(bool inGrid, int next)
        {
            if (!inGrid || seen[next])
                return;

            seen[next] = true;
            frontier.Add(next);
        }
    }
}
