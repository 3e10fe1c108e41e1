using System.IO;
using FrameWork;
using Kavo.Play.Tests;
using KavoGame;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>How long a player waits for the world, against the one step of it that can't be made shorter.</summary>
internal static class EntryFigures
{
    /// <summary>
    /// Each figure is the quickest of its tries, since the machine's other work can only slow one down. The two kinds of
    /// try take turns, so that both meet the machine in the same moods, and there are enough of them for the code of
    /// both to reach its final, optimised form: the decoding runs twice as fast once it has, which within five tries
    /// it did only in some runs, making the figure swing between 4 and 9.
    /// </summary>
    private const int Tries = 10;

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        game.Save();
        byte[] packed = File.ReadAllBytes(Path.Combine(game.Host.PackagedFolder, "GraphCaches/valley.bytes"));

        (double entering, double decoding) = (double.MaxValue, double.MaxValue);
        for (int i = 0; i < Tries; i++)
        {
            game.StartToTitle();
            var watch = Stopwatch.StartNew();
            FileUtility.LZMADecompress(new MemoryStream(packed));
            decoding = Math.Min(decoding, watch.Elapsed.TotalSeconds);

            watch.Restart();
            game.Tap("continue");
            game.AwaitScene<SceneMain>();
            entering = Math.Min(entering, watch.Elapsed.TotalSeconds);
        }
        Console.Error.WriteLine(FormattableString.Invariant($"quickest decoding of the graph: {decoding:0.000} s"));
        return [("enter_seconds", entering), ("enter_vs_decode", entering / decoding)];
    }
}
