using System.Globalization;

namespace FrameWork;

/// <summary>The game's diagnostics, from any thread. A line goes to the installed sink and, if wanted, the engine's console.</summary>
public static class Debugger
{
    private const string appLogSeparator = " ||...";
    private const int UsualLineLength = 256;

    static Debugger() => MainLoop.Stopped += static () => (useLog, usePrefix, logger) = (false, false, null);

    /// <summary>Whether lines also go to the engine's console.</summary>
    public static bool useLog { get; set; }

    /// <summary>Whether a line starts with the time and the thread's id.</summary>
    public static bool usePrefix { get; set; }

    public static ILogger? logger { get; set; }

    /// <summary>The stack of the last exception that was logged.</summary>
    public static string threadStack { get; private set; } = "";

    public static void Log(string str) => Write(str, Severity.Info, LogType.Message, "");

    public static void Log(object message) => Log(TextOf(message));

    public static void Log(string format, params ReadOnlySpan<object?> args) => Log(Fill(format, args));

    public static void LogWarning(string str) => Write(str, Severity.Warning, LogType.Warning);

    public static void LogWarning(object message) => LogWarning(TextOf(message));

    public static void LogWarning(string format, params ReadOnlySpan<object?> args) => LogWarning(Fill(format, args));

    public static void LogError(string str) => Write(str, Severity.Error, LogType.Error);

    public static void LogError(object message) => LogError(TextOf(message));

    public static void LogError(string format, params ReadOnlySpan<object?> args) => LogError(Fill(format, args));

    public static void LogException(Exception e) => LogException("", e);

    public static void LogException(string str, Exception e) =>
        Write(str + e.Message, Severity.Error, LogType.Exception, threadStack = e.StackTrace ?? "");

    public static string GetLogFormat(string str)
    {
        if (!usePrefix)
            return str;

        return StringBuilderCache.GetStringAndRelease(StringBuilderCache.Acquire(UsualLineLength).Append(
            CultureInfo.InvariantCulture, $"{DateTime.Now}:[{Environment.CurrentManagedThreadId}]{appLogSeparator}{str}"));
    }

    /// <summary>Without a stack the sink gets the caller's, which is costly and so is only taken for a sink.</summary>
    private static void Write(string str, Severity severity, LogType type, string? stack = null)
    {
        string line = GetLogFormat(str);
        if (useLog)
            EngineLog.Write(severity, line);
        logger?.Log(line, stack ?? Environment.StackTrace, type);
    }

    private static string TextOf(object message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return Fill("{0}", [message]);
    }

    private static string Fill(string format, ReadOnlySpan<object?> args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
