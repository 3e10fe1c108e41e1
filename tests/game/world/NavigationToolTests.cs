/*
 * Runs the navigation test drivers headless: the lock step clock, the repeated path walk, the
 * downward ray probe and the click-driven target mover. The constructor loads a flat graph into
 * the search service and collects engine log lines, which some tests read as their only sign of
 * what a driver did. Tests add drivers to the stage, step the host, and compare fields, scene
 * positions or log lines. Both the log switch and the log event are static, so the event must be
 * released in Dispose.
 */
using FrameWork;
using FrameWork.PathFinding;
using FrameWork.PathFinding.Test;

namespace KavoGame.Tests;

/// <summary>The navigation test drivers on a small flat graph of 12 by 12 cells of 0.6 m, with the search service.</summary>
public sealed class NavigationToolTests : IDisposable
{
    private const int Cells = 12;

    /// <summary>
    /// Field initialisers run in order, so the host exists before the service object is created on
    /// its stage.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly AstarPath service = SceneObject.Create("service").Add<AstarPath>();
    private readonly List<string> log = [];

    public NavigationToolTests()
    {
        Debugger.useLog = true;
        // Subscribed before the graph loads, so messages from loading land in the log too.
        EngineLog.Written += Note;
        FlatGraph.Load(host, service, Cells);
    }

    public void Dispose()
    {
        // The event is static and would keep this instance alive and listening during later tests.
        EngineLog.Written -= Note;
        host.Dispose();
    }

    [Fact]
    public void The_lock_step_runs_as_many_steps_as_whole_step_lengths_have_passed()
    {
        LockStepTest lockStep = SceneObject.Create("lock step").Add<LockStepTest>();
        // Steps are 0.033 s long. The first frame of 0.05 s runs one and leaves 0.017; the second
        // makes 0.067, runs two and leaves 0.001.
        host.FrameSeconds = 0.05f;

        host.Step();
        Assert.Equal(0.017f, lockStep.accumulatedTime, 0.0001f);
        host.Step();
        Assert.Equal(0.001f, lockStep.accumulatedTime, 0.0001f);
    }

    [Fact]
    public void The_path_test_walks_its_actor_to_the_target_again_and_again_the_same_way()
    {
        SceneObject actor = SceneObject.Create("actor");
        actor.Transform.Position = At(1, 1);
        PathTest pathTest = actor.Add(new PathTest { targetPos = At(10, 7) });
        SceneObject.Create("lock step").Add(new LockStepTest { pt = pathTest });

        // Three finished walks are needed so that later ones have an earlier walk to be compared
        // with.
        host.RunUntil(() => log.Count(line => line == "pathing finished==========") >= 3);

        Assert.True(pathTest.oldPoss!.Count > 20, "The actor hardly walked.");
        Assert.InRange(Vector3.Distance(pathTest.oldPoss[^1], At(10, 7)), 0, 0.2f);
        Assert.Contains(log, line => line.StartsWith("path find cost "));
        Assert.Contains(log, line => line.StartsWith("rots = ") && line.EndsWith("|True"));
        // Looks for a log line that is exactly this text, so it fails as soon as one walk differs
        // from the one before.
        Assert.DoesNotContain("not same", log);

        // A speck of rounding makes no difference; a walk that records one position fewer than the one before does.
        (pathTest.oldPoss, pathTest.poss) = ([.. pathTest.oldPoss], [.. pathTest.oldPoss.Select(p => p + new Vector3(1e-6f, 0, 0))]);
        (pathTest.oldRots, pathTest.rots) = ([], []);
        // The lists are set by hand: positions differ by a millionth of a metre and both rotation
        // lists are empty, so the position tolerance alone decides.
        pathTest.CheckPaths();
        Assert.DoesNotContain("not same", log);

        (pathTest.oldPoss, pathTest.poss) = ([.. pathTest.oldPoss], [.. pathTest.oldPoss.SkipLast(1)]);
        (pathTest.oldRots, pathTest.rots) = ([], []);
        // Here the newer walk is a prefix of the older one, so only the difference in length can
        // be noticed.
        pathTest.CheckPaths();
        Assert.Contains("not same", log);
    }

    [Fact]
    public void The_ray_test_marks_the_roof_the_upper_floor_and_the_ground_top_first()
    {
        foreach (float height in new[] { 0f, 3, 6 })
        {
            SceneObject slab = SceneObject.Create($"slab {height}");
            // A slab is 0.2 thick, so its centre lies 0.1 below the wanted height and its top
            // exactly at 0, 3 or 6.
            slab.Transform.Position = new Vector3(0, height - 0.1f, 0);
            slab.Add(new BoxCollider { Size = new Vector3(10, 0.2f, 10) });
        }
        SceneObject probe = SceneObject.Create("probe");
        probe.Transform.Position = new Vector3(1, 50, 2);
        RayCastTest rays = probe.Add(new RayCastTest { tag = new SceneObject("mark") });
        host.Step();

        Assert.Equal([6f, 3f, 0f], rays.CheckHeightAll(new Vector3(1, 0, 2)).Select(hit => MathF.Round(hit.Point.Y, 3)));
        rays.Check();
        // Check leaves one mark per hit as a child of the probe, in the order of the hits, at the
        // x and z of the probe.
        Assert.Equal([new(1, 6, 2), new(1, 3, 2), new Vector3(1, 0, 2)], probe.Transform.Children.Select(mark => Rounded(mark.Position)));
    }

    [Fact]
    public void The_ray_test_gives_up_on_a_surface_that_it_meets_again_and_again()
    {
        // So far up, a step of 5 mm below the hit rounds back onto the surface.
        const float Far = 300_000;
        SceneObject slab = SceneObject.Create("slab");
        slab.Transform.Position = new Vector3(0, Far - 1, 0);
        slab.Add(new BoxCollider { Size = new Vector3(10, 2, 10) });
        RayCastTest rays = SceneObject.Create("probe").Add(new RayCastTest { fromHeight = Far + 100 });
        host.Step();

        // The repeated surface is reported once as a hit and once as an error, and the search
        // still returns.
        RayHit hit = Assert.Single(rays.CheckHeightAll(new Vector3(1, 0, 2)));
        Assert.Equal(Far, hit.Point.Y);
        Assert.StartsWith("Infinite Loop when raycasting. Please report this error", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void The_target_mover_follows_a_double_click_on_the_ground_only()
    {
        SceneObject ground = SceneObject.Create("ground");
        ground.Layer = 3;
        ground.Transform.Position = new Vector3(3.6f, -0.1f, 3.6f);
        // The slab covers the graph's 7.2 m square and has its top at height 0.
        ground.Add(new BoxCollider { Size = new Vector3(Cells * 0.6f, 0.2f, Cells * 0.6f) });
        SceneObject view = new("camera") { Tag = Camera.MainTag };
        // Looking straight down from here, the middle of the screen meets the ground at (3.9, 0,
        // 3.9), the centre of cell (6, 6), as 6.5 * 0.6 = 3.9.
        view.Transform.Position = new Vector3(3.9f, 10, 3.9f);
        view.Transform.Forward = Vector3.Down;
        Stage.Add(view).Add<Camera>();
        SceneObject actor = SceneObject.Create("actor");
        actor.Transform.Position = At(1, 1);
        var agent = actor.Add(new AIPath());
        Transform target = SceneObject.Create("target").Transform;
        SceneObject.Create("mover").Add(new TargetMover { mask = 1 << 3, target = target, ai = agent });
        host.Step();
        Vector2 middle = host.ScreenSize / 2;

        host.Tap(middle);
        // Lets the single tap grow too old to pair with the next one, which would otherwise count
        // as a double click.
        host.Step(30);
        Assert.Equal(Vector3.Zero, target.Position);

        host.Tap(middle);
        host.Tap(middle);
        Assert.Equal(new Vector3(3.9f, 0, 3.9f), Rounded(target.Position));
        host.RunUntil(() => agent.path is not null);
        // The agent is moved by hand, once per frame, until it drops its path on arrival.
        host.RunUntil(() =>
        {
            agent.DoUpdate();
            return agent.path is null;
        });
        Assert.InRange(Vector3.Distance(actor.Transform.Position, target.Position), 0, 0.3f);

        // Layer 4 is outside the mask 1 << 3, so the same double click now finds no ground and the
        // target must stay.
        ground.Layer = 4;
        host.Step(30);
        host.Tap(middle + new Vector2(100, 0));
        host.Tap(middle + new Vector2(100, 0));
        Assert.Equal(new Vector3(3.9f, 0, 3.9f), Rounded(target.Position));
    }

    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>
    /// Usable only once the graph is loaded; cell (1, 1) has its centre at 0.9 on both axes.
    /// </summary>
    private Vector3 At(int x, int z) => service.graph!.GetGridCenterPos(x, z);

    private void Note(Severity severity, string message) => log.Add(message);
}
