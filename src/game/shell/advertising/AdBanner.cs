using FrameWork;

namespace KavoGame;

/// <summary>Whether a banner is wanted. The start-up never asks for one, so none is ever made in play.</summary>
public sealed class AdBanner : SingleBehavior<AdBanner>
{
    public const string AppId = "kavo-desktop";
    public const string BannerId = "kavo-banner";

    public bool visibleState { get; private set; }

    /// <summary>The banner asked for last, until it is hidden.</summary>
    private BannerView? _bannerView;

    /// <summary>Sets up the provider; called by the start-up, apart from the creation of the component.</summary>
    public new void Init() => Debugger.Log("ads for {0}", AppId);

    public void ShowBanner() => visibleState = true;

    public void HideBanner()
    {
        visibleState = false;
        _bannerView?.Hide();
        _bannerView = null;
    }

    /// <summary>Asks for a standard banner along the bottom of the screen, in place of the last one; its events are only logged.</summary>
    public void RequestBanner() => RequestBanner(new BannerView(BannerId, BannerView.Size.Standard, BannerView.Position.Bottom));

    public void RequestBanner(BannerView banner)
    {
        _bannerView?.Destroy();
        _bannerView = banner;
        banner.loaded = static () => Debugger.Log("banner loaded");
        banner.failedToLoad = static message => Debugger.Log("banner failed to load: {0}", message);
        banner.opening = static () => Debugger.Log("banner opening");
        banner.closed = static () => Debugger.Log("banner closed");
        banner.leftApplication = static () => Debugger.Log("banner left the game");
        banner.LoadAd();
    }

    protected override void WhenDestroyed()
    {
        _bannerView?.Destroy();
        base.WhenDestroyed();
    }
}
