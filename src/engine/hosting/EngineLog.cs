namespace Kavo.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine's console. It may be written from any thread; the host decides where the lines go.</summary>
public static class EngineLog
{
    public static event Action<Severity, string>? Written;

    public static void Info(string message) => Write(Severity.Info, message);

    public static void Warning(string message) => Write(Severity.Warning, message);

    public static void Error(string message) => Write(Severity.Error, message);

    public static void Exception(Exception exception) => Write(Severity.Exception, exception.ToString());

    public static void Write(Severity severity, string message) => Written?.Invoke(severity, message);
}
