using System.Globalization;
using FrameWork;

namespace KavoGame;

/// <summary>A square that shows an item's icon and count, and can be dragged while it holds something.</summary>
public abstract class ItemSlot<TData> : SimpleListViewItem<TData>
{
    [Authored] public Image icon = null!;
    [Authored] public Label num = null!;

    /// <summary>The shade over food and medicine while the last of them takes effect.</summary>
    [Authored] public Image cd = null!;

    [Authored] public DragSupport dragSupport = null!;

    protected abstract bool IsHealing { get; }

    protected void Show(string? sprite, int count, bool showAny = false)
    {
        icon.Enabled = dragSupport.CanDrag = sprite is not null;
        icon.Icon = CommonResMgr.Instance.GetSprite(sprite);
        num.Text = count > 1 || (showAny && sprite is not null) ? count.ToString(CultureInfo.InvariantCulture) : "";
    }

    protected override void LateUpdate() => cd.Fill = IsHealing ? HostPlayer.Data.GetHealingRate() : 0;
}
