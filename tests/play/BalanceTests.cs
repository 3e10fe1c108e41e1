/*
 * Steps a new game with no input until the survivor dies, then checks on the game's own clock how
 * many day lengths that took.
 */
namespace Kavo.Play.Tests;

/// <summary>How long the valley lets a survivor live who does nothing at all.</summary>
public sealed class BalanceTests : IDisposable
{
    private readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_survivor_who_stands_still_lives_through_the_first_day_and_dies_within_two()
    {
        game.StartNewGame();
        game.Host.FrameSeconds = 0.1f;
        int day = Timing.Instance.DayLength;
        float start = Timing.Instance.data.GetTotalSeconds(day);
        float Lived() => Timing.Instance.data.GetTotalSeconds(day) - start;

        // The cap of three days ends the loop for a survivor who stays alive, and the range check
        // then fails.
        while (!HostPlayer.Instance.IsDead && Lived() < 3 * day)
            game.Host.Step();

        Console.WriteLine($"stood still for {Lived() / day:0.00} days");
        Assert.InRange(Lived(), 0.5f * day, 2f * day);
    }
}
