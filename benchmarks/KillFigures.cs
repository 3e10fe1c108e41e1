using Kavo.Play.Tests;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>
/// Saves that are cut short: the game's process killed at random moments while it saves, as blocks are laid and taken
/// down between saves, and saves on a disk that runs out at each step of a save in turn.
/// </summary>
internal static class KillFigures
{
    private const int Kills = 200;

    public static IEnumerable<(string, double)> Measure()
    {
        long start = Stopwatch.GetTimestamp();
        (int kills, int whileSaving, int foundNew, List<string> lost) = SaveRunner.Kill(Kills, seed: 1);
        lost.ForEach(Console.Error.WriteLine);
        yield return ("kills", kills);
        yield return ("kills_lost", lost.Count);
        yield return ("kills_while_saving", whileSaving);
        yield return ("kills_found_new", foundNew);
        yield return ("kills_seconds", Stopwatch.GetElapsedTime(start).TotalSeconds);

        start = Stopwatch.GetTimestamp();
        (int steps, List<string> lostOnFullDisk) = SaveRunner.FillDisk(everyStep: true);
        lostOnFullDisk.ForEach(Console.Error.WriteLine);
        yield return ("kills_full_disk_steps", steps);
        yield return ("kills_full_disk_lost", lostOnFullDisk.Count);
        yield return ("kills_full_disk_seconds", Stopwatch.GetElapsedTime(start).TotalSeconds);
    }
}
