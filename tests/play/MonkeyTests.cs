/*
 * Plays 12,000 frames of random input for each of three seeds and fails on any error that the
 * monkey gathered.
 */
namespace Kavo.Play.Tests;

/// <summary>A short run of the random player that the benchmarks run at full length.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_through_deaths_nights_saves_and_trips_to_the_title_logs_no_error_and_never_traps_the_player(int seed)
    {
        using var game = new PlayedGame();
        var monkey = new Monkey(game, seed);
        monkey.Play(frames: 12_000);
        Assert.True(monkey.Errors.Count == 0, string.Join("\n\n", monkey.Errors));
        // A passage missing from the counts reads as 0 and fails, so an uneventful run cannot pass
        // for a good one.
        foreach (string passage in (string[])["death", "night", "save", nameof(SceneLogin), nameof(SceneMain)])
            Assert.True(monkey.Passed.GetValueOrDefault(passage) > 0, $"The play never went through a {passage}: {string.Join(", ", monkey.Passed)}");
    }
}
