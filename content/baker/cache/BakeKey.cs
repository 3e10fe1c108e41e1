using System.IO;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kavo.Content;

/// <summary>A digest of all that decides the result of a step: its code, and the inputs that are added to it.</summary>
public sealed class BakeKey
{
    /// <summary>
    /// A line with the path and digest of each source file, written by the build. The files themselves won't do:
    /// they may have been edited since this code was compiled from them.
    /// </summary>
    private static readonly string[] sources = [.. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "sources.txt"))
        .Select(line => line.Replace('\\', '/').TrimStart('.', '/')).Order(StringComparer.Ordinal)];

    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly string step;

    /// <param name="step">A word for the step, such as "lightmap".</param>
    /// <param name="code">The folders or files that hold the step's code, from the repository's root: "content/kit/lighting".</param>
    public BakeKey(string step, params string[] code)
    {
        this.step = step;
        foreach (string path in code.Append("Directory.Packages.props"))
            AddCode(path);
    }

    public BakeKey Add(string text) => Add(Encoding.UTF8.GetBytes(text));

    /// <summary>Numbers, vectors, colours and other structs that have no padding.</summary>
    public BakeKey Add<T>(params ReadOnlySpan<T> values) where T : unmanaged
    {
        hash.AppendData(BitConverter.GetBytes(values.Length));
        hash.AppendData(MemoryMarshal.AsBytes(values));
        return this;
    }

    /// <summary>An asset with all that it uses.</summary>
    public BakeKey Add(Asset asset) => Add(BundleWriter.Write("", [asset]).Bytes);

    public override string ToString() => $"{step}-{Convert.ToHexStringLower(hash.GetCurrentHash())}";

    internal BakeKey AddCode(string path)
    {
        string[] lines =
            [.. sources.Where(line => line.StartsWith(path, StringComparison.Ordinal) && line[path.Length] is '/' or '|')];
        return lines.Length > 0
            ? Add(string.Concat(lines))
            : throw new ArgumentException($"There is no code in \"{path}\".", nameof(path));
    }
}
