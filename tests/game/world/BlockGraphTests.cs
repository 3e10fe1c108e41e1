using FrameWork.PathFinding;
using static KavoGame.Tests.BlockWorld;

namespace KavoGame.Tests;

public sealed class BlockGraphTests : IDisposable
{
    private readonly BlockWorld blocks = new();

    public void Dispose() => blocks.Dispose();

    private static readonly Func<(float, float, float), (float, float, float), bool> Near = (a, b) =>
        MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f && MathF.Abs(a.Item3 - b.Item3) < 0.001f;

    /// <summary>The middle of the +x edge's wall of a floor.</summary>
    private static Vector3 EdgeOf(Building floor, Int3 side) => floor.config!.GetBuildOnPos(side);

    [Fact]
    public void A_floor_on_the_ground_fills_its_unit_and_leaves_no_trace_when_taken_down()
    {
        string before = Snapshot();

        Building floor = PlaceFloor(4, 4)!;

        Assert.Equal((10.8f, 0, 10.8f), (floor.GetPos().X, floor.GetPos().Y, floor.GetPos().Z), Near);
        Assert.Equal([0, 0, 30], LayersAt(new Vector3(10, 0, 10)).Select(node => node.PosY));
        Assert.Single(LayersAt(new Vector3(12.1f, 0, 10)));
        BuildingUtils.RemoveBuilding(floor);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(GraphRotate.NONE, new[] { 10, 21, 10, 22 })]
    [InlineData(GraphRotate.RIGHT_DOWN, new[] { 11, 23, 12, 23 })]
    [InlineData(GraphRotate.RIGHT_LEFT, new[] { 13, 19, 13, 18 })]
    [InlineData(GraphRotate.RIGHT_UP, new[] { 9, 20, 8, 20 })]
    public void An_open_doors_leaf_stands_in_the_cells_beside_its_doorway(GraphRotate dir, int[] leaf)
    {
        int[] doorway = dir is GraphRotate.NONE or GraphRotate.RIGHT_LEFT ? [11, 20, 12, 20] : [10, 21, 10, 22];

        Assert.Equal(doorway, DoorConfig.DoorwayCells(dir, 10, 20, width: 4, depth: 1, outerGrid: 1).SelectMany(cell => new[] { cell.x, cell.y }));
        Assert.Equal(leaf, DoorConfig.LeafCells(dir, 10, 20, width: 4, outerGrid: 1).SelectMany(cell => new[] { cell.x, cell.y }));
    }

    [Fact]
    public void A_doors_graph_opens_its_doorway_under_the_lintel_and_keeps_its_frame_closed()
    {
        Building door = new(Door, Vector3.Zero);
        door.LoadSync();
        LayerGridGraph graph = door.config!.GenGraph();

        door.config!.BeforeLocated(graph);

        Assert.Equal([false, true, true, false], graph.nodes!.Select(cell => cell[0].Walkable));
        Assert.Equal(WallHeight - Thick, graph.nodes![1][0].Height, 0.01f);
        door.Release();
    }

    [Theory]
    [InlineData(1, 0, GraphRotate.RIGHT_DOWN)]
    [InlineData(-1, 0, GraphRotate.RIGHT_UP)]
    [InlineData(0, 1, GraphRotate.NONE)]
    [InlineData(0, -1, GraphRotate.RIGHT_LEFT)]
    public void A_door_tags_its_doorway_when_shut_and_its_leaf_cells_when_open_and_takes_both_away(int x, int z, GraphRotate dir)
    {
        PlaceFloor(4, 4);
        string before = Snapshot();
        Building floor = BuildingMnger.Instance.GetLocBuilding(BuildingConfig.BlockType.FLOOR)!.Values.Single();
        var side = new Int3(x, 0, z);
        Building door = Place(Door, EdgeOf(floor, side), dir)!;
        var doorConfig = (DoorConfig)door.config!;
        Int3 corner = AstarPath.GetNearestNodeGridIdx(door.GetLeftBottomPos());
        Int2[] doorway = [.. DoorConfig.DoorwayCells(dir, corner.x, corner.z, 4, 1, 1)];
        Int2[] leaf = [.. DoorConfig.LeafCells(dir, corner.x, corner.z, 4, 1)];

        Assert.Equal((true, false), (AllTagged(doorway), AnyTagged(leaf)));
        doorConfig.SwitchDoor();
        Assert.Equal((false, true), (AnyTagged(doorway), AllTagged(leaf)));
        BuildingUtils.RemoveBuilding(door);
        Assert.Equal(before, Snapshot());

        static bool AnyTagged(Int2[] cells) => cells.Any(cell => TopOf(cell).tag != 0);
        static bool AllTagged(Int2[] cells) => cells.All(cell => TopOf(cell).tag == 1 << Const.NODE_TAG_DOOR);
        static LevelGridNode TopOf(Int2 cell) => Graph.nodes![Graph.GetGridNodeIndex(cell.x, cell.y)].Last(node => node.Walkable && node.position.Y < 1);
    }
}
