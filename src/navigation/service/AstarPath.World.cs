namespace FrameWork.PathFinding;

// The world's graph: loading, changing and saving it, and searching it on the workers.
public sealed partial class AstarPath
{
    [Authored] public Heuristic heuristic = Heuristic.Euclidean;
    [Authored] public float heuristicScale = 1;
    [Authored] public int maxThreadCount = 4;

    /// <summary>Runs each time that a world's graph has been read.</summary>
    public Action? onBaseDataSetted;

    private PathProcessor[] processors = [];
    private AstarData? astarData;
    private GraphFileRead? readAhead;

    /// <summary>Null outside the world.</summary>
    public LayerGridGraph? graph { get; private set; }

    /// <summary>Starts reading the level's graph, from the first of the save folders that holds one, or else the packaged one.</summary>
    /// <returns>False if the level has none.</returns>
    public bool FindBase(params string[] dirs)
    {
        Debugger.Log("AstarPath findbase");
        if (Stage.Find("/AStarBase")?.Get<AstarData>() is not { } data)
        {
            Debugger.LogError("can't find starbase");
            return false;
        }

        SetBase(data, dirs);
        return true;
    }

    public void SetBase(AstarData? data, params string[] dirs)
    {
        if (data is null)
        {
            ClearBase();
            return;
        }

        astarData = data;
        (string dir, bool zip) = SourceOf(data.dataFile, data.zipData, dirs);
        GraphFileRead? ahead = readAhead;
        readAhead = null;
        processors[0].AddTask(new GraphLoadTask(data.Graph, dir, data.dataFile, zip, ahead, () =>
        {
            if (astarData != data)
                return;

            graph = data.Graph;
            graph.SetupRefrence();
            onBaseDataSetted?.Invoke();
        }));
    }

    /// <summary>
    /// Starts reading a level's graph file on the worker that will read the world's graph, while the level that names it
    /// is still being read: <see cref="SetBase"/> takes those cells if its level names the same file and the file is
    /// unchanged. Null lets go of an earlier reading.
    /// </summary>
    public void ReadAhead(string? file, bool zip, params string[] dirs)
    {
        readAhead = null;
        if (string.IsNullOrEmpty(file) || processors.Length == 0)
            return;

        (string dir, bool fileZip) = SourceOf(file, zip, dirs);
        readAhead = new GraphFileRead(dir, file, fileZip);
        processors[0].AddTask(new GraphReadAheadTask(readAhead));
    }

    public void ClearBase()
    {
        readAhead = null;
        lock (GraphLock)
            (astarData, graph) = (null, null);
    }

    /// <summary>The first of the save folders that holds the file, or else the packaged one, and whether that one is wrapped.</summary>
    private static (string Dir, bool Zip) SourceOf(string file, bool packagedZip, string[] dirs)
    {
        string? saved = dirs.Select(dir => dir + AstarData.SAVE_PATH)
            .FirstOrDefault(dir => FileUtility.IsFileExist(FileUtility.GetFileReadFullPath(dir + file, checkInside: true)));
        return (saved ?? AstarData.SAVE_PATH, saved is null && packagedZip);
    }

    /// <summary>Writes the world's graph under a save folder, and tells whether that worked.</summary>
    public void SaveBaseData(string dir, Action<bool> onSaved)
    {
        if (astarData is null)
            onSaved(true);
        else
            processors[0].AddTask(new GraphSaveTask(astarData.Graph, dir + AstarData.SAVE_PATH, astarData.dataFile, zip: false, onSaved));
    }

    /// <summary>Waits until a graph that is being saved has been written and reported.</summary>
    public void FinishWriting(TimeSpan limit) => processors[0].Finish(limit);

    public bool AddGraph(LayerGridGraph block, bool alowFail)
    {
        lock (GraphLock)
            return graph?.AddGraph(block, alowFail) ?? false;
    }

    /// <summary>Whether <see cref="AddGraph"/> would take a block now. Only the main thread changes the graph, so it reads it unlocked.</summary>
    public bool CanAddGraph(LayerGridGraph block, bool alowFail) => graph?.CanAddGraph(block, alowFail) ?? false;

    public void RemoveGraph(LayerGridGraph block)
    {
        lock (GraphLock)
            graph?.RemoveGraph(block);
    }

    /// <summary>Searches on the worker that the key's remainder names. Requests with one key are served in their order.</summary>
    public static void StartPath(int key, Path path)
    {
        if (World is null)
        {
            path.Error();
            path.ReturnPath();
            return;
        }
        int count = Instance.processors.Length;
        Instance.processors[(key % count + count) % count].CalculatePath(path);
    }

    protected override void Update()
    {
        foreach (PathProcessor processor in processors)
            processor.UpdateDone();
    }

    protected override void OnQuit()
    {
        foreach (PathProcessor processor in processors)
            processor.ShutDown();
    }
}
