namespace FrameWork.PathFinding;

/// <summary>Spare cell tools: merging the layers of two cells by their spans, and dropping the nodes of one area.</summary>
public sealed partial class LayerGridGraph
{
    /// <summary>One stack of layers from two, in which each node's headroom reaches up to the next end above it.</summary>
    public List<LevelGridNode> AddCellGraph(IReadOnlyList<LevelGridNode> worldCell, IReadOnlyList<LevelGridNode> otherCell)
    {
        List<LevelGridNodeEnd> ends = [];
        for (int layer = 0; layer < worldCell.Count; layer++)
            LevelGridNodeEnd.Add(worldCell[layer], ends, layer);
        for (int layer = 0; layer < otherCell.Count; layer++)
            LevelGridNodeEnd.Add(otherCell[layer], ends, layer);
        ends.Sort(LevelGridNodeEnd.Compare);

        List<LevelGridNode> merged = [];
        for (int i = 0; i < ends.Count; i++)
        {
            if (!ends[i].startNotEnd)
                continue;

            LevelGridNodeEnd start = ends[i], next = ends[i + 1];
            if (next.startNotEnd && next.index != 0)
                continue;

            start.node.Height = LevelGridNodeEnd.CalcaulateHeight(start, next);
            AddOneCellGraph(merged, start.node);
        }
        return merged;
    }

    /// <summary>Appends a node, joining it to the last one when it carries on that one's walkable span.</summary>
    public void AddOneCellGraph(List<LevelGridNode> layers, LevelGridNode node)
    {
        if (layers.Count == 0)
        {
            layers.Add(node);
            return;
        }

        LevelGridNode last = layers[^1];
        if (last.Walkable && node.Walkable && !last.IsHeightMax
            && MathF.Abs(node.PosYf - (last.PosYf + last.Height)) < LevelGridNodeEnd.Tolerance)
            last.Height = node.IsHeightMax ? -1 : last.Height + node.Height;
        else if (MathF.Abs(node.PosYf - last.PosYf) < setting.mergeSpanRange)
            layers[^1] = node;
        else
            layers.Add(node);
    }

    /// <summary>
    /// Drops the nodes of an area and relinks around them. A cell that loses all its layers keeps its top one, unlinked
    /// and unwalkable. The dropped nodes are left whole.
    /// </summary>
    public void RemoveAreaNode(uint area)
    {
        if (!HasCells)
            return;

        Int2 from = new(width, depth), to = new(-1, -1);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int cell = GetGridNodeIndex(x, z);
                if (!HasArea(nodes[cell], area))
                    continue;

                LevelGridNode[] layers = nodes[cell].ToArray();
                LevelGridNode[] kept = Array.FindAll(layers, node => node.Area != area);
                if (kept.Length == 0)
                {
                    LevelGridNode top = layers[^1];
                    top.ResetAllGridConnections();
                    top.Walkable = false;
                    kept = [top];
                }
                nodes[cell] = kept;
                (from, to) = (Int2.Min(from, new Int2(x, z)), Int2.Max(to, new Int2(x, z)));
            }
        }

        if (to.x >= 0)
            Relink(from - new Int2(1, 1), to + new Int2(1, 1));
    }

    private static bool HasArea(CellLayers layers, uint area)
    {
        foreach (LevelGridNode node in layers)
        {
            if (node.Area == area)
                return true;
        }
        return false;
    }
}
