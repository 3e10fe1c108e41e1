using FrameWork;

namespace KavoGame;

/// <summary>The red flash over the screen when the player is hurt.</summary>
public sealed class UiEffect : SingleBehavior<UiEffect>
{
    public const string BloodClip = "blood";

    [Authored] public PropertyPlayer bloodAni = null!;

    public void PlayBlood()
    {
        bloodAni.Stop();
        bloodAni.Play(BloodClip);
    }
}
