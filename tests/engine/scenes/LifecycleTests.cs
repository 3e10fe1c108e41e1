/*
 * Checks the order of component hooks, error reporting, routines and the clock on a headless host.
 * Most tests place a Probe, which writes the name of each hook into a list, then step frames and
 * compare the list. Routine tests use After, which logs once when it begins and once when its wait
 * is over.
 */
using System.Collections;

namespace Kavo.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Nothing is called while the parent is inactive, even though the child is on the stage.
    /// Destroy is deferred: the component still exists right after the call, gets one more update
    /// and late update, and is then disabled before it is destroyed.
    /// </summary>
    [Fact]
    public void Hooks_run_in_order_from_the_first_activation_to_the_destruction()
    {
        var parent = new SceneObject("parent") { Active = false };
        Probe probe = new SceneObject("child", parent.Transform).Add(new Probe(calls));
        Stage.Add(parent);
        host.Step();
        Assert.Empty(calls);

        parent.Active = true;
        host.Step();
        parent.Destroy();
        Assert.True(probe.Exists());
        host.Step(2);

        Assert.Equal(["created", "enabled", "started", "update", "late", "update", "late", "disabled", "destroyed"], calls);
        Assert.False(probe.Exists());
        Assert.Null(Stage.Find("/parent/child"));
    }

    [Fact]
    public void A_component_switched_off_and_on_is_updated_once_a_frame_and_not_started_again()
    {
        Probe probe = SceneObject.Create("probe").Add(new Probe(calls));
        host.Step();
        // Dropping the start-up calls leaves only what the toggle causes. A component registered
        // twice by the toggle would show a second update here.
        calls.Clear();

        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();

        Assert.Equal(["disabled", "enabled", "update", "late"], calls);
    }

    [Fact]
    public void An_exception_in_one_component_is_reported_and_the_frame_goes_on()
    {
        // The faulty probe writes to a list of its own, so the update found below can only come
        // from the sound one.
        SceneObject.Create("faulty").Add(new Probe([]) { Fails = true });
        SceneObject.Create("sound").Add(new Probe(calls));

        host.Step();

        Assert.Contains("update", calls);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// No frame is stepped, so "started" is missing from the list. The host is disposed again after
    /// the test, so its Dispose must stand a second call.
    /// </summary>
    [Fact]
    public void Stopping_tells_components_before_it_destroys_them()
    {
        SceneObject.Create("probe").Add(new Probe(calls));

        host.Dispose();

        Assert.Equal(["created", "enabled", "quitting", "disabled", "destroyed"], calls);
    }

    /// <summary>
    /// Starting a routine runs it up to its first wait, and a nested routine begins within the same
    /// call. At scale 0 only the real wait can pass; the inner routine finishes before the outer
    /// one resumes. At scale 2, 0.55 s counts as 1.1 scaled seconds, enough for the wait of one.
    /// </summary>
    [Fact]
    public void A_routine_begins_at_once_and_waits_in_scaled_or_real_time()
    {
        Probe probe = SceneObject.Create("probe").Add(new Probe([]));
        Clock.Scale = 0;
        probe.StartRoutine(After(Wait.Seconds(1), "scaled"));
        probe.StartRoutine(After(After(Wait.RealSeconds(1), "real"), "outer"));
        Assert.Equal(["scaled begun", "outer begun", "real begun"], calls);
        calls.Clear();

        host.Run(1.1f);
        Assert.Equal(["real", "outer"], calls);

        Clock.Scale = 2;
        host.Run(0.55f);
        Assert.Equal("scaled", calls[^1]);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_switched_off_even_for_a_moment()
    {
        Probe probe = SceneObject.Create("probe").Add(new Probe([]));
        // A null wait would resume on a later frame, so the two steps below give the routine its
        // chance to do so if it were still alive.
        Routine routine = probe.StartRoutine(After(null, "resumed"));

        probe.Owner.Active = false;
        probe.Owner.Active = true;
        host.Step(2);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain("resumed", calls);
    }

    /// <summary>
    /// A frame of 10 s is cut to the longest allowed delta, while the real clock advances by the
    /// full 10.
    /// </summary>
    [Fact]
    public void A_stall_counts_as_one_short_frame_except_in_real_time()
    {
        host.FrameSeconds = 10;
        host.Step();

        Assert.Equal((Clock.LongestFrameSeconds, 10.0), (Clock.Delta, Clock.RealSeconds));
    }

    /// <summary>
    /// As an iterator, its body does not run until it is first advanced, so "outer begun" is logged
    /// before "real begun" although the inner call is evaluated first.
    /// </summary>
    private IEnumerator After(object? wait, string name)
    {
        calls.Add($"{name} begun");
        yield return wait;
        calls.Add(name);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public bool Fails { get; init; }

        protected override void WhenCreated() => calls.Add("created");
        protected override void WhenEnabled() => calls.Add("enabled");
        protected override void WhenStarted() => calls.Add("started");
        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing probe logs no "update".
        /// </summary>
        protected override void Update() => calls.Add(Fails ? throw new InvalidOperationException("broken") : "update");
        protected override void LateUpdate() => calls.Add("late");
        protected override void WhenDisabled() => calls.Add("disabled");
        protected override void WhenQuitting() => calls.Add("quitting");
        protected override void WhenDestroyed() => calls.Add("destroyed");
    }
}
