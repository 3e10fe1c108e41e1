using System.IO;
using FrameWork;
using Kavo.Play.Tests;
using KavoGame;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kavo.Benchmarks;

/// <summary>How long a player waits for the world, against the one step of it that can't be made shorter.</summary>
internal static class EntryFigures
{
    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new PlayedGame();
        game.StartNewGame();
        game.Save();
        game.StartToTitle();

        var watch = Stopwatch.StartNew();
        game.Tap("continue");
        game.AwaitScene<SceneMain>();
        double entering = watch.Elapsed.TotalSeconds;

        var packed = new MemoryStream(File.ReadAllBytes(Path.Combine(game.Host.PackagedFolder, "GraphCaches/valley.bytes")));
        watch.Restart();
        FileUtility.LZMADecompress(packed);
        return [("enter_seconds", entering), ("enter_vs_decode", entering / watch.Elapsed.TotalSeconds)];
    }
}
