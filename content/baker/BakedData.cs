namespace Kavo.Content;

/// <summary>What a bake has made, for its checks to look at.</summary>
public sealed class BakedData
{
    private readonly Dictionary<string, object> made;

    internal BakedData(string folder, Dictionary<string, object> made) => (Folder, this.made) = (folder, made);

    /// <summary>The packaged folder, with every file written.</summary>
    public string Folder { get; }

    /// <summary>The main asset of a bundle; null if there is no such bundle or its asset is of another kind.</summary>
    public T? Find<T>(BundleKind kind, string name) where T : Asset => made.GetValueOrDefault(Product.FileOf(kind, name)) as T;
}
