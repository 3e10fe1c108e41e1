namespace FrameWork.PathFinding;

/// <summary>Writes a graph file on a worker, and tells its completion whether the file was written.</summary>
public sealed class GraphSaveTask(LayerGridGraph graph, string dir, string file, bool zip, Action<bool>? done) : NiloCbTask
{
    private bool written;

    public override void Execute()
    {
        written = AstarData.SaveGraph(dir, file, graph, zip);
        base.Execute();
    }

    public override void UpdateExec() => done?.Invoke(written);
}
