using System.Threading;

namespace FrameWork.PathFinding;

/// <summary>
/// A graph as it stood when this was made, which a worker writes out while the main thread goes on changing the graph
/// and searches go on reading it. Before the main thread changes cells that haven't been written yet, it copies them,
/// and the worker writes the copies in their place. Neither waits on the other for longer than a stretch of cells.
/// </summary>
public sealed class GraphSnapshot
{
    /// <summary>The cells that the worker writes without looking at the copies again.</summary>
    private const int StretchCells = 4096;

    private readonly LayerGridGraph graph;
    private readonly int width, depth;
    private readonly Vector3 leftBottom;
    private readonly GridCells? cells;
    private readonly Lock stretch = new();
    private readonly Dictionary<int, byte[]> copies = [];
    private int cellsWritten;

    /// <summary>Takes the moment; made on the main thread, like every change to the graph.</summary>
    public GraphSnapshot(LayerGridGraph graph)
    {
        (this.graph, width, depth, leftBottom, cells) = (graph, graph.width, graph.depth, graph.leftBottom, graph.nodes);
        graph.snapshots.Add(this);
    }

    /// <summary>Stops copying cells before their changes. The main thread calls it once the snapshot is written or given up.</summary>
    public void Release() => graph.snapshots.Remove(this);

    /// <summary>Writes the moment in the layout of <see cref="LayerGridGraph.Serialize"/>, from any thread, once.</summary>
    public void Serialize(AstarSerializer serializer)
    {
        LayerGridGraph.SerializeHead(serializer, width, depth, leftBottom, cells);
        for (int first = 0; first < (cells?.Length ?? 0); first += StretchCells)
        {
            lock (stretch)
            {
                int end = Math.Min(first + StretchCells, cells!.Length);
                for (int cell = first; cell < end; cell++)
                {
                    if (copies.TryGetValue(cell, out byte[]? copy))
                        serializer.Write(copy);
                    else
                        LayerGridGraph.SerializeCell(serializer, cells[cell]);
                }
                cellsWritten = end;
            }
        }
    }

    /// <summary>Copies the cells of a rectangle, both corners included, that are about to change and haven't been written.</summary>
    internal void KeepBeforeChange(Int2 from, Int2 to)
    {
        if (cells is null)
            return;

        lock (stretch)
        {
            for (int z = Math.Max(from.y, 0); z <= Math.Min(to.y, depth - 1); z++)
            {
                for (int x = Math.Max(from.x, 0); x <= Math.Min(to.x, width - 1); x++)
                {
                    int cell = x + z * width;
                    if (cell >= cellsWritten && cell < cells.Length && !copies.ContainsKey(cell))
                        copies[cell] = CellBytes(cells[cell]);
                }
            }
        }
    }

    private static byte[] CellBytes(CellLayers layers)
    {
        var serializer = new AstarSerializer(zip: false);
        serializer.OpenSerialize();
        LayerGridGraph.SerializeCell(serializer, layers);
        return serializer.CloseSerialize();
    }
}
