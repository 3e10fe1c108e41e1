namespace FrameWork.PathFinding;

/// <summary>The bottom or the top of a node's span, for sorting the spans of two cells into one stack.</summary>
public readonly record struct LevelGridNodeEnd(LevelGridNode node, float positionY, bool startNotEnd, int index)
{
    /// <summary>Heights closer than this are the same height.</summary>
    internal const float Tolerance = 0.01f;

    /// <summary>Appends a node's bottom and its top, which is <see cref="LayerGridGraph.SCAN_HEIGHT_MAX"/> when unlimited.</summary>
    public static void Add(LevelGridNode node, List<LevelGridNodeEnd> ends, int index)
    {
        float top = node.IsHeightMax ? LayerGridGraph.SCAN_HEIGHT_MAX : node.PosYf + node.Height;
        ends.Add(new LevelGridNodeEnd(node, node.PosYf, startNotEnd: true, index));
        ends.Add(new LevelGridNodeEnd(node, top, startNotEnd: false, index));
    }

    /// <summary>The room from a bottom up to the next end: negative for unlimited.</summary>
    public static float CalcaulateHeight(LevelGridNodeEnd start, LevelGridNodeEnd top) =>
        MathF.Abs(top.positionY - LayerGridGraph.SCAN_HEIGHT_MAX) < Tolerance ? -1
        : MathF.Abs(top.positionY - start.positionY) < Tolerance ? 0
        : top.positionY - start.positionY;

    /// <summary>By height; at one height a graph's own ends by layer with a node's bottom first, and graphs by id.</summary>
    public static int Compare(LevelGridNodeEnd a, LevelGridNodeEnd b)
    {
        if (MathF.Abs(a.positionY - b.positionY) >= Tolerance)
            return a.positionY.CompareTo(b.positionY);
        if (a.node.BelongGraph != b.node.BelongGraph)
            return a.node.BelongGraph.Id.CompareTo(b.node.BelongGraph.Id);
        return a.node != b.node ? a.index.CompareTo(b.index) : b.startNotEnd.CompareTo(a.startNotEnd);
    }
}
