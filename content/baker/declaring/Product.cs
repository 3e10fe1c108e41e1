using System.Text;
using FrameWork;

namespace Kavo.Content;

/// <summary>One file of the packaged data and how to make it. Products are made side by side, on any thread.</summary>
public sealed record Product
{
    private Product(string file, Func<object> make) => (FilePath, Make) = (file, make);

    /// <summary>Within the packaged folder.</summary>
    public string FilePath { get; }

    /// <summary>The path by which the game asks for this bundle; null for a level or a plain file.</summary>
    public string? BundlePath { get; private init; }

    /// <summary>The description that gave this product, for error messages.</summary>
    public string Source { get; internal init; } = "";

    /// <summary>Gives the file's bytes, its one asset, or an array of assets.</summary>
    public Func<object> Make { get; }

    /// <summary>
    /// A bundle of a <see cref="SceneObject"/> (as a template), an <see cref="Asset"/> or an <see cref="IAssetSource"/>;
    /// or of a sequence of named assets. Any other bundle that uses one of these very assets depends on this bundle,
    /// whereas an asset that no bundle names is stored in each that uses it.
    /// </summary>
    public static Product Bundle(BundleKind kind, string name, Func<object> describe) =>
        new(FileOf(kind, name), () => AssetsOf(describe(), name[(name.LastIndexOf('/') + 1)..]))
        {
            BundlePath = kind.PathOf(name),
        };

    /// <summary>A level holds all that it uses, and depends on no bundle.</summary>
    public static Product Level(string name, Func<IEnumerable<SceneObject>> describe) =>
        new(Engine.Level.FileOf(name), () => new Level([.. describe()]) { Name = name });

    public static Product File(string path, Func<byte[]> make) => new(path, make);

    public static Product Text(string path, Func<string> make) => new(path, () => Encoding.UTF8.GetBytes(make()));

    internal static string FileOf(BundleKind kind, string name) => BundleCfg.relativePath + kind.PathOf(name);

    private static object AssetsOf(object? described, string name) => described switch
    {
        SceneObject root => AssetsOf(new Template(root), name),
        IAssetSource source => AssetsOf(source.ToAsset(name), name),
        Asset asset => asset,
        IEnumerable<Asset> assets => assets.ToArray(),
        _ => throw new NotSupportedException($"A bundle can't be made of {described?.GetType().Name ?? "null"}."),
    };
}
