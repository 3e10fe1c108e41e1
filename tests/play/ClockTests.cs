/*
 * Sets the clock to chosen moments before dusk and looks for the matching countdown among the
 * texts shown.
 */
namespace Kavo.Play.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_clock_counts_down_to_the_next_part_of_the_day_in_minutes_and_seconds()
    {
        game.StartNewGameOnClearGround();
        foreach ((float secondsLeft, string shown) in new[] { (950.2f, "Dusk in 15:50"), (65.5f, "Dusk in 1:05"), (7.9f, "Dusk in 0:07") })
        {
            // Leaves secondsLeft until dusk. Part seconds are cut, not rounded: 7.9 reads 0:07.
            Timing.Instance.data.timeOfDay = Timing.Instance.TimeToNext(new() { curNode = TimeNode.DAY }) - secondsLeft;
            game.Host.Step();
            Assert.Contains(shown, game.Texts);
        }
    }
}
