/*
 * Builds small levels out of box colliders, scans them into a layered grid and compares the layers
 * found in chosen cells with heights worked out by hand. The constructor sets a grid of 12 by 70
 * one-metre cells over a ground box whose top is at height 0. Each test adds its boxes first and
 * then calls Scan, which takes the level's colliders as they are at that moment.
 */
namespace FrameWork.PathFinding.Tests;

public sealed class ScanTests : IDisposable
{
    private const int ObstacleLayer = 8;

    private readonly HeadlessHost host = new();
    private readonly SceneObject level = new("level");
    private readonly AstarData data = new();

    public ScanTests()
    {
        Debugger.useLog = true;
        (Graph.width, Graph.depth, Graph.leftBottom) = (12, 70, new Vector3(0, -1, 0));
        Graph.setting.nodeSize = 1;
        // The ground ends at x = 11 while the grid is 12 wide, which leaves the last column with
        // nothing under it.
        Box(new Vector3(0, -1, 0), new Vector3(11, 0, 70));
    }

    private LayerGridGraph Graph => data.Graph;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Surfaces_become_layers_with_the_room_above_them()
    {
        Box(new Vector3(0, 2, 66), new Vector3(2, 2.2f, 68));
        Box(new Vector3(3, 0.3f, 66), new Vector3(5, 0.6f, 68));
        Box(new Vector3(6, -0.5f, 66), new Vector3(7, 3, 67));

        Scan();

        Assert.Equal([(0, 200, true), (220, -1, true)], Layers(0, 66));
        // The slab's underside leaves 30 cm above the ground, too little to walk in, while its top
        // at 60 cm is open.
        Assert.Equal([(0, 30, false), (60, -1, true)], Layers(3, 66));
        Assert.Equal([(0, 0, false), (300, -1, false)], Layers(6, 66));
        // A cell without any surface still gets one layer, unwalkable and at the grid's base of -1
        // m.
        Assert.Equal([(-100, -1, false)], Layers(11, 0));
        Assert.Same(Graph.At(1, 66)[1], Graph.At(0, 66)[1].GetLinked(1));
        // The ground at x = 2 has no neighbour at x = 3: the floor there is too low to enter and
        // the slab's top is 60 cm up.
        Assert.Null(Graph.At(2, 66)[0].GetLinked(1));
    }

    [Fact]
    public void Close_surfaces_merge_and_obstacles_block_the_cells_that_they_touch()
    {
        Box(new Vector3(0, 0.02f, 0), new Vector3(2, 0.05f, 2));
        Box(new Vector3(5.8f, 0, 5.4f), new Vector3(5.9f, 2, 5.6f)).Layer = ObstacleLayer;
        (Graph.setting.mergeSpanRange, Graph.collision.mask) = (0.1f, 1 << ObstacleLayer);

        Scan();

        // The ground at 0 and the slab's top at 5 cm lie within the merge range of 10 cm, so one
        // layer is left, at the higher of the two.
        Assert.Equal([(5, -1, true)], Layers(0, 0));
        Assert.Equal([true, false, true], new[] { 4, 5, 6 }.Select(x => Graph.At(x, 5)[0].Walkable));
    }

    [Theory]
    [InlineData(45, false)]
    [InlineData(90, true)]
    public void A_steep_surface_is_walkable_only_within_the_slope_limit(float maxSlope, bool walkable)
    {
        // Turning the plate by 60 degrees puts its slope between the two limits. Its low edge
        // stays about 7 m up, so the ground remains layer 0 and the plate is layer 1.
        Box(new Vector3(1, 10, 1), new Vector3(8, 10.1f, 8)).Transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.Right, 60 * Maths.RadiansPerDegree);
        Graph.setting.maxSlope = maxSlope;

        Scan();

        Assert.Equal(walkable, Graph.At(4, 4)[1].Walkable);
    }

    [Fact]
    public void The_stage_scans_alike_and_progress_only_rises()
    {
        Box(new Vector3(0, 2, 0), new Vector3(2, 2.2f, 2));
        Stage.Add(level);

        // Filling the array runs the stepwise scan to its end; the bytes taken next depend on
        // that.
        float[] marks = [.. data.ScanAsync().Select(step => step.progress)];
        byte[] fromStage = Graph.Bytes();
        Scan();

        Assert.Equal(fromStage, Graph.Bytes());
        Assert.All(marks.Zip(marks.Skip(1)), pair => Assert.True(AstarMath.IsNearlyLessEqual(pair.First, pair.Second)));
        Assert.False(data.isScanning);
    }

    [Fact]
    public void Too_many_layers_keep_the_old_cells()
    {
        Scan();
        byte[] before = Graph.Bytes();
        // The shelves plus the ground make one layer more than the limit, which is the count of
        // 256 in the error.
        for (int shelf = 1; shelf <= LevelGridNode.MaxLayerCount; shelf++)
            Box(new Vector3(0, shelf * 0.2f, 0), new Vector3(1, shelf * 0.2f + 0.1f, 1));

        Scan();

        Assert.Contains("(found 256)", Assert.Single(host.TakeErrors()));
        Assert.Equal(before, Graph.Bytes());
    }

    private SceneObject Box(Vector3 min, Vector3 max)
    {
        var box = new SceneObject("box", level.Transform);
        box.Transform.Position = (min + max) / 2;
        box.Add(new BoxCollider { Size = max - min });
        return box;
    }

    private void Scan()
    {
        // A new space is built for every scan, so boxes added since the last one are seen.
        Graph.collision.Space = new CollisionSpace(level);
        // Last enumerates the steps to the end, which is what carries the scan through.
        _ = Graph.ScanInternal().Last();
    }

    /// <summary>World height and headroom in centimetres, and whether the layer is walkable.</summary>
    private (int, int, bool)[] Layers(int x, int z) => [.. Graph.At(x, z).Select(node =>
        (((Int3)node.position).y, node.IsHeightMax ? -1 : Int3.ToCentimetres(node.Height), node.Walkable))];
}
