/*
 * Pins down the graph file: its byte layout, round trips with and without zip, refusal of damaged
 * files, and the load and save tasks. Files are written under the host's storage and read back
 * through AstarData, and results are compared as bytes. A refused file must empty the graph and
 * log one error, whereas a missing file leaves the graph as it was; AssertRefused holds the first
 * of these rules for the damage tests.
 */
using System.Buffers.Binary;
using System.IO;

namespace FrameWork.PathFinding.Tests;

public sealed class GraphFileTests : IDisposable
{
    private const string FileName = "map";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Three nodes in two cells. From 5 cm the step to 10 cm is small enough to link, while the
    /// layer at 300 cm stays out of reach.
    /// </summary>
    private readonly LayerGridGraph original = Grids.Of(2, 1, (x, _) => x == 0 ? [5] : [10, 300]);

    public GraphFileTests() => Debugger.useLog = true;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_file_has_a_fixed_layout()
    {
        LayerGridGraph graph = Grids.Of(1, 1, (_, _) => [5]);
        // Positions are stored in whole hundredths, low byte first: 1.234 becomes 123 or 7B000000,
        // and -0.5 becomes -50 or CEFFFFFF. Link 1 set to layer 2 is the 02 in FF02FFFF.
        graph.leftBottom = new Vector3(1.234f, 0, -0.5f);
        graph.At(0, 0)[0].SetConnectionValue(1, 2);

        Assert.Equal(
            "01000000 01000000 7B000000 00000000 CEFFFFFF 01000000 01 05000000 FF02FFFF 01 FFFF".Replace(" ", ""),
            Convert.ToHexString(graph.Bytes()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_graph_is_read_back_the_same(bool zip)
    {
        Assert.True(AstarData.SaveGraph(AstarData.SAVE_PATH, FileName, original, zip));
        var data = new AstarData { dataFile = FileName, zipData = zip };

        data.DeserializeGraph();

        Assert.Equal(original.Bytes(zip), data.SerializeGraph());
        // Links are stored as layer numbers, so the loaded link has to lead to the very node
        // object in the neighbouring cell.
        Assert.Same(data.Graph.At(1, 0)[0], data.Graph.At(0, 0)[0].GetLinked(1));
        // The file holds no cell coordinates; they have to be worked out from each node's place in
        // it.
        Assert.Equal([0, 1, 1], data.Graph.All().Select(node => node.X));

        AstarData.GenGraph(new LayerGridGraph().Bytes(zip), data.Graph, zip);
        Assert.Null(data.Graph.nodes);
    }

    [Fact]
    public void A_graph_large_enough_to_be_read_in_runs_side_by_side_is_read_back_the_same()
    {
        // Cells of none to three layers, so that the runs start at uneven places in the file.
        LayerGridGraph large = Grids.Of(300, 200, (x, z) => [.. Enumerable.Range(0, (x * 7 + z * 3) % 4).Select(layer => layer * 250 + x)]);
        byte[] bytes = large.Bytes();
        Assert.True(AstarData.SaveGraph(AstarData.SAVE_PATH, FileName, large, zip: false));
        var data = new AstarData { dataFile = FileName, zipData = false };

        data.DeserializeGraph();

        Assert.Equal(bytes, data.SerializeGraph());
        Assert.Equal(large.All().Select(node => (node.X, node.Z)), data.Graph.All().Select(node => (node.X, node.Z)));

        // Cut within the last run, and within the first.
        AssertRefused(bytes[..^5], zip: false);
        AssertRefused(bytes[..30_000], zip: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_cut_short_anywhere_is_refused(bool zip)
    {
        byte[] whole = original.Bytes(zip);
        // Tries each proper prefix, from the empty file to one missing its last byte.
        for (int length = 0; length < whole.Length; length++)
            AssertRefused(whole[..length], zip);
    }

    /// <summary>
    /// Offsets 0 and 4 are the width and depth. Offset 20 is the node count, 3 in this graph, so
    /// even 1 is refused; offset 24 starts the layer count of the first cell.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -2)]
    [InlineData(0, int.MaxValue)]
    [InlineData(4, int.MaxValue)]
    [InlineData(20, 500_000_000)]
    [InlineData(20, 1)]
    [InlineData(24, 255)]
    public void A_file_with_an_absurd_size_is_refused_without_a_large_allocation(int offset, int value)
    {
        byte[] bytes = original.Bytes();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        long before = GC.GetAllocatedBytesForCurrentThread();

        AssertRefused(bytes, zip: false);

        // Bounds what this thread allocates to 1 MiB, the helper's own file writing included, so a
        // size must be checked before an array is made for it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void A_missing_file_leaves_the_graph_and_still_completes()
    {
        bool done = false;
        Run(new GraphLoadTask(original, AstarData.SAVE_PATH, FileName, zip: true, () => done = true));

        Assert.True(done);
        Assert.Equal(3, original.CountNodes());
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_says_so()
    {
        List<bool> outcomes = [];
        string path = FileUtility.GetFileWriteFullPath("saves/" + FileName);
        Run(new GraphSaveTask(original, "saves/", FileName, zip: false, outcomes.Add));
        // A directory with the name of the temporary file makes the second save fail before it can
        // touch the finished file.
        Directory.CreateDirectory(path + ".tmp");

        Run(new GraphSaveTask(Grids.Flat(3, 3), "saves/", FileName, zip: false, outcomes.Add));

        Assert.Equal([true, false], outcomes);
        Assert.Equal(original.Bytes(), File.ReadAllBytes(path));
        Assert.Contains("fail start to save", Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// Runs the task's work and then its completion step on the test thread, so callbacks have been
    /// made when this returns.
    /// </summary>
    private static void Run(NiloCbTask task)
    {
        task.Execute();
        task.UpdateExec();
    }

    private void AssertRefused(byte[] bytes, bool zip)
    {
        File.WriteAllBytes(FileUtility.GetFileWriteFullPath(FileName), bytes);
        // Starts with a node in it, so that a null table shows the load has emptied the graph.
        // Taking the errors also clears them, which lets callers repeat this in a loop.
        LayerGridGraph graph = Grids.Flat(1, 1);

        AstarData.GenGraph("", FileName, graph, zip);

        Assert.Null(graph.nodes);
        Assert.Contains(FileName, Assert.Single(host.TakeErrors()));
    }
}
