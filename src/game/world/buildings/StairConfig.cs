using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A stair, whose walkable graph is drawn by hand, with the floor of its landing at the top.</summary>
public sealed class StairConfig : BuildingConfig
{
    /// <summary>The stair's own walkable graph.</summary>
    [Authored] public AstarData? data;

    /// <summary>The landing at the top.</summary>
    [Authored] public FloorConfig? floor;

    /// <summary>The size of the stair's graph as its file has it, unturned.</summary>
    private (int Width, int Depth)? graphSize;

    public override BlockType btype => BlockType.STAIR;

    /// <summary>Read anew each time, since splicing a graph in empties it.</summary>
    public override LayerGridGraph GenGraph()
    {
        if (data is null)
            return base.GenGraph();

        data.DeserializeGraph();
        graphSize = (data.Graph.width, data.Graph.depth);
        return data.Graph;
    }

    public override void SetBuilding(Building? block)
    {
        base.SetBuilding(block);
        floor?.SetBuilding(block);
    }

    public override int GetGraphWidth(GraphRotate dir) => graphSize?.Width ?? base.GetGraphWidth(dir);

    public override int GetGraphDepth(GraphRotate dir) => graphSize?.Depth ?? base.GetGraphDepth(dir);

    /// <summary>A stair stands back from the floor's edge by half its run, in whole cells.</summary>
    public override Vector3 ModBuildPos(Vector3 pos) => pos - Facing(Dir) * NodeSize * (depth / 2);

    public override Vector3 GetGraphLocDelta(GraphRotate dir)
    {
        Vector3 delta = base.GetGraphLocDelta(dir);
        (int gw, int gd) = (GetGraphWidth(dir), GetGraphDepth(dir));
        return dir switch
        {
            GraphRotate.RIGHT_LEFT => delta + new Vector3(width - gw, 0, depth - gd) * NodeSize,
            GraphRotate.RIGHT_UP => delta + new Vector3(depth - gd, 0, width - gw) * NodeSize,
            _ => delta,
        };
    }

    public override bool CanRemove() => floor?.CanRemove() ?? true;
}
