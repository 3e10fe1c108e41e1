namespace FrameWork;

/// <summary>A row of a list, which shows one value.</summary>
public abstract class SimpleListViewItem<TData> : Component
{
    /// <summary>The row's place in its list; -1 once it is removed.</summary>
    public int Index { get; set; }

    public TData? Data
    {
        get;
        set
        {
            field = value;
            UpdateShow();
        }
    }

    public virtual void UpdateShow() { }

    /// <summary>Bound to the row's button.</summary>
    public virtual void OnClick() { }
}
