/*
 * Tests the tools that work on whole graphs: numbering regions, naming and colouring areas,
 * handing out occupation ids, and merging or dropping parts of cells. Regions follow links, so
 * tests that change walkability relink before they flood. Area colours are static and are reset to
 * null by the test that uses them.
 */
namespace FrameWork.PathFinding.Tests;

public sealed class GraphToolsTests
{
    [Fact]
    public void Regions_are_numbered_in_node_order_and_past_the_31st_share_the_last_area()
    {
        // Every other column is a hole, so a grid of 2n - 1 columns holds n regions.
        LayerGridGraph two = Grids.Of(3, 2, (x, _) => x == 1 ? [] : [0]);
        Assert.Equal([1u, 2u], GraphUpateProcessor.FloodFill(two));
        Assert.Equal([1, 2, 1, 2], two.All().Select(node => (int)node.Area));

        // 79 columns make 40 regions. The first 31 get their own number and the other 9 share 31;
        // column 58 belongs to region 58 / 2 + 1 = 30.
        LayerGridGraph many = Grids.Of(79, 2, (x, _) => x % 2 == 1 ? [] : [0]);
        List<uint> areas = GraphUpateProcessor.FloodFill(many);
        Assert.Equal([.. Enumerable.Range(1, 31).Select(area => (uint)area), .. Enumerable.Repeat(31u, 9)], areas);
        Assert.Equal(31, many.At(78, 1)[0].Area);
        Assert.Equal(30, many.At(58, 0)[0].Area);
    }

    [Fact]
    public void Unwalkable_nodes_keep_area_0_and_numbering_again_starts_from_1()
    {
        LayerGridGraph graph = Grids.Flat(3, 1);
        graph.At(1, 0)[0].Walkable = false;
        graph.Linked();
        // A stale number on the unwalkable node, which the fill must set back to 0.
        graph.At(1, 0)[0].Area = 7;

        GraphUpateProcessor.FloodFill(graph);
        Assert.Equal([1u, 2u], GraphUpateProcessor.FloodFill(graph));
        Assert.Equal([1, 0, 2], graph.All().Select(node => (int)node.Area));
    }

    [Fact]
    public void Areas_have_names_and_colours()
    {
        Assert.Equal(("预留区", "地表区", "区域5"), (AstarColor.GetAreaName(0), AstarColor.GetAreaName(1), AstarColor.GetAreaName(5)));
        AstarColor.AreaColors = null;
        Assert.Equal(AstarMath.IntToColor(3, 1), AstarColor.GetAreaColor(3));

        var colors = new AstarColor();
        colors.PublishAreaColors();
        // The published table has a colour for area 1 only as far as this shows; area 2 falls back
        // to the generated one.
        Assert.Equal((new Color(0, 0, 1), AstarMath.IntToColor(2, 1)), (AstarColor.GetAreaColor(1), AstarColor.GetAreaColor(2)));
        AstarColor.AreaColors = null;
    }

    [Fact]
    public void Occupation_ids_go_round_the_pool_and_a_full_pool_fails()
    {
        var ids = new OccupyIdGen();
        Assert.Equal([1u, 2u, 3u], [ids.GenId(), ids.GenId(), ids.GenId()]);
        ids.ReleaseId(2);
        // Id 2 is free again, but the search goes on from the last id given out and returns to it
        // only after reaching the end of the pool.
        Assert.Equal(4u, ids.GenId());

        for (int i = 4; i < OccupyIdGen.SIZE; i++)
            ids.GenId();
        // The loop has used up the rest, so the released 2 is the last free id and the next
        // request must throw.
        Assert.Equal(2u, ids.GenId());
        Assert.Equal("Occupy pool is full", Assert.Throws<InvalidOperationException>(() => ids.GenId()).Message);
    }

    [Fact]
    public void Merged_cells_stack_their_spans_up_to_the_next_end_and_join_a_walkable_span_that_carries_on_another()
    {
        LayerGridGraph world = Grids.Of(1, 1, (_, _) => [0, 300]), block = Grids.Of(1, 1, (_, _) => [100]);
        LevelGridNode ground = world.At(0, 0)[0], roof = world.At(0, 0)[1], floor = block.At(0, 0)[0];
        (ground.Height, floor.Walkable) = (3, false);

        // Headroom is in metres and levels in centimetres. The floor at 100 cuts the ground's 3 m
        // to 1, the roof at 300 limits the floor to 2, and the roof stays open.
        List<LevelGridNode> merged = world.AddCellGraph(world.At(0, 0), block.At(0, 0));

        Assert.Equal([ground, floor, roof], merged);
        Assert.Equal((1, 2, true), ((int)MathF.Round(ground.Height), (int)MathF.Round(floor.Height), roof.IsHeightMax));

        // This span ends at 1 m, just where the next one begins; both are walkable, so they become
        // one span open to the sky.
        var joined = new List<LevelGridNode> { new(world, 0, 0) { Walkable = true, Height = 1 } };
        world.AddOneCellGraph(joined, new LevelGridNode(world, 0, 0) { PosY = 100, Walkable = true, Height = -1 });
        Assert.True(Assert.Single(joined).IsHeightMax);
    }

    [Fact]
    public void Dropping_an_area_keeps_an_emptied_cell_as_an_unwalkable_stub_and_relinks_around_it()
    {
        LayerGridGraph graph = Grids.Of(3, 1, (x, _) => x == 1 ? [0, 200] : [0]);
        foreach (LevelGridNode node in graph.All())
            node.Area = 1;
        graph.At(1, 0)[0].Area = 2;
        graph.At(2, 0)[0].Area = 2;

        // Cell 1 keeps its layer at 200 cm, too high for a step from cell 0, so that link must go.
        // Cell 2 loses its only node and gets a stub, so it is not left empty.
        graph.RemoveAreaNode(2);

        LevelGridNode stub = Assert.Single(graph.At(2, 0));
        Assert.Equal((200, false), (Assert.Single(graph.At(1, 0)).PosY, stub.Walkable));
        Assert.False(stub.HasAnyGridConnections());
        Assert.Null(graph.At(0, 0)[0].GetLinked(1));
    }
}
