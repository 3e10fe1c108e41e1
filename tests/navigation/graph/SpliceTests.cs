/*
 * Checks how blocks such as floors and walls are spliced into a world grid and cut out again.
 * Block builds a small graph at a cell of the world, opens a doorway if asked and turns it;
 * AddGraph merges it and RemoveGraph takes it away, given an equal block built afresh. Most checks
 * compare the world's bytes before and after, so a leftover layer, height or link shows up.
 */
namespace FrameWork.PathFinding.Tests;

public sealed class SpliceTests
{
    private const float FloorMetres = 0.2f;
    private const float WallMetres = 2.4f;

    private readonly LayerGridGraph world = Grids.Flat(12, 12);

    [Fact]
    public void A_floor_covers_the_ground_and_links_to_it_and_to_the_next_floor()
    {
        LayerGridGraph floor = Floor(2, 0);

        Assert.True(world.AddGraph(floor, alowFail: false));
        // The same floor a second time is refused, because its cells are taken.
        Assert.False(world.AddGraph(floor, alowFail: false));
        Assert.True(world.AddGraph(Floor(6, 0), alowFail: false));

        LevelGridNode[] layers = world.At(2, 2);
        // From below: the ground with no headroom left, the floor's unwalkable underside at the
        // same height, and its top at 20 cm with open air above.
        Assert.Equal(
            [(0, true, 0), (0, false, 0), (20, true, float.MaxValue)], layers.Select(node => (node.PosY, node.Walkable, node.Height)));
        Assert.Same(layers[2], world.At(1, 2)[0].GetLinked(1));
        Assert.Same(world.At(6, 2)[2], world.At(5, 2)[2].GetLinked(1));
    }

    [Theory]
    [InlineData(0, 0, GraphRotate.NONE)]
    [InlineData(0, 0.1234f, GraphRotate.RIGHT_DOWN)]
    [InlineData(87.31f, 0.006f, GraphRotate.RIGHT_LEFT)]
    [InlineData(-20, 0, GraphRotate.RIGHT_UP)]
    public void A_house_taken_down_leaves_the_world_as_it_was_at_each_stage(float ground, float lift, GraphRotate turn)
    {
        world.leftBottom.Y = ground;
        LevelGridNode[] groundNodes = world.All();
        // In building order: a floor, a turned wall, a wall with a doorway and a roof. The flag
        // opens the doorway for adding; removal passes false, so a closed wall must also cut out
        // the opened one.
        Func<bool, LayerGridGraph>[] blocks =
        [
            _ => Floor(2, lift),
            _ => Block(2, 3, 1, lift + FloorMetres, WallMetres, turn),
            opened => Block(5, 1, 4, lift + FloorMetres, WallMetres, GraphRotate.NONE, doorway: opened),
            _ => Floor(2, lift + FloorMetres + WallMetres),
        ];
        // Holds the world's bytes from before each block, so taking the blocks down in reverse
        // pops the matching state each time.
        Stack<byte[]> stages = [];
        foreach (Func<bool, LayerGridGraph> block in blocks)
        {
            stages.Push(world.Bytes());
            Assert.True(world.AddGraph(block(true), alowFail: true));
            Assert.NotEqual(stages.Peek(), world.Bytes());
        }
        LevelGridNode[] built = [.. world.All().Except(groundNodes)];
        // The doorway's headroom is the wall's 2.4 m less 0.2 m.
        Assert.Equal(2.2f, world.At(5, 3)[2].Height, 1e-4f);

        foreach (Func<bool, LayerGridGraph> block in blocks.Reverse())
        {
            world.RemoveGraph(block(false));
            Assert.Equal(stages.Pop(), world.Bytes());
        }
        // The ground's own nodes must still be in place, while those that the blocks brought in
        // are marked destroyed.
        Assert.Equal(groundNodes, world.All());
        Assert.All(built, node => Assert.True(node.Destroyed));
    }

    [Fact]
    public void A_wall_cut_from_under_a_floor_leaves_that_floor_whole()
    {
        LayerGridGraph Wall() => Block(2, 4, 1, 0, WallMetres, GraphRotate.NONE);
        world.AddGraph(Floor(2, WallMetres), alowFail: false);
        // The wanted result is recorded from a floor laid without a wall; the floor is then
        // removed so that the real order can start from bare ground.
        byte[] floorAlone = world.Bytes();
        world.RemoveGraph(Floor(2, WallMetres));

        world.AddGraph(Wall(), alowFail: false);
        world.AddGraph(Floor(2, WallMetres), alowFail: false);
        world.RemoveGraph(Wall());

        Assert.Equal(floorAlone, world.Bytes());
    }

    /// <summary>
    /// A floor from 2 covers the blocked cell (4, 3); from -1 or 10 it sticks out over one side of
    /// the 12-cell grid.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(10)]
    public void Cells_over_blocked_ground_or_off_the_grid_refuse_a_block_or_are_left_out(int x)
    {
        world.At(4, 3)[0].Walkable = false;
        // The extra layer at 10 cm lies inside the floor's 20 cm of thickness. Links are made anew
        // below before the bytes are taken.
        world.nodes![world.GetGridNodeIndex(4, 3)] = [world.At(4, 3)[0], new LevelGridNode(world, 4, 3) { PosY = 10, Height = -1 }];
        byte[] before = world.Linked().Bytes();

        Assert.False(world.AddGraph(Floor(x, 0), alowFail: false));
        Assert.Equal(before, world.Bytes());

        Assert.True(world.AddGraph(Floor(x, 0), alowFail: true));
        // The cell one in from the floor's edge is free and on the grid in all three cases (3, 0
        // and 11), so it gets the ground and both floor layers.
        Assert.Equal(3, world.At(x + 1, 2).Length);
        world.RemoveGraph(Floor(x, 0));
        Assert.Equal(before, world.Bytes());
    }

    [Theory]
    [InlineData(GraphRotate.RIGHT_DOWN, 2, 2, 0)]
    [InlineData(GraphRotate.RIGHT_LEFT, 3, 2, 1)]
    [InlineData(GraphRotate.RIGHT_UP, 2, 0, 1)]
    public void A_turned_graph_keeps_its_links(GraphRotate turn, int width, int oldX, int oldZ)
    {
        // One row climbs 0, 30, 60 and the other 0, 60, 120, so neighbours differ in height by
        // place and direction.
        LayerGridGraph graph = Grids.Of(3, 2, (x, z) => [x * 30 + z * x * 30]);
        LevelGridNode[] corner = graph.At(oldX, oldZ);

        graph.Rotate(turn);

        Assert.Equal(width, graph.width);
        Assert.Equal(corner, graph.At(0, 0));
        // Linking the turned graph afresh must change nothing, so the links turned with the cells.
        Assert.Equal(graph.Bytes(), graph.Linked().Bytes());
    }

    [Fact]
    public void Floors_snap_to_the_second_cell_of_their_unit()
    {
        var ground = new BuildingBase();

        // Units are four cells wide: cells 0 to 3 give 1, and cells 4 to 7 give 5.
        Assert.Equal([1, 1, 5, 5], new[] { 0, 3, 4, 7 }.Select(cell => ground.GetBuildPos(new Int3(cell, 0, 0), default).x));
    }

    private LayerGridGraph Floor(int x, float lift) => Block(x, 4, 4, lift, FloorMetres, GraphRotate.NONE);

    private LayerGridGraph Block(int x, int width, int depth, float lift, float height, GraphRotate turn, bool doorway = false)
    {
        var block = new LayerGridGraph { leftBottom = world.GetGridCenterPos(x, 2) + Vector3.Up * lift };
        block.ConstructByBlock(width, depth, height, upWalkable: true);
        if (doorway)
        {
            // The first and last cells stay solid as the jambs. This must come before the turn,
            // while the cells are still in the order of the wall's length.
            foreach (CellLayers layers in block.nodes!.Skip(1).SkipLast(1))
                (layers[0].Walkable, layers[0].Height) = (true, height - FloorMetres);
        }
        block.Rotate(turn);
        return block;
    }
}
