using FrameWork.PathFinding;

namespace Kavo.Content;

/// <summary>The walkable cells of a stair block, row by row up its flight to the landing, as the file that the stair's graph asset reads.</summary>
public static class StairGraph
{
    public const string File = "stair_block.bytes";

    [Baked]
    private static Product Graph() => Product.File(AstarData.SAVE_PATH + File, Make);

    /// <summary>Each cell has the block's unwalkable bottom and a walkable top at the height of its tread.</summary>
    public static byte[] Make()
    {
        var data = new AstarData();
        LayerGridGraph graph = data.Graph;
        graph.ConstructByBlock(Blocks.Cells, Blocks.StairDepthCells, height: 0, upWalkable: true);
        float[] rows = Blocks.StairRowHeights;
        foreach (CellLayers cell in graph.nodes!)
            cell[^1].PosYf = rows[cell[^1].Z];
        return data.SerializeGraph();
    }
}
