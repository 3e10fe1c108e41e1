/*
 * Lists craftable products, one row per id. OnItemAdd hands DoSelect to each row, so a click runs
 * from the row's OnClick through onSelected to DoSelect, which leaves only the chosen row marked
 * and raises onSelect.
 */
using System.Globalization;
using FrameWork;

namespace KavoGame;

/// <summary>The products of the crafting dialog.</summary>
public sealed class MakeList : SimpleListView<MakeItem, MakeItemData>
{
    [Authored] public Signal<MakeItem?> onSelect = new();

    public void Show(IEnumerable<string> products) => Fill(products.Select(tid => new MakeItemData(tid)));

    public void Select(int index) => DoSelect(GetItem(index));

    /// <summary>
    /// Null matches no row, so it clears the marks, and listeners still get the null.
    /// </summary>
    public void DoSelect(MakeItem? chosen)
    {
        foreach (MakeItem row in Items)
            row.mark.Active = row == chosen;
        onSelect.Raise(chosen);
    }

    public void UpdateCanMakeNum()
    {
        foreach (MakeItem row in Items)
            row.UpdateMakeNum();
    }

    protected override void OnItemAdd(MakeItem row) => row.onSelected = DoSelect;
}

public sealed class MakeItem : SimpleListViewItem<MakeItemData>
{
    [Authored] public Label name = null!, num = null!;
    [Authored] public Image icon = null!;
    [Authored] public SceneObject mark = null!;

    public Action<MakeItem>? onSelected { get; set; }

    public override void OnClick() => onSelected?.Invoke(this);

    public override void UpdateShow()
    {
        (name.Text, icon.Icon) = (Data!.makedItemCfg.Name ?? "", CommonResMgr.Instance.GetSprite(Data.makedItemCfg.icon));
        UpdateMakeNum();
    }

    /// <summary>
    /// Zero or less leaves the label blank, while 3 shows "3".
    /// </summary>
    public void UpdateMakeNum() => num.Text = Data!.CanMakeNum() is > 0 and var crafts ? crafts.ToString(CultureInfo.InvariantCulture) : "";
}
