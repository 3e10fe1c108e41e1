/*
 * Leaves and enters the world repeatedly and checks that the title keeps nothing of it. The
 * constructor starts a game, saves it and returns to the title, so each test begins there with a
 * save for "continue" to load.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using FrameWork.PathFinding;

namespace Kavo.Play.Tests;

public sealed class ReenterTests : IDisposable
{
    private readonly PlayedGame game = new();

    public ReenterTests()
    {
        game.StartNewGame();
        game.Save();
        game.Tap("settings");
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Entering_and_leaving_the_world_again_and_again_leaves_the_title_with_what_it_had()
    {
        Leftovers.RoundTrip(game);
        Leftovers.RoundTrip(game);
        // The baseline is taken after two trips, so what is loaded once and then kept does not
        // count as growth.
        Leftovers before = Leftovers.Count(game);
        for (int i = 0; i < 4; i++)
            Leftovers.RoundTrip(game);
        Leftovers after = Leftovers.Count(game);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // Caches may let go of more in the later visits, but none may keep more.
        Assert.InRange(after.SceneObjects, 0, before.SceneObjects);
        Assert.InRange(after.Bundles, 0, before.Bundles);
        Assert.InRange(after.SoundEmitters, 0, before.SoundEmitters);
        Assert.InRange(after.Voices, 0, before.Voices);
        Assert.Equal(before.OwnThreads, after.OwnThreads);
        // Managed memory may grow by at most 5 MiB (5 << 20 is 5,242,880 bytes) and may shrink
        // freely.
        Assert.InRange(after.ManagedBytes - before.ManagedBytes, long.MinValue, 5 << 20);
    }

    [Fact]
    public void The_title_lets_go_of_the_graph_of_the_world_that_was_left()
    {
        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        WeakReference graph = WeakGraph();
        game.Tap("settings");
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();

        Leftovers.Count(game);
        Assert.False(graph.IsAlive, "The world's graph of a million cells outlived the world.");
    }

    /// <summary>
    /// Throws when there is no graph, because a weak reference to null would look like a collected
    /// one. Not inlined, so the caller's frame holds no strong reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakGraph() => new(AstarPath.Instance.graph ?? throw new InvalidOperationException("The world has no graph."));

    [Fact]
    public void A_load_that_the_world_was_left_during_is_dropped_and_the_next_entry_loads_afresh()
    {
        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        bool finished = false;
        GameSaveMnger.Instance.Load(() => finished = true);
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        game.AwaitScene<SceneLogin>();
        // Steps the title for two seconds of real time, so that a load still under way would have
        // the chance to call back.
        for (long end = Environment.TickCount64 + 2000; Environment.TickCount64 < end; System.Threading.Thread.Sleep(1))
            game.Host.Step();
        Assert.False(finished);

        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        Assert.True(HostPlayer.Current is { IsDead: false });
    }
}
