/*
 * Tests the pool that hands out copies of a bundle's object and parks those given back. Ask
 * collects what the pool delivers in copies, and Make waits for one finished copy. A request goes
 * through two stages, loading the template and then copying it, so tests step the host between
 * them. Each copy, in use or parked, holds one reference on the bundle, and this is how leaks are
 * noticed.
 */
namespace FrameWork.Tests;

public sealed class GameObjPoolTests : ResourceFixture
{
    private readonly GameObjPool pool;
    private readonly List<SceneObject?> copies = [];

    public GameObjPoolTests()
    {
        // Field initialisers run before the base constructor, so the instance is fetched here,
        // once the fixture is ready.
        pool = GameObjPool.Instance;
        Ship("a:a,0:", "broken:broken,0:unlisted");
    }

    [Fact]
    public void Copies_are_made_a_frame_after_the_template_and_parked_ones_come_back_oldest_first()
    {
        Assert.NotEqual(Ask(), Ask());
        host.Step();
        Assert.False(pool.IsIdle());
        host.Step();
        Assert.True(pool.IsIdle());
        Assert.NotSame(copies[0], copies[1]);

        // The second copy is parked first and so must be the first to come back, at once and with
        // id 0.
        pool.UnuseGameObj("a", copies[1]);
        pool.UnuseGameObj("a", copies[0]);

        Assert.Equal(0ul, Ask());
        Assert.Same(copies[1], copies[2]);
        Assert.True(copies[2] is { Active: false, Transform.Parent: null });
        Assert.Equal(2, References("a"));
    }

    [Fact]
    public void A_copy_given_back_twice_is_handed_out_once()
    {
        SceneObject copy = Make();
        pool.UnuseGameObj("a", copy);
        pool.UnuseGameObj("a", copy);

        // The first request takes the parked copy. Had it been parked twice, Make would return the
        // same object again.
        Assert.Equal(0ul, Ask());
        Assert.NotSame(copy, Make());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_cancelled_request_makes_no_copy_and_keeps_no_reference(int framesLater)
    {
        ulong id = Ask();
        host.Step(framesLater);

        pool.CancelUngotGameObj(id, reserve: false);
        Assert.True(pool.IsIdle());
        host.Step(3);

        Assert.Empty(copies);
        // A bundle that is gone reports null and one that is merely unused reports 0; either shows
        // that no reference was kept.
        Assert.Equal(0, References("a") ?? 0);
    }

    [Fact]
    public void A_cancel_with_reserve_warms_the_pool_only_for_a_path_that_is_new_to_it()
    {
        // With reserve, the load goes on for a path the pool has not seen, and its copy is parked
        // without calling the requester. The later Ask gets it at once.
        pool.CancelUngotGameObj(Ask(), reserve: true);
        Assert.False(pool.IsIdle());
        host.Step(2);
        Assert.Empty(copies);
        Assert.Equal(0ul, Ask());

        // The path is known by now, so the cancelled request leaves nothing behind, and the one
        // reference belongs to the copy in use.
        pool.CancelUngotGameObj(Ask(), reserve: true);

        Assert.True(pool.IsIdle());
        Assert.Equal(1, References("a"));
    }

    [Fact]
    public void Parked_copies_last_while_their_path_is_used_and_go_with_their_references_when_it_is_not()
    {
        SceneObject first = Make(), second = Make();
        pool.UnuseGameObj("a", first);
        host.Run(seconds: 20);
        pool.UnuseGameObj("a", second);
        // The first copy has now been parked for 49 seconds, but its path was last used 29 seconds
        // ago, and that is what counts. Seven more seconds make 36, and both copies go.
        host.Run(seconds: 29);
        Assert.False(first.IsDestroyed);

        host.Run(seconds: 7);

        Assert.True(first.IsDestroyed && second.IsDestroyed);
        Assert.Equal(0, References("a"));
    }

    [Fact]
    public void A_parked_copy_that_was_destroyed_is_replaced_and_its_reference_returned()
    {
        SceneObject copy = Make();
        pool.UnuseGameObj("a", copy);
        // Destroys the copy without telling the pool, which must notice this when it next looks
        // for a parked one.
        copy.DestroyNow();

        Assert.False(Make().IsDestroyed);
        Assert.Equal(1, References("a"));
    }

    [Fact]
    public void Unlisted_and_broken_bundles_and_a_requester_that_throws_leave_the_pool_idle()
    {
        Assert.Equal(0ul, Ask("unlisted"));
        Ask("broken");
        pool.GetGameObj("a", (_, _) => throw new InvalidOperationException());

        host.Step(2);

        // Two requests through Ask could not be served, yet only one null is delivered. The
        // throwing requester adds nothing here and accounts for the single logged error.
        Assert.Equal([null], copies);
        Assert.Equal(0, References("broken"));
        Assert.True(pool.IsIdle());
        Assert.Single(host.TakeErrors());
    }

    private ulong Ask(string path = "a") => pool.GetGameObj(path, (copy, _) => copies.Add(copy));

    private SceneObject Make()
    {
        Ask();
        // Waits for the whole pool to be idle, so the last entry is the new copy only if no other
        // request is pending.
        host.RunUntil(pool.IsIdle);
        return copies[^1]!;
    }
}
