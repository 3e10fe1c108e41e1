namespace Kavo.Play.Tests;

public sealed class DamagedFileTests
{
    /// <summary>The short form of bench.sh's "damaged" figures: four damaged copies of each file that the game reads.</summary>
    [Fact]
    public void Damaged_copies_of_the_files_that_the_game_reads_are_refused_or_used_but_never_crash_it()
    {
        using var files = new DamagedFiles();

        files.Run(files: 4 * DamagedFiles.Targets.Length, seed: 1);

        Assert.Empty(files.Faults);
        Assert.Empty(files.Untold);
    }
}
