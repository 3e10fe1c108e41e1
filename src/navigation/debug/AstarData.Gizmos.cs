namespace FrameWork.PathFinding;

/// <summary>What a developer sees of the asset's graph. Nothing shows until one of the switches is set.</summary>
public sealed partial class AstarData
{
    [Authored] public bool showNavGraph;
    [Authored] public bool showUnwalkable;
    [Authored] public bool showNodeHeight;

    /// <summary>The step of a grid of white lines over the graph, in metres; 0 for none.</summary>
    [Authored] public float viewGridSize;

    /// <summary>Whether only the cells between the corners (x1, z1) and (x2, z2) are drawn.</summary>
    [Authored] public bool useViewRect;

    [Authored] public int x1;
    [Authored] public int z1;
    [Authored] public int x2;
    [Authored] public int z2;

    public ViewRect GetViewRect() => useViewRect
        ? new ViewRect(Math.Min(x1, x2), Math.Min(z1, z2), Math.Abs(x2 - x1) + 1, Math.Abs(z2 - z1) + 1)
        : ViewRect.Everything;

    /// <summary>Draws the graph for this frame as the switches say, unless it is being read or there is no service.</summary>
    public void OnDrawGizmos()
    {
        if (isScanning || !AstarPath.Instance.Exists())
            return;

        Graph.SetupRefrence();
        if (showNavGraph)
            Graph.OnDrawGizmos(GetViewRect());
        if (showUnwalkable && !showNodeHeight)
            Graph.GizmosDrawUnwalkable(GetViewRect());
        if (showNodeHeight)
            Graph.GizmosDrawNodeHeight(GetViewRect());
        if (viewGridSize > 0)
            Graph.GizmosDrawViewGrid(viewGridSize);
    }

    protected override void LateUpdate()
    {
        if (showNavGraph || showUnwalkable || showNodeHeight || viewGridSize > 0)
            OnDrawGizmos();
    }
}
