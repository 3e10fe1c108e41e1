/*
 * Tests how the text list of bundles is read, first line by line and then as a whole. A line has
 * the form path:name,kind,size:dependencies, where size may be missing.
 */
namespace FrameWork.Tests;

public sealed class BundleListTests : ResourceFixture
{
    [Theory]
    [InlineData("a:b,0:", AssetType.GAMEOBJ, 0, null)]
    [InlineData("a:b,7,1234:c,d", AssetType.SHADER, 1234, "c d")]
    [InlineData("a:b,x,y:", AssetType.GAMEOBJ, 0, null)]
    [InlineData("a:b,3:c:extra", AssetType.SOUND, 0, "c")]
    public void A_line_gives_kind_size_and_dependencies(string line, AssetType type, long size, string? depends)
    {
        BundleInfo info = BundleInfo.ParseString(line)!;

        Assert.Equal(("a", "b", type, size), (info.path, info.mainName, info.type, info.bundleSize));
        // An empty dependency part gives null, not an empty array. Numbers that do not parse
        // become 0.
        Assert.Equal(depends?.Split(' '), info.depends);
    }

    [Fact]
    public void Short_lines_are_skipped_later_lines_win_and_a_line_without_a_kind_ends_the_list()
    {
        // "a" ends up with the name "c" from its later line. "bad:b:c" has no kind and stops the
        // reading, so "late" is never listed.
        List("a:b,1:", "", "short:b,0", "a:c,2:", "bad:b:c", "late:b,0:");

        Assert.Equal("c", bundles.GetHolder("a")!.Info.mainName);
        Assert.All(["short", "bad", "late"], path => Assert.Null(bundles.GetHolder(path)));
        Assert.Contains("late not find", log);
        Assert.Single(host.TakeErrors());
    }
}
