using System.IO;

namespace FrameWork.PathFinding;

// The file: width, depth, corner and cell count; then for each cell a byte that counts its layers, and their records.
public sealed partial class LayerGridGraph
{
    private const int NoCellTable = -1;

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

    private GridCells ReadCells(AstarSerializer serializer, int count, int rowLength)
    {
        var cells = new GridCells(count);
        for (int cell = 0; cell < count; cell++)
        {
            int layerCount = serializer.ReadByte();
            if (layerCount == 1)
            {
                cells[cell] = new CellLayers(ReadNode(cell));
                continue;
            }

            var layers = new LevelGridNode[layerCount];
            for (int layer = 0; layer < layerCount; layer++)
                layers[layer] = ReadNode(cell);
            cells[cell] = layers;
        }
        return cells;

        LevelGridNode ReadNode(int cell)
        {
            var node = new LevelGridNode(this, cell % rowLength, cell / rowLength);
            node.Deserialize(serializer);
            return node;
        }
    }
}
