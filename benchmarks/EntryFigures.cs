using System.IO;
using FrameWork;
using Kavo.Play.Tests;
using KavoGame;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>How long a player waits for the world, against the one step of it that can't be made shorter.</summary>
internal static class EntryFigures
{
    /// <summary>Each figure is the quickest of its tries, since the machine's other work can only slow one down.</summary>
    private const int Entries = 3, Decodes = 5;

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        game.Save();

        double entering = double.MaxValue;
        for (int i = 0; i < Entries; i++)
        {
            game.StartToTitle();
            var watch = Stopwatch.StartNew();
            game.Tap("continue");
            game.AwaitScene<SceneMain>();
            entering = Math.Min(entering, watch.Elapsed.TotalSeconds);
        }

        byte[] packed = File.ReadAllBytes(Path.Combine(game.Host.PackagedFolder, "GraphCaches/valley.bytes"));
        double decoding = double.MaxValue;
        for (int i = 0; i < Decodes; i++)
        {
            var watch = Stopwatch.StartNew();
            FileUtility.LZMADecompress(new MemoryStream(packed));
            decoding = Math.Min(decoding, watch.Elapsed.TotalSeconds);
        }
        return [("enter_seconds", entering), ("enter_vs_decode", entering / decoding)];
    }
}
