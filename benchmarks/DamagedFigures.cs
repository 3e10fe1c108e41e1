using Kavo.Play.Tests;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>
/// Five thousand damaged copies of the files that the game reads, each loaded as the game would. A crash is a load that
/// threw or logged an exception the game did not catch, hung, allocated without bound, or had the save reader make a class
/// outside its list. Each is written to the error stream.
/// </summary>
internal static class DamagedFigures
{
    private const int Files = 5000;

    public static IEnumerable<(string, double)> Measure()
    {
        long start = Stopwatch.GetTimestamp();
        using var files = new DamagedFiles();
        files.Run(Files, seed: 1);
        foreach (DamagedFiles.Fault fault in files.Faults.Concat(files.Untold))
            Console.Error.WriteLine(fault);

        yield return ("damaged_files", files.Loaded);
        yield return ("damaged_crashes", files.Faults.Count);
        yield return ("damaged_untold", files.Untold.Count);
        yield return ("damaged_longest_load_s", files.Longest.TotalSeconds);
        yield return ("damaged_run_minutes", Stopwatch.GetElapsedTime(start).TotalMinutes);
    }
}
