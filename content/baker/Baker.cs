using System.Collections.Concurrent;
using System.IO;
using System.Reflection;
using System.Text;
using System.Threading.Tasks;
using FrameWork;

namespace Kavo.Content;

/// <summary>
/// One bake: makes every product, writes the files that changed, removes those that nothing makes any more and runs
/// the checks. Everything is made before anything is written, which is how dependencies between bundles are found.
/// </summary>
public sealed class Baker
{
    private readonly PackagedFolder folder;
    private readonly BakeProgress progress;
    private readonly ConcurrentQueue<BakeFault> faults = [];
    private readonly ConcurrentDictionary<Product, object> made = [];
    private readonly Dictionary<Asset, string> homes = [];
    private readonly BundleList bundleList = new();

    private Baker(string path, BakeProgress progress) => (folder, this.progress) = (new PackagedFolder(path), progress);

    /// <param name="types">The types that hold the descriptions and checks.</param>
    /// <param name="folder">The bake's own folder: any other file in it is deleted.</param>
    /// <returns>What is wrong; nothing if the bake succeeded.</returns>
    public static IReadOnlyList<BakeFault> Bake(Type[] types, string folder, TextWriter log)
    {
        using var progress = new BakeProgress(log);
        var baker = new Baker(folder, progress);
        baker.Run(types);
        progress.Finish(baker.folder.WrittenCount, baker.faults.Count);
        return [.. baker.faults.OrderBy(fault => fault.Source, StringComparer.Ordinal)];
    }

    private void Run(Type[] types)
    {
        List<Product> products = Descriptions.In(types, faults.Enqueue);
        RefuseClashes(products);
        if (!Each("Making", products, product => made[product] = product.Make()))
            return;

        products.ForEach(Register);
        if (!Each("Writing", products, product => folder.Write(product.FilePath, Encode(product))))
            return;

        folder.Write(BundleCfg.relativePath + BundleCfg.allDepFile, Encoding.UTF8.GetBytes(bundleList.ToString()));
        folder.RemoveStale();
        if (bundleList.FindCycle() is { } cycle)
            faults.Enqueue(new BakeFault(cycle, "The bundle depends on itself through others."));

        var data = new BakedData(folder.Path, made.ToDictionary(each => each.Key.FilePath, each => each.Value));
        foreach ((MethodInfo check, _) in Descriptions.Marked<BakeCheckAttribute>(types))
            Check(check, data);
    }

    /// <summary>Paths that differ only in case clash too, because they are one file on Windows and macOS.</summary>
    private void RefuseClashes(List<Product> products)
    {
        foreach (IGrouping<string, Product> same in products.GroupBy(product => product.FilePath, StringComparer.OrdinalIgnoreCase))
        {
            foreach (Product other in same.Skip(1))
                faults.Enqueue(new BakeFault(other.Source, $"{other.FilePath} is also made by {same.First().Source}."));
        }
    }

    /// <returns>Whether all is well so far.</returns>
    private bool Each(string step, List<Product> products, Action<Product> work)
    {
        progress.Begin(step, products.Count);

        // Levels take longest, so they start first; products are handed out singly, so that none waits behind a slow one.
        var queue = Partitioner.Create(
            products.OrderBy(product => product.BundlePath is not null), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, product =>
            progress.Track(product.FilePath, () => Guard(product.Source, () => work(product))));
        return faults.IsEmpty;
    }

    private void Register(Product product)
    {
        if (product.BundlePath is not { } path)
            return;

        if (made[product] is Asset { Name: "" } unnamed)
            unnamed.Name = Path.GetFileNameWithoutExtension(path);
        foreach (Asset asset in AssetsOf(product))
            homes.TryAdd(asset, path);
    }

    private Asset[] AssetsOf(Product product) => made[product] as Asset[] ?? [(Asset)made[product]];

    private byte[] Encode(Product product)
    {
        if (made[product] is byte[] bytes)
            return bytes;

        Asset[] assets = AssetsOf(product);
        if (assets.CountBy(asset => asset.Name).FirstOrDefault(name => name.Value > 1).Key is { } twice)
            throw new InvalidDataException($"{product.FilePath} has two assets named \"{twice}\".");

        WrittenBundle bundle = BundleWriter.Write(
            product.BundlePath ?? product.FilePath, assets, product.BundlePath is null ? null : homes.GetValueOrDefault);
        if (bundle.Types.FirstOrDefault(type => type.Assembly == typeof(Baker).Assembly) is { } own)
            throw new InvalidDataException($"{product.FilePath} holds a {own.Name}, which is the baker's and unknown to the game.");

        if (product.BundlePath is { } path)
            bundleList.Add(path, made[product] as Asset, bundle);
        return bundle.Bytes;
    }

    private void Check(MethodInfo check, BakedData data)
    {
        string source = Descriptions.NameOf(check);
        Guard(source, () =>
        {
            foreach (string message in check.CreateDelegate<Func<BakedData, IEnumerable<string>>>()(data))
                faults.Enqueue(new BakeFault(source, message));
        });
    }

    private void Guard(string source, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            faults.Enqueue(BakeFault.Of(source, exception));
        }
    }
}
