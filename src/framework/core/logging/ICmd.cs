namespace FrameWork;

/// <summary>A console that shows log lines on the screen.</summary>
public interface ICmd
{
    void Log(string msg);

    void LogWarning(string msg);

    void LogError(string msg);

    void Show(bool flag);
}
