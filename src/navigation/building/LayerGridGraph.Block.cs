namespace FrameWork.PathFinding;

// A building block's graph. Each cell is a span: its first layer is the block's bottom, and its last the top.
public sealed partial class LayerGridGraph
{
    /// <summary>Makes this the graph of a solid block. It has no links until it is spliced in.</summary>
    public void ConstructByBlock(int width, int depth, float height, bool upWalkable)
    {
        (this.width, this.depth) = (width, depth);
        SetupRefrence();
        SetUpNeighbourOffset();
        nodes = new GridCells(width * depth);
        for (int cell = 0; cell < nodes.Length; cell++)
        {
            (int z, int x) = Math.DivRem(cell, width);
            nodes[cell] = [new(this, x, z), new(this, x, z) { PosYf = height, HeightCentimetres = null, Walkable = upWalkable }];
        }
    }

    /// <summary>Turns the cells. <see cref="leftBottom"/> stays, and is then the corner of the turned grid.</summary>
    public void Rotate(GraphRotate turn)
    {
        if (turn == GraphRotate.NONE || !HasCells)
            return;

        (GridCells oldCells, int oldWidth, int oldDepth) = (nodes, width, depth);
        if (turn != GraphRotate.RIGHT_LEFT)
            (width, depth) = (depth, width);

        nodes = new GridCells(oldCells.Length);
        for (int cell = 0; cell < nodes.Length; cell++)
        {
            (int z, int x) = Math.DivRem(cell, width);
            (int oldX, int oldZ) = turn switch
            {
                GraphRotate.RIGHT_DOWN => (oldWidth - 1 - z, x),
                GraphRotate.RIGHT_LEFT => (oldWidth - 1 - x, oldDepth - 1 - z),
                _ => (z, oldDepth - 1 - x),
            };
            nodes[cell] = oldCells[oldX + oldZ * oldWidth];
            RotateOneCellGraph(nodes[cell], x, z, turn);
        }
        SetUpNeighbourOffset();
    }

    private static void RotateOneCellGraph(CellLayers layers, int x, int z, GraphRotate turn)
    {
        foreach (LevelGridNode node in layers)
        {
            (node.X, node.Z) = (x, z);
            node.Rotate(turn);
        }
    }
}
