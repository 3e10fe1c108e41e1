/*
 * Checks how a keyed state machine creates, enters, leaves and updates its states, including
 * changes requested from within an entry or an exit. Machine and its Step states log each action,
 * and the onEnter and onExit tables let a test run code inside those hooks. Tests change states,
 * often clear the log, then compare the next actions and the current and last state.
 */
using FrameWork.FSM;

namespace Kavo.Framework.Tests;

public sealed class StateMachineTests
{
    private readonly List<string> log = [];

    [Fact]
    public void The_first_change_makes_the_state_gives_it_the_owner_and_enters_it()
    {
        var machine = new Machine(log);

        Assert.True(machine.ChangeState(0));

        Assert.Equal(["make 0", "enter 0"], log);
        Assert.Null(machine.LastState);
        Assert.Same(machine.owner, machine.CurrentState!.self);
    }

    /// <summary>
    /// An unforced change to the current key returns false and leaves the last state as it was. A
    /// forced one exits and enters the same object, which then is both current and last; "make" is
    /// missing because the state already exists.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, true, "exit 1,enter 1")]
    public void A_change_to_the_current_key_runs_only_when_forced(bool forced, bool entered, string steps)
    {
        var machine = new Machine(log);
        machine.ChangeState(0);
        machine.ChangeState(1);
        FsmState<int, object> one = machine.CurrentState!, zero = machine.LastState!;
        log.Clear();

        Assert.Equal(entered, machine.ChangeState(1, forced));

        Assert.Equal(steps, string.Join(',', log));
        Assert.Same(one, machine.CurrentState);
        Assert.Same(forced ? one : zero, machine.LastState);
    }

    [Fact]
    public void A_state_entered_again_is_the_same_object()
    {
        var machine = new Machine(log);
        machine.ChangeState(0);
        FsmState<int, object> zero = machine.CurrentState!;

        machine.ChangeState(1);
        machine.ChangeState(0);

        Assert.Same(zero, machine.CurrentState);
        // Three changes over two keys create two states, as the machine keeps those it has made.
        Assert.Equal(2, log.Count(step => step.StartsWith("make", StringComparison.Ordinal)));
    }

    /// <summary>
    /// State 1 must already be current when its entry runs, so that the inner change can exit it.
    /// The outer call still returns true although the machine ends up in state 2: true means that
    /// the requested state was entered, not that it is current.
    /// </summary>
    [Fact]
    public void A_change_from_an_entry_runs_at_once_and_leaves_the_entered_state_behind()
    {
        var machine = new Machine(log) { onEnter = { [1] = m => m.ChangeState(2) } };
        machine.ChangeState(0);
        log.Clear();

        Assert.True(machine.ChangeState(1));

        Assert.Equal(["exit 0", "make 1", "enter 1", "exit 1", "make 2", "enter 2"], log);
        Assert.Equal((2, 1), (machine.CurrentState!.state, machine.LastState!.state));
    }

    /// <summary>
    /// The inner change wins: it enters 2 without exiting 0 a second time, and the outer change to
    /// 1 is dropped and returns false.
    /// </summary>
    [Fact]
    public void A_change_from_an_exit_stands_and_the_state_is_left_once()
    {
        var machine = new Machine(log) { onExit = { [0] = m => m.ChangeState(2) } };
        machine.ChangeState(0);
        log.Clear();

        Assert.False(machine.ChangeState(1));

        Assert.Equal(["exit 0", "make 2", "enter 2"], log);
        Assert.Equal((2, 0), (machine.CurrentState!.state, machine.LastState!.state));

        // The guard is over: the state that the exit chose is left as usual.
        Assert.True(machine.ChangeState(1));
        Assert.Equal(["exit 2", "make 1", "enter 1"], log[3..]);
    }

    [Fact]
    public void An_exit_that_enters_its_own_state_again_keeps_it()
    {
        // The change must be forced because 0 is still the current key while its exit runs. The
        // current object is the same before and after, so comparing objects would not reveal that
        // the exit has made a choice.
        var machine = new Machine(log) { onExit = { [0] = m => m.ChangeState(0, forced: true) } };
        machine.ChangeState(0);
        log.Clear();

        Assert.False(machine.ChangeState(1));

        Assert.Equal(["exit 0", "enter 0"], log);
        Assert.Equal(0, machine.CurrentState!.state);
    }

    [Fact]
    public void A_key_without_a_state_leaves_nothing_current_and_nothing_to_exit_later()
    {
        var machine = new Machine(log);
        // An update before the first change must do nothing and not throw.
        machine.OnUpdate();
        machine.ChangeState(0);

        // State 0 is left even though nothing can be entered in its place. With no current state,
        // the next change therefore logs no exit.
        Assert.False(machine.ChangeState(Machine.Missing));
        Assert.Null(machine.CurrentState);
        Assert.Null(machine.GetState(Machine.Missing));

        log.Clear();
        Assert.True(machine.ChangeState(1));
        Assert.Equal(["make 1", "enter 1"], log);
    }

    [Fact]
    public void An_update_runs_only_the_current_state()
    {
        var machine = new Machine(log);
        machine.ChangeState(0);
        machine.ChangeState(1);
        log.Clear();

        machine.OnUpdate();

        Assert.Equal(["update 1"], log);
    }

    private sealed class Machine(List<string> steps) : StateMachine<int, object>(new object())
    {
        public const int Missing = 9;

        public readonly List<string> log = steps;

        /// <summary>
        /// Code to run inside the entry or exit of a key. A key without an entry here does nothing
        /// more than log.
        /// </summary>
        public readonly Dictionary<int, Action<Machine>> onEnter = [], onExit = [];

        public object owner => self;

        protected override FsmState<int, object>? CreateState(int state)
        {
            // Returns before logging, so a missing state leaves no "make" behind.
            if (state == Missing)
                return null;

            log.Add($"make {state}");
            return new Step(this, state);
        }

        protected override bool Equal(int a, int b) => a == b;

        private sealed class Step(Machine machine, int key) : FsmState<int, object>
        {
            public override int state => key;

            public override void OnEnter()
            {
                // Logs before calling the hook, so the steps of a change made inside it follow
                // this one in the log.
                machine.log.Add($"enter {key}");
                machine.onEnter.GetValueOrDefault(key)?.Invoke(machine);
            }

            public override void OnUpdate() => machine.log.Add($"update {key}");

            public override void OnExit()
            {
                // As with the entry, the exit is logged ahead of what its hook causes.
                machine.log.Add($"exit {key}");
                machine.onExit.GetValueOrDefault(key)?.Invoke(machine);
            }
        }
    }
}
