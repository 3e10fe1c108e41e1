/*
 * Binds one row to each slot of a container, from OnShow until OnHide clears the rows and the
 * callback.
 */
using FrameWork;

namespace KavoGame;

/// <summary>A grid of a container's slots, which follows the container while it is shown.</summary>
public sealed class StoreList : SimpleListView<StoreItem, ItemDataModel>
{
    private StoreItemData? storeData;

    public void OnShow(StoreItemData container)
    {
        (storeData, count) = (container, container.capacity);
        Init();
        // This assignment replaces the container's callback, so a list shown later on the same
        // container takes over the updates.
        container.onIndexItemChanged = slot => SetData(slot, container.GetItemByIndex(slot));
        foreach (StoreItem row in Items)
            (row.within, row.Data) = (container, container.GetItemByIndex(row.Index));
    }

    public void OnHide()
    {
        storeData?.onIndexItemChanged = null;
        storeData = null;
        foreach (StoreItem row in Items)
            (row.within, row.Data) = (null, null);
    }
}
