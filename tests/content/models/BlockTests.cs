using System.IO;
using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content.Tests;

public sealed class BlockTests
{
    private const float Cell = Blocks.CellMetres;
    private const float Slack = 0.011f;

    /// <summary>What a walker steps up at most.</summary>
    private const float StepMetres = 0.4f;

    public static TheoryData<string> Names => [.. from material in Blocks.Materials from kind in new[] { "Floor", "Wall", "Door", "Stair" } select material.Prefix + kind];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_blocks_colliders_cover_its_footprint_from_its_base_to_its_top_on_its_own_layers(string name)
    {
        SceneObject block = Make(name);
        BuildingConfig config = block.Get<BuildingConfig>()!;
        Collider[] colliders = [.. block.GetAllBelow<Collider>().Where(collider => collider.Owner.Layer != Blocks.LeafLayer)];
        Bounds all = Bounds.Between(
            colliders.Select(collider => collider.Bounds.Min).Aggregate(Vector3.Min), colliders.Select(collider => collider.Bounds.Max).Aggregate(Vector3.Max));

        // A wall's position lies half way through its thickness, in its first row of cells.
        float depth = config is WallConfig wall ? wall.thick : config.depth * Cell;
        AssertNear(new Vector3(config.width * Cell, config.height, depth), all.Size, name);
        AssertNear(new Vector3(0, config.height / 2, 0), all.Center, name);

        int[] layers = config.btype switch
        {
            BuildingConfig.BlockType.FLOOR => [9],
            BuildingConfig.BlockType.WALL => [12],
            BuildingConfig.BlockType.DOOR => [10],
            _ => [11, 9],
        };
        Assert.Equal(layers, colliders.Select(collider => collider.Owner.Layer).Distinct());
        if (config is FloorConfig)
            Assert.True(config.height < StepMetres, $"{name}'s top is {config.height} m up");

        // What is drawn keeps to the cells too, give or take the handles on a door's faces, and nothing sinks into the floor below.
        const float Millimetres = 0.005f;
        Bounds drawn = Shape.Of(block).Bounds;
        Assert.True(drawn.Min.Y > -Millimetres && drawn.Max.Y < config.height + Millimetres, $"{name} is drawn from {drawn.Min.Y} to {drawn.Max.Y} m");
        Assert.True(Vector3.LessThanOrEqualAll(Vector3.Abs(drawn.Center - all.Center).WithY(0), new Vector3(0.01f))
            && Vector3.LessThanOrEqualAll(drawn.Size.WithY(0) - all.Size.WithY(0), new Vector3(0.02f, 0, 0.2f)), $"{name} is drawn {drawn.Size} round {drawn.Center}");
    }

    /// <summary>The overlap test of a placed block fails on any collider that is not the one tested, its own ones too.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_blocks_own_colliders_do_not_overlap_each_other(string name)
    {
        Bounds[] boxes = [.. Make(name).GetAllBelow<Collider>().Select(collider => collider.Bounds)];
        for (int i = 0; i < boxes.Length; i++)
        {
            for (int j = i + 1; j < boxes.Length; j++)
            {
                Bounds shrunk = Bounds.Between(boxes[i].Min + new Vector3(Slack), boxes[i].Max - new Vector3(Slack));
                Assert.False(shrunk.Overlaps(boxes[j]), $"{name}: {boxes[i]} overlaps {boxes[j]}");
            }
        }
    }

    [Theory]
    [InlineData("WoodStair")]
    [InlineData("StoneStair")]
    public void The_stair_graph_climbs_a_step_at_most_a_cell_from_the_floor_and_ends_level_with_its_landing(string name)
    {
        StairConfig stair = Make(name).Get<StairConfig>()!;
        var graph = new LayerGridGraph();
        AstarData.GenGraph(File.ReadAllBytes(System.IO.Path.Combine(Repository.PackagedFolder, AstarData.SAVE_PATH, stair.data!.dataFile)), graph, zip: true);

        Assert.Equal((stair.width, stair.depth), (graph.width, graph.depth));
        float[,] tops = new float[graph.width, graph.depth];
        foreach (CellLayers cell in graph.nodes!)
        {
            Assert.Equal([false, true], cell.Select(node => node.Walkable));
            tops[cell[^1].X, cell[^1].Z] = cell[^1].PosYf;
        }

        FloorConfig landing = stair.floor!;
        float landingTop = landing.Transform.LocalPosition.Y + landing.height;
        for (int x = 0; x < graph.width; x++)
        {
            // The foot can be stepped onto from the ground beside the floor, too.
            Assert.InRange(tops[x, 0] + Blocks.FloorMetres, 0, StepMetres);
            float below = 0;
            for (int z = 0; z < graph.depth; z++)
            {
                Assert.InRange(tops[x, z] - below, 0, StepMetres);
                below = tops[x, z];
            }
            Assert.Equal(landingTop, below, 0.01f);
        }
        Assert.Equal(Blocks.WallMetres + Blocks.FloorMetres, landingTop, 0.01f);

        // The landing covers the rows at its height, at the far end.
        Bounds landingBox = landing.Owner.Get<Collider>()!.Bounds;
        int landingRows = Enumerable.Range(0, graph.depth).Count(z => MathF.Abs(tops[0, z] - landingTop) < 0.01f);
        AssertNear(new Vector3(stair.width * Cell, Blocks.FloorMetres, landingRows * Cell), landingBox.Size, name);
        Assert.Equal(stair.depth * Cell / 2, landingBox.Max.Z, 0.01f);

        // Its floor is the top unit, so that the next floor built on from it fills the unit beyond the stair.
        Assert.Equal((Blocks.Cells, Blocks.Cells), (landing.width, landing.depth));
        AssertNear(new Vector3(0, Blocks.WallMetres, (stair.depth - Blocks.Cells) * Cell / 2), landing.Transform.LocalPosition, name);
    }

    /// <summary>Spliced into flat ground on the two floors that it stands on, as the world's graph takes a placed block.</summary>
    [Fact]
    public void A_walker_climbs_from_the_ground_up_the_stair_to_the_landing_at_the_height_of_a_floor_on_walls()
    {
        const int Side = 14, Corner = 3;
        var world = new LayerGridGraph { width = Side, depth = Side };
        world.nodes = [.. Enumerable.Range(0, Side * Side).Select(cell => new[] { new LevelGridNode(world, cell % Side, cell / Side) { Walkable = true, Height = -1 } })];
        world.SetUpOffsetsAndCosts();
        foreach (CellLayers cell in world.nodes)
            world.CalculateConnections(world.nodes, cell[0], cell[0].X, cell[0].Z);

        Vector3 foot = new Vector3(Corner, 0, Corner) * Cell;
        for (int unit = 0; unit < 2; unit++)
        {
            var floor = new LayerGridGraph();
            floor.ConstructByBlock(Blocks.Cells, Blocks.Cells, Blocks.FloorMetres, upWalkable: true);
            floor.leftBottom = foot + new Vector3(0, 0, unit * Blocks.UnitMetres);
            Assert.True(world.AddGraph(floor, alowFail: false));
        }
        var stair = new LayerGridGraph();
        AstarData.GenGraph(StairGraph.Make(), stair, zip: true);
        stair.leftBottom = foot + Vector3.Up * Blocks.FloorMetres;
        Assert.True(world.AddGraph(stair, alowFail: false));

        // What a walker reaches from the ground in front of the stair, through nodes with room for it.
        HashSet<GraphNode> reached = [world.nodes[world.GetGridNodeIndex(Corner + 1, Corner - 2)][0]];
        Queue<GraphNode> frontier = new(reached);
        while (frontier.TryDequeue(out GraphNode? node))
        {
            node.GetConnections(next =>
            {
                if (next.Walkable && next.Height > 1.8f && reached.Add(next))
                    frontier.Enqueue(next);
            });
        }

        float landing = Blocks.FloorMetres + Blocks.StoreyMetres;
        CellLayers top = world.nodes[world.GetGridNodeIndex(Corner + 1, Corner + Blocks.StairDepthCells - 1)];
        Assert.Equal(landing, top[^1].position.Y, 0.01f);
        Assert.Contains(top[^1], reached);
    }

    /// <summary>The door's state lives in its motion, which turns the leaf into the cells that the graph marks as the leaf's.</summary>
    [Theory]
    [InlineData("WoodDoor")]
    [InlineData("StoneDoor")]
    public void The_door_swings_its_leaf_from_the_doorway_into_the_cells_in_front_of_its_first_frame_cell(string name)
    {
        using var host = new HeadlessHost { FrameSeconds = 1f / 60 };
        SceneObject door = Make(name).Spawn();
        DoorConfig config = door.Get<DoorConfig>()!;
        Collider leaf = door.Transform.FindNamed(Blocks.LeafName)!.Owner.Get<Collider>()!;
        float frame = config.outerGrid * Cell, length = config.width * Cell;
        host.Run(0.1f);

        // Shut: in the doorway, inside the wall.
        Assert.False(config.anim!.GetBool("open"));
        AssertWithin(leaf.Bounds, new(-length / 2 + frame, 0, -config.thick / 2), new(length / 2 - frame, config.height - config.thick, config.thick / 2), name);

        config.anim.Set("open", true);
        host.Run(Blocks.DoorSwingSeconds / 2);
        Assert.InRange(leaf.Bounds.Max.Z, 0.3f, 1);
        host.Run(Blocks.DoorSwingSeconds);

        // Open: in the cells (outerGrid - 1, k) for k in [outerGrid, width - outerGrid), which start at the wall's front face.
        float front = config.thick / 2;
        AssertWithin(leaf.Bounds, new(-length / 2, 0, -config.thick / 2), new(-length / 2 + frame, config.height, front + (config.width - 2 * config.outerGrid) * Cell), name);
        Assert.True(leaf.Bounds.Max.Z > front + Cell, $"{name}'s leaf reaches only {leaf.Bounds.Max.Z}");

        config.anim.Set("open", false);
        host.Run(Blocks.DoorSwingSeconds * 1.5f);
        Assert.True(leaf.Bounds.Max.Z < config.thick, $"{name}'s leaf stays at {leaf.Bounds}");
    }

    private static SceneObject Make(string name) => (SceneObject)typeof(Blocks).GetMethod(name)!.Invoke(null, null)!;

    private static void AssertNear(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < Slack * 2, $"{name}: {actual}, not {expected}");

    private static void AssertWithin(Bounds box, Vector3 min, Vector3 max, string name) =>
        Assert.True(Vector3.GreaterThanOrEqualAll(box.Min, min - new Vector3(3 * Slack)) && Vector3.LessThanOrEqualAll(box.Max, max + new Vector3(3 * Slack)),
            $"{name}'s leaf is at {box.Min}..{box.Max}, outside {min}..{max}");
}
