namespace FrameWork;

/// <summary>
/// A scrolling list of any length, shown through only as many rows as fit in the scroll area and one more. As the list
/// scrolls, the rows are bound to other entries, and the container's paddings stand for the entries before and after
/// them, so that the scroll area sees the whole length. Without a scroll area every entry has a row.
/// </summary>
public partial class ListView<TComponent, TItem> : Component where TComponent : ListViewItem
{
    [Authored] public TComponent? templateViewItem;
    [Authored] public ScrollView? scrollRect;

    /// <summary>The rows' parent, which carries the <see cref="ListViewSizeKeeper"/>.</summary>
    [Authored] public Frame container = null!;

    /// <summary>The row's size; 0 or less is measured from the template.</summary>
    [Authored] public float itemHeight;
    [Authored] public float itemWidth;

    protected readonly List<TItem> data = [];
    protected readonly List<TComponent> components = [];
    protected float scrollHeight;
    protected float scrollWidth;
    protected int maxVisibleItems;
    protected int visibleItems;
    protected int topHiddenItems;
    protected int bottomHiddenItems;

    private bool isInited;
    private ListViewSizeKeeper? sizeKeeper;

    public IReadOnlyList<TItem> Data => data;

    /// <summary>The rows in use, in the order of their entries and of the container's children.</summary>
    public IReadOnlyList<TComponent> Components => components;

    public bool IsHorizontal => sizeKeeper?.isHorizontal ?? false;

    public bool CanOptimize() => scrollRect is not null;

    public void Init()
    {
        if (isInited)
            return;

        if (templateViewItem is null)
            throw new NullReferenceException(
                $"templateViewItem is null. Set component of type {typeof(TComponent).FullName} to templateViewItem.");

        isInited = true;
        sizeKeeper = container.Owner.Get<ListViewSizeKeeper>();
        if (scrollRect is not null)
        {
            Vector2 area = scrollRect.Owner.GetOrAdd<Frame>().Size;
            (scrollWidth, scrollHeight) = (area.X, area.Y);
            if (itemHeight <= 0)
                itemHeight = templateViewItem.RectTransform.Size.Y;
            if (itemWidth <= 0)
                itemWidth = templateViewItem.RectTransform.Size.X;
            float bare = IsHorizontal ? itemWidth : itemHeight;
            maxVisibleItems = Math.Max((int)MathF.Ceiling(ScrollSize / bare), 1) + 1;
            lastScrollValue = ScrollValue;
        }
        templateViewItem.Owner.Active = false;
    }

    public int Add(TItem item)
    {
        if (item is null)
            throw new ArgumentNullException(nameof(item), "Item is null.");

        data.Add(item);
        UpdateView();
        return data.Count - 1;
    }

    public void Add(IReadOnlyList<TItem> items)
    {
        data.AddRange(items);
        UpdateView();
    }

    public int Remove(TItem item)
    {
        int index = data.IndexOf(item);
        if (index >= 0)
            Remove(index);
        return index;
    }

    public void Remove(int index)
    {
        if (index < 0 || index >= data.Count)
            return;

        data.RemoveAt(index);
        UpdateView();
    }

    public void ForEachComponent(Action<ListViewItem> action)
    {
        foreach (TComponent component in components)
            action(component);
    }

    /// <summary>Binds one row to one entry; a derived list fills the row here.</summary>
    protected virtual void SetData(TComponent component, TItem item) { }

    protected override void WhenCreated() => Init();

    private void UpdateView()
    {
        int n = data.Count;
        visibleItems = scrollRect is not null && n > 0 && maxVisibleItems < n ? maxVisibleItems : n;
        if (scrollRect is not null)
        {
            topHiddenItems = n == 0 ? 0 : FirstVisibleIndex(strict: false);
            if (visibleItems + topHiddenItems > n)
                visibleItems = n - topHiddenItems;
            bottomHiddenItems = Math.Max(0, n - visibleItems - topHiddenItems);
        }
        else
            (topHiddenItems, bottomHiddenItems) = (0, 0);

        while (components.Count < visibleItems)
        {
            TComponent row = CachedClone.Clone(templateViewItem!.Owner).Get<TComponent>()!;
            row.Index = -1;
            row.Transform.SetParent(container.Transform, keepWorldPose: false);
            row.Transform.SiblingIndex = int.MaxValue;
            components.Add(row);
        }
        while (components.Count > visibleItems)
        {
            TComponent row = components[^1];
            components.RemoveAt(components.Count - 1);
            row.Index = -1;
            CachedClone.RemoveClone(row.Owner, bDel: false);
        }

        for (int k = 0; k < components.Count; k++)
            Bind(components[k], topHiddenItems + k);
        KeepSize();

        if (scrollRect is null)
            return;

        float limit = n == 0 ? 0 : MathF.Max(0, GetItemPositionBottom(n - 1));
        if (ScrollValue > limit)
            SetScrollValue(limit);
    }

    private void Bind(TComponent row, int index)
    {
        row.Index = index;
        SetData(row, data[index]);
    }

    private void KeepSize()
    {
        if (sizeKeeper is null)
            return;

        sizeKeeper.SetPadding(topHiddenItems > 0 ? topHiddenItems * ItemSize : 0, bottomHiddenItems > 0 ? bottomHiddenItems * ItemSize : 0);
        sizeKeeper.UpdateSizeAndElements();
    }
}
