namespace KavoGame;

/// <summary>
/// The desktop's provider of rewarded videos, which has no advertisements: every request fails to fill, and says so through
/// its failure event. The other events are there for a provider that has some.
/// </summary>
public class RewardedVideo
{
    public const string NoFill = "no fill";

    public Action? loaded { get; set; }
    public Action<string>? failedToLoad { get; set; }
    public Action? opening { get; set; }
    public Action? started { get; set; }
    public Action? rewarded { get; set; }
    public Action? closed { get; set; }
    public Action? leftApplication { get; set; }

    public virtual bool IsLoaded => false;

    public virtual void Load(string unitId) => failedToLoad?.Invoke(NoFill);

    public virtual void Show()
    {
    }
}
