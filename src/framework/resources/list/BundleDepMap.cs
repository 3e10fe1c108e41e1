using System.IO;

namespace FrameWork;

/// <summary>The bundle list in memory: which bundles exist, what each serves and what it needs loaded first.</summary>
public sealed class BundleDepMap
{
    private const string ManifestName = "manifest";

    private readonly Dictionary<string, BundleInfo> depMap = [];

    public Dictionary<string, Asset?> manifests { get; private set; } = [];
    public int loadedManifestCount { get; private set; }

    /// <summary>Reads a list file in the bundle root. A missing file leaves the map empty.</summary>
    public void Init(string depFile) => Init(ReadLines(depFile));

    /// <summary>A later line for a path replaces an earlier one. A fault is logged and ends the reading.</summary>
    public void Init(IEnumerable<string> lines)
    {
        depMap.Clear();
        try
        {
            foreach (string line in lines)
            {
                if (BundleInfo.ParseString(line) is { } info)
                    depMap[info.path] = info;
            }
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            Debugger.LogException(exception);
        }
    }

    /// <summary>Null, with a warning, for a path that isn't listed; a manifest needs no line of its own.</summary>
    public BundleInfo? GetInfo(string bundlePath, bool isManifest = false)
    {
        if (depMap.TryGetValue(bundlePath, out BundleInfo? info))
            return info;
        if (isManifest)
            return depMap[bundlePath] = new BundleInfo(bundlePath, ManifestName, AssetType.MANIFEST, []);

        Debugger.LogWarning("{0} not find", bundlePath);
        return null;
    }

    public void InitManifest()
    {
        manifests = [];
        foreach (string path in BundleCfg.manifests)
        {
            BundleMgr.Instance.GetAsset(path, (asset, _) =>
            {
                manifests[path] = depMap.GetValueOrDefault(path)?.type == AssetType.MANIFEST ? asset : null;
                loadedManifestCount++;
            });
        }
    }

    /// <summary>Says what in the list keeps a bundle from ever being loaded; null if nothing does.</summary>
    internal string? FindFault(BundleInfo info)
    {
        bool servable = info.type is (>= AssetType.GAMEOBJ and <= AssetType.BASETYPE_MAX) or AssetType.MULTI_ASSETS;
        return servable ? FindDependencyFault(info, [], []) : $"no asset is of kind {(int)info.type}";
    }

    private static IEnumerable<string> ReadLines(string depFile)
    {
        string? path = FileUtility.GetFileReadFullPath(BundleCfg.relativePath + depFile, checkInside: true);
        using var reader = new StreamReader(FileUtility.OpenFile(path) ?? Stream.Null);
        while (reader.ReadLine() is { } line)
            yield return line;
    }

    private string? FindDependencyFault(BundleInfo info, HashSet<string> entered, HashSet<string> sound)
    {
        if (sound.Contains(info.path))
            return null;
        if (!entered.Add(info.path))
            return $"{info.path} depends on itself";

        foreach (string path in info.depends ?? [])
        {
            if (!depMap.TryGetValue(path, out BundleInfo? dependency))
                return $"the dependency {path} is not in the list";
            if (FindDependencyFault(dependency, entered, sound) is { } fault)
                return fault;
        }
        sound.Add(info.path);
        return null;
    }
}
