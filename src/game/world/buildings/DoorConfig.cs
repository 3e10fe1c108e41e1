using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>
/// A wall with a doorway. Its state is the animator's "open". A shut door tags its doorway, which keeps searches out; an
/// open one tags the cells that its leaf swings into instead.
/// </summary>
public sealed class DoorConfig : WallConfig
{
    public const string OpenParameter = "open";

    /// <summary>Its bool "open" is the door's state.</summary>
    [Authored] public MotionPlayer? anim;

    /// <summary>The frame's cells at each end, which stay closed.</summary>
    [Authored] public int outerGrid = 1;

    public override BlockType btype => BlockType.DOOR;

    public bool IsOpen => anim?.GetBool(OpenParameter) ?? false;

    /// <summary>The doorway's cells as the world has them, from the cell of the block's first corner.</summary>
    public static IEnumerable<Int2> DoorwayCells(GraphRotate dir, int gx, int gz, int width, int depth, int outerGrid)
    {
        for (int along = outerGrid; along < width - outerGrid; along++)
        {
            for (int across = 0; across < depth; across++)
            {
                if (dir is GraphRotate.NONE or GraphRotate.RIGHT_LEFT)
                    yield return new(gx + along, gz + across);
                else if (IsAcross(dir))
                    yield return new(gx + across, gz + along);
            }
        }
    }

    /// <summary>The cells where the open leaf stands, as the world has them.</summary>
    public static IEnumerable<Int2> LeafCells(GraphRotate dir, int gx, int gz, int width, int outerGrid)
    {
        for (int k = 0; k < width - 2 * outerGrid; k++)
        {
            yield return dir switch
            {
                GraphRotate.RIGHT_DOWN => new(gx + outerGrid + k, gz + width - outerGrid),
                GraphRotate.RIGHT_LEFT => new(gx + width - outerGrid, gz - outerGrid - k),
                GraphRotate.RIGHT_UP => new(gx - outerGrid - k, gz + outerGrid - 1),
                _ => new(gx + outerGrid - 1, gz + outerGrid + k),
            };
        }
    }

    /// <summary>Opens the doorway under the lintel, leaving the frame's cells at both ends closed.</summary>
    public override void BeforeLocated(LayerGridGraph graph)
    {
        for (int j = 0; j < depth; j++)
        {
            for (int i = outerGrid; i < width - outerGrid; i++)
            {
                LevelGridNode bottom = graph.nodes![i + j * width][0];
                (bottom.Walkable, bottom.Height) = (true, height - thick);
            }
        }
    }

    public override void OnLocated() => ModifyGraphByDoor(AstarPath.Instance.graph, IsOpen);

    public override void BeforeRemoved(LayerGridGraph graph)
    {
        base.BeforeRemoved(graph);
        if (IsOpen)
            ModifyGraphByDoor(AstarPath.Instance.graph, isOpen: false);
    }

    public void SwitchDoor() => DoDoor(!IsOpen, onlyAni: false);

    /// <param name="onlyAni">Whether the world's graph is left as it is, as for a model that takes over a placed door.</param>
    public void DoDoor(bool isOpen, bool onlyAni)
    {
        anim?.Set(OpenParameter, isOpen);
        if (!onlyAni)
            ModifyGraphByDoor(AstarPath.Instance.graph, isOpen);
    }

    public void ModifyGraphByDoor(LayerGridGraph? graph, bool isOpen)
    {
        if (graph is null || building is null)
            return;

        Vector3 corner = building.GetLeftBottomPos();
        Int3 cell = AstarPath.GetNearestNodeGridIdx(corner);
        lock (AstarPath.GraphLock)
        {
            ModifyInsideGraph(graph, corner, cell, isOpen);
            ModifyOutsideGraph(graph, corner, cell, !isOpen);
        }
    }

    public void ModifyInsideGraph(LayerGridGraph graph, Vector3 corner, Int3 cell, bool isOpen)
    {
        foreach (Int2 doorway in DoorwayCells(Dir, cell.x, cell.z, width, depth, outerGrid))
            ModifyOneCells(graph, corner, doorway, isOpen);
    }

    public void ModifyOutsideGraph(LayerGridGraph graph, Vector3 corner, Int3 cell, bool isOpen)
    {
        foreach (Int2 leaf in LeafCells(Dir, cell.x, cell.z, width, outerGrid))
            ModifyOneCells(graph, corner, leaf, isOpen);
    }

    /// <summary>Tags, or with <paramref name="passable"/> untags, the walkable layers whose headroom meets the door's height.</summary>
    public void ModifyOneCells(LayerGridGraph graph, Vector3 corner, Int2 cell, bool passable)
    {
        if (!graph.Contains(cell.x, cell.y))
            return;

        foreach (LevelGridNode node in graph.nodes![graph.GetGridNodeIndex(cell.x, cell.y)])
        {
            float y = node.position.Y;
            if (node.Walkable && y < corner.Y + height && (y >= corner.Y || y + node.Height > corner.Y))
                node.SetTag(Const.NODE_TAG_DOOR, !passable);
        }
    }
}
