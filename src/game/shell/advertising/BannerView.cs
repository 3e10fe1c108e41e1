namespace KavoGame;

/// <summary>
/// The desktop's provider of banners, which has no advertisements: every request fails to fill, and says so through its
/// failure event. A banner that never loaded has nothing to show or hide.
/// </summary>
public class BannerView(string unitId, BannerView.Size size, BannerView.Position position)
{
    public enum Size
    {
        Standard,
    }

    public enum Position
    {
        Bottom,
        Top,
    }

    public string UnitId => unitId;
    public Size AdSize => size;
    public Position AdPosition => position;
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    public Action? loaded { get; set; }
    public Action<string>? failedToLoad { get; set; }
    public Action? opening { get; set; }
    public Action? closed { get; set; }
    public Action? leftApplication { get; set; }

    public virtual void LoadAd() => failedToLoad?.Invoke(RewardedVideo.NoFill);

    public void Show() => IsShown = !IsDestroyed;

    public void Hide() => IsShown = false;

    public void Destroy() => (IsShown, IsDestroyed) = (false, true);
}
