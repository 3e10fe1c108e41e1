/*
 * Appends events as lines of JSON, each with its name, the user's id and its parameters. Start
 * finds the id, writes the file anew with an opening event and then sets eventsPath, which is the
 * switch for the rest: while it is null, LogEvent drops what it gets. Failures of the disk or of
 * access are logged rather than thrown to the game.
 */
using System.IO;
using System.Text;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>Writes the analytics events as lines of JSON to a file that is new at each start. Nothing leaves the machine.</summary>
internal static class AnalyticsBackend
{
    private const string EventsFile = "analytics.jsonl";
    private const string UserFile = "analytics-id";
    private const string SignUpMethod = "desktop";

    private static string? eventsPath;
    private static Guid user;

    /// <summary>
    /// Once the main loop has stopped, later events are dropped as if Start had not run.
    /// </summary>
    static AnalyticsBackend() => MainLoop.Stopped += static () => eventsPath = null;

    public static bool IsAviable() => eventsPath is not null;

    public static void Start()
    {
        try
        {
            user = FindUser();
            string path = FileUtility.GetFileWriteFullPath(EventsFile);
            File.WriteAllText(path, Line("app_open", new JsonObject { ["sign_up_method"] = SignUpMethod }));
            // Set only after the first write has succeeded, so a file that can't be written leaves
            // the service off.
            eventsPath = path;
            Debugger.Log("analytics started");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.Log("analytics did not start: {0}", e.Message);
        }
    }

    public static void LogEvent(string name, JsonObject? parameters = null)
    {
        try
        {
            if (eventsPath is not null)
                File.AppendAllText(eventsPath, Line(name, parameters ?? []));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.Log("analytics event {0} was lost: {1}", name, e.Message);
        }
    }

    /// <summary>
    /// The parameters become a child of the new object, and a JSON node can have only one parent,
    /// so each event needs a parameters object of its own.
    /// </summary>
    private static string Line(string name, JsonObject parameters) =>
        new JsonObject { ["event"] = name, ["user"] = user, ["parameters"] = parameters }.ToJsonString() + "\n";

    /// <summary>A random id that says nothing of the machine.</summary>
    private static Guid FindUser()
    {
        string path = FileUtility.GetFileWriteFullPath(UserFile);
        // A missing or unreadable id leads to a new one, which is written over it; otherwise the
        // id stays the same from start to start.
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out Guid kept))
            return kept;

        var made = Guid.NewGuid();
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(made.ToString()));
        return made;
    }
}
