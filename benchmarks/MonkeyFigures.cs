using System.Diagnostics;
using System.Globalization;
using System.Threading;
using System.Threading.Tasks;
using Kavo.Play.Tests;

namespace Kavo.Benchmarks;

/// <summary>
/// A million frames of random play over several seeds, every error and every screen that trapped the player counted.
/// The engine runs one game to a process, so each seed plays in a process of its own, a few at a time.
/// </summary>
internal static class MonkeyFigures
{
    public const string SeedCommand = "monkey-seed";

    private const int Seeds = 8;
    private const int Frames = 1_000_000;
    private const int AtOnce = 8;

    public static IEnumerable<(string, double)> Measure()
    {
        var watch = Stopwatch.StartNew();
        using var slots = new SemaphoreSlim(AtOnce);
        Task<(int Frames, int Errors)>[] runs = [.. Enumerable.Range(1, Seeds).Select(seed => Task.Run(async () =>
        {
            await slots.WaitAsync();
            try
            {
                return await RunSeed(seed, Frames / Seeds);
            }
            finally
            {
                slots.Release();
            }
        }))];
        Task.WaitAll(runs);
        return
        [
            ("monkey_frames", runs.Sum(run => run.Result.Frames)),
            ("monkey_errors", runs.Sum(run => run.Result.Errors)),
            ("monkey_seconds", watch.Elapsed.TotalSeconds),
        ];
    }

    /// <summary>Plays one seed in this process: prints its frames and its count of errors, and the errors on the error stream.</summary>
    public static void PlaySeed(int seed, int frames)
    {
        using var game = new PlayedGame();
        var monkey = new Monkey(game, seed);
        monkey.Play(frames);
        monkey.Errors.ForEach(Console.Error.WriteLine);
        Console.Error.WriteLine($"seed {seed} went through {string.Join(", ", monkey.Passed.Select(passed => $"{passed.Key} {passed.Value}"))}");
        Console.WriteLine(FormattableString.Invariant($"{monkey.Frames} {monkey.Errors.Count}"));
    }

    private static async Task<(int, int)> RunSeed(int seed, int frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (string argument in (string[])[typeof(MonkeyFigures).Assembly.Location, SeedCommand, $"{seed}", $"{frames}"])
            start.ArgumentList.Add(argument);
        using Process child = Process.Start(start)!;
        string output = await child.StandardOutput.ReadToEndAsync();
        await child.WaitForExitAsync();

        // A process that died counts as one error more, and its frames as unplayed.
        string[] last = output.Trim().Split('\n')[^1].Split(' ');
        return child.ExitCode == 0 && last.Length == 2
            ? (int.Parse(last[0], CultureInfo.InvariantCulture), int.Parse(last[1], CultureInfo.InvariantCulture))
            : (0, 1);
    }
}
