using System.IO;

namespace FrameWork;

/// <summary>
/// Replaces a file all at once: whatever fails, even the power, it holds either the old content or the new. Every file
/// that the player cares about is written through here.
/// </summary>
public static class AtomicFile
{
    private const string DraftSuffix = ".tmp";

    public static void Write(string path, byte[] content) => Write(path, stream => stream.Write(content));

    /// <summary>The folder must exist, and the callback must leave the stream open. One writer a path at a time.</summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        string draft = path + DraftSuffix;
        FileStream stream = File.Create(draft);
        try
        {
            using (stream)
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }
}
