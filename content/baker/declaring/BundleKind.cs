namespace Kavo.Content;

/// <summary>What a bundle is for, which decides the folder in which the game looks for it.</summary>
public enum BundleKind
{
    Avatar,
    Ornament,
    Item,
    Weapon,
    Effect,
    Panel,
    Vehicle,
    Equip,
    Sound,
    Atlas,

    /// <summary>In no folder but those that its name has.</summary>
    Other,
}

/// <summary>Forms the paths by which the game asks for bundles.</summary>
public static class BundlePaths
{
    public static string PathOf(this BundleKind kind, string name) => kind switch
    {
        BundleKind.Other => $"{name}.assetbundle",
        BundleKind.Atlas => $"UI/Atlas/{name}.assetbundle",
        _ => $"{kind.ToString().ToLowerInvariant()}/{name}.assetbundle",
    };
}
