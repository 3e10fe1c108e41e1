/*
 * Turns a set of assets, and what they reach, into a zip archive: a JSON description first, then
 * the encoded payloads. Write makes one writer for each bundle. Its WriteContents fills two
 * ordered lists, of assets and of scene objects, whose positions are the indices by which the JSON
 * refers to them. The value writer is given Refer for the references it meets, and Refer may
 * lengthen the asset and object lists while WriteContents walks them. Payloads are queued as
 * functions and encoded in Zip, after the description is complete.
 */
using System.IO;
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Kavo.Engine.BundleFormat;

namespace Kavo.Engine;

/// <summary>A bundle file, the bundles that it refers to, and the types that a reader needs.</summary>
public sealed record WrittenBundle(byte[] Bytes, IReadOnlyCollection<string> Dependencies, IReadOnlyCollection<Type> Types);

/// <summary>Writes assets, with all that they use, as a bundle file. The same assets always give the same bytes.</summary>
public sealed class BundleWriter
{
    /// <summary>A larger file is stored as it is: a level opens several times faster for it.</summary>
    private const int LargestCompressedBytes = 4 << 20;

    /// <summary>
    /// Zip entries carry a time, so a fixed one keeps the clock out of the bytes.
    /// </summary>
    private static readonly DateTimeOffset fileDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The line break is fixed because the default one depends on the platform.
    /// </summary>
    private static readonly JsonSerializerOptions readable = new() { WriteIndented = true, IndentSize = 1, NewLine = "\n" };

    private readonly Func<Asset, string?> bundleOf;
    private readonly ValueWriter values;
    /// <summary>
    /// The value is the asset's position, which is also its index in the JSON. Entries are added
    /// but not removed, so an index that has been written stays valid.
    /// </summary>
    private readonly OrderedDictionary<Asset, int> assets = [];
    private readonly OrderedDictionary<SceneObject, int> objects = [];
    /// <summary>
    /// Ordinal sorting makes the order independent of the culture and of which reference was met
    /// first.
    /// </summary>
    private readonly SortedSet<string> dependencies = new(StringComparer.Ordinal);
    private readonly List<(string Name, Mesh Mesh)> meshes = [];
    private readonly List<(string Name, MotionClip Clip)> clips = [];
    /// <summary>
    /// Zip calls the functions in parallel, so one must not rely on another having run.
    /// </summary>
    private readonly List<(string Name, Func<byte[]> Encode)> files = [];

    private BundleWriter(Func<Asset, string?> bundleOf) => (this.bundleOf, values) = (bundleOf, new ValueWriter(Refer));

    /// <param name="name">The name by which other bundles refer to this one.</param>
    /// <param name="named">The assets that can be asked for by name, the main one first.</param>
    /// <param name="bundleOf">The name of the bundle in which a used asset is kept, or null to store it in this one.</param>
    public static WrittenBundle Write(string name, IEnumerable<Asset> named, Func<Asset, string?>? bundleOf = null)
    {
        // Without a bundleOf, each used asset is stored here and the dependencies stay empty.
        var writer = new BundleWriter(bundleOf ?? (_ => null));
        JsonObject contents = writer.WriteContents(name, named);
        writer.files.Insert(0, (ContentsFile, () => JsonSerializer.SerializeToUtf8Bytes(contents, readable)));
        // Meshes and clips share one model file, which is left out when there are neither. This
        // has to follow WriteContents, which fills both lists.
        if (writer.meshes.Count + writer.clips.Count > 0)
            writer.files.Add((ModelFile, () => GltfWriter.Write(writer.meshes, writer.clips, [.. writer.objects.Keys])));
        return new WrittenBundle(writer.Zip(), writer.dependencies, writer.values.Types);
    }

    private JsonObject WriteContents(string name, IEnumerable<Asset> named)
    {
        foreach (Asset asset in named)
            Include(asset);
        // Taken before the loop below, so the named assets are those with an index under this
        // count. Named A, B, A gives 2, with A at 0 and B at 1; a texture that A uses then gets 2.
        int namedCount = assets.Count;

        // Writing an asset or an object may bring in more of both.
        JsonArray assetList = [], objectList = [];
        // An array's count is the index of the next entry to write, so entry n describes item n.
        // Since an item is listed once, references that form a circle still come to an end.
        while (assetList.Count < assets.Count || objectList.Count < objects.Count)
        {
            if (assetList.Count < assets.Count)
                assetList.Add(WriteAsset(assets.GetAt(assetList.Count).Key));
            else
                objectList.Add(WriteObject(objects.GetAt(objectList.Count).Key));
        }
        // The dependencies are read after the loop because writing the assets and objects is what
        // finds them.
        return new JsonObject
        {
            [Name] = name,
            [Dependencies] = values.Write(dependencies.ToArray()),
            [NamedCount] = namedCount,
            [Assets] = assetList,
            [Objects] = objectList,
        };
    }

    private static IReadOnlyList<SceneObject> RootsOf(Asset asset) => asset switch
    {
        Template template => [template.Root],
        Level level => level.Roots,
        _ => [],
    };

    private void Include(Asset asset)
    {
        if (!assets.TryAdd(asset, assets.Count))
            return;

        foreach (SceneObject root in RootsOf(asset))
        {
            // WriteObject looks up a parent's index, and the parent of such a root need not be in
            // the list.
            if (root.Transform.Parent is not null)
                throw new NotSupportedException($"\"{root}\" is stored as a root, but has a parent.");
            Include(root);
        }
    }

    private void Include(SceneObject branch)
    {
        // An object is listed before its children, so a parent's index is lower than theirs. A
        // root with children A and B, where A has a child C, gives root 0, A 1, C 2, B 3.
        objects.TryAdd(branch, objects.Count);
        foreach (Transform child in branch.Transform.ChildSpan)
            Include(child.Owner);
    }

    private JsonObject WriteAsset(Asset asset)
    {
        JsonObject json = values.WriteTyped(asset);
        json.Insert(0, Name, asset.Name);
        // The index keeps sources apart when names are equal or lose all their characters: asset 3
        // named "Wall (old)" gives "3_Wallold", and one named "--" gives "3_".
        string source = $"{assets[asset]}_{string.Concat(asset.Name.Where(char.IsAsciiLetterOrDigit))}";
        switch (asset)
        {
            case Template or Level:
                json[Roots] = new JsonArray([.. RootsOf(asset).Select(root => (JsonNode)objects[root])]);
                break;
            case Texture texture:
                // The JSON gets the entry's name at once, while the costly encoding waits for Zip.
                json[Source] = AddFile($"{source}.png", () => Png.Encode(texture));
                break;
            case SoundClip sound:
                json[Source] = AddFile($"{source}.wav", () => Wav.Encode(sound));
                break;
            // glTF allows neither an empty mesh nor an empty animation, so those have no source.
            case Mesh mesh:
                if (mesh.Checked().Indices.Length > 0)
                    json[Source] = AddTo(meshes, source, mesh);
                break;
            case MotionClip clip:
                // Written before the test, so a clip without tracks keeps its length.
                json[Seconds] = clip.Seconds;
                if (clip.Tracks.Length > 0)
                    json[Source] = AddTo(clips, source, clip);
                break;
            default:
                AuthoredType.Of(asset.GetType()).RequireCreatable();
                break;
        }
        return json;
    }

    private string AddFile(string name, Func<byte[]> encode) => AddTo(files, name, encode);

    private static string AddTo<T>(List<(string, T)> list, string name, T item)
    {
        list.Add((name, item));
        return name;
    }

    private JsonObject WriteObject(SceneObject source)
    {
        Transform pose = source.Transform;
        JsonObject json = new() { [Name] = source.Name };
        // A value equal to the usual one is left out, so a reader has to assume the same defaults
        // as the calls below. Changing one changes what a missing member means.
        void WriteUnless<T>(T usual, string member, T value)
        {
            if (!EqualityComparer<T>.Default.Equals(value, usual))
                json[member] = values.Write(value);
        }

        // A root has no Parent member, as -1 is the usual value. Other parents are already listed,
        // because Include goes from the roots down.
        WriteUnless(-1, Parent, pose.Parent is null ? -1 : objects[pose.Parent.Owner]);
        WriteUnless("", Tag, source.Tag);
        WriteUnless(0, Layer, source.Layer);
        WriteUnless(true, Active, source.Active);
        WriteUnless(false, SurvivesLevels, source.SurvivesLevels);
        WriteUnless(Vector3.Zero, Position, pose.LocalPosition);
        WriteUnless(Quaternion.Identity, Rotation, pose.LocalRotation);
        WriteUnless(Vector3.One, Scale, pose.LocalScale);
        try
        {
            foreach (Component component in source.Components)
                AuthoredType.Of(component.GetType()).RequireCreatable();
            json[Components] = new JsonArray([.. source.Components.Select(values.WriteTyped)]);
        }
        catch (NotSupportedException exception)
        {
            // Names the object for the types refused above and also for references that Refer or
            // IndexOf refuse while a component is written.
            throw new NotSupportedException($"\"{source}\": {exception.Message}");
        }
        return json;
    }

    /// <summary>
    /// A component is given by its object's index and its place among that object's components, so
    /// the third one is 2. A component without an owner falls through to the exception.
    /// </summary>
    private JsonObject Refer(object target) => target switch
    {
        Asset asset => ReferTo(asset),
        Transform transform => new() { [ToTransform] = IndexOf(transform.Owner) },
        Component { Owner: { } owner } component =>
            new() { [ToObject] = IndexOf(owner), [ToComponent] = owner.Components.TakeWhile(other => other != component).Count() },
        SceneObject other => new() { [ToObject] = IndexOf(other) },
        _ => throw new NotSupportedException($"The {target.GetType().Name} is on no object."),
    };

    private JsonObject ReferTo(Asset asset)
    {
        // An asset already listed is referred to by index without asking bundleOf, so a named
        // asset stays in this bundle. One kept elsewhere is referred to by name, since its index
        // there isn't known here.
        if (!assets.ContainsKey(asset) && bundleOf(asset) is { } bundle)
        {
            dependencies.Add(bundle);
            return new() { [ToAsset] = asset.Name, [InBundle] = bundle };
        }

        // Does nothing for a listed asset. A new one is written later by the loop in
        // WriteContents, not here, so assets that refer to each other cause no recursion.
        Include(asset);
        return new() { [ToAsset] = assets[asset] };
    }

    /// <summary>
    /// A reference doesn't bring in an object; objects enter with the template or level that holds
    /// them.
    /// </summary>
    private int IndexOf(SceneObject target) =>
        objects.TryGetValue(target, out int index)
            ? index
            : throw new NotSupportedException($"\"{target}\" lies outside the bundle.");

    private byte[] Zip()
    {
        // AsOrdered keeps encoded[i] matched with files[i], whichever encoder finishes first.
        byte[][] encoded = [.. files.AsParallel().AsOrdered().Select(file => file.Encode())];
        // Only a starting capacity, with some room for each entry's headers; the stream grows if
        // needed.
        using var bytes = new MemoryStream(encoded.Sum(file => file.Length + 1024));
        // Disposing the archive writes its directory at the end, so the bytes are taken after this
        // block, from a stream left open.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (int i = 0; i < files.Count; i++)
            {
                bool compress = encoded[i].Length <= LargestCompressedBytes;
                ZipArchiveEntry entry =
                    zip.CreateEntry(files[i].Name, compress ? CompressionLevel.Fastest : CompressionLevel.NoCompression);
                // Has to be set before Open, after which the archive refuses the change.
                entry.LastWriteTime = fileDate;
                using Stream stream = entry.Open();
                stream.Write(encoded[i]);
            }
        }
        return bytes.ToArray();
    }
}
