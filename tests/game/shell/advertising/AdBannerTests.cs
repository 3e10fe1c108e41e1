/*
 * Drives AdBanner through a fake provider that loads and shows itself inside the request, so every
 * assertion can follow its call directly. One test takes three banners in turn through being
 * replaced, hidden and orphaned by their owner, while a shared list logs each load.
 */
namespace KavoGame.Tests;

public sealed class AdBannerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AdBanner ads = SceneObject.Create("first level").Add<AdBanner>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_standard_banner_is_asked_for_at_the_bottom_and_a_hidden_or_replaced_or_left_one_goes()
    {
        List<string> seen = [];
        var first = new FilledBanner(seen);
        ads.RequestBanner(first);
        Assert.True(first.IsShown);
        Assert.Equal((BannerView.Size.Standard, BannerView.Position.Bottom), (first.AdSize, first.AdPosition));

        var second = new FilledBanner(seen);
        ads.RequestBanner(second);
        Assert.True(first.IsDestroyed && second.IsShown);

        ads.ShowBanner();
        ads.HideBanner();
        // Hiding keeps the banner alive, whereas replacing it or destroying the owner ends it.
        Assert.False(ads.visibleState || second.IsShown || second.IsDestroyed);

        var third = new FilledBanner(seen);
        ads.RequestBanner(third);
        ads.Owner.DestroyNow();
        Assert.True(third.IsDestroyed);
        // One load per request: showing and hiding must not have caused another.
        Assert.Equal(3, seen.Count);
    }

    /// <summary>A provider that always has a banner, which it shows as soon as it has loaded.</summary>
    private sealed class FilledBanner(List<string> seen) : BannerView(AdBanner.BannerId, Size.Standard, Position.Bottom)
    {
        public override void LoadAd()
        {
            seen.Add(UnitId);
            loaded?.Invoke();
            Show();
        }
    }
}
