/*
 * Checks that placing and removing building blocks edits the layered path graph correctly and
 * reversibly. Most tests place blocks through BlockWorld, which returns null when a block is
 * refused, and then read the layers under a point or compare text snapshots of the whole graph. A
 * snapshot covers heights, walkability, tags and links, so equal text means that a removal left no
 * trace in any of them. Each test gets its own BlockWorld, whose disposal removes the buildings
 * left over.
 */
using FrameWork.PathFinding;
using static KavoGame.Tests.BlockWorld;

namespace KavoGame.Tests;

public sealed class BlockGraphTests : IDisposable
{
    private readonly BlockWorld blocks = new();

    public void Dispose() => blocks.Dispose();

    /// <summary>
    /// Positions are products of the 0.6 cell size, so floats are compared with a tolerance.
    /// </summary>
    private static readonly Func<(float, float, float), (float, float, float), bool> Near = (a, b) =>
        MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f && MathF.Abs(a.Item3 - b.Item3) < 0.001f;

    /// <summary>The middle of the +x edge's wall of a floor.</summary>
    private static Vector3 EdgeOf(Building floor, Int3 side) => floor.config!.GetBuildOnPos(side);

    [Fact]
    public void A_floor_on_the_ground_fills_its_unit_and_leaves_no_trace_when_taken_down()
    {
        string before = Snapshot();

        Building floor = PlaceFloor(4, 4)!;

        // Unit 4 covers cells 16 to 19, which is 9.6 to 12.0 metres, so its middle lies at 10.8.
        Assert.Equal((10.8f, 0, 10.8f), (floor.GetPos().X, floor.GetPos().Y, floor.GetPos().Z), Near);
        // PosY counts hundredths of a metre: the floor's top at 0.3 reads 30. Just past the edge,
        // at 12.1, the cell keeps its single layer.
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
        // With an outer grid of 1, a post cell is skipped at each end: width 4 from x 10 leaves 11
        // and 12. A quarter turn runs the same count along z.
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

        // The outer two cells are the posts. The doorway's headroom ends at the lintel's
        // underside, 2.4 - 0.2 = 2.2.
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
        // Taken with the floor in place, since removing the door must lead back to the bare floor,
        // not to empty ground.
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
        // Removed while open, so the tags to be cleared are those on the leaf's cells.
        BuildingUtils.RemoveBuilding(door);
        Assert.Equal(before, Snapshot());

        static bool AnyTagged(Int2[] cells) => cells.Any(cell => TopOf(cell).tag != 0);
        static bool AllTagged(Int2[] cells) => cells.All(cell => TopOf(cell).tag == 1 << Const.NODE_TAG_DOOR);
        // The height limit picks the floor's surface at 0.3 and passes over the top of the door,
        // which is also a layer of the cell but lies above 1.
        static LevelGridNode TopOf(Int2 cell) => Graph.nodes![Graph.GetGridNodeIndex(cell.x, cell.y)].Last(node => node.Walkable && node.position.Y < 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walls_that_meet_at_a_corner_leave_its_cell_to_the_one_that_stays(bool removeFirstPlaced)
    {
        Building floor = PlaceFloor(4, 4)!;
        Building along = Place(Wall, EdgeOf(floor, new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN)!;
        string withOne = Snapshot();
        BuildingUtils.RemoveBuilding(along);
        Building across = Place(Wall, EdgeOf(floor, new Int3(0, 0, 1)), GraphRotate.NONE)!;
        string withOther = Snapshot();
        // Now the wall across is the older one and both claim the corner cell. Removing either
        // must give the snapshot taken when the other stood alone.
        along = Place(Wall, EdgeOf(floor, new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN)!;

        BuildingUtils.RemoveBuilding(removeFirstPlaced ? across : along);

        Assert.Equal(removeFirstPlaced ? withOne : withOther, Snapshot());
    }

    [Theory]
    [InlineData(1, 0, GraphRotate.RIGHT_DOWN)]
    [InlineData(-1, 0, GraphRotate.RIGHT_UP)]
    [InlineData(0, 1, GraphRotate.NONE)]
    [InlineData(0, -1, GraphRotate.RIGHT_LEFT)]
    public void A_stair_climbs_toward_the_edge_that_the_builder_faces(int x, int z, GraphRotate dir)
    {
        Building floor = PlaceFloor(4, 4)!;
        var side = new Vector3(x, 0, z);
        // The floor's middle lies on a cell border, so half a cell sideways puts the sampled point
        // in the middle of a cell.
        var across = new Vector3(z, 0, x) * 0.3f;

        Assert.NotNull(Place(Stair, EdgeOf(floor, new Int3(x, 0, z)), dir));

        int Top(float metres) => LayersAt(floor.GetPos() + side * metres + across).Max(node => node.PosY);
        // 0.9 metres is the centre of the outermost row. The stair rises 0.3 a row on a floor 0.3
        // high: 0.3 + 4 × 0.3 = 1.5 at the top, 0.3 + 0.3 = 0.6 at the foot.
        Assert.Equal((150, 60), (Top(0.9f), Top(-0.9f)));
    }

    [Fact]
    public void A_door_fits_between_the_walls_that_meet_its_ends()
    {
        Building floor = PlaceFloor(4, 4)!;
        Place(Wall, EdgeOf(floor, new Int3(1, 0, 0)), GraphRotate.RIGHT_DOWN);
        Place(Wall, EdgeOf(floor, new Int3(-1, 0, 0)), GraphRotate.RIGHT_UP);

        Assert.NotNull(Place(Door, EdgeOf(floor, new Int3(0, 0, 1)), GraphRotate.NONE));
        // The same edge is now taken by the door, so a wall there is refused.
        Assert.Null(Place(Wall, EdgeOf(floor, new Int3(0, 0, 1)), GraphRotate.NONE));
    }

    [Fact]
    public void A_floor_that_carries_a_block_stays_until_the_block_is_gone()
    {
        Building floor = PlaceFloor(4, 4)!;
        string bare = Snapshot();
        Building wall = Place(Wall, EdgeOf(floor, new Int3(0, 0, -1)), GraphRotate.RIGHT_LEFT)!;
        string carrying = Snapshot();

        // Expected to be refused without an error: the graph and the registry both stay as they
        // were.
        BuildingUtils.RemoveBuilding(floor);

        Assert.Equal(carrying, Snapshot());
        Assert.Contains(floor, BuildingMnger.Instance.GetLocBuilding(BuildingConfig.BlockType.FLOOR)!.Values);
        BuildingUtils.RemoveBuilding(wall);
        Assert.Equal(bare, Snapshot());
        Assert.True(floor.CanRemove());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Any_run_of_building_and_taking_down_leaves_the_graph_as_it_was(int seed)
    {
        var random = new Random(seed);
        string before = Snapshot();
        Int3[] sides = [new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1)];
        // Paired by index with the sides above: a block on sides[i] has to be turned to facing[i].
        GraphRotate[] facing = [GraphRotate.RIGHT_DOWN, GraphRotate.RIGHT_UP, GraphRotate.NONE, GraphRotate.RIGHT_LEFT];
        int placed = 0;

        for (int step = 0; step < 120; step++)
        {
            List<Building> all = [.. All()];
            List<Building> floors = [.. all.Where(b => b.BuildingType == BuildingConfig.BlockType.FLOOR)];
            int roll = random.Next(10);
            if (roll < 3)
            {
                // Only nine units are on offer, so many attempts hit an occupied one and return
                // null, which is not counted.
                placed += PlaceFloor(4 + random.Next(3), 4 + random.Next(3)) is null ? 0 : 1;
            }
            else if (roll < 7 && floors.Count > 0)
            {
                Building floor = floors[random.Next(floors.Count)];
                int side = random.Next(4);
                string tid = new[] { Wall, Wall, Door, Stair }[random.Next(4)];
                placed += Place(tid, EdgeOf(floor, sides[side]), facing[side]) is null ? 0 : 1;
            }
            else if (roll < 8 && all.FirstOrDefault(b => b.config is DoorConfig) is { config: DoorConfig door })
            {
                door.SwitchDoor();
            }
            else if (all.Count > 0)
            {
                BuildingUtils.RemoveBuilding(all[random.Next(all.Count)]);
            }
        }
        // A floor refuses to go while it carries a block, so one sweep may not be enough. The
        // limit of 20 turns a block that can never be removed into a failure instead of an endless
        // loop.
        for (int round = 0; All().Any(); round++)
        {
            Assert.True(round < 20, $"{string.Join(", ", All().Select(b => b.BuildingType))} could never be taken down.");
            // Copied first, because removing a building changes the registry being enumerated.
            foreach (Building b in All().ToList())
                BuildingUtils.RemoveBuilding(b);
        }

        // Guards against a run in which nearly everything was refused and the final comparison
        // would prove little.
        Assert.True(placed > 20, $"Only {placed} blocks were placed.");
        Assert.Equal(before, Snapshot());

        static IEnumerable<Building> All() => Enum.GetValues<BuildingConfig.BlockType>()
            .SelectMany(type => BuildingMnger.Instance.GetLocBuilding(type)?.Values ?? Enumerable.Empty<Building>());
    }
}
