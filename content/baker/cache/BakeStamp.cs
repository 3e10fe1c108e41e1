using System.IO;
using System.Threading;

namespace Kavo.Content;

/// <summary>
/// A digest of the last good bake: the baker's code, the content's data files and the files that came out. Holding
/// the stamp keeps a second baker out of the same folder.
/// </summary>
internal sealed class BakeStamp : IDisposable
{
    private static readonly TimeSpan retryInterval = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan longestWait = TimeSpan.FromMinutes(10);

    private readonly FileStream file;
    private readonly string folder;

    /// <summary>Taken before baking, so that an edit made meanwhile is baked next time.</summary>
    private readonly string inputs = DigestInputs();

    private BakeStamp(FileStream file, string folder) => (this.file, this.folder) = (file, folder);

    public bool IsCurrent
    {
        get
        {
            file.Position = 0;
            using var reader = new StreamReader(file, leaveOpen: true);
            return reader.ReadToEnd() == Digest();
        }
    }

    public static BakeStamp Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        for (TimeSpan waited = default; ; waited += retryInterval)
        {
            try
            {
                FileStream file = File.Open($"{folder}.stamp", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new BakeStamp(file, folder);
            }
            catch (IOException) when (waited < longestWait)
            {
                Thread.Sleep(retryInterval);
            }
        }
    }

    public void Renew()
    {
        file.SetLength(0);
        using var writer = new StreamWriter(file, leaveOpen: true);
        writer.Write(Digest());
    }

    public void Dispose() => file.Dispose();

    private static string DigestInputs()
    {
        var key = new BakeKey("inputs", "content", "src");
        foreach (string path in FilesIn(Repository.ContentFolder).Where(path => !path.EndsWith(".cs", StringComparison.Ordinal)))
            key.Add(path).Add(File.ReadAllBytes(path));
        return key.ToString();
    }

    private static IEnumerable<string> FilesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private string Digest()
    {
        BakeKey key = new BakeKey("stamp").Add(inputs);
        foreach (FileInfo output in FilesIn(folder).Select(path => new FileInfo(path)))
            key.Add(output.FullName).Add(output.Length, output.LastWriteTimeUtc.Ticks);
        return key.ToString();
    }
}
