/*
 * Runs level loads on the headless host, by both values of the built-in flag. The constructor
 * writes the same level at two places, one for each way of loading, and creates an object that a
 * finished load must destroy. Load gathers the progress callbacks in reports, whose last entry
 * tells how a load ended.
 */
namespace FrameWork.Tests;

public sealed class SceneLoaderTests : ResourceFixture
{
    private readonly SceneLoader loader;
    private readonly List<(string Level, float Progress, bool IsDone)> reports = [];
    private readonly SceneObject old;

    public SceneLoaderTests()
    {
        (loader, old) = (SceneLoader.Instance, SceneObject.Create("old"));
        foreach (string file in new[] { Level.FileOf("field"), "ArtRes/Scene/field.nilo3d" })
            Write(file, new Level([new SceneObject("tree")]) { Name = "field" });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_replaces_the_old_one_and_a_request_meanwhile_is_ignored(bool builtIn)
    {
        Load("field", builtIn);
        // Asked for before any frame has run, so the first load is still under way; the single
        // finished report proves that this one was dropped.
        Load("other", builtIn);
        host.Step(5);

        Assert.Equal(("field", 1, true), reports[^1]);
        Assert.Single(reports, report => report.IsDone);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(Stage.Find("/tree"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_cannot_be_opened_fails_and_frees_the_loader(bool builtIn)
    {
        Load("nowhere", builtIn);
        host.Step(5);

        Assert.Equal(("nowhere", 0, true), reports[^1]);
        Assert.NotNull(loader.Error);
        Assert.Single(host.TakeErrors());
        Assert.False(old.IsDestroyed);

        // Since a request during a load is ignored, this one can succeed only if the failure ended
        // the earlier load.
        Load("field", builtIn);
        host.Step(5);
        Assert.Null(loader.Error);
        Assert.True(old.IsDestroyed);
    }

    private void Load(string level, bool builtIn) =>
        loader.AsnycLoadLevel(level, (name, progress, isDone) => reports.Add((name, progress, isDone)), builtIn);
}
