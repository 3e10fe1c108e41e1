using System.Diagnostics;
using System.IO;
using FrameWork.PathFinding;
using Kavo.Desktop;
using Kavo.Play.Tests;

namespace Kavo.Benchmarks;

/// <summary>
/// Frames drawn in the game's own window at 1280 by 720, on an X server of their own and with OpenGL in software, at each
/// named place of the valley with the crowd of <see cref="CrowdFigures"/> round the player. The window is driven by the
/// played game of the tests, whose clock steps one sixtieth of a second a frame, so every place sees the same frames.
/// </summary>
/// <remarks>
/// The figures are taken in a child process, the game's, which this one starts with the X server's display and
/// <see cref="InsideSwitch"/>: its peak memory is then the game's alone.
/// </remarks>
internal static class WindowFigures
{
    /// <summary>The argument that makes the benchmark the game process in the window; only this group passes it.</summary>
    public const string InsideSwitch = "--in-window";

    internal const int WarmUpFrames = 60;
    internal const int MeasuredFrames = 120;
    private const int EmptyFrames = 300;

    /// <summary>Each place's figure is the quicker of its passes, since the machine's other work can only slow one down.</summary>
    private const int Passes = 2;

    /// <summary>A whole turn of the camera over the measured frames, so that each place is seen from all sides.</summary>
    internal const float TurnDegreesPerFrame = 360f / MeasuredFrames;

    /// <summary>The middles of the valley's named places, east and north in metres.</summary>
    internal static readonly (string Name, float X, float Z)[] Places =
    [
        ("wreck", 96, 272), ("camp", 186, 214), ("filling station", 268, 349), ("village", 362, 442), ("farm", 186, 432),
        ("forest", 104, 128), ("lake shore", 298, 186), ("quarry", 494, 158), ("checkpoint", 486, 298),
        ("poisoned dump", 98, 502), ("poisoned depot", 504, 486),
    ];

    public static IEnumerable<(string, double)> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("kavo-bench-").FullName;
        using Process server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nocursor", "-noreset"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            string display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
            var start = new ProcessStartInfo("dotnet", [typeof(WindowFigures).Assembly.Location, InsideSwitch]) { RedirectStandardOutput = true };
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
            (start.Environment["LIBGL_ALWAYS_SOFTWARE"], start.Environment["SDL_AUDIO_DRIVER"]) = ("1", "dummy");
            start.Environment["XDG_DATA_HOME"] = folder;
            using Process game = Process.Start(start)!;
            List<(string, double)> figures = [];
            while (game.StandardOutput.ReadLine() is { } line)
            {
                string[] words = line.Split(' ');
                figures.Add((words[0], double.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture)));
            }
            game.WaitForExit();
            if (game.ExitCode != 0)
                throw new InvalidOperationException($"The game in the window failed with exit code {game.ExitCode}.");
            return figures;
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>In the game process: prints the figures, and the time of each place on standard error.</summary>
    public static void MeasureInside()
    {
        // As the executable does before it opens its window.
        NativeHeap.KeepFreedMemory();
        using var window = new GameWindow();
        using var renderer = new GlRenderer(window.Gl, HelperContext.Open);
        var screen = new WindowScreen(window, renderer);
        double empty = Median(Enumerable.Range(0, EmptyFrames).Select(_ => Time(() => screen.Draw(new Picture()))));

        var quickest = new double[Places.Length];
        var tallies = new DrawTally[Places.Length];
        Array.Fill(quickest, double.MaxValue);
        using (var game = new PlayedGame { Screen = screen })
        {
            game.StartNewGame();

            // Whether the figure of peak memory below is the level's load or the play at the places.
            Console.Error.WriteLine(FormattableString.Invariant($"peak memory on entering the world: {PeakResidentBytes() / (1024.0 * 1024.0):0.#} MiB"));
            for (int pass = 0; pass < Passes; pass++)
            {
                for (int i = 0; i < Places.Length; i++)
                {
                    (string name, float x, float z) = Places[i];
                    (double median, double drawing, double thread, DrawTally tally) = AtPlace(game, screen, x, z);
                    Console.Error.WriteLine(FormattableString.Invariant(
                        $"{name}: {median:0.0} ms, of which OpenGL {drawing:0.0} ms ({thread:0.0} ms of this thread's time); {tally.Draws} draws of {tally.Triangles / 1000.0:0.0}k triangles"));
                    quickest[i] = Math.Min(quickest[i], median);
                    tallies[i] = tally;
                }
            }
        }
        double costliest = quickest.Max();
        int worst = Array.IndexOf(quickest, costliest);
        Console.Error.WriteLine($"costliest: {Places[worst].Name}");

        Console.Error.WriteLine(FormattableString.Invariant($"empty frame: {empty:0.0} ms; managed heap at the end {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):0} MiB"));
        Console.WriteLine(FormattableString.Invariant($"window_vs_empty {costliest - empty:0.##}"));
        Console.WriteLine(FormattableString.Invariant($"window_rss_mb {PeakResidentBytes() / (1024.0 * 1024.0):0.#}"));

        // What the machine's other work cannot change: the costliest place's draws and triangles, the most of any place.
        Console.WriteLine($"window_draws {tallies[worst].Draws}");
        Console.WriteLine($"window_triangles {tallies[worst].Triangles}");
        Console.WriteLine($"window_most_triangles {tallies.Max(tally => tally.Triangles)}");
    }

    /// <summary>
    /// Stands the player at a place among a fresh crowd, and returns the median time of a frame while the camera turns,
    /// with the median frame's draws.
    /// </summary>
    private static (double Frame, double Drawing, double Thread, DrawTally Tally) AtPlace(PlayedGame game, WindowScreen screen, float x, float z)
    {
        StandAmongCrowd(game, x, z);
        GameSaveMnger.Instance.canAutoSave = true;

        var frames = new double[MeasuredFrames];
        var drawing = new double[MeasuredFrames];
        var tallies = new DrawTally[MeasuredFrames];
        var thread = new double[MeasuredFrames];
        for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            GameCamera.Instance.MainCamera!.yRot += TurnDegreesPerFrame;
            HostPlayerModelData player = HostPlayer.Data;
            player.ModifyHp(player.maxHp - player.hp);
            double time = Time(() => game.Host.Step());
            if (i >= 0)
                (frames[i], drawing[i], thread[i], tallies[i]) = (time, screen.LastMilliseconds, screen.LastThreadMilliseconds, screen.LastTally);
        }
        return (Median(frames), Median(drawing), Median(thread), tallies.OrderBy(tally => tally.Triangles).ElementAt(MeasuredFrames / 2));
    }

    /// <summary>Stands the player on the ground nearest a place, alone with a fresh crowd, once all of it is loaded.</summary>
    internal static void StandAmongCrowd(PlayedGame game, float x, float z)
    {
        MonsterMnger.Instance.RemoveAll();
        ItemMnger.Instance.RemoveAll();
        Int2 cell = AstarPath.GetGridIdx(new Vector3(x, 0, z));
        Vector3 middle = AstarPath.GetNearestNode(cell.x, cell.y, height: float.MaxValue)?.position ?? throw new InvalidOperationException($"No ground at {x}, {z}.");
        HostPlayer.Instance.AdjustStandPos(middle);
        CrowdFigures.PopulateCrowd(new Random(1), middle);
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> times)
    {
        double[] sorted = [.. times.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The process's high-water mark of resident memory, "VmHWM" in its status.</summary>
    private static long PeakResidentBytes() =>
        long.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;

    /// <summary>
    /// The CPU time that this thread has had, in milliseconds. Software OpenGL does its vertex work and draw setup on the
    /// calling thread, so the thread's time for a frame moves with the frame's cost but hardly with the machine's other work.
    /// </summary>
    private static double ThreadMilliseconds()
    {
        const int ThreadClock = 3;
        var time = new long[2];
        return ClockGetTime(ThreadClock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : double.NaN;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, [System.Runtime.InteropServices.Out] long[] time);

    /// <summary>Draws each picture into the window and shows it, waiting until OpenGL has finished so that a frame's time holds all its drawing.</summary>
    private sealed class WindowScreen(GameWindow window, GlRenderer renderer) : IRenderer
    {
        /// <summary>Milliseconds of the last picture, from the first call to OpenGL until it was shown.</summary>
        public double LastMilliseconds { get; private set; }

        /// <summary>This thread's CPU time in the last picture; see <see cref="ThreadMilliseconds"/>.</summary>
        public double LastThreadMilliseconds { get; private set; }

        public void Draw(Picture picture)
        {
            double start = ThreadMilliseconds();
            LastMilliseconds = Time(() =>
            {
                renderer.Draw(picture);
                window.Present();
                window.Gl.Finish();
            });
            LastThreadMilliseconds = ThreadMilliseconds() - start;
        }

        public DrawTally LastTally => renderer.LastTally;

        public Texture Capture() => renderer.Capture();
    }
}
