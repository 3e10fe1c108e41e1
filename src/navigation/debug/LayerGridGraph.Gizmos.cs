namespace FrameWork.PathFinding;

/// <summary>Drawing the graph for a developer, in shapes that show for one frame.</summary>
public sealed partial class LayerGridGraph
{
    /// <summary>The headroom drawn for a node with unlimited room, in metres.</summary>
    public const float SCAN_HEIGHT_MAX = 128;

    private const float MarkEdge = 0.6f;
    private const float ColumnEdge = 0.3f;

    /// <summary>The grid's outline, and each link once in the colour of its node's area.</summary>
    public void OnDrawGizmos(ViewRect view)
    {
        Vector3 extent = new(width * setting.nodeSize, 0, depth * setting.nodeSize);
        DebugShapes.Box(new Bounds(leftBottom + extent / 2, extent), Color.White);
        foreach (LevelGridNode node in NodesIn(view))
        {
            if (!node.Walkable)
                continue;

            Color color = AstarColor.GetAreaColor(node.Area);
            for (int direction = 0; direction < 2; direction++)
            {
                if (node.GetLinked(direction) is { } other)
                    DebugShapes.Line(node.position, other.position, color);
            }
        }
    }

    /// <summary>Cubes on the unwalkable nodes and on the walkable ones that carry a tag.</summary>
    public void GizmosDrawUnwalkable(ViewRect view)
    {
        var edge = new Vector3(MarkEdge * setting.nodeSize);
        foreach (LevelGridNode node in NodesIn(view))
        {
            if (!node.Walkable)
                DebugShapes.Box(new Bounds(node.position, edge), AstarColor.UnwalkableNode);
            else if (node.tag != 0)
                DebugShapes.Box(new Bounds(node.position, edge), AstarMath.IntToColor(node.tag, 1));
        }
    }

    /// <summary>A column over every node as tall as its headroom.</summary>
    public void GizmosDrawNodeHeight(ViewRect view)
    {
        float edge = ColumnEdge * setting.nodeSize;
        foreach (LevelGridNode node in NodesIn(view))
        {
            float height = node.IsHeightMax ? SCAN_HEIGHT_MAX : node.Height;
            var size = new Vector3(edge, height, edge);
            DebugShapes.Box(new Bounds(node.position + new Vector3(0, height / 2, 0), size),
                node.Walkable ? AstarColor.walkableNode : AstarColor.UnwalkableNode);
        }
    }

    /// <summary>White lines across the grid at its base height, a step apart.</summary>
    /// <remarks>Each line is placed at a whole number of steps, so that no sum of rounded steps adds one on the far edge.</remarks>
    public void GizmosDrawViewGrid(float step)
    {
        float sizeX = width * setting.nodeSize, sizeZ = depth * setting.nodeSize;
        for (int i = 1; i * step < sizeX; i++)
            DebugShapes.Line(leftBottom + new Vector3(i * step, 0, 0), leftBottom + new Vector3(i * step, 0, sizeZ), Color.White);
        for (int i = 1; i * step < sizeZ; i++)
            DebugShapes.Line(leftBottom + new Vector3(0, 0, i * step), leftBottom + new Vector3(sizeX, 0, i * step), Color.White);
    }

    private IEnumerable<LevelGridNode> NodesIn(ViewRect view)
    {
        if (!HasCells)
            yield break;

        foreach (CellLayers layers in nodes)
        {
            foreach (LevelGridNode node in layers)
            {
                if (view.Contains(node.X, node.Z))
                    yield return node;
            }
        }
    }
}
