namespace FrameWork.PathFinding;

/// <summary>
/// Writes a graph file on a worker, as the graph stood when the task was made on the main thread, and tells its
/// completion whether the file was written. The graph may change meanwhile, and searches go on.
/// </summary>
public sealed class GraphSaveTask(LayerGridGraph graph, string dir, string file, bool zip, Action<bool>? done) : NiloCbTask
{
    private readonly GraphSnapshot snapshot = new(graph);
    private bool written;

    public override void Execute()
    {
        written = AstarData.SaveGraph(dir, file, snapshot, zip);
        base.Execute();
    }

    public override void UpdateExec()
    {
        snapshot.Release();
        done?.Invoke(written);
    }
}
