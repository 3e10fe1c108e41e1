/*
 * Follows a share from the request to its reward. ChooserOpens asks ShareManager for it and
 * reports whether DlgShare came up; the tests then save or cancel the picture and look at the
 * screenshot, the pictures folder, the items on the ground and the time left until the next share.
 * A saved picture earns items and starts the cool-down, while a cancelled or failed one does
 * neither. A last test covers a rewarded video for which no advertisement is found.
 */
using System.IO;

namespace Kavo.Play.Tests;

public sealed class SharingTests : IDisposable
{
    /// <summary>
    /// The whole cool-down; the tests subtract from it the seconds of world time that they have
    /// run.
    /// </summary>
    private const float ShareSeconds = 600;

    private readonly PlayedGame game = new();

    public SharingTests() => game.StartNewGameOnClearGround();

    private static ShareManager Sharing => ShareManager.Instance;

    private string Screenshot => game.FileAt("Screenshot.png");

    /// <summary>
    /// Looked up at each use, because one case below puts another folder in its place.
    /// </summary>
    private static string Pictures => Device.Current.PicturesFolder;

    private static DlgShare Chooser => UiMnger.Instance.GetDlg<DlgShare>()!;

    /// <summary>
    /// Sorted, so that the order in which the items fall doesn't matter.
    /// </summary>
    private static IEnumerable<string> Dropped => ItemMnger.Instance.List.Select(item => item.modelData.tid).Order();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Saving_the_picture_drops_the_reward_at_the_feet_and_starts_a_cool_down_during_which_sharing_does_nothing()
    {
        Assert.True(ChooserOpens());
        // The picture has to cover the whole screen, pixel for pixel.
        Assert.Equal(game.Host.ScreenSize, new Vector2(Chooser.picture.Icon!.Texture.Width, Chooser.picture.Icon.Texture.Height));
        Assert.Contains(Chooser.text.Text, ShareManager.ContentIds.Select(CfgData.Instance.GetText));
        Assert.Empty(game.IllegibleTexts);

        game.Tap("Save to Pictures");
        Assert.False(game.Shows<DlgShare>() || File.Exists(Screenshot));
        string saved = Assert.Single(Directory.GetFiles(Pictures));
        Assert.Matches(@"Kavo \d{4}-\d\d-\d\d \d\d\.\d\d\.\d\d\.png$", saved);
        Assert.Equal(game.Host.ScreenSize.X, Png.Decode(File.ReadAllBytes(saved)).Width);
        game.Host.Run(1);
        Assert.Equal(["Bandage", "Beans", "PistolAmmo"], Dropped);
        Assert.All(ItemMnger.Instance.List, item => Assert.InRange(item.CalcDist(HostPlayer.Instance.GetPos()), 0, 2));
        // One second has run since the tap, so 599 should be left.
        Assert.Equal(ShareSeconds - 1, Sharing.NextShareTime, tolerance: 0.1f);

        // A request during the cool-down opens nothing, and must not leave a screenshot behind
        // either.
        Assert.False(ChooserOpens());
        Assert.False(File.Exists(Screenshot));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("escape")]
    [InlineData("unwritable")]
    public void A_cancelled_or_failed_share_gives_nothing_and_leaves_no_screenshot(string how)
    {
        // The pictures folder is placed beneath a plain file, where no folder can be created, so
        // writing the picture fails whatever rights the user has.
        if (how == "unwritable")
        {
            File.WriteAllText(game.FileAt("in the way"), "");
            ((HeadlessDevice)Device.Current).PicturesFolder = Path.Combine(game.FileAt("in the way"), "Pictures");
        }
        Assert.True(ChooserOpens());

        if (how == "escape")
            game.Host.Tap(Key.Escape);
        else
            game.Tap(how == "Cancel" ? "Cancel" : "Save to Pictures");
        // Gives a wrongly granted reward the same second to appear in which the first test finds
        // the real one.
        game.Host.Run(1);
        Assert.False(game.Shows<DlgShare>() || File.Exists(Screenshot));
        Assert.Empty(Dropped);
        Assert.True(Sharing.CanShare);
        // The folder may be missing or empty; what counts is that no picture is in it.
        Assert.False(Directory.Exists(Pictures) && Directory.GetFiles(Pictures).Length > 0);
    }

    [Fact]
    public void The_cool_down_counts_the_world_s_time_is_saved_with_it_and_ends_when_the_world_is_left()
    {
        Assert.True(ChooserOpens());
        game.Tap("Save to Pictures");
        game.Host.Run(10);
        game.Tap("settings");
        // Ten seconds in the settings, where the world's clock stands still. Only the ten seconds
        // of play before them may count, so about 590 must be left and not 580; a tolerance of 1
        // tells the two apart.
        game.Host.Run(10);
        game.Tap("save");
        game.Host.RunUntil(() => !GameSaveMnger.Instance.isSaving);
        float left = Sharing.NextShareTime;
        Assert.Equal(ShareSeconds - 10, left, tolerance: 1);

        game.Continue();
        Assert.Equal(left, Sharing.NextShareTime, tolerance: 0.5f);

        game.Tap("settings");
        game.Tap("leave");
        game.AwaitScene<SceneLogin>();
        // The cool-down belongs to the world that was left, so it is gone at the title and does
        // not pass into the new game below.
        Assert.True(Sharing.CanShare);
        game.Tap("new game");
        game.Tap("Yes");
        game.Tap("next");
        game.AwaitScene<SceneMain>();
        Assert.True(Sharing.CanShare);
    }

    [Fact]
    public void The_chooser_reads_whole_in_every_language()
    {
        foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>()[1..])
        {
            GameSetting.Instance.SetLanguage(language);
            // The text is drawn at random: with 20 tries a language, one of the three went unseen in about one run of 220.
            HashSet<string> seen = [];
            // Each share is cancelled, which starts no cool-down, so the chooser can be opened
            // again at once. The loop ends as soon as all the texts have been seen.
            for (int share = 0; share < 100 && seen.Count < ShareManager.ContentIds.Length; share++)
            {
                Assert.True(ChooserOpens());
                seen.Add(Chooser.text.Text);
                Assert.Empty(game.IllegibleTexts);
                game.Tap(CfgData.Instance.GetText("share cancel"));
            }
            Assert.Equal(ShareManager.ContentIds.Length, seen.Count);
        }
    }

    [Fact]
    public void A_rewarded_video_finds_no_advertisement_says_so_and_gives_the_world_back()
    {
        bool rewarded = false;
        AdService.Instance.PlayAd(() => rewarded = true);
        game.Host.Step();
        Assert.False(rewarded || AdService.Instance.isOnAds);
        // Whatever pause the attempt made must be undone, or the world would stand still after a
        // video that never played.
        Assert.Equal(1, Clock.Scale);
        Assert.Contains("No advertisement is available now", game.Texts);
    }

    /// <summary>Asks to share, and says whether the chooser opened; when it did, the picture is on disk.</summary>
    private bool ChooserOpens()
    {
        // The screenshot and the dialog need some frames, hence the second of running. The check
        // after it holds the two together: a dialog without a file, or a file without a dialog,
        // fails in whichever test asked.
        Sharing.PublishScreenShare();
        game.Host.Run(1);
        Assert.Equal(game.Shows<DlgShare>(), File.Exists(Screenshot));
        return game.Shows<DlgShare>();
    }
}
