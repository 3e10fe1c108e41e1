namespace FrameWork.PathFinding;

public sealed partial class AstarData
{
    private const float GraphScannedProgress = 0.95f;
    private const float ScanStartProgress = 0.1f;
    private const float ScanEndProgress = 0.9f;

    /// <summary>The area numbers in use, as of the last <see cref="CheckAreaList"/>.</summary>
    [Authored]
    public List<byte> areas = [];

    /// <summary>The whole scan. The work is done as the result is walked, so a caller can spread it over frames.</summary>
    public IEnumerable<Progress> ScanAsync()
    {
        isScanning = true;
        try
        {
            Graph.SetupRefrence();
            foreach (Progress step in ScanGraph())
                yield return step.Within(ScanStartProgress, ScanEndProgress);
            yield return new Progress(ScanEndProgress, "设置可达区编号");
        }
        finally
        {
            isScanning = false;
        }

        GC.Collect();
        EngineLog.Info("Scanning  complete");
    }

    public IEnumerable<Progress> ScanGraph() => Graph.ScanInternal()
        .Select(step => step.Within(0, GraphScannedProgress))
        .Append(new Progress(GraphScannedProgress, "扫描完成"));

    public void CheckAreaList()
    {
        areas.Clear();
        Graph.GetNodes(node =>
        {
            if (node.Walkable && !areas.Contains(node.Area))
                areas.Add(node.Area);
            return true;
        });
    }
}
