/*
 * Reads back the log file that a run leaves behind. LogOfRun starts a host on the shared temporary
 * folder, adds the application's components, performs the given calls and disposes the host before
 * it reads the file. Successive runs in one test therefore meet the same file.
 */
using System.IO;
using System.Threading.Tasks;

namespace FrameWork.Tests;

public sealed class LogTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kavo-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_file_holds_one_plain_line_a_call_and_only_those_of_the_last_run()
    {
        LogOfRun(() => Debugger.Log("an earlier run"));

        string[] lines = LogOfRun(() =>
        {
            // Without arguments the text must not be treated as a format, or the braces would
            // fail.
            Debugger.Log("{braces}");
            Debugger.LogWarning("{0} of {1:0.0}", 1, 2.5);
            Debugger.LogError(404);
            Debugger.LogException("saving: ", new IOException("disk full"));
        });

        Assert.Equal(["{braces}", "1 of 2.5", "404", "saving: disk full", "App shutDown"], lines);
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        string[] sent = [.. Enumerable.Range(0, 200).Select(i => $"line {i}")];

        string[] lines = LogOfRun(() => Parallel.ForEach(sent, line => Debugger.Log(line)));

        // Threads may write in any order, so both sides are sorted, after the closing "App
        // shutDown" line is cut off.
        Assert.Equal(sent.Order(), lines[..^1].Order());
    }

    private string[] LogOfRun(Action run)
    {
        using (new HeadlessHost(writableFolder: folder.FullName))
        {
            SceneObject application = SceneObject.Create("Application");
            application.Add<Sdk>();
            application.Add<Global>();
            run();
        }
        return File.ReadAllLines(Path.Combine(folder.FullName, "Log", "log"));
    }
}
