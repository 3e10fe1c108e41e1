using System.IO;

namespace Kavo.Engine;

/// <summary>
/// The assets of one bundle file. Opening reads all of them and closes the file. References to the assets of other
/// bundles are resolved against those that are open at that moment, and are null where one isn't.
/// </summary>
public sealed class Bundle
{
    private static readonly List<Bundle> open = [];

    internal Bundle(string name, Asset[] assets) => (Name, Assets) = (name, assets);

    /// <summary>The name by which other bundles refer to this one.</summary>
    public string Name { get; }

    /// <summary>The named assets, the main one first. What they merely use is not listed.</summary>
    public IReadOnlyList<Asset> Assets { get; private set; }

    public Asset? Main => Assets.Count > 0 ? Assets[0] : null;

    /// <summary>How many bundles are open, which a test of leaks counts.</summary>
    public static int OpenCount => open.Count;

    /// <exception cref="BundleException">The file is missing or damaged.</exception>
    public static Bundle Open(string path) => BundleReader.Read(path, [.. open]).Register();

    public static BundleRequest OpenInBackground(string path) => new(path, [.. open]);

    /// <summary>
    /// The named assets of a bundle in memory that depends on no other. Unlike opening, this may run on any thread.
    /// </summary>
    public static IReadOnlyList<Asset> Decode(byte[] bytes) => BundleReader.Read(new MemoryStream(bytes), []).Assets;

    public T? Find<T>(string name) where T : Asset => (T?)Find(name, typeof(T));

    public Asset? Find(string name, Type type) => Assets.FirstOrDefault(asset => asset.Name == name && type.IsInstanceOfType(asset));

    /// <summary>Lets go of the assets. One that is still in use stays whole, and its memory is freed with its last user.</summary>
    public void Unload()
    {
        open.Remove(this);
        Assets = [];
    }

    internal static void UnloadAll() => open.Clear();

    internal Bundle Register()
    {
        open.Add(this);
        return this;
    }
}
