/*
 * Follows bundles through requests, dependencies, cancellation, release and failure. Ship and List
 * set up the bundles, Ask requests one and records its answer, and host steps move the loading
 * forward. The tests then compare the answers and the reference counts, where null means that the
 * bundle has no count at all and 0 that it is loaded but unused. Time matters as well, since
 * unused bundles are unloaded after a delay in game time.
 */
using System.IO;

namespace FrameWork.Tests;

public sealed class BundleMgrTests : ResourceFixture
{
    private readonly List<(string? Name, ulong Id)> answers = [];

    [Fact]
    public void Requests_share_one_load_and_are_answered_last_first_then_at_once()
    {
        Ship("a:a,0:");
        (ulong first, ulong second) = (Ask("a"), Ask("a"));
        Assert.Empty(answers);

        host.Step();

        // An id of 0 says that the callback has already run, so there is nothing left to cancel.
        // This request still takes a reference, making three.
        Assert.Equal(0ul, Ask("a"));
        Assert.Equal([("a", second), ("a", first), ("a", 0)], answers);
        Assert.Equal(3, References("a"));
    }

    [Fact]
    public void Dependencies_load_first_and_follow_the_references_of_their_user()
    {
        Ship("a:a,0:b,c", "b:b,0:c", "c:c,9:");
        ulong cancelled = Ask("a"), kept = Ask("a");
        bundles.CancelUngotAsset(cancelled);

        host.Step();
        Assert.True(bundles.GetExistHolder("c")!.IsLoaded);
        Assert.Empty(answers);

        host.Step(2);
        Assert.Equal([("a", kept)], answers);
        // "c" is counted twice, once for "a" and once for "b". The cancelled request has given
        // back its own share all the way down.
        Assert.Equal([1, 1, 2], [References("a"), References("b"), References("c")]);

        bundles.ReleaseAsset("a", delNow: true);
        Assert.All(["a", "b", "c"], path => Assert.Null(References(path)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Cancelling_the_only_request_unloads_everything_at_once(int framesLater)
    {
        Ship("a:a,0:b", "b:b,0:");
        ulong id = Ask("a");
        host.Step(framesLater);

        bundles.CancelUngotAsset(id);
        host.Step(3);

        Assert.Empty(answers);
        Assert.All(["a", "b"], path => Assert.Null(References(path)));
    }

    [Fact]
    public void A_bundle_released_while_it_waits_for_a_dependency_can_be_requested_again()
    {
        Ship("a:a,0:b", "b:b,0:");
        bundles.GetAsset("a", null);
        // Drops the only reference while "a" still waits for "b"; the new request must not be lost
        // with the abandoned load.
        bundles.ReleaseAsset("a");

        ulong id = Ask("a");
        host.Step(2);

        Assert.Equal([("a", id)], answers);
    }

    [Fact]
    public void An_unreferenced_bundle_is_kept_for_fifteen_seconds_and_while_the_game_is_paused()
    {
        Ship("a:a,0:", "b:b,0:");
        Asset? first = bundles.GetAssetSync("a");
        bundles.GetAssetSync("b");
        // Releases more than were taken. The count has to stop at 0, or the later get would not
        // bring it to 1.
        bundles.ReleaseAsset("a", n: 3);
        bundles.ReleaseAsset("b");

        host.Run(seconds: 15);
        Clock.Scale = 0;
        // These 20 seconds pass at scale 0 and must not count. The last 6 bring game time to 21
        // seconds, enough to unload "b", while "a" is held by its new reference.
        host.Run(seconds: 20);
        Assert.Equal(0, References("b"));
        Assert.Same(first, bundles.GetAssetSync("a"));

        Clock.Scale = 1;
        host.Run(seconds: 6);
        Assert.Equal([1, null], [References("a"), References("b")]);
    }

    [Theory]
    [InlineData("missing:missing,0:", 1)]
    [InlineData("missing:missing,9:", 7)]
    [InlineData("damaged:damaged,0:", 1)]
    [InlineData("a:misnamed,0:", 7)]
    [InlineData("a:a,4:", 7)]
    [InlineData("a:a,8:", 1)]
    [InlineData("a:a,0:unlisted", 1)]
    [InlineData("a:a,0:a", 1)]
    [InlineData("a:a,0:loop", 1)]
    public void A_bundle_that_cannot_be_loaded_fails_its_request_and_is_logged(string line, int attempts)
    {
        Ship("a:a,0:");
        // Cutting 30 bytes off a good bundle gives a file that exists but cannot be read whole.
        File.WriteAllBytes(Packaged("ArtRes/damaged"), File.ReadAllBytes(Packaged("ArtRes/a"))[..^30]);
        // The line under test replaces the shipped one for "a". Since "loop" depends on "a", the
        // last case forms a circle, which must fail and not wait forever.
        List(line, "loop:loop,0:a");
        string path = line.Split(':')[0];

        ulong id = Ask(path);
        host.Step(10);

        Assert.Equal([(null, id)], answers);
        Assert.Equal(attempts, log.Count(entry => entry == $"warning: {path} asset load null"));
        bundles.ReleaseAsset(path, delNow: true);
        Assert.Null(References(path));
    }

    [Fact]
    public void A_synchronous_get_returns_no_reference_on_a_dependency_that_it_did_not_take()
    {
        Ship("a:a,0:b", "b:b,0:");
        Assert.NotNull(bundles.GetAssetSync("a"));
        // The synchronous get took no reference on "b", so releasing "a" must leave the one that
        // Ask takes next.
        Assert.Null(References("b"));
        Ask("b");

        bundles.ReleaseAsset("a", delNow: true);

        Assert.Equal(1, References("b"));
    }

    [Fact]
    public void A_synchronous_get_overtakes_a_load_and_answers_its_request_once()
    {
        Ship("a:a,0:");
        ulong id = Ask("a");

        Asset? asset = bundles.GetAssetSync("a");
        // The steps give the overtaken load time to finish, which must not answer the request
        // again.
        host.Step(3);

        Assert.Equal([("a", id)], answers);
        Assert.Same(asset, bundles.GetExistAsset("a"));
        Assert.Equal(2, References("a"));
    }

    private ulong Ask(string path) => bundles.GetAsset(path, (asset, id) => answers.Add((asset?.Name, id)));
}
