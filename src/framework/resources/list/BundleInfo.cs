using System.Globalization;

namespace FrameWork;

/// <summary>One line of the bundle list: <c>path:mainName,type[,size]:[dependency,...]</c>.</summary>
/// <param name="depends">The bundles to load before this one; null for none.</param>
public sealed record BundleInfo(string path, string mainName, AssetType type, string[]? depends = null, long bundleSize = 0)
{
    /// <summary>By kind. A kind without a class of its own in the engine takes whatever asset has the name.</summary>
    private static readonly Type[] types =
    [
        typeof(Template), typeof(Texture), typeof(Material), typeof(SoundClip),
        typeof(Font), typeof(Asset), typeof(Asset), typeof(Asset),
    ];

    private static readonly Type[] componentTypes = [];

    /// <returns>Null for a line with fewer than three fields.</returns>
    /// <exception cref="FormatException">The line names no type.</exception>
    public static BundleInfo? ParseString(string? line)
    {
        if (line?.Split(':') is not [var path, var asset, var depends, ..])
            return null;
        if (asset.Split(',') is not [var mainName, var typeText, .. var rest])
            throw new FormatException($"The bundle list's line \"{line}\" names no type.");

        int type = int.TryParse(typeText, CultureInfo.InvariantCulture, out int number) ? number : 0;
        long size = rest is [var sizeText, ..] && long.TryParse(sizeText, CultureInfo.InvariantCulture, out long bytes) ? bytes : 0;
        return new BundleInfo(path, mainName, (AssetType)type, depends == "" ? null : depends.Split(','), size);
    }

    public Type GetAssetType() => types.ElementAtOrDefault((int)type) ?? types[0];

    public bool IsComponent() => type > AssetType.BASETYPE_MAX;

    /// <summary>Null unless a component class is registered for the kind.</summary>
    public Type? GetComponentType() => componentTypes.ElementAtOrDefault(type - AssetType.COMPONENT_BEGIN);
}
