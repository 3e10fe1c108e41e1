/*
 * Checks the order in which AdService pauses, rewards and resumes around a rewarded video. The
 * fake video and the service's callbacks write to the same list, so one string shows the whole
 * sequence.
 */
namespace KavoGame.Tests;

public sealed class AdServiceTests
{
    [Theory]
    [InlineData(true, "pause show reward resume")]
    [InlineData(false, "pause reward")]
    public void A_filled_video_pauses_the_world_gives_its_reward_once_and_resumes_when_closed_while_an_unshown_one_keeps_both_waiting(bool shows, string expected)
    {
        List<string> seen = [];
        var video = new FilledVideo(shows, seen);
        var ads = new AdService();
        ads.Init(() => seen.Add("pause"), () => seen.Add("resume"), video);

        ads.PlayAd(() => seen.Add("reward"));
        Assert.Equal(shows, !ads.isOnAds);
        // After a shown video this is a second reward signal and must add nothing. After an
        // unshown one it is the first, so the reward is given, yet no resume follows because
        // nothing was closed.
        video.rewarded?.Invoke();
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(AdService.ANDROID_AD_ID, video.unit);
    }

    /// <summary>A provider that always has a video; when it shows one, it is watched to the end and closed.</summary>
    private sealed class FilledVideo(bool shows, List<string> seen) : RewardedVideo
    {
        public string? unit;

        public override bool IsLoaded => shows;

        public override void Load(string unitId)
        {
            unit = unitId;
            loaded?.Invoke();
        }

        public override void Show()
        {
            seen.Add("show");
            started?.Invoke();
            rewarded?.Invoke();
            closed?.Invoke();
        }
    }
}
