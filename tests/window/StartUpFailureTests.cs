/*
 * Starts the game where it can't run and checks that it exits with code 1 and one line naming the
 * cause. Each test first spoils the desk's variables or an installed copy, then has AssertRefusal
 * start the game, as a running game wouldn't see later changes to its variables.
 */
using System.IO;

namespace Kavo.Window.Tests;

public sealed class StartUpFailureTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("DISPLAY", ":9999", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    [InlineData("XDG_DATA_HOME", "/dev/null", "can't be written")]
    public void An_unfit_machine_is_explained_in_one_line(string variable, string? value, string explanation)
    {
        desk.Variables[variable] = value;

        AssertRefusal(explanation);
    }

    [Fact]
    public void Missing_or_damaged_packaged_data_is_explained_in_one_line()
    {
        string copy = desk.InstallWithoutData();
        AssertRefusal("data is missing", copy);

        string packaged = Path.Combine(copy, "packaged");
        // Makes the folder but not the level file, so the data still counts as missing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(packaged, Level.FirstLevelFile))!);
        AssertRefusal("data is missing", copy);

        File.WriteAllText(Path.Combine(packaged, Level.FirstLevelFile), "broken");
        File.WriteAllText(Path.Combine(packaged, Level.FileOf("broken")), "not a bundle");
        AssertRefusal("broken", copy);
    }

    private void AssertRefusal(string explanation, string? folder = null)
    {
        using var game = new RunningGame(desk, folder);

        Assert.Equal(1, game.WaitForExit());
        // Assert.Single fails on no line as well as on two, and returns the one line to be
        // searched.
        Assert.Contains(explanation, Assert.Single(game.Console));
    }
}
