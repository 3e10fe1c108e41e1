using FrameWork;

namespace KavoGame;

/// <summary>Plays a rewarded video: the world is paused while it runs, and the reward is given once it has been watched.</summary>
public sealed class AdService : Singleton<AdService>
{
    public static readonly string ANDROID_AD_ID = "kavo-rewarded-android";
    public static readonly string IPHONE_AD_ID = "kavo-rewarded-iphone";

    private RewardedVideo video = new();
    private Action? reward;
    private Action? beforeAdsPlay;
    private Action? afterAdsPlay;

    /// <summary>Whether a video is under way, during which a return from the background leaves the world paused.</summary>
    public bool isOnAds { get; private set; }

    /// <summary>Without a provider, the desktop's, which has no advertisements, plays the videos.</summary>
    public void Init(Action beforePlay, Action afterPlay, RewardedVideo? provider = null)
    {
        (beforeAdsPlay, afterAdsPlay, video) = (beforePlay, afterPlay, provider ?? video);
        video.loaded = OnLoaded;
        video.failedToLoad = OnFailedToLoad;
        video.opening = static () => Debugger.Log("ad opening");
        video.started = static () => Debugger.Log("ad started");
        video.rewarded = OnRewarded;
        video.closed = OnClosed;
        video.leftApplication = static () => Debugger.Log("ad left the game");
    }

    public void PlayAd(Action reward)
    {
        isOnAds = true;
        OnBeforeAdsPlay();
        this.reward = reward;
        video.Load(ANDROID_AD_ID);
    }

    public void OnBeforeAdsPlay() => beforeAdsPlay?.Invoke();

    public void OnAfterAdsPlay() => afterAdsPlay?.Invoke();

    private void OnLoaded()
    {
        if (video.IsLoaded)
            video.Show();
        else
            Debugger.Log("ad not loaded");
    }

    private void OnFailedToLoad(string message)
    {
        Debugger.Log("ad failed to load: {0}", message);
        BubbleText.Tip(CfgData.Instance.GetText("fail get ad"));
        Finish();
    }

    private void OnClosed() => Finish();

    private void OnRewarded()
    {
        Action? given = reward;
        reward = null;
        given?.Invoke();
    }

    private void Finish()
    {
        isOnAds = false;
        OnAfterAdsPlay();
    }
}
