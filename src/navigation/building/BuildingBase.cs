namespace FrameWork.PathFinding;

/// <summary>The ground that may be built on. Floors snap to square units that are counted from its origin.</summary>
public sealed class BuildingBase : SingleBehavior<BuildingBase>
{
    /// <summary>The edge of a building unit, in cells.</summary>
    public const int baseGridSize = 4;

    /// <summary>The asset whose graph the base lies on.</summary>
    [Authored]
    public AstarData? inData;

    /// <summary>The edge of a building unit, in metres.</summary>
    public static float UnitLen => baseGridSize * AstarPath.Instance.setting.nodeSize;

    /// <summary>With <see cref="z"/>, the origin as a cell of the graph.</summary>
    public int x { get; private set; }

    public int z { get; private set; }
    public float y { get; private set; }
    public Vector3 leftBottom { get; private set; }

    /// <summary>With <see cref="depth"/>, the size in cells: a whole number of units.</summary>
    public int width { get; private set; }

    public int depth { get; private set; }

    public void SetWidth(int cells) => width = cells - cells % baseGridSize;

    public void SetDepth(int cells) => depth = cells - cells % baseGridSize;

    public void SetLeftBottom(int cellX, int cellZ, float height)
    {
        (x, z, y) = (cellX, cellZ, height);
        UpdateByGraph();
    }

    public void UpdateByGraph()
    {
        if (!AstarPath.Instance.Exists() || inData is not { Graph: var graph })
            return;

        leftBottom = (graph.leftBottom + new Vector3(x, 0, z) * AstarPath.Instance.setting.nodeSize).WithY(y);
        SetWidth(graph.width);
        SetDepth(graph.depth);
    }

    /// <summary>The cell on which a floor fills the unit that the builder stands in, whichever way they face.</summary>
    public Int2 GetBuildPos(Int3 standingCell, Int3 direction) => new(Snap(standingCell.x, x), Snap(standingCell.z, z));

    protected override void Init() => SetLeftBottom(0, 0, 0);

    private static int Snap(int cell, int origin) => cell + (baseGridSize - 1) / 2 - (cell - origin) % baseGridSize;
}
