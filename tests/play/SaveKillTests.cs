namespace Kavo.Play.Tests;

/// <summary>Saves cut short in the game's own process, as the figures of "kills" cut them, but fewer.</summary>
public sealed class SaveKillTests
{
    [Fact]
    public void A_game_killed_while_it_saves_continues_with_the_last_save_or_the_one_under_way_whole()
    {
        // About two kills in three land while a save is under way: of sixteen, fewer than four would be a fault.
        (int kills, int whileSaving, _, List<string> lost) = SaveRunner.Kill(kills: 16, seed: 7);
        Assert.True(lost.Count == 0, string.Join('\n', lost));
        Assert.Equal(16, kills);
        Assert.True(whileSaving >= 4, $"Only {whileSaving} kills came while a save was under way.");
    }

    [Fact]
    public void A_save_that_runs_out_of_disk_says_so_keeps_the_previous_one_and_the_next_is_made_once_there_is_room()
    {
        (int steps, List<string> lost) = SaveRunner.FillDisk(everyStep: false);
        Assert.True(steps >= 3, $"Only {steps} saves ran out of room.");
        Assert.True(lost.Count == 0, string.Join('\n', lost));
    }
}
