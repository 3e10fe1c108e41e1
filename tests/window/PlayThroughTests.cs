using System.IO;
using static Kavo.Window.Tests.Shell;

namespace Kavo.Window.Tests;

/// <summary>A first session played with the mouse and the keyboard alone, photographed after each step into artifacts/screenshots/window-play.</summary>
public sealed class PlayThroughTests : IDisposable
{
    private const string Album = "window-play";

    // Pixels from the bottom left of the 1280 by 720 window.
    private static readonly Vector2 CloseBag = new(1167, 566);
    private static readonly Rect BagPanel = new(0.6f, 0.3f, 0.3f, 0.35f), FirstBagSlot = new(0.61f, 0.63f, 0.045f, 0.075f);

    /// <summary>The first slot of the bar of shortcuts, where the bottle goes once it is picked up.</summary>
    private static readonly Rect FirstBarSlot = new(0.345f, 0.055f, 0.035f, 0.06f);

    /// <summary>The ground round the survivor, below the hint and above the bar of shortcuts.</summary>
    private static readonly Rect Ground = new(0.2f, 0.15f, 0.6f, 0.4f);

    /// <summary>The ring round the icon of a thing in reach, which is about 58 pixels across.</summary>
    private const int RingRadius = 28, RingSlack = 4, RingSamples = 16;

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void A_survivor_walks_picks_up_a_bottle_saves_leaves_and_continues_with_it_in_the_bag()
    {
        using var game = new RunningGame(desk);
        Screenshot title = game.WaitToSee($"{Album}/01-title", ShowsTitle);

        game.Click(NewGame);
        game.WaitToSee($"{Album}/02-new-game", ShowsStory);
        game.Click(StoryOn);
        Screenshot arrived = game.WaitToSee($"{Album}/03-world", shot => ShowsWorld(shot) && IconOfThing(shot) is not null);

        game.Hold("w", TimeSpan.FromSeconds(0.4));
        Screenshot walked = game.WaitToSee($"{Album}/04-walked", shot => shot.ShareChanged(arrived, Ground) > 0.2 && IconOfThing(shot) is not null);

        // Other things may lie in reach too: what counts is that the one clicked is gone. Their icons stand aside for
        // each other, so one that is left may move toward the place of the one picked up; the bottle shows in the bar.
        Vector2 clicked = IconOfThing(walked)!.Value;
        game.Click(clicked);
        game.WaitToSee($"{Album}/05-picked-up", shot => ShowsWorld(shot)
            && (IconOfThing(shot) is not { } left || Vector2.Distance(left, clicked) > 2 * RingRadius || Shows(shot, FirstBarSlot)));

        game.Press("b");
        game.WaitToSee($"{Album}/06-bag", shot => ShowsBag(shot) && HoldsSomething(shot));
        game.Click(CloseBag);

        SaveFromSettings(game, desk, $"{Album}/07-settings", $"{Album}/08-saved");

        game.Click(Leave);
        game.WaitToSee($"{Album}/09-title-again", shot => ShowsTitle(shot) && shot.ShareChanged(title, ContinueButton) > 0.3);

        game.Click(Continue);
        game.WaitToSee($"{Album}/10-continued", ShowsWorld);
        game.Press("b");
        game.WaitToSee($"{Album}/11-bag-after-continuing", shot => ShowsBag(shot) && HoldsSomething(shot));

        Assert.Equal(0, game.Close());
        Assert.Empty(Errors(game));
    }

    private static bool ShowsBag(Screenshot shot) => shot.ShareOf(BagPanel, pixel => pixel.R + pixel.G + pixel.B < 0.75f) > 0.8;

    private static bool HoldsSomething(Screenshot shot) => Shows(shot, FirstBagSlot);

    /// <summary>An empty slot is of one dark colour; the bottle's icon is white and blue.</summary>
    private static bool Shows(Screenshot shot, Rect slot) => shot.ShareOf(slot, pixel => pixel.R + pixel.G + pixel.B > 1.5f) > 0.05;

    /// <summary>The middle of the round icon that floats over a thing in reach, found by its ring in the accent colour.</summary>
    private static Vector2? IconOfThing(Screenshot shot)
    {
        int width = (int)shot.Size.X, height = (int)shot.Size.Y, reach = RingRadius + RingSlack;
        for (int y = reach; y < height - reach; y += 2)
        {
            for (int x = reach; x < width - reach; x += 2)
            {
                // The ring's rightmost point narrows the search to the few places where it can be.
                if (!IsAccent(shot[x + RingRadius, y]) && !IsAccent(shot[x + RingRadius - 1, y]) && !IsAccent(shot[x + RingRadius + 1, y]))
                    continue;

                int onRing = Enumerable.Range(0, RingSamples).Count(sample =>
                {
                    float angle = sample * MathF.Tau / RingSamples;
                    return Enumerable.Range(-RingSlack, 2 * RingSlack + 1).Any(slack => IsAccent(shot[
                        x + (int)MathF.Round((RingRadius + slack) * MathF.Cos(angle)),
                        y + (int)MathF.Round((RingRadius + slack) * MathF.Sin(angle))]));
                });
                if (onRing >= RingSamples - 2)
                    return new Vector2(x, y);
            }
        }
        return null;
    }

    private static bool IsAccent(Color pixel) => pixel.R > 0.6f && pixel.R - pixel.G > 0.1f && pixel.G - pixel.B > 0.2f && pixel.G > 0.4f;
}
