using FrameWork;

namespace KavoGame;

/// <summary>Shares a screenshot for a reward, at most once a cool-down.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    /// <summary>Seconds left before the next rewarded share.</summary>
    public float NextShareTime { get; private set; }

    public bool CanShare => NextShareTime < 0.001f;

    public void PublishScreenShare()
    {
    }
}
