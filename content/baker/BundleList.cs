using System.Collections.Concurrent;
using System.IO;
using FrameWork;

namespace Kavo.Content;

/// <summary>The list from which the game learns of each bundle: its main asset, kind, size and dependencies.</summary>
internal sealed class BundleList
{
    private readonly ConcurrentDictionary<string, (string Line, IReadOnlyCollection<string> Dependencies)> entries = [];

    private IEnumerable<string> Paths => entries.Keys.Order(StringComparer.Ordinal);

    /// <param name="main">Null for a bundle of several assets, which serves only as a dependency.</param>
    public void Add(string path, Asset? main, WrittenBundle bundle)
    {
        if ($"{path}{main?.Name}".AsSpan().ContainsAny(":,\r\n"))
            throw new InvalidDataException($"The list of bundles can't hold the punctuation in \"{path}\" or \"{main?.Name}\".");

        AssetType kind = main switch
        {
            null => AssetType.MULTI_ASSETS,
            Template => AssetType.GAMEOBJ,
            Texture => AssetType.TEXTURE,
            Material => AssetType.MATERIAL,
            SoundClip => AssetType.SOUND,
            _ => AssetType.SCRIPTABLE,
        };
        string line = $"{path}:{main?.Name},{(int)kind},{bundle.Bytes.Length}:{string.Join(',', bundle.Dependencies)}\n";
        entries[path] = (line, bundle.Dependencies);
    }

    /// <summary>The path of a bundle that depends on itself, if there is one.</summary>
    public string? FindCycle() => Paths.FirstOrDefault(path => Reaches(path, path, []));

    public override string ToString() => string.Concat(Paths.Select(path => entries[path].Line));

    private bool Reaches(string from, string goal, HashSet<string> seen) =>
        entries[from].Dependencies.Any(next => next == goal || (seen.Add(next) && Reaches(next, goal, seen)));
}
