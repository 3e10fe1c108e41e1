/*
 * Runs path searches and walking agents on small grids written to disk and loaded through the path
 * service. Load has to come first in each test, since World and At read the service's current
 * graph. FindPathDirectly answers at once, while FindPath hands the search to a worker whose
 * result is delivered as the host runs. Results are checked against a breadth-first search,
 * counted steps or known positions, and some tests change the graph between search and delivery.
 */
using System.IO;

namespace FrameWork.PathFinding.Tests;

public sealed class SearchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    // Three workers, so that the remainder of a negative key differs from that of its bits.
    private readonly AstarPath service = SceneObject.Create("service").Add(new AstarPath { maxThreadCount = 3 });
    private readonly AIPath agent = SceneObject.Create("agent").Add(new AIPath { rotateSpeed = 10 });

    private LayerGridGraph World => service.graph!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void On_random_mazes_every_path_is_as_short_as_breadth_first_search_finds()
    {
        // A fixed seed gives the same mazes in every run on the same runtime.
        var random = new Random(1);
        for (int maze = 0; maze < 12; maze++)
        {
            // About 30 cells in 100 get no layer at all and so form the walls.
            Load(Grids.Of(40, 40, (_, _) => random.Next(100) < 30 ? [] : [0]));
            LevelGridNode[] nodes = World.All();
            LevelGridNode start = nodes[random.Next(nodes.Length)];
            Dictionary<GraphNode, int> steps = StepsFrom(start);
            foreach (LevelGridNode end in random.GetItems(nodes, 25))
            {
                // A limit of 0 lets the search run without a bound on nodes.
                Path path = agent.seeker.FindPathDirectly(start.position, end.position, maxSearchNode: 0);
                Assert.Equal(steps.ContainsKey(end) ? PathCompleteState.Complete : PathCompleteState.Partial, path.CompleteState);
                // A partial path is held to the same standard: the node it stops at must be
                // reachable, and reached in the fewest steps. A node that cannot be reached is
                // missing from the dictionary and throws here.
                Assert.Equal(steps[path.path[^1]], path.path.Count - 1);
                path.Release();
            }
        }
    }

    [Fact]
    public void A_very_long_path_keeps_its_start_unless_the_node_limit_ends_the_search()
    {
        Load(Grids.Flat(3000, 1));

        Path whole = agent.seeker.FindPathDirectly(At(0, 0), At(2999, 0), maxSearchNode: 0);
        Assert.Equal((3000, At(0, 0)), (whole.path.Count, whole.vectorPath[0]));
        // Cell 1023 is the 1024th node of the row and just fits the limit; cell 1024 needs one
        // more and fails.
        Assert.False(agent.seeker.FindPathDirectly(At(0, 0), At(1023, 0), maxSearchNode: 1024).error);
        Assert.True(agent.seeker.FindPathDirectly(At(0, 0), At(1024, 0), maxSearchNode: 1024).error);
    }

    [Fact]
    public void Ids_wrap_past_a_kept_path_without_spoiling_a_search_or_allocating()
    {
        Load(Grids.Flat(4, 4));
        // This path is not released, so its id stays in use while the loop goes through the
        // others.
        Path kept = agent.seeker.FindPathDirectly(At(0, 0), At(3, 3), 0);
        bool sound = true;
        long allocated = 0;
        // The count exceeds the 65,536 values that 16 bits can hold.
        for (int i = 0; i < 70_000; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Path path = agent.seeker.FindPathDirectly(At(i % 2 * 3, 0), At(1, 3), 0);
            // Starts alternate between x = 0 and x = 3. Reaching (1, 3) takes 1 + 3 or 2 + 3
            // steps, hence 5 or 6 nodes.
            sound &= path.pathID != 0 && path.pathID != kept.pathID && path.path.Count == 5 + i % 2;
            path.Release();
            // Only the last searches are counted, once pools and buffers have had time to grow;
            // those must allocate nothing on this thread.
            allocated += i > 60_000 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }
        Assert.Equal((true, 0), (sound, allocated));
    }

    [Fact]
    public void An_agent_walks_a_tight_path_round_a_wall_and_stops_when_its_door_shuts()
    {
        // Column 10 is a wall with a single opening at z = 15.
        Load(Grids.Of(20, 20, (x, z) => x == 10 && z != 15 ? [] : [0]));
        agent.Init(useModifier: true);
        agent.SetPos(At(2, 2));

        // Aiming ahead rounds a bend, so the agent may graze the doorway's corner cell by a few centimetres.
        const float HalfCell = 0.3f, Graze = 0.05f;
        // Runs for each position the agent is given, so a step through the wall fails at once and
        // not just at the end.
        agent.onPosSet = position =>
        {
            Vector3 fromDoor = Vector3.Abs(position - At(10, 15));
            Assert.True(fromDoor.X > HalfCell - Graze || fromDoor.Z < HalfCell + Graze, $"{position} is in the wall");
        };

        Path there = agent.SearchPathDirectly(At(18, 2), null, null)!;
        // Straight lines through the door measure 2 * sqrt(8² + 13²) * 0.6, about 18.3 m. The cell
        // path has 42 steps, or 25.2 m, and the tightened one must save at least a tenth of that.
        Assert.InRange(there.GetXzTotalLength(), 18, 0.9f * 0.6f * (there.path.Count - 1));
        Walk();
        Assert.InRange(Vector3.Distance(At(18, 2), agent.Transform.Position), 0, 0.1f);

        bool? reached = null;
        agent.SearchPathDirectly(At(2, 2), success => reached = success, null);
        // Bars the doorway after the path back was found; the check that follows makes the agent
        // give that path up.
        World.At(10, 15)[0].SetTag(0, true);
        PathPool.CheckAllUsingPath();
        Walk();
        // The value is null until the callback runs, and null fails here too, so the agent must
        // have reported the failure.
        Assert.False(reached);
        Assert.InRange(Vector3.Distance(At(18, 2), agent.Transform.Position), 0, 0.1f);
    }

    [Fact]
    public void A_worker_delivers_only_the_latest_request_and_it_is_validated_then()
    {
        Load(Grids.Flat(10, 1));
        List<PathCompleteState> delivered = [];
        agent.seeker.FindPath(At(0, 0), At(3, 0), _ => Assert.Fail("superseded"));
        Path latest = agent.seeker.FindPath(At(0, 0), At(9, 0), path => delivered.Add(path.CompleteState));
        // Waits for the worker without running the host, so the result is ready but not yet handed
        // over when the cell is barred below.
        System.Threading.SpinWait.SpinUntil(() => latest.CompleteState == PathCompleteState.Complete, 30_000);

        World.At(5, 0)[0].SetTag(0, true);
        PathPool.CheckAllUsingPath();
        // The check of paths in use leaves the waiting result alone; its error appears when it is
        // delivered.
        Assert.False(latest.error);
        host.RunUntil(() => delivered.Count > 0);

        Assert.Equal([PathCompleteState.Error], delivered);
    }

    /// <summary>
    /// With three workers, 3 and -3 leave remainder 0 and go to the first, and -1 does not. Read as
    /// unsigned bits, -3 would leave 1 and -1 would leave 0, turning both answers round.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    [InlineData(-1, false)]
    public void A_requester_key_names_its_worker_by_its_remainder(int key, bool byFirstWorker)
    {
        Load(Grids.Flat(4, 1));
        agent.seeker.occupyId = key;
        bool delivered = false;

        agent.seeker.FindPath(At(0, 0), At(3, 0), _ => delivered = true);

        // Finishing the first worker's writing delivers its searches too, and no other worker's.
        service.FinishWriting(TimeSpan.FromSeconds(30));
        Assert.Equal(byFirstWorker, delivered);
    }

    [Fact]
    public void A_search_heads_for_the_end_node_and_not_for_the_point_asked_for()
    {
        Load(Grids.Flat(4, 1));

        // The offset stays within the end cell, whose half width is 0.3 m, so the nearest node is
        // still (3, 0).
        Path path = agent.seeker.FindPathDirectly(At(0, 0), At(3, 0) + new Vector3(0.2f, 0.5f, -0.1f), maxSearchNode: 0);

        Assert.Equal((Int3)At(3, 0), path.GetHTarget());
    }

    [Fact]
    public void A_worker_finds_the_way_out_from_under_a_low_ceiling()
    {
        Load(Grids.Flat(4, 1));
        // The start cell has less headroom than the seeker's height of 2, yet the search must be
        // able to leave it.
        World.At(0, 0)[0].Height = 1;
        agent.seeker.height = 2;
        PathCompleteState? delivered = null;

        agent.seeker.FindPath(At(0, 0), At(3, 0), path => delivered = path.CompleteState);
        host.RunUntil(() => delivered is not null);

        Assert.Equal(PathCompleteState.Complete, delivered);
    }

    [Fact]
    public void A_failed_search_answers_nothing_even_when_its_callback_finds_another_way()
    {
        Load(Grids.Flat(10, 1));
        agent.seeker.maxSearchNum = 5;

        // Cell 9 is out of reach within 5 nodes, so the outer search fails. Its callback then
        // finds the 3-node way to cell 2, which must stay on the agent although the outer call
        // returns null.
        Assert.Null(agent.SearchPathDirectly(At(9, 0), _ => agent.SearchPathDirectly(At(2, 0), null, null), null));
        Assert.Equal(At(2, 0), agent.path!.originalEndPoint);
    }

    [Fact]
    public void A_result_for_a_destroyed_agent_goes_back_to_the_pool()
    {
        Load(Grids.Flat(4, 1));
        Path awaited = agent.Owner.Get<Seeker>()!.FindPath(At(0, 0), At(3, 0), _ => Assert.Fail("delivered"));

        agent.Owner.DestroyNow();

        // An id of 0 marks a path that is back in the pool.
        host.RunUntil(() => awaited.pathID == 0);
    }

    [Fact]
    public void A_way_may_pass_over_the_cells_that_it_came_through()
    {
        // A ramp along the far row climbs to a deck above the near one.
        Load(Grids.Of(5, 2, (x, z) => z == 1 ? [x * 40] : x == 0 ? [0, 200] : [200]));

        Path path = agent.seeker.FindPathDirectly(At(0, 0), At(0, 0).WithY(2), maxSearchNode: 0);

        // One start node, five up the ramp and five back along the deck make 11; the path ends in
        // its first cell, 2 m higher.
        Assert.Equal((PathCompleteState.Complete, 11), (path.CompleteState, path.path.Count));
    }

    /// <summary>
    /// Half a metre along z enters the next cell, 10 cm higher. The second move leaves the grid,
    /// and the third would land on a real cell beyond the wall.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(-0.5f, 0, false)]
    [InlineData(1.2f, 0, false)]
    public void A_direct_move_neither_leaves_the_grid_nor_passes_a_wall(float x, float z, bool moves)
    {
        Load(Grids.Of(3, 6, (cellX, cellZ) => cellX == 1 && cellZ < 5 ? [] : [cellZ * 10]));
        agent.SetPos(At(0, 0));

        Assert.Equal(moves, agent.MoveDirectly(new Vector3(x, 0, z)));
        Assert.Equal(moves ? 0.1f : 0, agent.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void The_self_driving_agents_arrive()
    {
        Load(Grids.Flat(12, 12));
        bool? reached = null;
        SceneObject.Create("repeat").Add<AIPathRepeat>().SearchPath(At(9, 9), success => reached = success);
        agent.SetPos(At(9, 2));
        AIPathExt follower = SceneObject.Create("follower").Add(new AIPathExt { target = agent.Transform, height = 0, endReachedDistance = 0.2f });
        follower.SearchPath();

        // The host's own frames drive both agents; nothing here updates them by hand.
        host.RunUntil(() => reached is not null && follower.targetReached);

        Assert.True(reached);
    }

    /// <summary>
    /// Counts the steps from the start to every node it can reach. Nodes leave the queue in order
    /// of distance, so the first count a node gets is its smallest, and TryAdd keeps later ones
    /// out.
    /// </summary>
    private static Dictionary<GraphNode, int> StepsFrom(GraphNode start)
    {
        Dictionary<GraphNode, int> steps = new() { [start] = 0 };
        for (Queue<GraphNode> queue = new([start]); queue.TryDequeue(out GraphNode? node);)
        {
            node.GetConnections(next =>
            {
                if (steps.TryAdd(next, steps[node] + 1))
                    queue.Enqueue(next);
            });
        }
        return steps;
    }

    private Vector3 At(int x, int z) => World.GetGridCenterPos(x, z);

    /// <summary>
    /// The agent drops its path both on arrival and when the path is given up, so callers must
    /// check which of the two happened.
    /// </summary>
    private void Walk() => host.RunUntil(() =>
    {
        agent.DoUpdate();
        return agent.path is null;
    });

    private void Load(LayerGridGraph graph)
    {
        File.WriteAllBytes($"{Directory.CreateDirectory($"{host.PackagedFolder}/GraphCaches").FullName}/grid", graph.Bytes());
        // The old graph has to go first, or the wait below could end on the graph of an earlier
        // load.
        service.ClearBase();
        service.SetBase(new AstarData { dataFile = "grid", zipData = false });
        host.RunUntil(() => service.graph is not null);
    }
}
