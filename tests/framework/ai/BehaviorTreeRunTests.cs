/*
 * Checks timers, waits, restarts and time measurement of behaviour trees against the clock of a
 * headless host. Nodes are ticked by hand between host steps, so each test decides how much time
 * passes before a tick. The private classes at the end are minimal nodes and a tree that count
 * their runs and exits.
 */
using FrameWork.BehaviorTree;

namespace Kavo.Framework.Tests;

/// <summary>The tree component and the nodes that count game-clock time, on a headless host whose frames last a quarter second.</summary>
public sealed class BehaviorTreeRunTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_timer_of_two_seconds_passes_only_once_more_than_two_seconds_have_gone_by()
    {
        var timed = new Timed(seconds: 2);
        List<bool> passes = [];

        // The index is zero-based, so the expected 8 is the ninth frame, at 2.25 s. Passing
        // restarts the timer, or the frames after it would pass as well.
        for (int frame = 0; frame < 12; frame++)
        {
            host.Step();
            passes.Add(timed.CheckTimer());
        }

        // Frames end at 0.25 s, 0.5 s, ...: 2 s exactly is the eighth.
        Assert.Equal([8], passes.Select((passed, frame) => (passed, frame)).Where(p => p.passed).Select(p => p.frame));
    }

    /// <summary>
    /// Unlike the timer, the wait ends when exactly its time has passed. The first entry is at 0 s
    /// and ends on the tick at 1 s; the next tick, at 1.25 s, enters again and ends at 2.25 s.
    /// </summary>
    [Fact]
    public void A_wait_runs_until_its_seconds_have_passed_since_each_entry()
    {
        var wait = new BtWaitAction(seconds: 1);
        wait.Activate(new BTDatabase());
        List<BTResult> results = [];

        for (int frame = 0; frame < 10; frame++)
        {
            results.Add(wait.Tick());
            host.Step();
        }

        BTResult R = BTResult.Running, E = BTResult.Ended;
        Assert.Equal([R, R, R, R, E, R, R, R, R, E], results);
    }

    /// <summary>
    /// No host frame is stepped, so the node runs only through the DoUpdate calls. Stopping exits
    /// the running node, deactivates it and empties the blackboard, and an update while stopped
    /// does nothing.
    /// </summary>
    [Fact]
    public void A_tree_stopped_and_run_again_activates_its_nodes_afresh_on_an_empty_blackboard()
    {
        SceneObject owner = Stage.Add(new SceneObject("owner"));
        var tree = owner.Add(new CountingTree());
        // Ids follow the order of registration, so "self" has to be set before Run to get id 0,
        // both here and after the restart.
        tree.database.SetData("self", owner);
        tree.Run();
        tree.DoUpdate();
        tree.database.SetData("target", 3);
        Assert.Equal((0, 1, 2), (tree.database.IndexOfDataId("self"), tree.database.IndexOfDataId(BTTree.RESET), tree.database.IndexOfDataId("target")));
        Assert.Equal(1, tree.counter.runs);

        tree.Stop();
        tree.DoUpdate();
        Assert.Equal((false, false, -1), (tree.isRunning, tree.counter.activated, tree.database.IndexOfDataId("self")));
        Assert.Equal((1, 1), (tree.counter.runs, tree.counter.exits));

        tree.database.SetData("self", owner);
        tree.Run();
        tree.DoUpdate();

        Assert.Same(owner.Get<BTDatabase>(), tree.database);
        // The 3 written before the stop is gone: activation has registered "target" again under
        // the same id, with its default of -1.
        Assert.Equal((-1, 2), (tree.database.GetData<int>("target"), tree.database.IndexOfDataId("target")));
        Assert.Equal(2, tree.counter.runs);
    }

    /// <summary>
    /// The list of trees is static and outlives a single host, so trees left in it would reach the
    /// next test.
    /// </summary>
    [Fact]
    public void The_registry_of_trees_keeps_a_tree_once_and_is_empty_when_the_game_stops()
    {
        var tree = Stage.Add(new SceneObject("owner")).Add(new CountingTree());
        BTTree.RegisterTree(tree);
        BTTree.RegisterTree(tree);
        Assert.Equal([tree], BTTree.trees);

        host.Dispose();

        Assert.Empty(BTTree.trees);
    }

    [Fact]
    public void A_measured_action_takes_the_real_time_from_its_entry_to_the_tick_on_which_it_ends()
    {
        var measured = new ThreeTicks();
        measured.Activate(new BTDatabase());
        // These 0.75 s pass between activation and the first tick, and must not be counted.
        host.Step(3);

        while (measured.Tick() == BTResult.Running)
            host.Step();

        // The action enters on the first tick and ends on the third, with two steps of 0.25 s
        // between them.
        Assert.Equal(0.5f, measured.costTime, 0.001f);
    }

    private sealed class ThreeTicks : BtActionWithInfo
    {
        /// <summary>
        /// The count is not reset on entry, so an instance serves for one run.
        /// </summary>
        private int ticks;

        protected override BTResult Execute() => ++ticks == 3 ? BTResult.Ended : BTResult.Running;
    }

    private sealed class Timed : BTNode
    {
        public Timed(float seconds) => interval = seconds;
    }

    /// <summary>Registers "target" at activation, with no target in it.</summary>
    private sealed class Counter : BTAction
    {
        /// <summary>
        /// Execute never ends by itself, so an exit can only come from outside, as when the tree is
        /// stopped.
        /// </summary>
        public int runs, exits;

        public override void Activate(BTDatabase database)
        {
            base.Activate(database);
            database.SetData("target", -1);
        }

        protected override BTResult Execute()
        {
            runs++;
            return BTResult.Running;
        }

        protected override void Exit() => exits++;
    }

    private sealed class CountingTree : BTTree
    {
        /// <summary>
        /// One node serves the tree through stops and restarts, so its counts add up over all runs.
        /// </summary>
        public Counter counter { get; } = new();

        protected override void Init()
        {
            base.Init();
            _root = counter;
        }
    }
}
