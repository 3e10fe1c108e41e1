/*
 * Checks path finding in the loaded world and the life of its graph. One test walks an agent along
 * a found path frame by frame, one leaves the world and expects the graph to be collected, and one
 * damages a data file and expects the failure dialog.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

public sealed class MapTests : IDisposable
{
    private readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_agent_walks_from_the_camp_into_a_bedroom_and_through_nothing()
    {
        game.StartNewGame();
        AIPath agent = SceneObject.Create("agent").Add(new AIPath { speed = 6 });
        agent.Init(useModifier: true);
        agent.seeker.maxSearchNum = 0;
        agent.AdjustPos(SceneData.Instance.GetHostPos());
        // Runs whenever the agent reports a position, so a step into an obstacle fails there and
        // not at the end of the walk.
        agent.onPosSet = feet => Assert.False(
            CollisionSpace.OnStage.IsOccupied(Volume.Sphere(feet + Vector3.Up * 0.6f, 0.02f), Const.LAYER_DEFAULT_OBSTACLE_MASK), $"Inside something at {feet}");
        Vector3 bedroom = AstarPath.GetNeareastPos(new Vector3(168.4f, 0, 426));

        Assert.Equal(PathCompleteState.Complete, agent.SearchPathDirectly(bedroom, null, null)!.CompleteState);
        // The path turning null ends the walk; the cap of 6000 frames leaves a stuck agent to the
        // distance check below.
        for (int frame = 0; frame < 6000 && agent.path is not null; frame++)
        {
            agent.DoUpdate();
            game.Host.Step();
        }

        Assert.InRange(Vector3.Distance(bedroom, agent.Transform.Position), 0, 0.2f);
    }

    [Fact]
    public void Nothing_of_the_graph_stays_after_the_world_is_left()
    {
        game.StartNewGame();
        WeakReference graph = SearchOnce();

        game.Tap("settings");
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();
        GC.Collect();

        Assert.False(graph.IsAlive);
    }

    [Theory]
    [InlineData("GraphCaches/valley.bytes")]
    [InlineData("Levels/gonglu_baitian.level")]
    public void A_damaged_world_ends_the_loading_with_a_message(string file)
    {
        game.Start(packagedFolder: game.DamagedData(file, new byte[40]));
        game.AwaitScene<SceneLogin>();
        game.Tap("new game");
        game.Tap("next");

        game.Host.RunUntil(game.Shows<DlgFailure>);

        Assert.NotEmpty(game.Host.TakeErrors());
        // A load that breaks off must not leave the process in a no-GC region.
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>
    /// Not inlined, so that no reference to the graph lingers in the caller's stack frame when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SearchOnce()
    {
        Seeker seeker = SceneObject.Create("seeker").Add<Seeker>();
        Vector3 camp = SceneData.Instance.GetHostPos();
        seeker.FindPathDirectly(camp, camp + Vector3.Right * 5, 0).Release();
        Path searched = seeker.FindPath(camp, camp + Vector3.Right * 5, path => path.Release());
        game.Host.RunUntil(() => searched.pathID == 0);
        return new WeakReference(AstarPath.Instance.graph);
    }
}
