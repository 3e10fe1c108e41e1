namespace FrameWork;

public enum LogType
{
    Error,
    Assertion,
    Warning,
    Message,
    Exception,
}

/// <summary>Where the lines of <see cref="Debugger"/> go. It is called from any thread.</summary>
public interface ILogger
{
    void Log(string msg, string stack, LogType type);
}
