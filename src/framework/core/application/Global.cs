using System.Threading;

namespace FrameWork;

/// <summary>The services that every part of the game shares: the main camera, random numbers and the log's writer.</summary>
public sealed partial class Global : SingleBehavior<Global>
{
    private static readonly TimeSpan LastLinesLimit = TimeSpan.FromSeconds(2);

    private static LogExecutor? s_LogExecutor;
    private static object? logCreationLock;

    static Global() => MainLoop.Stopped += static () =>
    {
        CloseLog();
        (s_LogExecutor, random) = (null, null);
    };

    /// <summary>The first use starts the log's thread and deletes the last run's file.</summary>
    public static LogExecutor LogInstance =>
        LazyInitializer.EnsureInitialized(ref s_LogExecutor, ref logCreationLock, static () => new LogExecutor());

    /// <summary>Covers the screen and takes all input while a panel slides.</summary>
    [Authored]
    public SceneObject? UiTopMask { get; set; }

    public static void Log(string message, int mtype) => LogInstance.Log(message, mtype);

    public static void Log(string msg, string stack, LogType type) => LogInstance.Log(msg, stack, type);

    /// <summary>Writes to the log file and, as an error, to the engine's console. Nothing leaves the machine.</summary>
    public static void LogAndUpload(string message, int mtype)
    {
        Log(message, mtype);
        EngineLog.Error(message);
    }

    protected override void OnQuit()
    {
        Debugger.Log("App shutDown");
        MainCamera = null;
        CloseLog();
    }

    /// <summary>Waits a moment for the queued lines, since the last ones of a run are those that explain its end.</summary>
    private static void CloseLog()
    {
        Debugger.logger = null;
        s_LogExecutor?.Flush(LastLinesLimit);
        s_LogExecutor?.ShutDown();
    }
}
