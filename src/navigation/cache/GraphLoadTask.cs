namespace FrameWork.PathFinding;

/// <summary>Reads a graph file on a worker. It completes whether or not the file could be read.</summary>
public sealed class GraphLoadTask : NiloCbTask
{
    private readonly LayerGridGraph graph;
    private readonly string dir;
    private readonly string file;
    private readonly bool zip;
    private readonly Action? done;

    /// <summary>A reading of the file that an earlier task of the same worker made, taken in place of reading it again.</summary>
    private readonly GraphFileRead? readAhead;

    public GraphLoadTask(LayerGridGraph graph, string dir, string file, bool zip, Action? done) => (this.graph, this.dir, this.file, this.zip, this.done) = (graph, dir, file, zip, done);

    internal GraphLoadTask(LayerGridGraph graph, string dir, string file, bool zip, GraphFileRead? readAhead, Action? done)
        : this(graph, dir, file, zip, done) => this.readAhead = readAhead;

    public override void Execute()
    {
        if (readAhead is not null && readAhead.IsOf(dir, file, zip))
            readAhead.HandTo(graph);
        else
            AstarData.GenGraph(dir, file, graph, zip);
        base.Execute();
    }

    public override void UpdateExec() => done?.Invoke();
}

/// <summary>Reads a graph file on a worker into a graph of its own, for a <see cref="GraphLoadTask"/> queued after it.</summary>
internal sealed class GraphReadAheadTask(GraphFileRead read) : NiloCbTask
{
    public override void Execute()
    {
        try
        {
            read.Run(new LayerGridGraph());
        }
        catch (Exception)
        {
            // Left unfinished, so the load reads the file itself and reports what goes wrong there.
        }
        base.Execute();
    }

    public override void UpdateExec() { }
}
