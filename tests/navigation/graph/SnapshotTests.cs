/*
 * Checks that a snapshot of a graph can be written on another thread while the graph goes on
 * changing, and still gives the bytes of the moment it was taken. One test lays and removes floors
 * on the test's thread for as long as the writer runs, then releases the snapshot and compares.
 * The other covers a graph at rest and an empty one.
 */
using System.Threading.Tasks;

namespace FrameWork.PathFinding.Tests;

public sealed class SnapshotTests
{
    private const int Side = 300;
    private const int FloorCells = 4;

    private readonly LayerGridGraph world = Grids.Flat(Side, Side);

    [Fact]
    public async Task A_snapshot_writes_the_graph_as_it_stood_while_floors_are_laid_and_taken_up_during_the_writing()
    {
        // These bytes must be taken before the first floor goes down, since they are what the
        // writer has to reproduce.
        byte[] atSnapshot = world.Bytes();
        var snapshot = new GraphSnapshot(world);
        int place = 0;

        // One floor goes down ahead of the writer for sure; the rest race it, some behind it and some ahead.
        Assert.True(world.AddGraph(Floor(place++), alowFail: false));
        Task<byte[]> writing = Task.Run(() => Bytes(snapshot));
        while (!writing.IsCompleted)
        {
            Assert.True(world.AddGraph(Floor(place), alowFail: false));
            // Each odd place removes the even floor before it, so odd floors stay. With no turn of
            // the loop floor 0 stays instead, so the world differs from the snapshot either way.
            if (place % 2 == 1)
                world.RemoveGraph(Floor(place - 1));
            place++;
        }
        snapshot.Release();
        byte[] written = await writing;

        Assert.Equal(atSnapshot, written);
        Assert.NotEqual(atSnapshot, world.Bytes());
        var read = new LayerGridGraph();
        AstarData.GenGraph(written, read, zip: false);
        // One node for each cell means that no layer of a floor slipped into the written graph.
        Assert.Equal(Side * Side, read.CountNodes());
    }

    [Fact]
    public void A_snapshot_of_a_graph_that_is_left_alone_is_the_graph()
    {
        world.AddGraph(Floor(3), alowFail: false);
        var snapshot = new GraphSnapshot(world);

        Assert.Equal(world.Bytes(), Bytes(snapshot));
        Assert.Equal(new LayerGridGraph().Bytes(), Bytes(new GraphSnapshot(new LayerGridGraph())));
    }

    private static byte[] Bytes(GraphSnapshot snapshot)
    {
        var serializer = new AstarSerializer(zip: false);
        serializer.OpenSerialize();
        snapshot.Serialize(serializer);
        return serializer.CloseSerialize();
    }

    /// <summary>A floor at one of the places along the grid's rows, from its first corner on.</summary>
    private LayerGridGraph Floor(int place)
    {
        // For 300 cells and floors of 4 this is 74: place 75 starts at cell (4, 4), and the
        // furthest floor starts at cell 292 and ends inside the grid.
        const int PerRow = Side / FloorCells - 1;
        var floor = new LayerGridGraph { leftBottom = world.GetGridCenterPos(place % PerRow * FloorCells, place / PerRow % PerRow * FloorCells) };
        floor.ConstructByBlock(FloorCells, FloorCells, 0.2f, upWalkable: true);
        return floor;
    }
}
