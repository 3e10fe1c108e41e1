using System.IO;

namespace FrameWork.PathFinding;

// The file: width, depth, corner and cell count; then for each cell a byte that counts its layers, and their records.
public sealed partial class LayerGridGraph
{
    private const int NoCellTable = -1;

    /// <summary>The cells that one thread reads at a time.</summary>
    private const int RunCells = 16384;

    /// <summary>Writes the graph on the thread that changes it; <see cref="GraphSnapshot"/> writes it from another.</summary>
    public override void Serialize(AstarSerializer serializer)
    {
        SerializeHead(serializer, width, depth, leftBottom, nodes);
        foreach (CellLayers layers in nodes ?? [])
            SerializeCell(serializer, layers);
    }

    internal static void SerializeHead(AstarSerializer serializer, int width, int depth, Vector3 leftBottom, GridCells? cells)
    {
        serializer.Write(width);
        serializer.Write(depth);
        serializer.Write(leftBottom);
        serializer.Write(cells?.Length ?? NoCellTable);
    }

    internal static void SerializeCell(AstarSerializer serializer, CellLayers layers)
    {
        serializer.Write(checked((byte)layers.Length));
        foreach (LevelGridNode node in layers)
            node.Serialize(serializer);
    }

    /// <summary>A read that fails leaves no cell table.</summary>
    /// <exception cref="InvalidDataException">The sizes can't be true.</exception>
    /// <exception cref="EndOfStreamException">The data is cut short.</exception>
    public override void Deserialize(AstarSerializer serializer)
    {
        nodes = null;
        int newWidth = serializer.ReadInt(), newDepth = serializer.ReadInt();
        Vector3 corner = serializer.ReadVec();
        int cellCount = serializer.ReadInt();

        // A cell takes at least a byte, so the file's own length bounds what is allocated.
        bool sidesFit = (uint)newWidth <= MaxSideCells && (uint)newDepth <= MaxSideCells;
        if (!sidesFit || cellCount > serializer.BytesLeft || (cellCount > 0 && newWidth == 0))
            throw new InvalidDataException($"It can't hold {cellCount} cells in a grid of {newWidth} by {newDepth}.");

        GridCells? cells = cellCount < 0 ? null : ReadCells(serializer, cellCount, newWidth);
        if (serializer.BytesLeft > 0)
            throw new InvalidDataException($"{serializer.BytesLeft} bytes follow its last cell.");

        (width, depth, leftBottom, nodes) = (newWidth, newDepth, corner, cells);
        SetUpNeighbourOffset();
    }

    /// <summary>Takes the cells that another graph has read, as if this one had read them, and leaves that one without.</summary>
    internal void TakeCells(LayerGridGraph reader)
    {
        (width, depth, leftBottom, nodes, reader.nodes) = (reader.width, reader.depth, reader.leftBottom, reader.nodes, null);
        foreach (CellLayers layers in nodes ?? [])
        {
            foreach (LevelGridNode node in layers)
                node.BelongGraph = this;
        }
        SetUpNeighbourOffset();
    }

    /// <summary>
    /// The world has a million nodes, and making them is most of its entry: the cells' records are first found by their
    /// layer counts alone, and then read in runs side by side.
    /// </summary>
    private GridCells ReadCells(AstarSerializer serializer, int count, int rowLength)
    {
        var cells = new GridCells(count);
        ArraySegment<byte> bytes = serializer.Unread();
        int runs = (count + RunCells - 1) / RunCells, at = 0;
        int[] starts = new int[runs + 1];
        for (int cell = 0; cell < count; cell++)
        {
            if (cell % RunCells == 0)
                starts[cell / RunCells] = at;
            if (at >= bytes.Count)
                throw new EndOfStreamException($"The file ends at cell {cell} of {count}.");
            at += 1 + bytes[at] * LevelGridNode.RecordBytes;
        }
        if (at > bytes.Count)
            throw new EndOfStreamException($"The file ends within cell {count - 1}.");

        starts[runs] = at;
        serializer.Skip(at);
        if (runs == 1)
            ReadRun(0);
        else
            AllCores.For(runs, ReadRun);
        return cells;

        void ReadRun(int run)
        {
            AstarSerializer part = AstarSerializer.Reading(bytes[starts[run]..starts[run + 1]]);
            for (int cell = run * RunCells, end = Math.Min(count, cell + RunCells); cell < end; cell++)
                cells[cell] = ReadCell(part, cell, rowLength);
        }
    }

    private CellLayers ReadCell(AstarSerializer serializer, int cell, int rowLength)
    {
        int layerCount = serializer.ReadByte();
        if (layerCount == 1)
            return new CellLayers(ReadNode());

        var layers = new LevelGridNode[layerCount];
        for (int layer = 0; layer < layerCount; layer++)
            layers[layer] = ReadNode();
        return layers;

        LevelGridNode ReadNode()
        {
            var node = new LevelGridNode(this, cell % rowLength, cell / rowLength);
            node.Deserialize(serializer);
            return node;
        }
    }
}
