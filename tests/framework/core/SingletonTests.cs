/*
 * Pins down the lifetime of the two kinds of singleton, one a scene component and one a plain
 * class. Manager records its callbacks in Steps, so a test can compare the whole sequence. Host
 * steps trigger the start and destruction callbacks, and disposing the host ends the application.
 */
namespace FrameWork.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_second_component_never_displaces_the_instance()
    {
        Manager first = Create(), second = Create();
        host.Step();

        second.Owner.Destroy();
        host.Step();

        Assert.Same(first, Manager.Instance);
        // Both components start, but only the one that became the instance gets "init"; the second
        // one's quit leaves Instance alone.
        Assert.Equal(["init", "start"], first.Steps);
        Assert.Equal(["start", "quit"], second.Steps);
    }

    [Fact]
    public void A_destroyed_instance_makes_way_for_the_next_which_quits_twice_with_the_application()
    {
        Manager first = Create();
        first.Owner.Destroy();
        host.Step();
        Assert.Null(Manager.Instance);
        Assert.Single(first.Steps, "quit");

        Manager next = Create();
        host.Dispose();

        // No step is run after this one is created, so "start" is missing.
        Assert.Equal(["init", "quit", "quit"], next.Steps);
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void A_plain_manager_is_shared_by_all_threads_but_not_by_two_runs()
    {
        // Distinct leaves a single element only if all 64 reads got the same object.
        Plain only = Assert.Single(ParallelEnumerable.Range(0, 64).Select(_ => Plain.Instance).Distinct());

        host.Dispose();

        Assert.NotSame(only, Plain.Instance);
    }

    private static Manager Create() => SceneObject.Create("Manager").Add<Manager>();

    private sealed class Plain : Singleton<Plain>;

    private sealed class Manager : SingleBehavior<Manager>
    {
        public List<string> Steps { get; } = [];

        protected override void Init() => Steps.Add("init");

        protected override void OnStart() => Steps.Add("start");

        protected override void OnQuit() => Steps.Add("quit");
    }
}
