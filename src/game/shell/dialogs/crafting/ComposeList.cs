/*
 * Lists what the chosen product needs, one row per ingredient with the amount held against the
 * amount needed, and tells DlgMake whether all are at hand.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The ingredients of the chosen product.</summary>
public sealed class ComposeList : SimpleListView<ComposeItem, ComposeItemData>
{
    public void Show(IEnumerable<ComposeItemData> formula) => Fill(formula);

    /// <summary>
    /// True for an empty list, so the caller must check separately that a product is chosen.
    /// </summary>
    public bool CanCompose() => Items.All(row => row.Data!.IsEnough());
}

public sealed class ComposeItem : SimpleListViewItem<ComposeItemData>
{
    private static readonly Color Yellow = new(1, 0.92f, 0.016f);

    [Authored] public Label name = null!, needDesc = null!;
    [Authored] public Image icon = null!;

    /// <summary>
    /// Holding 3 of 5 needed reads "[3/5]"; the text is yellow once there is enough and white
    /// before.
    /// </summary>
    public override void UpdateShow()
    {
        (name.Text, icon.Icon) = (Data!.cfg.Name ?? "", CommonResMgr.Instance.GetSprite(Data.cfg.icon));
        (needDesc.Text, needDesc.Color) = ($"[{Data.HasCount()}/{Data.needCount}]", Data.IsEnough() ? Yellow : Color.White);
    }
}
