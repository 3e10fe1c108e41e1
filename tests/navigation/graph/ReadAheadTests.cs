/*
 * Checks that a level's graph file can be read before the level itself is in. ReadAhead starts the
 * read and FinishWriting waits for it; then SetBase names the level's file and the host runs until
 * the service has a graph. The file may change between these two steps, and the graph that arrives
 * must match what the level's file holds at the second. A failed read must stay silent until that
 * second step.
 */
using System.IO;

namespace FrameWork.PathFinding.Tests;

/// <summary>A graph read before its level is in must come out as the graph that its level would have read.</summary>
public sealed class ReadAheadTests : IDisposable
{
    private const string Saves = "saves/";

    private readonly HeadlessHost host = new();
    private readonly AstarPath service = SceneObject.Create("service").Add(new AstarPath { maxThreadCount = 1 });
    /// <summary>
    /// The two differ in shape, so their bytes differ, yet both have a cell (1, 0) for the link
    /// check.
    /// </summary>
    private readonly LayerGridGraph first = Grids.Flat(2, 2), second = Grids.Flat(3, 1);

    public ReadAheadTests() => Debugger.useLog = true;

    public void Dispose() => host.Dispose();

    public enum Change { None, Replaced, Saved, OtherFile }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.Replaced)]
    [InlineData(Change.Saved)]
    [InlineData(Change.OtherFile)]
    public void The_level_gets_the_graph_that_its_file_holds_when_the_level_is_in(Change change)
    {
        Write(AstarData.SAVE_PATH + "map", first);
        service.ReadAhead("map", zip: false, Saves);
        service.FinishWriting(TimeSpan.FromSeconds(30));

        string levelFile = change == Change.OtherFile ? "other" : "map";
        LayerGridGraph expected = change == Change.None ? first : second;
        // A copy under the save folder wins over the file of the same name outside it, which still
        // holds the first graph here.
        if (change == Change.Replaced)
            Write(AstarData.SAVE_PATH + "map", second);
        else if (change == Change.Saved)
            Write(Saves + AstarData.SAVE_PATH + "map", second);
        else if (change == Change.OtherFile)
            Write(AstarData.SAVE_PATH + "other", second);

        var data = new AstarData { dataFile = levelFile, zipData = false };
        service.SetBase(data, Saves);
        host.RunUntil(() => service.graph is not null);

        Assert.Same(data.Graph, service.graph);
        Assert.Equal(expected.Bytes(), data.SerializeGraph());
        // Equal bytes do not show which objects the nodes point to, so owner and link are compared
        // by reference.
        Assert.All(data.Graph.All(), node => Assert.Same(data.Graph, node.BelongGraph));
        Assert.Same(data.Graph.At(1, 0)[0], data.Graph.At(0, 0)[0].GetLinked(1));
    }

    [Fact]
    public void A_damaged_file_read_ahead_is_reported_once_when_the_level_takes_it()
    {
        File.WriteAllBytes(Directory.CreateDirectory(FileUtility.GetFileWriteFullPath(AstarData.SAVE_PATH)).FullName + "/map", [1, 2, 3]);
        service.ReadAhead("map", zip: false, Saves);
        service.FinishWriting(TimeSpan.FromSeconds(30));
        Assert.Empty(host.TakeErrors());

        service.SetBase(new AstarData { dataFile = "map", zipData = false }, Saves);
        host.RunUntil(() => service.graph is not null);

        // The service still gets a graph, one without cells, so the wait above ends even though
        // the read failed.
        Assert.False(service.graph!.HasCells);
        Assert.Contains("map", Assert.Single(host.TakeErrors()));
    }

    private static void Write(string file, LayerGridGraph graph)
    {
        string path = FileUtility.GetFileWriteFullPath(file);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, graph.Bytes());
    }
}
