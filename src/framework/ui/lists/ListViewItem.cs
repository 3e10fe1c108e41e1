namespace FrameWork;

/// <summary>A row of a <see cref="ListView{TComponent, TItem}"/>, which the list binds to one entry after another.</summary>
public abstract class ListViewItem : Component
{
    private Frame? rectTransform;

    /// <summary>The entry that the row shows; -1 while it shows none.</summary>
    public int Index { get; set; } = -1;

    public Frame RectTransform => rectTransform ??= Owner.GetOrAdd<Frame>();

    /// <summary>The row's size; all the rows of one list are alike.</summary>
    public abstract Vector2 Size { get; }
}
