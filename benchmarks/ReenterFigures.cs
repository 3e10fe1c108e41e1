/*
 * Enters and leaves the world repeatedly in one process and compares counts taken after an early
 * visit and after the last, so that what one visit leaves behind adds up.
 */
using Kavo.Play.Tests;

namespace Kavo.Benchmarks;

/// <summary>The managed memory that thirty visits to the world leave behind, against that after the second, in megabytes.</summary>
internal static class ReenterFigures
{
    private const int Visits = 30;

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        // The round trips start from the title with this save in place.
        game.Save();
        game.Tap("settings");
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();
        Leftovers.RoundTrip(game);
        Leftovers.RoundTrip(game);
        Leftovers second = Leftovers.Count(game);
        // Starts at 3 because two trips are done: 28 more make 30.
        for (int visit = 3; visit <= Visits; visit++)
            Leftovers.RoundTrip(game);
        Leftovers last = Leftovers.Count(game);
        Console.Error.WriteLine($"after the second visit {second}, after the last {last}");
        return
        [
            ("reenter_growth_mb", (last.ManagedBytes - second.ManagedBytes) / (1024.0 * 1024)),
            ("reenter_object_growth", last.SceneObjects - second.SceneObjects),
            ("reenter_thread_growth", last.OwnThreads - second.OwnThreads),
        ];
    }
}
