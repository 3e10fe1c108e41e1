using FrameWork;

namespace KavoGame;

/// <summary>The shortcut bar, of which at most one slot is selected.</summary>
public sealed class ShortcutList : SimpleListView<ShortcutItem, ShortCutData>
{
    public ShortcutItem? select { get; private set; }

    public Action<ShortCutData?>? onShortcutSelect { get; set; }

    /// <summary>Empties the bar, and makes it follow the player's bag.</summary>
    public void OnShow()
    {
        Init();
        foreach (ShortcutItem slot in Items)
            (slot.Data, slot.Selected) = (null, false);
        Select(null);
        HostPlayer.Data.bag.onItemChanged = OnItemChanged;
    }

    /// <summary>Gives an item the first empty slot, unless a slot follows its kind. Every weapon of its own gets a slot.</summary>
    public void SetShortcutFor(ItemDataModel item)
    {
        if (!Items.Any(slot => slot.Data is { itemData: null } kind && kind.tid == item.tid))
            Items.FirstOrDefault(slot => slot.Data is null)?.Data = new ShortCutData(item);
    }

    protected override void OnItemAdd(ShortcutItem row) => row.onSelected = Select;

    private void Select(ShortcutItem? slot)
    {
        if (slot != select)
            select?.Selected = false;
        select = slot;
        onShortcutSelect?.Invoke(slot?.Data);
    }

    private void OnItemChanged(string tid, int id)
    {
        bool idNotExist = HostPlayer.Data.bag.GetItemById(id) is null;
        foreach (ShortcutItem slot in Items)
            slot.UpdateCount(tid, id, idNotExist);
    }
}
