using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace FrameWork.PathFinding;

/// <summary>
/// A rectangle of square cells, each a stack of the surfaces at that spot: the ground, a floor, a roof. The world is one
/// of these, and so is each building block until it is spliced into the world.
/// </summary>
public sealed partial class LayerGridGraph : NavGraph
{
    /// <summary>The longest side that is scanned or read from a file, in cells.</summary>
    private const int MaxSideCells = 8192;

    public int width;
    public int depth;

    /// <summary>The corner with the lowest x and z. Its y is the base that the nodes' heights count from.</summary>
    public Vector3 leftBottom;

    /// <summary>The cells row by row, each with its layers from the bottom up.</summary>
    public GridCells? nodes;

    /// <summary>How far the side cells are in <see cref="nodes"/>, by direction.</summary>
    internal readonly int[] neighbourOffsets = new int[LevelGridNode.DirectionCount];

    /// <summary>The moments of this graph that workers are writing out. Only the main thread touches the list.</summary>
    internal readonly List<GraphSnapshot> snapshots = [];

    public LayerGridGraph() => SetUpOffsetsAndCosts();

    /// <summary>The graph's own until <see cref="SetupRefrence"/> takes the service's, so the baker needs no service.</summary>
    public CommonSetting setting { get; set; } = new();

    /// <inheritdoc cref="setting"/>
    public GraphCollision collision { get; set; } = new();

    /// <summary>The cost of every step: a cell's edge in centimetres.</summary>
    public uint neighbourCost { get; private set; }

    /// <summary>Whether there is a cell table of the right size. Without one, queries find nothing.</summary>
    [MemberNotNullWhen(true, nameof(nodes))]
    public bool HasCells => nodes is { Length: > 0 } && nodes.Length == width * depth;

    private static ReadOnlySpan<int> neighbourXOffsets => [0, 1, 0, -1];
    private static ReadOnlySpan<int> neighbourZOffsets => [-1, 0, 1, 0];

    /// <summary>Takes the setting and the probe of the path search service, if there is one.</summary>
    public void SetupRefrence()
    {
        AstarPath service = AstarPath.Instance;
        if (!service.Exists())
            return;

        collision = service.collision;
        if (setting != service.setting)
        {
            setting = service.setting;
            SetUpOffsetsAndCosts();
        }
    }

    public void SetUpNeighbourOffset()
    {
        for (int direction = 0; direction < neighbourOffsets.Length; direction++)
            neighbourOffsets[direction] = GetGridNodeIndex(neighbourXOffsets[direction], neighbourZOffsets[direction]);
    }

    public void SetUpOffsetsAndCosts()
    {
        SetUpNeighbourOffset();
        neighbourCost = (uint)Int3.ToCentimetres(setting.nodeSize);
    }

    public bool Contains(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth;

    public int GetGridNodeIndex(int x, int z) => x + z * width;

    /// <summary>The centre of a cell, at the graph's base height.</summary>
    public Vector3 GetGridCenterPos(int x, int z) => leftBottom + new Vector3(x + 0.5f, 0, z + 0.5f) * setting.nodeSize;

    /// <summary>The cell that holds a position, or the nearest one on the border.</summary>
    public void GetPosXzIndex(Vector3 position, out int x, out int z) => (x, z) = ClampIntoGrid(GetUnclampedCell(position));

    /// <summary>The cell that would hold a position if the grid had no border.</summary>
    public Int2 GetUnclampedCell(Vector3 position)
    {
        Vector3 cells = (position - leftBottom) / setting.nodeSize;
        return new Int2((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Z));
    }

    /// <summary>A layer of a cell, with all three numbers clamped to what exists.</summary>
    public LevelGridNode? GetGrid(int x, int z, int layer)
    {
        (x, z) = ClampIntoGrid(new Int2(x, z));
        CellLayers layers = LayersAt(x, z);
        return layers.Length == 0 ? null : layers[Math.Clamp(layer, 0, layers.Length - 1)];
    }

    public Vector3 GetGridPos(int x, int layer, int z) => GetGrid(x, z, layer)?.position ?? Vector3.Zero;

    /// <summary>Links a node to the highest walkable layer within a step in each side cell, which need not link back.</summary>
    public void CalculateConnections(GridCells cells, LevelGridNode node, int x, int z)
    {
        node.ResetAllGridConnections();
        if (!node.Walkable)
            return;

        for (int direction = 0; direction < LevelGridNode.DirectionCount; direction++)
        {
            int sideX = x + neighbourXOffsets[direction], sideZ = z + neighbourZOffsets[direction];
            if (!Contains(sideX, sideZ))
                continue;

            CellLayers side = cells[GetGridNodeIndex(sideX, sideZ)];
            for (int layer = 0; layer < side.Length; layer++)
            {
                // Whole centimetres are subtracted first, so that a step of just the limit links at every altitude.
                float step = MathF.Abs((side[layer].PosY - node.PosY) * Int3.PrecisionFactor);
                if (side[layer].Walkable && AstarMath.IsNearlyLessEqual(step, setting.maxClimb))
                    node.SetConnectionValue(direction, layer);
            }
        }
    }

    public override int CountNodes() => HasCells ? nodes.Sum(layers => layers.Length) : 0;

    public override void GetNodes(GraphNodeDelegateCancelable visit)
    {
        if (!HasCells)
            return;

        foreach (CellLayers layers in nodes)
        {
            foreach (LevelGridNode node in layers)
            {
                if (!visit(node))
                    return;
            }
        }
    }

    /// <summary>The node that a link names, if it is there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LevelGridNode? GetLinkTarget(int cell, int layer) => nodes?.At(cell, layer);

    private CellLayers LayersAt(int x, int z) => HasCells && Contains(x, z) ? nodes[GetGridNodeIndex(x, z)] : default;

    private Int2 ClampIntoGrid(Int2 cell) => Int2.Max(default, Int2.Min(cell, new Int2(width - 1, depth - 1)));

    /// <summary>Works out the links anew in a rectangle of cells, both corners included.</summary>
    private void Relink(Int2 from, Int2 to)
    {
        (from, to) = (ClampIntoGrid(from), ClampIntoGrid(to));
        for (int z = from.y; z <= to.y; z++)
        {
            for (int x = from.x; x <= to.x; x++)
            {
                foreach (LevelGridNode node in LayersAt(x, z))
                    CalculateConnections(nodes!, node, x, z);
            }
        }
    }
}
