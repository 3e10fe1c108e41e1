namespace FrameWork.PathFinding;

/// <summary>Reads a graph file on a worker. It completes whether or not the file could be read.</summary>
public sealed class GraphLoadTask(LayerGridGraph graph, string dir, string file, bool zip, Action? done) : NiloCbTask
{
    public override void Execute()
    {
        AstarData.GenGraph(dir, file, graph, zip);
        base.Execute();
    }

    public override void UpdateExec() => done?.Invoke();
}
