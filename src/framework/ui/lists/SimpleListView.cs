namespace FrameWork;

/// <summary>Keeps a number of rows, copied from a template. Removed rows are hidden and used again.</summary>
public class SimpleListView<TItem, TData> : Component where TItem : SimpleListViewItem<TData>
{
    /// <summary>The number of rows that <see cref="Init"/> brings the list to.</summary>
    [Authored] public int count;

    [Authored] public TItem template = null!;

    private readonly List<TItem> items = [];

    public IReadOnlyList<TItem> Items => items;

    public void Init() => UpdateItemsCount();

    public void SetData(int index, TData? item) => GetItem(index)?.Data = item;

    public TData? GetData(int index) => GetItem(index) is { } row ? row.Data : default;

    public TItem? GetItem(int index) => index >= 0 && index < items.Count ? items[index] : null;

    public TItem DynamicAddItem()
    {
        count++;
        return AddItem();
    }

    /// <summary>Removes a row from anywhere in the list and closes the gap.</summary>
    public void DynamicRemoveItem(TItem item)
    {
        if (GetItem(item.Index) != item)
            return;

        for (int i = item.Index; i < items.Count; i++)
            items[i].Index--;
        count--;
        RemoveItem(item);
    }

    public void DynamicClear()
    {
        count = 0;
        UpdateItemsCount();
    }

    /// <summary>Replaces all the rows with one for each of the data.</summary>
    protected void Fill(IEnumerable<TData> data)
    {
        DynamicClear();
        foreach (TData item in data)
            DynamicAddItem().Data = item;
    }

    protected virtual void OnItemAdd(TItem row) { }

    protected virtual void OnItemRemove(TItem row) { }

    private void UpdateItemsCount()
    {
        while (items.Count < count)
            AddItem();
        while (items.Count > Math.Max(count, 0))
            RemoveItem(items[^1]);
    }

    private TItem AddItem()
    {
        TItem row = CachedClone.Clone(template.Owner).Get<TItem>()!;
        row.Index = items.Count;
        row.Transform.SiblingIndex = int.MaxValue;
        items.Add(row);
        OnItemAdd(row);
        return row;
    }

    private void RemoveItem(TItem item)
    {
        item.Index = -1;
        CachedClone.RemoveClone(item.Owner, bDel: false);
        items.Remove(item);
        OnItemRemove(item);
    }
}
