using FrameWork;

namespace KavoGame;

/// <summary>Health bars on the interface that follow things in the world.</summary>
public sealed class SpriteBar : SingleBehavior<SpriteBar>
{
    [Authored] public BarManager barMng = null!;

    public SpriteBarItem CreateBar(int ownerId, Transform follow) => new(barMng.AddBar(ownerId, follow));

    public void RemoveBar(int ownerId) => barMng.RemoveBar(ownerId);
}

public sealed class SpriteBarItem(Transform bar)
{
    private readonly Slider? hp = bar.Find("hp")?.Owner.Get<Slider>();

    public void SetHp(float rate) => hp?.Value = rate;
}
