using System.IO;
using System.Security.Cryptography;

namespace Kavo.Content;

/// <summary>
/// Keeps the results of expensive steps under the digest of their code and inputs. An entry appears whole or not at
/// all, so several bakers may share one folder; a damaged entry is made again.
/// </summary>
public sealed class BakeCache(string folder)
{
    private const string FolderVariable = "KAVO_BAKE_CACHE";
    private const string Extension = ".baked";

    private static readonly TimeSpan longestUnused = TimeSpan.FromDays(14);

    /// <summary>In the folder that KAVO_BAKE_CACHE names, or else among the artifacts.</summary>
    public static BakeCache Default { get; } = new(Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } named
        ? named
        : Path.Combine(Repository.ArtifactsFolder, "bake-cache"));

    public byte[] Get(BakeKey key, Func<byte[]> make)
    {
        string path = Path.Combine(folder, key + Extension);
        if (TryRead(path) is { } kept)
            return kept;

        byte[] made = make();
        Store(path, made);
        return made;
    }

    /// <summary>An asset, such as a lightmap or a piece of music. A fresh one is read back too, so both come out the same.</summary>
    public T Get<T>(BakeKey key, Func<T> make) where T : Asset
    {
        key.Add(typeof(T).Name).AddCode("src/engine/bundles/format");
        return (T)Bundle.Decode(Get(key, () => BundleWriter.Write("", [make()]).Bytes))[0];
    }

    /// <summary>Deletes the entries that no bake has used for a long time.</summary>
    public void Prune()
    {
        foreach (FileInfo entry in Directory.CreateDirectory(folder).GetFiles($"*{Extension}"))
        {
            if (DateTime.UtcNow - entry.LastWriteTimeUtc > longestUnused)
                entry.Delete();
        }
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            ReadOnlySpan<byte> entry = File.ReadAllBytes(path);
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            ReadOnlySpan<byte> result = entry[Math.Min(SHA256.HashSizeInBytes, entry.Length)..];
            return entry.StartsWith(SHA256.HashData(result)) ? result.ToArray() : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The draft has a name of its own, because another baker may be storing the same entry.</summary>
    private void Store(string path, byte[] result)
    {
        string draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Guid.NewGuid() + Extension);
        File.WriteAllBytes(draft, [.. SHA256.HashData(result), .. result]);
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // Windows won't replace a file that another baker is reading, and that one holds the same result.
            File.Delete(draft);
        }
    }
}
