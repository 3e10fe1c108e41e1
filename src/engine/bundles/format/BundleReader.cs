using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Threading.Tasks;
using static Kavo.Engine.BundleFormat;

namespace Kavo.Engine;

/// <summary>Reads a bundle file. It makes only objects that are off the stage, so it may run on any thread.</summary>
internal sealed class BundleReader
{
    private const float UnzippedProgress = 0.4f;
    private const float DecodedProgress = 0.8f;

    /// <summary>
    /// A bundle of fewer bytes than this is decoded on the calling thread alone: its few assets gain less from other
    /// threads than a busy machine makes it wait for them.
    /// </summary>
    private const long SpreadBytes = 4 << 20;

    /// <summary>The most that DEFLATE can expand its input; a larger stated length is damage.</summary>
    private const int GreatestExpansion = 1032;

    /// <summary>A zip entry's local header: its signature, and where its method and its name's and extra field's lengths lie.</summary>
    private const uint LocalSignature = 0x04034B50;
    private const int LocalHeaderBytes = 30, LocalMethodAt = 8, LocalNameLengthAt = 26, LocalExtraLengthAt = 28;

    private readonly Dictionary<string, ReadOnlyMemory<byte>> files;
    private readonly Bundle[] dependencies;
    private readonly Lazy<GltfReader> model;
    private readonly ValueReader values;
    private SceneObject[] objects = [];

    /// <summary>Pictures being decoded since they were unzipped, by file name; each is taken by the first texture that names it.</summary>
    private readonly ConcurrentDictionary<string, Task<Texture>> pictures = [];
    /// <summary>The contents, if their parsing was begun while the rest of the file was checked.</summary>
    private readonly Task<JsonDocument>? parsing;
    /// <summary>The work on other threads that reads the files, which ends before the files' memory may be let go.</summary>
    private readonly List<Task> reading = [];
    /// <summary>Where the files lie in a mapped file: the pages of those that have been read are given back as it goes.</summary>
    private readonly MappedFile? mapped;
    private Asset[] assets = [];

    private BundleReader(
        Dictionary<string, ReadOnlyMemory<byte>> files, Bundle[] dependencies, Task<JsonDocument>? parsing = null,
        List<(string File, Task<Texture> Decoding)>? decoding = null, MappedFile? mapped = null)
    {
        (this.files, this.dependencies, this.parsing, this.mapped) = (files, dependencies, parsing, mapped);
        foreach ((string file, Task<Texture> picture) in decoding ?? [])
            reading.Add(pictures[file] = picture);
        model = new(() => new GltfReader(FileNamed(ModelFile)));
        values = new ValueReader(Follow);
    }

    public static Bundle Read(string path, Bundle[] dependencies, Action<float>? report = null)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            using MappedFile? mapped = MappedFile.TryMap(file);
            Task<JsonDocument>? parsing = null;
            List<(string File, Task<Texture> Decoding)> decoding = [];
            try
            {
                // A large bundle's contents are parsed while the checksums of its other files are worked out, and are
                // used only once their own has been found right. Its pictures are decoded as soon as theirs has: the
                // level's largest takes longer than everything else that its textures wait for.
                var files = Unzip(
                    file, mapped?.Memory ?? default, report, contents => parsing = Task.Run(() => JsonDocument.Parse(contents)),
                    (name, picture) => decoding.Add((name, Task.Run(() => Png.Decode(picture)))));
                return new BundleReader(files, dependencies, parsing, decoding, mapped).ReadContents(report);
            }
            finally
            {
                // The parsing and the decoding read the mapped file, which goes with this call.
                if (parsing is not null)
                {
                    Settle(parsing);
                    if (parsing.IsCompletedSuccessfully)
                        parsing.Result.Dispose();
                }
                foreach ((_, Task<Texture> picture) in decoding)
                    Settle(picture);
            }
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new BundleException($"\"{path}\" is missing.", exception);
        }
        catch (Exception exception)
        {
            // Five decoders read the file, and each has its own ways of failing on damage.
            string reason = exception.GetBaseException().Message.ReplaceLineEndings(" ");
            throw new BundleException($"\"{path}\" is damaged or unreadable: {reason}", exception);
        }
    }

    /// <summary>Waits for work on another thread to end, and takes a failure that nobody else will as seen.</summary>
    private static void Settle(Task work)
    {
        ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        _ = work.Exception;
    }

    public static Bundle Read(Stream file, Bundle[] dependencies, Action<float>? report = null) =>
        new BundleReader(Unzip(file, default, report), dependencies).ReadContents(report);

    /// <summary>
    /// The files of the zip, each stored one as a slice of the whole file's memory if that is given: a level's model is
    /// tens of megabytes, which a copy would add to the collected heap for the length of the read.
    /// </summary>
    /// <param name="contentsFound">Hears of the contents before their checksum is worked out, in a large bundle.</param>
    /// <param name="pictureChecked">Hears of each picture of a large bundle once its checksum is found right.</param>
    private static Dictionary<string, ReadOnlyMemory<byte>> Unzip(
        Stream file, ReadOnlyMemory<byte> whole, Action<float>? report, Action<ReadOnlyMemory<byte>>? contentsFound = null,
        Action<string, ReadOnlyMemory<byte>>? pictureChecked = null)
    {
        using var zip = new ZipArchive(file);
        Dictionary<string, ReadOnlyMemory<byte>> files = [];
        bool large = zip.Entries.Sum(entry => entry.Length) > SpreadBytes;
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (entry.Length > Math.Min(entry.CompressedLength, file.Length) * GreatestExpansion)
                throw new InvalidDataException($"{entry.FullName} states an impossible length.");

            // Opening an entry leaves the file at its data, just after its local header.
            using Stream stream = entry.Open();
            ReadOnlyMemory<byte> bytes = StoredAt(whole, file.Position, entry) is int at
                ? whole.Slice(at, (int)entry.Length)
                : Copied(stream, entry);
            if (!files.TryAdd(entry.FullName, bytes))
                throw new InvalidDataException($"{entry.FullName} is in the file twice.");
            if (large && entry.FullName == ContentsFile)
                contentsFound?.Invoke(bytes);
            if (Crc32.OfLong(bytes) != entry.Crc32)
                throw new InvalidDataException($"{entry.FullName} fails its checksum.");
            if (large && IsPicture(entry.FullName))
                pictureChecked?.Invoke(entry.FullName, bytes);
            report?.Invoke(UnzippedProgress * files.Count / zip.Entries.Count);
        }
        return files;
    }

    private static byte[] Copied(Stream stream, ZipArchiveEntry entry)
    {
        byte[] bytes = GC.AllocateUninitializedArray<byte>(checked((int)entry.Length));
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Where in the whole file an entry's bytes lie as they are, if its local header, just before that, says it is
    /// stored; null if there is no whole file, or if it is compressed, or if its header isn't plainly one.
    /// </summary>
    private static int? StoredAt(ReadOnlyMemory<byte> whole, long at, ZipArchiveEntry entry)
    {
        int nameBytes = System.Text.Encoding.UTF8.GetByteCount(entry.FullName);
        long header = at - LocalHeaderBytes - nameBytes;
        if (whole.IsEmpty || header < 0 || at + entry.Length > whole.Length || entry.Length != entry.CompressedLength)
            return null;

        ReadOnlySpan<byte> local = whole.Span.Slice((int)header, LocalHeaderBytes);
        bool stored = BinaryPrimitives.ReadUInt32LittleEndian(local) == LocalSignature
            && BinaryPrimitives.ReadUInt16LittleEndian(local[LocalMethodAt..]) == 0
            && BinaryPrimitives.ReadUInt16LittleEndian(local[LocalNameLengthAt..]) == nameBytes
            && BinaryPrimitives.ReadUInt16LittleEndian(local[LocalExtraLengthAt..]) == 0;
        return stored ? (int)at : null;
    }

    /// <summary>Everything is made before any value is set, because values refer to objects and assets in any order.</summary>
    private Bundle ReadContents(Action<float>? report)
    {
        try
        {
            return ReadContentsSpread(report);
        }
        finally
        {
            // A failure of the work on other threads is its asset's, which has been thrown from here already.
            foreach (Task task in reading)
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        }
    }

    private Bundle ReadContentsSpread(Action<float>? report)
    {
        bool spread = files.Values.Sum(file => (long)file.Length) > SpreadBytes;

        // The model and the pictures are read while the contents are parsed and the objects made, rather than by the
        // first asset that needs each while the rest wait: a large picture takes longer than all the rest. The assets
        // wait for them, and a failure there is thrown to them.
        if (spread && files.ContainsKey(ModelFile))
            reading.Add(Task.Run(() => model.Value));
        if (spread)
        {
            foreach ((string file, ReadOnlyMemory<byte> bytes) in files.Where(file => IsPicture(file.Key) && !pictures.ContainsKey(file.Key)))
                reading.Add(pictures[file] = Task.Run(() => Png.Decode(bytes)));
        }
        using JsonDocument document = parsing?.GetAwaiter().GetResult() ?? JsonDocument.Parse(FileNamed(ContentsFile));
        JsonElement contents = document.RootElement;
        JsonElement[] objectList = [.. contents.GetProperty(Objects).EnumerateArray()];
        JsonElement[] assetList = [.. contents.GetProperty(Assets).EnumerateArray()];

        assets = new Asset[assetList.Length];
        void MakeAssetAt(int i) => assets[i] = MakeAsset(assetList[i]);
        bool HoldsObjects(int i) => ValueReader.TypeOf(assetList[i], typeof(Asset)).Type is var type
            && (type == typeof(Template) || type == typeof(Level));

        // The assets that hold no objects are made on the other cores while the objects are made.
        Task? making = spread
            ? Task.Run(() => Parallel.For(0, assets.Length, i =>
            {
                if (!HoldsObjects(i))
                    MakeAssetAt(i);
            }))
            : null;
        if (making is not null)
            reading.Add(making);
        MakeObjects(objectList, spread);
        making?.GetAwaiter().GetResult();
        for (int i = 0; i < assets.Length; i++)
        {
            if (making is null || HoldsObjects(i))
                MakeAssetAt(i);
        }
        report?.Invoke(DecodedProgress);

        // The model and the pictures have been read into the assets; only the contents are read on.
        foreach ((string file, ReadOnlyMemory<byte> bytes) in files)
        {
            if (file == ModelFile || IsPicture(file))
                mapped?.GiveBack(bytes);
        }

        // Filled on this thread alone: a value may be set through a property that reaches shared state, and filled from
        // all cores, thirty visits to the world held 8 to 11 MB more than two.
        for (int i = 0; i < assets.Length; i++)
            values.FillTyped(assets[i], assetList[i]);
        for (int i = 0; i < objects.Length; i++)
        {
            IReadOnlyList<Component> components = objects[i].Components;
            int at = 0;
            foreach (JsonElement typed in objectList[i].GetProperty(Components).EnumerateArray())
                values.FillTyped(components[at++], typed);
        }
        return new Bundle(contents.GetProperty(Name).GetString()!, assets[..contents.GetProperty(NamedCount).GetInt32()]);
    }

    /// <summary>
    /// Makes the objects apart, on all cores for a large bundle, and then puts each under its parent in the order of
    /// the list, which is the order of siblings.
    /// </summary>
    private void MakeObjects(JsonElement[] objectList, bool spread)
    {
        var made = new SceneObject[objectList.Length];
        int[] parents = new int[objectList.Length];
        For(objectList.Length, spread, i => (made[i], parents[i]) = MakeObject(objectList[i]));
        for (int i = 0; i < made.Length; i++)
        {
            // A parent after its child could close a loop of parents.
            if (parents[i] >= i)
                throw new InvalidDataException($"Object {i} is put under itself or one after it.");
            if (parents[i] >= 0)
                made[i].Transform.SetParent(made[parents[i]].Transform, keepWorldPose: false);
        }
        objects = made;
    }

    private (SceneObject, int Parent) MakeObject(JsonElement json)
    {
        T ReadOr<T>(T usual, string member) => json.TryGetProperty(member, out JsonElement value) ? values.Read<T>(value) : usual;

        var made = new SceneObject(ReadOr("", Name))
        {
            Tag = ReadOr("", Tag),
            Layer = ReadOr(0, Layer),
            Active = ReadOr(true, Active),
            SurvivesLevels = ReadOr(false, SurvivesLevels),
        };
        made.Transform.LocalPosition = ReadOr(Vector3.Zero, Position);
        made.Transform.LocalRotation = ReadOr(Quaternion.Identity, Rotation);
        made.Transform.LocalScale = ReadOr(Vector3.One, Scale);
        foreach (JsonElement typed in json.GetProperty(Components).EnumerateArray())
            made.Add((Component)ValueReader.TypeOf(typed, typeof(Component)).Create());
        return (made, ReadOr(-1, Parent));
    }

    /// <summary>Runs the work for each index, on all cores if asked, and throws the first failure as it was thrown.</summary>
    private static void For(int count, bool spread, Action<int> work)
    {
        if (spread)
        {
            AllCores.For(count, work);
            return;
        }
        for (int i = 0; i < count; i++)
            work(i);
    }

    private Asset MakeAsset(JsonElement json)
    {
        AuthoredType kind = ValueReader.TypeOf(json, typeof(Asset));
        Type type = kind.Type;
        string? source = json.TryGetProperty(Source, out JsonElement named) ? named.GetString() : null;
        SceneObject[] ReadRoots() => [.. values.Read<int[]>(json.GetProperty(Roots)).Select(index => objects[index])];

        Asset asset = type == typeof(Template) ? new Template(ReadRoots().Single())
            : type == typeof(Level) ? new Level(ReadRoots())
            : type == typeof(Texture) ? ReadPicture(source)
            : type == typeof(SoundClip) ? Wav.Decode(FileNamed(source).Span)
            : type == typeof(Mesh) ? ReadMesh(source)
            : type == typeof(MotionClip) ? ReadClip(source, json.GetProperty(Seconds).GetSingle())
            : (Asset)kind.Create();
        asset.Name = json.GetProperty(Name).GetString()!;
        return asset is Mesh mesh ? mesh.Checked() : asset;
    }

    private Texture ReadPicture(string? source) => pictures.TryRemove(source ?? "", out Task<Texture>? decoding)
        ? decoding.GetAwaiter().GetResult()
        : Png.Decode(FileNamed(source));

    private Mesh ReadMesh(string? source) =>
        source is null ? new Mesh { Positions = [], Indices = [] } : model.Value.ReadMesh(source);

    private MotionClip ReadClip(string? source, float seconds) =>
        new() { Seconds = seconds, Tracks = source is null ? [] : model.Value.ReadTracks(source) };

    private ReadOnlyMemory<byte> FileNamed(string? name) =>
        files.TryGetValue(name ?? "", out ReadOnlyMemory<byte> file) ? file : throw new InvalidDataException($"{name} is missing.");

    private static bool IsPicture(string file) => file.EndsWith(PictureExtension, StringComparison.Ordinal);

    private object? Follow(JsonElement reference)
    {
        if (reference.TryGetProperty(InBundle, out JsonElement bundle))
        {
            string name = reference.GetProperty(ToAsset).GetString()!;
            return Array.Find(dependencies, open => bundle.ValueEquals(open.Name))?.Find<Asset>(name);
        }
        if (reference.TryGetProperty(ToAsset, out JsonElement index))
            return assets[index.GetInt32()];
        if (reference.TryGetProperty(ToTransform, out index))
            return objects[index.GetInt32()].Transform;

        SceneObject target = objects[reference.GetProperty(ToObject).GetInt32()];
        return reference.TryGetProperty(ToComponent, out index) ? target.Components[index.GetInt32()] : target;
    }
}
