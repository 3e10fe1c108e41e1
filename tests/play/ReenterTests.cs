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
        Leftovers before = Leftovers.Count(game);
        for (int i = 0; i < 4; i++)
            Leftovers.RoundTrip(game);
        Leftovers after = Leftovers.Count(game);

        // Caches may let go of more in the later visits, but none may keep more.
        Assert.InRange(after.SceneObjects, 0, before.SceneObjects);
        Assert.InRange(after.Bundles, 0, before.Bundles);
        Assert.InRange(after.SoundEmitters, 0, before.SoundEmitters);
        Assert.InRange(after.Voices, 0, before.Voices);
        Assert.Equal(before.OwnThreads, after.OwnThreads);
        Assert.InRange(after.ManagedBytes - before.ManagedBytes, long.MinValue, 5 << 20);
    }

    [Fact]
    public void A_load_that_the_world_was_left_during_is_dropped_and_the_next_entry_loads_afresh()
    {
        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        bool finished = false;
        GameSaveMnger.Instance.Load(() => finished = true);
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        game.AwaitScene<SceneLogin>();
        for (long end = Environment.TickCount64 + 2000; Environment.TickCount64 < end; System.Threading.Thread.Sleep(1))
            game.Host.Step();
        Assert.False(finished);

        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        Assert.True(HostPlayer.Current is { IsDead: false });
    }
}
