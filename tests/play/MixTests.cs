/*
 * Records the samples that the game mixes and judges them by loudness. The constructor starts a
 * game and hooks Hearing, which appends to heard; Listen clears heard, runs one action and returns
 * its samples, adding them to all as well. Single actions are measured with the music off, and the
 * peaks are then judged over everything that Listen took, music included.
 */
namespace Kavo.Play.Tests;

/// <summary>What a player hears: the mix that a sound device would be given, taken frame by frame.</summary>
public sealed class MixTests : IDisposable
{
    /// <summary>The level that the mixer starts to bend loud peaks at.</summary>
    private const float Knee = 0.7f;

    /// <summary>The quietest that an action may sound, as the root mean square of its samples.</summary>
    private const float Audible = 0.01f;

    private readonly PlayedGame game = new();
    private readonly List<float> heard = [];

    public MixTests()
    {
        game.StartNewGame();
        game.Host.Tap(Key.Escape);
        game.Host.Hearing = samples => heard.AddRange(samples);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_action_is_heard_over_the_silence_and_the_whole_mix_seldom_reaches_the_knee()
    {
        List<float> all = [];
        float[] Listen(Action act)
        {
            heard.Clear();
            act();
            all.AddRange(heard);
            // A copy is returned because the next call clears heard.
            return [.. heard];
        }

        GameSetting.Instance.musicOn = false;
        GameSoundAgent.TheInstance.StopMusic();
        // This half second runs outside Listen, so its samples are cleared with the next call and
        // count neither as silence nor in the whole mix.
        game.Host.Run(0.5f);
        // Silence must stay at or below 0.0025, a quarter of what an action has to exceed.
        Assert.InRange(Loudness(Listen(() => game.Host.Run(1))), 0, Audible / 4);

        Dictionary<string, float> actions = new()
        {
            ["walking"] = Loudness(Listen(() => game.Host.Hold(Key.W, 1.5f))),
            ["running"] = Loudness(Listen(() =>
            {
                game.Tap("run");
                game.Host.Hold(Key.S, 1.5f);
                game.Tap("run");
            })),
            ["a punch"] = Loudness(Listen(() =>
            {
                game.Host.Tap(Key.F);
                game.Host.Run(0.8f);
            })),
            ["crafting a fire"] = Loudness(Listen(() =>
            {
                HostPlayer.Data.bag.MergeItem("Stick", 5, out _);
                HostPlayer.Data.bag.MergeItem("Stone", 2, out _);
                HostPlayer.Data.bag.MergeItem("Flint", 1, out _);
                game.Host.Tap(Key.C);
                MakeList products = UiMnger.Instance.GetDlg<DlgMake>()!.makeList;
                products.DoSelect(products.Items.First(row => row.Data!.makedItemTid == "Campfire"));
                game.Tap("craft");
                game.Host.Run(3.2f);
                game.Host.Tap(Key.C);
            })),
            ["a zombie's bite"] = Loudness(Listen(() =>
            {
                Monster zombie = MonsterMnger.Instance.AddMonster("Zombie1", locId: -1, steping: false);
                zombie.AdjustStandPos(HostPlayer.Instance.GetPos() + new Vector3(1.2f, 0, 0));
                zombie.EnableAi(true);
                float hp = HostPlayer.Data.hp;
                // Waits for the first loss of health, for 600 frames at most; the 0.3 seconds
                // after it take in more of the bite's sound.
                for (int frame = 0; frame < 600 && HostPlayer.Data.hp >= hp; frame++)
                    game.Host.Step();
                game.Host.Run(0.3f);
                MonsterMnger.Instance.RemoveAll();
            })),
        };

        Assert.All(actions, action => Assert.True(action.Value > Audible, $"{action.Key} sounds at {action.Value:0.####}"));

        GameSetting.Instance.musicOn = true;
        GameSoundAgent.TheInstance.PlayMusic();
        Listen(() =>
        {
            game.Tap("run");
            game.Host.Hold(Key.W, 2);
            game.Host.Tap(Key.F);
            game.Host.Run(1);
        });
        Assert.InRange(all.Max(MathF.Abs), 0, 1);
        // At most one sample in a thousand may pass the knee: of 200,000 samples, 200.
        Assert.InRange((double)all.Count(sample => MathF.Abs(sample) > Knee) / all.Count, 0, 0.001);
    }

    /// <summary>
    /// Root mean square: 0.3 and -0.4 give the root of 0.25 / 2, about 0.354. No samples give 0
    /// instead of a division by zero, and an action that yields none then fails as inaudible.
    /// </summary>
    private static float Loudness(float[] samples) => samples.Length == 0 ? 0 : MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length);
}
