/*
 * Checks the composites, actions, preconditions and blackboard of the behaviour tree without a
 * host or clock. Step nodes write what happens to them into a shared log, and Gate preconditions
 * open and close branches. Activated builds and activates a composite, Frame evaluates it and
 * ticks it if it may run, and Steps returns the log as text and empties it. A test usually runs
 * some frames, changes a gate or a value, and compares the next steps.
 */
using FrameWork;
using FrameWork.BehaviorTree;

namespace Kavo.Framework.Tests;

public sealed class BehaviorTreeTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the log and the blackboard start
    /// out empty.
    /// </summary>
    private readonly List<string> log = [];
    private readonly BTDatabase board = new();

    /// <summary>
    /// The action is ticked directly, without Evaluate. Its exit comes on the same tick as its end,
    /// so nothing remains to be cleaned up before the next entry.
    /// </summary>
    [Fact]
    public void An_action_that_ends_at_once_enters_executes_and_exits_on_one_tick_and_enters_again_on_the_next()
    {
        var a = new Step("a", log, ends: 1);
        a.Activate(board);

        Assert.Equal([BTResult.Ended, BTResult.Ended], [a.Tick(), a.Tick()]);
        Assert.Equal("enter a,run a,exit a,enter a,run a,exit a", Steps());
    }

    /// <summary>
    /// The switch happens in two parts: Evaluate finds the open gate and exits the old child, and
    /// the following Tick enters the new one. The test calls them separately to show which step
    /// belongs to which.
    /// </summary>
    [Fact]
    public void A_selector_clears_the_running_child_when_one_of_higher_priority_becomes_possible()
    {
        var gate = new Gate { open = false };
        var (a, b) = (new Step("a", log, precondition: gate), new Step("b", log));
        var selector = Activated(new BTPrioritySelector(), a, b);
        Frame(selector);
        Frame(selector);
        Assert.Equal("enter b,run b,run b", Steps());

        gate.open = true;
        Assert.True(selector.Evaluate());
        Assert.Equal("exit b", Steps());
        selector.Tick();
        Assert.Equal("enter a,run a", Steps());
    }

    /// <summary>
    /// The selector does not stay with the child that has just ended: with the gate open, the next
    /// frame goes to the first child although the second could run again.
    /// </summary>
    [Fact]
    public void A_selector_whose_child_ends_chooses_again_from_its_first_child()
    {
        var gate = new Gate { open = false };
        var (a, b) = (new Step("a", log, precondition: gate), new Step("b", log, ends: 1));
        var selector = Activated(new BTPrioritySelector(), a, b);

        Assert.Equal(BTResult.Ended, Frame(selector));
        gate.open = true;
        Frame(selector);

        Assert.Equal("enter b,run b,exit b,enter a,run a", Steps());
    }

    /// <summary>
    /// Each child ends on its first tick, yet the next one waits for the following frame. The
    /// sequence therefore reports Running twice and Ended with its third child.
    /// </summary>
    [Fact]
    public void A_sequence_moves_on_a_child_a_tick_and_ends_with_its_last()
    {
        var sequence = Activated(new BTSequence(), new Step("a", log, ends: 1), new Step("b", log, ends: 1), new Step("c", log, ends: 1));

        Assert.Equal([BTResult.Running, BTResult.Running, BTResult.Ended], [Frame(sequence), Frame(sequence), Frame(sequence)]);
        Assert.Equal("enter a,run a,exit a|enter b,run b,exit b|enter c,run c,exit c", Steps(ticks: 3));
    }

    [Fact]
    public void A_sequence_whose_running_child_may_no_longer_run_clears_it_and_starts_again_at_its_first()
    {
        var gate = new Gate();
        var sequence = Activated(new BTSequence(), new Step("a", log, ends: 1), new Step("b", log, precondition: gate));
        gate.open = true;
        Frame(sequence);
        Frame(sequence);
        // Called only to empty the log, so that the steps of the first two frames stay out of the
        // comparison below.
        Steps();

        gate.open = false;
        // Evaluate both refuses and cleans up: it exits the running child and returns the sequence
        // to its first child, which has no precondition and so can run on the next frame.
        Assert.False(sequence.Evaluate());
        Assert.Equal("exit b", Steps());
        Frame(sequence);
        Assert.Equal("enter a,run a,exit a", Steps());
    }

    /// <summary>
    /// An ending of 0 stands for a child that never ends. With And, a child that has ended waits
    /// without further ticks until the others are done. With Or, the first end finishes the
    /// parallel within the same tick, so the third child is never entered and the first, still
    /// running, logs no exit.
    /// </summary>
    [Theory]
    [InlineData(ParallelFunction.And, new[] { 1, 3 }, "enter a,run a,exit a,enter b,run b|run b|run b,exit b", BTResult.Ended)]
    [InlineData(ParallelFunction.Or, new[] { 0, 1, 0 }, "enter a,run a,enter b,run b,exit b", BTResult.Ended)]
    [InlineData(ParallelFunction.Or, new[] { 0, 0 }, "enter a,run a,enter b,run b", BTResult.Running)]
    public void A_parallel_ends_when_all_or_one_of_its_children_has_ended(ParallelFunction function, int[] endings, string steps, BTResult last)
    {
        var parallel = new BTParallel(function);
        for (int i = 0; i < endings.Length; i++)
            parallel.AddChild(new Step(((char)('a' + i)).ToString(), log, ends: endings[i] == 0 ? int.MaxValue : endings[i]));
        parallel.Activate(board);
        // Runs just long enough for the slowest child that ends, or a single tick if none does.
        // For the endings 1 and 3 that makes three ticks.
        int ticks = endings.Max() == 0 ? 1 : endings.Max();

        BTResult result = BTResult.Running;
        for (int tick = 0; tick < ticks; tick++)
            result = Frame(parallel);

        Assert.Equal(steps, Steps(ticks));
        Assert.Equal(last, result);
    }

    /// <summary>
    /// The first child ends on frame 1 and the second on frame 2, which ends the parallel. The
    /// stored results must be dropped at that point, or the third frame would tick neither child.
    /// </summary>
    [Fact]
    public void An_and_parallel_that_has_ended_starts_all_its_children_again()
    {
        var parallel = Activated(new BTParallel(ParallelFunction.And), new Step("a", log, ends: 1), new Step("b", log, ends: 2));
        Frame(parallel);
        Frame(parallel);
        Steps();

        Frame(parallel);

        Assert.Equal("enter a,run a,exit a,enter b,run b", Steps());
    }

    /// <summary>
    /// Results have to stay matched to their children when one is removed. The first child's Ended
    /// survives, so with the second gone the parallel ends on the next frame without ticking
    /// anything. Removing a node that is not a child must leave both lists alone.
    /// </summary>
    [Fact]
    public void A_parallel_forgets_the_result_of_a_child_removed_from_it_and_keeps_those_of_the_others()
    {
        var (a, b) = (new Step("a", log, ends: 1), new Step("b", log));
        var parallel = Activated(new BTParallel(ParallelFunction.And), a, b);
        Frame(parallel);
        Steps();

        parallel.RemoveChild(new Step("stranger", log));
        parallel.RemoveChild(b);

        Assert.Equal([a], parallel.children!);
        Assert.Equal(BTResult.Ended, Frame(parallel));
        Assert.Equal("", Steps());
    }

    /// <summary>
    /// The child behind the closed gate is neither ticked nor waited for, so the parallel ends with
    /// the second child alone. Once both gates are closed, no child may run and the parallel itself
    /// refuses.
    /// </summary>
    [Fact]
    public void A_flexible_parallel_ticks_only_the_children_that_may_run()
    {
        var (first, second) = (new Gate { open = false }, new Gate());
        var parallel = Activated(new BTParallelFlexible(), new Step("a", log, precondition: first), new Step("b", log, ends: 2, precondition: second));

        Assert.Equal([BTResult.Running, BTResult.Ended], [Frame(parallel), Frame(parallel)]);
        Assert.Equal("enter b,run b,run b,exit b", Steps());
        second.open = false;
        Assert.False(parallel.Evaluate());
    }

    [Fact]
    public void A_node_evaluates_false_until_activated_and_after_deactivation()
    {
        var selector = new BTPrioritySelector();
        selector.AddChild(new Step("a", log));
        Assert.False(selector.Evaluate());

        selector.Activate(board);
        Assert.True(selector.Evaluate());
        selector.Deactive();

        Assert.False(selector.Evaluate());
        Assert.Null(selector.database);
    }

    [Fact]
    public void An_action_refuses_children()
    {
        var errors = new List<string>();
        ILogger? was = Debugger.logger;
        // The logger is static, so it is put back in the finally block even if an assert fails;
        // otherwise later tests would write into this list.
        Debugger.logger = new Errors(errors);
        try
        {
            var a = new Step("a", log);
            a.AddChild(new Step("b", log));
            Assert.Null(a.children);
            Assert.Equal(["BTAction: Cannot add a node into BTAction."], errors);
        }
        finally
        {
            Debugger.logger = was;
        }
    }

    [Fact]
    public void The_blackboard_hands_out_ids_in_order_of_registration_and_clearing_starts_it_afresh()
    {
        // Tuple elements are evaluated from left to right, so "self" registers first as 0 and
        // "target" second as 1. Asking for "self" again returns its existing id.
        Assert.Equal((0, 1, 0), (board.GetDataId("self"), board.GetDataId("target"), board.GetDataId("self")));
        board.SetData("target", 7);
        board.SetData("owner", "me");

        Assert.Equal((7, "me", 2), (board.GetData<int>(1), board.GetData<string>("owner"), board.IndexOfDataId("owner")));
        // An entry registered by its id alone has no value yet and reads as null, without counting
        // as missing.
        Assert.Null(board.GetData<string>(board.GetDataId("fresh")));

        board.Clear();
        // Looking up an index does not register the name, so after clearing, "owner" gets 0. Had
        // the lookup of "target" registered it, "owner" would get 1.
        Assert.Equal((-1, 0), (board.IndexOfDataId("target"), board.GetDataId("owner")));
    }

    [Fact]
    public void Reading_a_name_never_registered_is_an_error_and_reads_as_the_default()
    {
        var errors = new List<string>();
        void Note(Severity severity, string message) => errors.Add($"{severity}: {message}");
        // The event is static, so the handler is removed in the finally block. The log is checked
        // only after that.
        EngineLog.Written += Note;
        try
        {
            Assert.Equal(0, board.GetData<int>("missing"));
        }
        finally
        {
            EngineLog.Written -= Note;
        }
        Assert.Equal(["Error: Database: Data for missing does not exist!"], errors);
    }

    /// <summary>
    /// Activation writes each condition's default to the blackboard. The sequence's own condition
    /// writes -1 first and the child's then writes 5, a value that satisfies both. In the opposite
    /// order -1 would remain and the sequence could not run.
    /// </summary>
    [Fact]
    public void Of_two_conditions_on_one_entry_the_one_activated_last_sets_its_default()
    {
        var sequence = new BTSequence(new BtIsData<int>("target", -1, id => id >= 0));
        sequence.AddChild(new Step("a", log) { precondition = new BtIsData<int>("target", 5, id => id == 5) });

        sequence.Activate(board);

        Assert.Equal(5, board.GetData<int>("target"));
        Assert.True(sequence.Evaluate());
        board.SetData("target", -1);
        Assert.False(sequence.Evaluate());
    }

    /// <summary>
    /// The first frame raises the flag and the second runs the step, so the last node of the branch
    /// is never ticked. The flag is still lowered, because clearing the branch reaches that node
    /// too. Evaluate alone is enough for this, since abandoning a child does not wait for a tick.
    /// </summary>
    [Fact]
    public void A_flag_raised_for_a_branch_is_lowered_when_its_selector_abandons_the_branch()
    {
        var gate = new Gate { open = false };
        var branch = new BTSequence();
        branch.AddChild(new BtSetData<bool>("busy", true));
        branch.AddChild(new Step("a", log));
        branch.AddChild(new BtSetAndClearData<bool>("busy", false, false));
        var selector = Activated(new BTPrioritySelector(), new Step("urgent", log, precondition: gate), branch);
        Frame(selector);
        Frame(selector);
        Assert.True(board.GetData<bool>("busy"));

        gate.open = true;
        selector.Evaluate();

        Assert.False(board.GetData<bool>("busy"));
        Assert.Contains("exit a", log);
    }

    /// <summary>
    /// The action ends on the tick that writes the value. The sequence still reports Running
    /// because another child follows, and that child is entered on the next frame.
    /// </summary>
    [Fact]
    public void A_set_data_action_writes_on_the_tick_that_reaches_it_and_moves_its_sequence_on()
    {
        var sequence = Activated(new BTSequence(), new BtSetData<bool>("raised", true), new Step("a", log));

        Assert.Equal(BTResult.Running, Frame(sequence));
        Assert.True(board.GetData<bool>("raised"));
        Frame(sequence);
        Assert.Equal("enter a,run a", Steps());
    }

    /// <summary>
    /// And stops at a first false and Or at a first true. Both gates write their names to the log
    /// when asked, which shows whether the second was reached.
    /// </summary>
    [Theory]
    [InlineData(BTPrecondition2.BTPrecondition2Param.And, false, true, false, "first")]
    [InlineData(BTPrecondition2.BTPrecondition2Param.And, true, false, false, "first,second")]
    [InlineData(BTPrecondition2.BTPrecondition2Param.And, true, true, true, "first,second")]
    [InlineData(BTPrecondition2.BTPrecondition2Param.Or, true, false, true, "first")]
    [InlineData(BTPrecondition2.BTPrecondition2Param.Or, false, true, true, "first,second")]
    [InlineData(BTPrecondition2.BTPrecondition2Param.Or, false, false, false, "first,second")]
    public void Two_combined_conditions_ask_the_second_only_when_the_first_leaves_it_open(BTPrecondition2.BTPrecondition2Param param, bool first, bool second, bool passes, string asked)
    {
        var both = new BTPrecondition2(new Gate { open = first, name = "first", asked = log }, new Gate { open = second, name = "second", asked = log }, param);

        Assert.Equal(passes, both.Check());
        Assert.Equal(asked, string.Join(',', log));
    }

    /// <summary>
    /// The rolls are random, so only the bounds give a fixed count. The chance is compared with a
    /// roll from 0 to 99: 0 is never greater than a roll and 100 always is, while 99 is never less
    /// and -1 always is.
    /// </summary>
    [Theory]
    [InlineData(0, CheckChance.CheckChanceParam.GreaterThan, 0)]
    [InlineData(100, CheckChance.CheckChanceParam.GreaterThan, 1000)]
    [InlineData(99, CheckChance.CheckChanceParam.LessThan, 0)]
    [InlineData(-1, CheckChance.CheckChanceParam.LessThan, 1000)]
    public void A_chance_at_its_bounds_never_or_always_passes(int chance, CheckChance.CheckChanceParam param, int passes)
    {
        var check = new CheckChance(chance, param);

        Assert.Equal(passes, Enumerable.Range(0, 1000).Count(_ => check.Check()));
    }

    [Fact]
    public void A_callback_action_calls_its_function_once_a_tick_and_ends()
    {
        int calls = 0;
        var call = new BtCallBackAction(() => calls++);
        call.Activate(board);

        Assert.Equal([BTResult.Ended, BTResult.Ended], [call.Tick(), call.Tick()]);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Children are added before the activation so that it reaches them as well. The composite
    /// comes back under its own type, so a test can build it in one expression.
    /// </summary>
    private T Activated<T>(T composite, params BTNode[] children) where T : BTNode
    {
        foreach (BTNode child in children)
            composite.AddChild(child);
        composite.Activate(board);
        return composite;
    }

    /// <summary>One frame of a tree: evaluate, and tick when the node may run.</summary>
    private BTResult Frame(BTNode node)
    {
        // The separator goes in before a frame's steps, and not at the start or after another
        // separator, so a frame that logs nothing leaves no empty section.
        if (log.Count > 0 && log[^1] != "|")
            log.Add("|");
        // A node that may not run is reported as Running, so the result alone does not show
        // whether it was ticked.
        return node.Evaluate() ? node.Tick() : BTResult.Running;
    }

    /// <summary>The logged steps of the frames since the last call, frames apart by "|" when asked for.</summary>
    private string Steps(int ticks = 1)
    {
        // Joining puts commas round the bars: "run a", "|", "run b" becomes "run a,|,run b" and
        // then "run a|run b". Trimming removes a bar left at the end by a frame that logged
        // nothing.
        string steps = string.Join(',', log).Replace(",|,", "|", StringComparison.Ordinal).Trim('|', ',');
        log.Clear();
        return ticks == 1 ? steps.Replace("|", ",", StringComparison.Ordinal) : steps;
    }

    /// <summary>An action that logs its steps and ends on its <paramref name="ends"/>th execution.</summary>
    private sealed class Step(string label, List<string> log, int ends = int.MaxValue, BTPrecondition? precondition = null) : BTAction(precondition)
    {
        private int runs;

        protected override void Enter()
        {
            // The count starts again at each entry, so a step ends after the same number of
            // executions every time it is entered.
            runs = 0;
            log.Add("enter " + label);
        }

        protected override BTResult Execute()
        {
            log.Add("run " + label);
            return ++runs >= ends ? BTResult.Ended : BTResult.Running;
        }

        protected override void Exit() => log.Add("exit " + label);
    }

    private sealed class Gate : BTPrecondition
    {
        public bool open = true;
        /// <summary>
        /// When this list is set, the gate needs a name as well, since Check adds the name to it.
        /// </summary>
        public List<string>? asked;

        public override bool Check()
        {
            asked?.Add(name!);
            return open;
        }
    }

    private sealed class Errors(List<string> errors) : ILogger
    {
        public void Log(string msg, string stack, LogType type)
        {
            // Other kinds of message are dropped, so a test can compare the whole list with the
            // errors it expects.
            if (type == LogType.Error)
                errors.Add(msg);
        }
    }
}
