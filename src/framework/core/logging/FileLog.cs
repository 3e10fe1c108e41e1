using System.IO;

namespace FrameWork;

/// <summary>Appends to a text file, which is closed after every line so that a crash loses nothing already written.</summary>
public static class FileLog
{
    public static void WriteLog(string? logfile, string str)
    {
        if (logfile is null)
            return;

        using StreamWriter sw = InitStreamWriter(logfile);
        sw.WriteLine(str);
    }

    /// <summary>Opens a file for appending UTF-8 text, creating it if it is missing.</summary>
    public static StreamWriter InitStreamWriter(string logfile) => File.AppendText(logfile);
}
