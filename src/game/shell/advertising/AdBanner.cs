using FrameWork;

namespace KavoGame;

/// <summary>Whether a banner is wanted. The desktop's provider has none to show, so none is ever made.</summary>
public sealed class AdBanner : SingleBehavior<AdBanner>
{
    public const string AppId = "kavo-desktop";

    public bool visibleState { get; private set; }

    /// <summary>Sets up the provider; called by the start-up, apart from the creation of the component.</summary>
    public new void Init() => Debugger.Log("ads for {0}", AppId);

    public void ShowBanner() => visibleState = true;

    public void HideBanner() => visibleState = false;
}
