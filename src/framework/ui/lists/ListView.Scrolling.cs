namespace FrameWork;

public partial class ListView<TComponent, TItem>
{
    private static readonly Comparison<TComponent> ByIndex = static (a, b) => a.Index.CompareTo(b.Index);

    private readonly List<int> freshIndices = [];
    private float lastScrollValue;

    /// <summary>The distance scrolled from the list's start, never below 0.</summary>
    private float ScrollValue
    {
        get
        {
            if (scrollRect?.Content is not { } content)
                return 0;

            return MathF.Max(0, IsHorizontal ? -content.Offset.X : content.Offset.Y);
        }
    }

    private float ScrollSize => IsHorizontal ? scrollWidth : scrollHeight;

    private float ItemSize => IsHorizontal ? itemWidth + (sizeKeeper?.spacing.X ?? 0) : itemHeight + (sizeKeeper?.spacing.Y ?? 0);

    private float Spacing => sizeKeeper?.GetSpacing() ?? 0;

    /// <summary>Brings an entry fully into view, scrolling as little as it takes.</summary>
    public void ScrollTo(int index)
    {
        if (scrollRect is null)
            return;

        if (index < FirstVisibleIndex(strict: true))
            SetScrollValue(GetItemPosition(index));
        else if (index > LastVisibleIndex(strict: true))
            SetScrollValue(GetItemPositionBottom(index));
    }

    public int GetNearestItemIndex() =>
        Math.Clamp((int)MathF.Round(ScrollValue / ItemSize, MidpointRounding.ToEven), 0, Math.Max(data.Count - 1, 0));

    /// <summary>The scroll value that puts the entry at the bottom of the view.</summary>
    protected virtual float GetItemPositionBottom(int index) => GetItemPosition(index) + ItemSize - ScrollSize;

    protected float GetItemPosition(int index) => index * ItemSize - Spacing;

    protected override void Update()
    {
        // The scroll view has no event of its own, so a change of its distance is seen here, before anything is drawn.
        if (scrollRect is not null && ScrollValue != lastScrollValue)
            OnScrollRectUpdate();
    }

    private int FirstVisibleIndex(bool strict)
    {
        float rows = ScrollValue / ItemSize;
        return strict
            ? Math.Max(0, (int)MathF.Ceiling(rows))
            : Math.Min(Math.Max(0, (int)MathF.Floor(rows)), Math.Max(0, data.Count - visibleItems));
    }

    private int LastVisibleIndex(bool strict)
    {
        float rows = (ScrollValue + ScrollSize) / ItemSize;
        return (int)(strict ? MathF.Floor(rows) : MathF.Ceiling(rows)) - 1;
    }

    /// <summary>
    /// Sets the scroll value of a vertical list, or minus the horizontal position of a sideways one, which is how the
    /// value is read, so that both move toward the entry asked for.
    /// </summary>
    private void SetScrollValue(float value)
    {
        if (scrollRect?.Content is not { } content)
            return;

        int axis = IsHorizontal ? 0 : 1;
        float position = IsHorizontal ? -value : value;
        if (MathF.Abs(content.Offset[axis] - position) <= 0.1f)
            return;

        content.Offset = content.Offset.WithElement(axis, position);
        OnScrollRectUpdate();
    }

    private void OnScrollRectUpdate()
    {
        lastScrollValue = ScrollValue;
        int oldTop = topHiddenItems;
        topHiddenItems = FirstVisibleIndex(strict: false);
        bottomHiddenItems = Math.Max(0, data.Count - visibleItems - topHiddenItems);

        if (topHiddenItems != oldTop && components.Count > 0)
        {
            if (topHiddenItems == oldTop - 1)
            {
                TComponent row = components[^1];
                components.RemoveAt(components.Count - 1);
                components.Insert(0, row);
                row.Transform.SiblingIndex = 0;
                Bind(row, topHiddenItems);
            }
            else if (topHiddenItems == oldTop + 1)
            {
                TComponent row = components[0];
                components.RemoveAt(0);
                components.Add(row);
                row.Transform.SiblingIndex = int.MaxValue;
                Bind(row, topHiddenItems + visibleItems - 1);
            }
            else
                Rebind();
        }
        KeepSize();
    }

    /// <summary>Gives the entries that came into view to the rows whose entries left it, and puts the rows in order.</summary>
    private void Rebind()
    {
        int end = topHiddenItems + visibleItems;
        freshIndices.Clear();
        for (int index = topHiddenItems, k = 0; index < end; index++)
        {
            while (k < components.Count && components[k].Index < index)
                k++;
            if (k >= components.Count || components[k].Index != index)
                freshIndices.Add(index);
        }

        int next = 0;
        foreach (TComponent row in components)
            if (row.Index < topHiddenItems || row.Index >= end)
                Bind(row, freshIndices[next++]);

        components.Sort(ByIndex);
        foreach (TComponent row in components)
            row.Transform.SiblingIndex = int.MaxValue;
    }
}
