/*
 * Checks that assets written by BundleWriter come back through Bundle and Level, and that bad
 * files fail with a useful message. Save writes a bundle into the host's packaged folder and
 * returns its path; the tests open that path directly or in the background, where a host step
 * completes the request. A bundle is a zip archive with contents.json, model.glb and pictures
 * among its entries. Some tests edit those entries through ZipArchive, which stores fresh
 * checksums, so the reader gets past that check and meets the altered content.
 */
using System.IO;
using System.IO.Compression;
using System.Text;
using Gltf = SharpGLTF.Schema2;

namespace Kavo.Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Objects_pictures_and_sounds_come_back_as_they_were_written()
    {
        var texture = new Texture(3, 2) { [2, 1] = Color.Hex(0x123456, 0.4f) };
        var sound = new SoundClip([1, -2, 300, short.MinValue], 22050, 2) { Name = "hum" };
        Asset[] assets = [new Template(Gadget.Tree(new Material { Texture = texture })), sound];

        var bundle = Bundle.Open(Save("a", assets));

        SceneObject root = Assert.IsType<Template>(bundle.Main).Root;
        Gadget.AssertIsTree(root);
        Assert.Equal(texture.Pixels, root.Get<Gadget>()!.Material!.Texture!.Pixels);
        Assert.Equivalent(sound, bundle.Find<SoundClip>("hum"));
        // Material and texture travel inside the template and do not count as assets of the
        // bundle.
        Assert.Equal(2, bundle.Assets.Count);
        // Writing the loaded assets again must give identical bytes, which also catches losses
        // that the checks above do not look at and any output that varies between runs.
        Assert.Equal(BundleWriter.Write("a", assets).Bytes, BundleWriter.Write("a", bundle.Assets).Bytes);
    }

    [Fact]
    public void A_skinned_mesh_and_its_clip_come_back_exactly_and_are_valid_right_handed_glTF()
    {
        Mesh mesh = SkinnedTriangles();
        var track = new BoneTrack(
            "bone", [0, 0.5f], [new(1, 2, 3), new(4, 5, 6)], [Quaternion.Identity, Rotations.Euler(new(10, 20, 30))], []);
        var body = new SceneObject("body");
        body.Add(new SkinnedView { Mesh = mesh, Bones = [new SceneObject("bone", body.Transform).Transform] });
        // The mesh is stored twice, once within the template and once as an asset without a name,
        // which is found under "". The clip lasts 0.75 seconds though its last key is at 0.5, so
        // its length cannot be taken from the keys.
        string path =
            Save("a", new Template(body), new MotionClip { Name = "wave", Seconds = 0.75f, Tracks = [track] }, SkinnedTriangles());

        var bundle = Bundle.Open(path);

        static object[] Streams(Mesh m) =>
            [m.Positions, m.Indices, m.Normals, m.Colors, m.TextureCoordinates, m.BoneIndices, m.BoneWeights, m.InverseBindPoses];
        static object[] Keys(BoneTrack t) => [t.Bone, t.Times, t.Positions, t.Rotations, t.Scales];
        Assert.Equal(Streams(mesh), Streams(((Template)bundle.Main!).Root.Get<SkinnedView>()!.Mesh!));
        Assert.Equal(Streams(mesh), Streams(bundle.Find<Mesh>("")!));
        Assert.Equal(Keys(track), Keys(Assert.Single(bundle.Find<MotionClip>("wave")!.Tracks)));
        Assert.Equal(0.75f, bundle.Find<MotionClip>("wave")!.Seconds);

        using ZipArchive zip = ZipFile.OpenRead(path);
        using var glb = new MemoryStream();
        zip.GetEntry("model.glb")!.Open().CopyTo(glb);
        Gltf.Node shown = Gltf.ModelRoot.ParseGLB(glb.ToArray()).LogicalNodes.Single(node => node.Name == "body");
        Gltf.MeshPrimitive primitive = shown.Mesh.Primitives[0];
        Vector3[] points = [.. primitive.GetVertexAccessor("POSITION").AsVector3Array()];
        (int a, int b, int c) = primitive.GetTriangleIndices().First();
        // The file mirrors X: the vertex at (1, 0, 0) is stored at (-1, 0, 0). Mirroring alone
        // would turn the triangle's face to -Z, so its winding must be reversed as well for the
        // cross product to give +Z.
        Assert.Equal(new Vector3(-1, 0, 0), points[1]);
        Assert.Equal(Vector3.UnitZ, Vector3.Cross(points[b] - points[a], points[c] - points[a]));
        Assert.Equal("bone", Assert.Single(shown.Skin.Joints).Name);
    }

    [Fact]
    public void A_clip_whose_channels_an_editor_keyed_at_times_of_their_own_is_sampled_at_all_their_times()
    {
        string path = Save("a", new MotionClip { Name = "wave", Seconds = 1, Tracks = [new BoneTrack("bone", [0], [Vector3.Zero], [], [])] });
        // Mirroring X leaves rotations about the X axis as they are, so the same values can be
        // expected back.
        Quaternion[] turns = [.. new[] { 0f, 0.5f, 1 }.Select(angle => Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle))];
        // The block closes the archive, and so writes the change to disk, before the bundle is
        // opened below.
        using (ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update))
        {
            using Stream glb = zip.GetEntry("model.glb")!.Open();
            using var written = new MemoryStream();
            glb.CopyTo(written);
            var model = Gltf.ModelRoot.CreateModel();
            Gltf.Node bone = model.UseScene(0).CreateNode("bone");
            // The animation keeps the name found in the written file, so the test need not know
            // how the writer forms it.
            Gltf.Animation edited = model.CreateAnimation(Gltf.ModelRoot.ParseGLB(written.ToArray()).LogicalAnimations.Single().Name);
            edited.CreateTranslationChannel(bone, new Dictionary<float, Vector3> { [0] = Vector3.Zero, [1] = new(2, 4, 6) });
            edited.CreateRotationChannel(bone, new Dictionary<float, Quaternion> { [0] = turns[0], [0.5f] = turns[1], [1] = turns[2] });
            // Empties the entry first, as bytes of a longer old model would otherwise be left
            // behind the new one.
            glb.SetLength(0);
            model.WriteGLB(glb);
        }

        BoneTrack track = Assert.Single(Bundle.Open(path).Find<MotionClip>("wave")!.Tracks);

        Assert.Equal([0, 0.5f, 1], track.Times);
        // Positions were keyed only at 0 and 1, so the one at 0.5 is interpolated to (1, 2, 3); X
        // then changes sign on reading.
        Assert.Equal([Vector3.Zero, new(-1, 2, 3), new(-2, 4, 6)], track.Positions);
        Assert.Equal(turns, track.Rotations);
        Assert.Empty(track.Scales);
    }

    [Fact]
    public void An_asset_of_another_bundle_is_shared_while_that_bundle_is_open()
    {
        var paint = new Material { Name = "paint" };
        string user = Path.Combine(host.PackagedFolder, "user");
        // The callback names "shared" as the bundle that owns the material, so this file only
        // refers to it. Save has no such callback, hence the direct write.
        File.WriteAllBytes(user, BundleWriter.Write("user", [new Template(Gadget.Tree(paint))], _ => "shared").Bytes);
        // Opens the file anew on each call, so the reference is looked up against the bundles open
        // at that moment.
        Material? Used() => ((Template)Bundle.Open(user).Main!).Root.Get<Gadget>()!.Material;

        var shared = Bundle.Open(Save("shared", paint));
        Assert.Same(shared.Main, Used());

        shared.Unload();
        Assert.Null(Used());
    }

    /// <summary>A file this long is checked in parts at once, whose checksums are joined.</summary>
    [Fact]
    public void A_long_file_opens_whole_and_fails_its_checksum_for_one_flipped_bit()
    {
        // The product overflows int and wraps, and the cast keeps its low 16 bits. As the factor
        // is odd, the values repeat only after 65,536 samples.
        short[] samples = [.. Enumerable.Range(0, 9_000_001).Select(i => (short)(i * 7919))];
        string path = Save("long", new SoundClip(samples, 44100, 1) { Name = "long" });
        Assert.Equal(samples, Bundle.Open(path).Find<SoundClip>("long")!.Samples);

        byte[] bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 3] ^= 0x40;
        File.WriteAllBytes(path, bytes);
        Assert.Contains("checksum", Assert.Throws<BundleException>(() => Bundle.Open(path)).Message);
    }

    /// <summary>A bundle this large decodes its pictures while the rest of it is still being checked.</summary>
    [Fact]
    public void A_large_bundle_gives_its_pictures_back_and_fails_for_a_broken_one()
    {
        var texture = new Texture(64, 48) { [5, 7] = Color.Hex(0x336699), [63, 47] = Color.Hex(0xFF8000, 0.5f) };
        string path = Save("large", new Template(Gadget.Tree(new Material { Texture = texture })), new SoundClip(new short[3_000_000], 44100, 1));
        Texture? Read() => Assert.IsType<Template>(Bundle.Open(path).Main).Root.Get<Gadget>()!.Material!.Texture;
        Assert.Equal(texture.Pixels, Read()!.Pixels);

        // Cut short inside, with a checksum that fits what is left.
        using (ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update))
        {
            using Stream picture = zip.Entries.Single(entry => entry.FullName.EndsWith(".png", StringComparison.Ordinal)).Open();
            // The entry's stream is both source and target, so the picture is held in memory while
            // the entry is emptied.
            var whole = new MemoryStream();
            picture.CopyTo(whole);
            picture.SetLength(0);
            picture.Write(whole.ToArray().AsSpan(..^30));
        }
        Assert.Contains("is damaged", Assert.Throws<BundleException>(Read).Message);
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("cut short", "is damaged")]
    [InlineData("a flipped bit", "checksum")]
    [InlineData("a foreign type", "is not a kind of Component")]
    [InlineData("a loop of parents", "under itself or one after it")]
    [InlineData("a file twice", "in the file twice")]
    public void A_bad_file_fails_with_its_name_and_the_reason(string damage, string reason)
    {
        string path = Save("bad", new Template(Gadget.Tree()), new SoundClip(new short[3_000_000], 44100, 1));
        byte[] bytes = File.ReadAllBytes(path);
        // The changed bytes also serve "cut short". Losing 40 bytes there takes away the 22-byte
        // record that ends a zip archive, so that case is reported as damaged and not as a
        // checksum fault.
        bytes[bytes.Length / 2] ^= 1;
        // The cases only build actions, and just the chosen one touches the file. The last three
        // edit the archive itself: a real type that is no component, a parent index that no longer
        // points to an earlier object, and a second entry of the same name.
        Action spoil = damage switch
        {
            "missing" => () => File.Delete(path),
            "cut short" => () => File.WriteAllBytes(path, bytes[..^40]),
            "a flipped bit" => () => File.WriteAllBytes(path, bytes),
            "a foreign type" => () => ReplaceInContents(path, $"{typeof(Gadget)}, Kavo.Engine.Tests", typeof(StringBuilder).FullName!),
            "a loop of parents" => () => ReplaceInContents(path, "\"parent\": 0", "\"parent\": 1"),
            _ => () => AddContentsAgain(path),
        };
        spoil();

        BundleRequest request = Bundle.OpenInBackground(path);
        // Even a missing file is not reported in the frame of the request; the failure arrives
        // with the next step as Error, not as an exception.
        Assert.False(request.IsDone);
        host.Step();

        Assert.Null(request.Bundle);
        Assert.Contains(path, request.Error);
        Assert.Contains(reason, request.Error);
        // Opening directly must give the very same message, so both ways have to word their
        // failures alike.
        Assert.Equal(request.Error, Assert.Throws<BundleException>(() => Bundle.Open(path)).Message);
    }

    [Fact]
    public void Bundles_asked_for_in_one_frame_are_all_open_in_the_next_and_none_before()
    {
        string[] paths = [.. Enumerable.Range(0, 6).Select(i => Save($"gadget{i}", new Level([Gadget.Tree()]) { Name = $"g{i}" }))];

        BundleRequest[] requests = [.. paths.Select(Bundle.OpenInBackground)];
        Assert.All(requests, request => Assert.False(request.IsDone));
        host.Step();

        // The names are compared in order, so each request must hold the bundle of its own path,
        // whichever was read first.
        Assert.Equal(paths.Select((_, i) => $"g{i}"), requests.Select(request => request.Bundle!.Main!.Name));
        Assert.All(requests, request => request.Bundle!.Unload());
    }

    [Fact]
    public void A_level_replaces_all_but_the_survivors_and_a_missing_one_replaces_nothing()
    {
        Save(Level.FileOf("world"), new Level([Gadget.Tree()]) { Name = "world" });
        SceneObject.Create("old");
        SceneObject.Create("app").SurvivesLevels = true;

        LevelRequest missing = Level.LoadInBackground("nowhere");
        host.Step();
        Assert.True(missing is { IsDone: true, Error: not null });
        // The failed load must leave the stage alone, including "old", which does not survive a
        // level change.
        Assert.Equal(["old", "app"], Stage.Roots.Select(root => root.Name));

        LevelRequest world = Level.LoadInBackground("world");
        Assert.True(world.Progress < 1);
        host.Step();
        Assert.True(world is { IsDone: true, Error: null, Progress: 1 });
        // "old" is gone, the survivor keeps its place at the front, and the level's own root
        // follows.
        Assert.Equal(["app", "root"], Stage.Roots.Select(root => root.Name));
        Gadget.AssertIsTree(Stage.Roots[1]);
    }

    /// <summary>Its colours take every value of a channel.</summary>
    private static Mesh SkinnedTriangles()
    {
        // 258 is the first multiple of three above 256, so the vertices form 86 whole triangles
        // and (byte)i takes every value.
        static T[] Each<T>(Func<int, T> value) => [.. Enumerable.Range(0, 258).Select(value)];
        // In the colours the multiplication copies the byte into all four channels and the XOR
        // then makes them differ: i = 1 gives 0x01FE0E01. The whole-number division i / 3 sets
        // each triangle at its own depth.
        return new Mesh
        {
            Positions = Each(i => new Vector3(i % 3 == 1 ? 1 : 0, i % 3 == 2 ? 1 : 0, i / 3)),
            Indices = Each(i => i),
            Normals = Each(_ => Vector3.UnitZ),
            Colors = Each(i => (byte)i * 0x01010101u ^ 0x00FF0F00),
            TextureCoordinates = Each(i => new Vector2(i, 1) / 258),
            BoneIndices = Each(_ => 0u),
            BoneWeights = Each(_ => Vector4.UnitX),
            InverseBindPoses = [Matrix4x4.CreateRotationY(1) * Matrix4x4.CreateTranslation(1, 2, 3)],
        };
    }

    /// <summary>
    /// Replaces every occurrence and does not complain if there is none, in which case the file
    /// stays valid and the calling test fails for want of an error. The text must match the
    /// writer's spacing exactly.
    /// </summary>
    private static void ReplaceInContents(string path, string text, string replacement)
    {
        using ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update);
        using Stream contents = zip.GetEntry("contents.json")!.Open();
        string json = new StreamReader(contents).ReadToEnd().Replace(text, replacement);
        contents.SetLength(0);
        contents.Write(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>
    /// A zip archive may hold two entries of one name. The second has the same bytes, so only the
    /// repetition can be at fault.
    /// </summary>
    private static void AddContentsAgain(string path)
    {
        using ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update);
        var contents = new MemoryStream();
        using (Stream first = zip.GetEntry("contents.json")!.Open())
            first.CopyTo(contents);
        using Stream again = zip.CreateEntry("contents.json", CompressionLevel.NoCompression).Open();
        again.Write(contents.ToArray());
    }

    /// <summary>
    /// The name may contain folders, as a level's can, so they are created first. An existing file
    /// is overwritten.
    /// </summary>
    private string Save(string name, params Asset[] assets)
    {
        var file = new FileInfo(Path.Combine(host.PackagedFolder, name));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, BundleWriter.Write(name, assets).Bytes);
        return file.FullName;
    }
}
