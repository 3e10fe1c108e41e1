namespace FrameWork.PathFinding;

// Where things are on the world's graph. Without one, each gives a neutral answer.
public sealed partial class AstarPath
{
    /// <summary>A surface this little below a box still counts as under it.</summary>
    private const float StandSlackMetres = 0.01f;

    private static LayerGridGraph? World => Instance?.graph;

    /// <param name="fullGetNearestSearch">Whether to look beyond the position's own cell.</param>
    public static NNInfoInternal GetNearest(Vector3 position, NNConstraint constraint, bool fullGetNearestSearch)
    {
        if (World is not { } world)
            return default;

        NNInfoInternal nearest = fullGetNearestSearch ? world.GetNearestForce(position, constraint) : world.GetNearest(position, constraint);
        return constraint.constrainDistance && Vector3.Distance(nearest.position, position) > NearestNodeReach ? default : nearest;
    }

    /// <summary>The nearest layer of the position's own cell, walkable or not unless a filter says so.</summary>
    public static GraphNode? GetNearestNode(Vector3 position, NNConstraint constraint = default) => GetNearest(position, constraint, false).node;

    public static GraphNode? GetNearestNode(int x, int z, float height) => World?.GetNearest(x, z, height);

    public static Vector3 GetNeareastPos(Vector3 position) => GetNearestNode(position)?.position ?? position;

    public static Vector3 GetPos(int x, int layer, int z) => World?.GetGridPos(x, layer, z) ?? default;

    public static Vector3 GetPos(Int3 grid) => GetPos(grid.x, grid.y, grid.z);

    /// <summary>A cell's centre at the graph's base height.</summary>
    public static Vector3 GetPos(Int2 cell) => World?.GetGridCenterPos(cell.x, cell.y) ?? default;

    public static Int2 GetGridIdx(Vector3 position)
    {
        Int2 cell = default;
        World?.GetPosXzIndex(position, out cell.x, out cell.y);
        return cell;
    }

    /// <summary>The x, layer and z of <see cref="GetNearestNode(Vector3, NNConstraint)"/>.</summary>
    public static Int3 GetNearestNodeGridIdx(Vector3 position) => GetNearestNode(position) is LevelGridNode node
        ? new Int3(node.X, node.BelongGraph.nodes![node.NodeInGridIndex].IndexOf(node), node.Z)
        : Int3.zero;

    public static Vector3 PosGridCenter(Vector3 position) => GetPos(GetNearestNodeGridIdx(position));

    /// <summary>The walkable nodes under a box that stands on a position.</summary>
    public static List<GraphNode> GetStandNodes(Vector3 position, Vector3 size)
    {
        List<GraphNode> nodes = [];
        (Int2 min, Int2 max) = (GetGridIdx(position - size / 2), GetGridIdx(position + size / 2));
        for (int x = min.x; x <= max.x; x++)
        {
            for (int z = min.y; z <= max.y; z++)
            {
                if (GetNearestNode(x, z, position.Y) is { Walkable: true } node && node.position.Y - position.Y is var rise && rise > -StandSlackMetres && rise < size.Y)
                    nodes.Add(node);
            }
        }
        return nodes;
    }

    /// <summary>A cell's layers as text, from the top down.</summary>
    public static string GetGridNodeInfo(int x, int z) =>
        "============\n" + string.Concat(World!.nodes![World.GetGridNodeIndex(x, z)].ToArray().Reverse().Select(node => $"{node}\n"));
}
