using System.IO;

namespace FrameWork;

/// <summary>Writes log lines to a file on a thread of its own. The file holds the current run only.</summary>
public sealed class LogExecutor() : AsynTaskExecutor("Log", startNow: true), ILogger
{
    private const string Folder = "/Log/";

    private static readonly string[] s_logFiles = ["log"];

    /// <summary>The log's folder with a closing slash; a full path once a worker has started.</summary>
    public static string LogPath { get; private set; } = Folder;

    public void Log(string msg, string stack, LogType type) => Log(msg, 0);

    /// <summary>Queues a line for the log file with the index <paramref name="mtype"/>.</summary>
    public void Log(string str, int mtype) => AddTask(new LogTask(str, mtype));

    protected override void OnStartSuccess()
    {
        LogPath = FileUtility.DirRoot2Path + Folder;
        Directory.CreateDirectory(LogPath);
        foreach (string name in s_logFiles)
            File.Delete(LogPath + name);
    }

    private sealed class LogTask(string m_str, int m_logType) : AsynTask
    {
        private string LogFile => LogPath + s_logFiles[m_logType];

        public override void Execute()
        {
            FileLog.WriteLog(LogFile, m_str);
            base.Execute();
        }
    }
}
