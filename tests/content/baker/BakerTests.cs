/*
 * Runs the baker over small content classes nested at the end and checks what it leaves in a
 * headless host's packaged folder. Bake returns the faults it met, so a good bake gives an empty
 * list and each faulty class gives one. One test goes on to load the baked level, and another
 * works the step cache directly, without the baker.
 */
using System.IO;
using FrameWork;

namespace Kavo.Content.Tests;

public sealed class BakerTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each case has its own host and disposes of
    /// it.
    /// </summary>
    private readonly HeadlessHost host = new();

    private string Folder => host.PackagedFolder;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_game_finds_what_was_described_with_its_dependencies()
    {
        Assert.Empty(Bake(typeof(Tools), typeof(Surroundings)));

        // Compared in order below: the paint must come first, and index 1 is the axe.
        BundleInfo[] list =
            [.. File.ReadLines(Path.Combine(Folder, "ArtRes/all.info")).Select(line => BundleInfo.ParseString(line)!)];
        Assert.Equal(
            [("paint.assetbundle", "paint", AssetType.MATERIAL), ("weapon/Axe.assetbundle", "axe", AssetType.GAMEOBJ)],
            list.Select(info => (info.path, info.mainName, info.type)));
        Assert.Equal(["paint.assetbundle"], list[1].depends!);

        Level.LoadFirst();
        Assert.Equal("paint", Stage.Find("axe")!.Get<MeshView>()!.Material!.Name);
    }

    [Fact]
    public void Baking_again_leaves_unchanged_files_alone_and_removes_stale_ones()
    {
        Bake(typeof(Tools), typeof(Surroundings));
        string level = Path.Combine(Folder, Level.FileOf("yard"));
        // The old stamp betrays a rewrite: had the second bake written the level again, its time
        // would be the present one.
        File.SetLastWriteTimeUtc(level, DateTime.UnixEpoch);

        Bake(typeof(Surroundings));

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(level));
        Assert.False(Directory.Exists(Path.Combine(Folder, "ArtRes/weapon")));
    }

    [Theory]
    [InlineData(typeof(Throwing), "Throwing.Model", "no such bone")]
    [InlineData(typeof(Clashing), "Clashing.Files", "also made by")]
    [InlineData(typeof(Dangling), "Dangling.Model", "SkinnedView.Bones: \"elsewhere\" lies outside")]
    [InlineData(typeof(Checked), "Checked.Weapons", "no axe")]
    public void A_fault_names_its_source(Type content, string source, string message)
    {
        BakeFault fault = Assert.Single(Bake(content));

        Assert.Equal(source, fault.Source);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void A_cached_step_runs_again_only_for_other_inputs_other_code_or_a_damaged_entry()
    {
        var cache = new BakeCache(Folder);
        int runs = 0;
        // The texture's width is the number of the run that made it, which tells a stored entry
        // from a new one: the repeated first key gives 1 again, then the other input gives 2 and
        // the other code 3.
        int Run(string code, float input) => cache.Get(new BakeKey("test", code).Add(input), () => new Texture(++runs, 1)).Width;

        Assert.Equal([1, 1, 2, 3], [Run("content/kit", 1), Run("content/kit", 1), Run("content/kit", 2), Run("src/engine", 1)]);

        foreach (string entry in Directory.GetFiles(Folder))
            File.AppendAllText(entry, "!");
        Assert.Equal(4, Run("content/kit", 1));
        Assert.Throws<ArgumentException>(() => Run("content/ki", 1));
    }

    private IReadOnlyList<BakeFault> Bake(params Type[] content) => Baker.Bake(content, Folder, TextWriter.Null);

    [Bundled(BundleKind.Weapon)]
    private static class Tools
    {
        public static SceneObject Axe() => new SceneObject("axe").Add(new MeshView { Material = Surroundings.Paint() }).Owner;
    }

    private static class Surroundings
    {
        /// <summary>
        /// Each call of Paint returns this one instance, so the material on the axe is the very
        /// object that is bundled as paint.
        /// </summary>
        private static readonly Material paint = new();

        [Bundled(BundleKind.Other, "paint")]
        public static Material Paint() => paint;

        [BakedLevel("yard", IsFirst = true)]
        public static SceneObject[] Yard() => [Tools.Axe()];
    }

    private static class Throwing
    {
        [Bundled(BundleKind.Item)]
        public static SceneObject Model() => throw new ArgumentException("no such bone");
    }

    private static class Clashing
    {
        /// <summary>
        /// The two paths differ only in case, and that must already count as a clash.
        /// </summary>
        [Baked]
        public static Product[] Files() => [Product.Text("Data/a", () => ""), Product.Text("Data/A", () => "")];
    }

    private static class Dangling
    {
        [Bundled(BundleKind.Item)]
        public static SceneObject Model() =>
            new SceneObject("model").Add(new SkinnedView { Bones = [new SceneObject("elsewhere").Transform] }).Owner;
    }

    private static class Checked
    {
        /// <summary>
        /// A bake without Tools holds no such weapon, so the check returns one message, which
        /// becomes the fault; an empty array reports none.
        /// </summary>
        [BakeCheck]
        public static string[] Weapons(BakedData data) => data.Find<Template>(BundleKind.Weapon, "Axe") is null ? ["no axe"] : [];
    }
}
