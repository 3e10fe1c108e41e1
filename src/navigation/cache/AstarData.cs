using System.IO;

namespace FrameWork.PathFinding;

/// <summary>The graph of a level or of a stair block, and the name of the file that it is read from.</summary>
public sealed partial class AstarData : Component
{
    public const string SAVE_PATH = "GraphCaches/";

    private const string BytesName = "from memory";

    [Authored]
    public string dataFile = "";

    /// <summary>Whether the packaged file is wrapped in LZMA. A saved copy never is.</summary>
    [Authored]
    public bool zipData = true;

    /// <summary>The assets that <see cref="Merge"/> splices into this one.</summary>
    [Authored]
    public List<AstarData> mergeOthers = [];

    public LayerGridGraph Graph { get; } = new();

    /// <summary>True while the graph is being read or scanned.</summary>
    public bool isScanning { get; private set; }

    /// <summary>Reads a file into a graph. A missing file leaves the graph as it is; a damaged one leaves it without cells.</summary>
    public static void GenGraph(string dir, string? file, LayerGridGraph? graph, bool zip)
    {
        Debugger.Log("start to load {0}{1},use {2}", dir, file, zip);
        if (graph is null || string.IsNullOrEmpty(file))
        {
            Debugger.Log("graph is null");
            return;
        }

        var read = new GraphFileRead(dir, file, zip);
        read.Run(graph);
        read.HandTo(graph);
    }

    /// <summary>Reads the bytes of a graph file into a graph.</summary>
    public static void GenGraph(byte[]? bytes, LayerGridGraph? graph, bool zip)
    {
        if (bytes is null || graph is null)
            return;

        try
        {
            var serializer = new AstarSerializer(zip);
            serializer.OpenDeserialize(bytes);
            if (ReadCells(serializer, graph) is { } failure)
                Discard(graph, BytesName, failure);
        }
        catch (InvalidDataException e)
        {
            Discard(graph, BytesName, e.Message);
        }
    }

    /// <summary>Writes a graph under the writable folder, from any thread.</summary>
    /// <returns>False, with an error in the log, if it wasn't written. The previous file is then still whole.</returns>
    public static bool SaveGraph(string dir, string file, LayerGridGraph graph, bool zip) => SaveGraph(dir, file, ToBytes(graph, zip));

    /// <inheritdoc cref="SaveGraph(string, string, LayerGridGraph, bool)"/>
    public static bool SaveGraph(string dir, string file, GraphSnapshot snapshot, bool zip)
    {
        var serializer = new AstarSerializer(zip);
        serializer.OpenSerialize();
        snapshot.Serialize(serializer);
        return SaveGraph(dir, file, serializer.CloseSerialize());
    }

    private static bool SaveGraph(string dir, string file, byte[] bytes)
    {
        Debugger.Log("start to save {0}", file);
        try
        {
            FileUtility.CreateDirectory(dir, delExist: false);
            AstarSerializer.SaveToFile(FileUtility.GetFileWriteFullPath(dir + file), bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.LogError("fail start to save with ex: {0}", e.Message);
            return false;
        }
    }

    /// <summary>Reads the packaged file on the calling thread.</summary>
    public void DeserializeGraph()
    {
        isScanning = true;
        GenGraph(SAVE_PATH, dataFile, Graph, zipData);
        Graph.SetupRefrence();
        isScanning = false;
    }

    public byte[] SerializeGraph() => ToBytes(Graph, zipData);

    public void Merge()
    {
        foreach (AstarData other in mergeOthers)
            Graph.AddGraph(other.Graph, alowFail: false);
    }

    private static byte[] ToBytes(LayerGridGraph graph, bool zip)
    {
        var serializer = new AstarSerializer(zip);
        serializer.OpenSerialize();
        lock (AstarPath.GraphLock)
            graph.Serialize(serializer);
        return serializer.CloseSerialize();
    }

    /// <summary>Reads the cells of an opened file into a graph, and closes it. Null if they could be read, else why not; nothing is logged.</summary>
    internal static string? ReadCells(AstarSerializer serializer, LayerGridGraph graph)
    {
        try
        {
            graph.Deserialize(serializer);
            return null;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            return e.Message;
        }
        finally
        {
            serializer.CloseDeserialize();
        }
    }

    /// <summary>Leaves a graph without cells, and says why.</summary>
    internal static void Discard(LayerGridGraph graph, string name, string reason)
    {
        graph.nodes = null;
        Debugger.LogError("fail to read graph {0}: {1}", name, reason);
    }
}
