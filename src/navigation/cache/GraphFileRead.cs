using System.IO;

namespace FrameWork.PathFinding;

/// <summary>
/// One reading of a graph file, on any thread. It may read into a graph of its own whose cells another graph then takes,
/// so it writes nothing to the log until it is handed over: a reading that nobody takes leaves no trace.
/// </summary>
internal sealed class GraphFileRead(string dir, string file, bool zip)
{
    private LayerGridGraph? read;
    private FileStamp stamp;
    private bool finished;

    /// <summary>Why the file gave no cells; null if it gave some, or if it isn't there.</summary>
    private string? failure;

    public string Name => dir + file;

    public void Run(LayerGridGraph into)
    {
        stamp = FileStamp.Of(Name);
        var serializer = new AstarSerializer(zip);
        if (!serializer.OpenDeserialize(Name))
        {
            failure = serializer.IsDamaged ? "It can't be unwrapped." : null;
            finished = true;
            return;
        }

        failure = AstarData.ReadCells(serializer, into);
        read = failure is null ? into : null;
        finished = true;
    }

    /// <summary>Whether this is a finished reading of that file, which hasn't changed since.</summary>
    public bool IsOf(string otherDir, string otherFile, bool otherZip) =>
        finished && dir == otherDir && file == otherFile && zip == otherZip && stamp == FileStamp.Of(Name);

    /// <summary>Gives the graph what was read, as if it had read the file itself, and lets go of it.</summary>
    public void HandTo(LayerGridGraph graph)
    {
        if (read is not null)
        {
            if (read != graph)
                graph.TakeCells(read);
            Debugger.Log("load {0}: {1} success", dir, file);
        }
        else if (failure is not null)
        {
            AstarData.Discard(graph, Name, failure);
        }
        else
        {
            Debugger.Log("fail to open {0}", file);
        }
        read = null;
    }

    /// <summary>Tells a file from the one that stood at its place before.</summary>
    private readonly record struct FileStamp(string Path, long Length, DateTime Written)
    {
        public static FileStamp Of(string name)
        {
            string path = FileUtility.GetFileReadFullPath(name, checkInside: true)!;
            var info = new FileInfo(path);
            return info.Exists ? new(path, info.Length, info.LastWriteTimeUtc) : new(path, -1, default);
        }
    }
}
