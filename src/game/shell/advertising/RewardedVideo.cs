namespace KavoGame;

/// <summary>
/// The desktop's provider of rewarded videos, which has no advertisements: every request fails to fill, and says so through
/// its failure event. The other events are there for a provider that has some.
/// </summary>
public sealed class RewardedVideo
{
    public const string NoFill = "no fill";

    public Action? loaded { get; set; }
    public Action<string>? failedToLoad { get; set; }
    public Action? opening { get; set; }
    public Action? started { get; set; }
    public Action? rewarded { get; set; }
    public Action? closed { get; set; }
    public Action? leftApplication { get; set; }

    public bool IsLoaded => false;

    public void Load(string unitId) => failedToLoad?.Invoke(NoFill);

    public void Show()
    {
    }
}
