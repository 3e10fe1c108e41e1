using System.Collections.Concurrent;
using System.IO;

namespace Kavo.Content;

/// <summary>
/// The folder that a bake fills. A file that is already right is left alone, so that the build doesn't copy it again.
/// </summary>
internal sealed class PackagedFolder(string path)
{
    /// <summary>The files of this bake, and whether each had to be written.</summary>
    private readonly ConcurrentDictionary<string, bool> files = [];

    public string Path { get; } = Directory.CreateDirectory(path).FullName;
    public int WrittenCount => files.Count(file => file.Value);

    public void Write(string name, byte[] bytes)
    {
        var file = new FileInfo(System.IO.Path.Join(Path, name));
        if (name.Split('/', '\\').Contains(".."))
            throw new InvalidDataException($"\"{name}\" lies outside the packaged folder.");

        bool changed = !file.Exists || file.Length != bytes.Length || !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes);
        files[file.FullName] = changed;
        if (changed)
        {
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }

    public void RemoveStale() => RemoveStale(new DirectoryInfo(Path));

    private void RemoveStale(DirectoryInfo folder)
    {
        foreach (FileInfo file in folder.GetFiles().Where(file => !files.ContainsKey(file.FullName)))
            file.Delete();
        foreach (DirectoryInfo inner in folder.GetDirectories())
        {
            RemoveStale(inner);
            if (!inner.EnumerateFileSystemInfos().Any())
                inner.Delete();
        }
    }
}
