namespace FrameWork;

/// <summary>
/// Lays the shown rows of a list out one after another from a corner of their container, and sizes the container to
/// them and its paddings, which stand for the rows that are not shown.
/// </summary>
public sealed class ListViewSizeKeeper : Component
{
    /// <summary>The corners that rows start from: the upper left, or the lower left.</summary>
    private static readonly Vector2[] groupPositions = [new(0, 1), new(0, 0)];

    [Authored] public int GroupPosition;
    [Authored] public bool isHorizontal;

    /// <summary>The gap between rows: x in a horizontal list, y in a vertical one.</summary>
    [Authored] public Vector2 spacing;

    private readonly List<ListViewItem> elements = [];
    private Frame? rectT;

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    private Frame RectT => rectT ??= Owner.GetOrAdd<Frame>();

    public float GetSpacing() => isHorizontal ? spacing.X : spacing.Y;

    /// <summary>The space before and after the rows along the list.</summary>
    public void SetPadding(float first, float last)
    {
        if (isHorizontal)
            (PaddingLeft, PaddingRight) = (first, last);
        else
            (PaddingTop, PaddingBottom) = (first, last);
    }

    public void UpdateSizeAndElements()
    {
        elements.Clear();
        foreach (Transform child in Transform.Children)
            if (child.Owner.Active && child.Owner.Get<ListViewItem>() is { } item)
                elements.Add(item);

        Vector2 size = Vector2.Zero;
        foreach (ListViewItem element in elements)
            size = isHorizontal
                ? new Vector2(size.X + element.Size.X, MathF.Max(size.Y, element.Size.Y))
                : new Vector2(MathF.Max(size.X, element.Size.X), size.Y + element.Size.Y);
        if (elements.Count > 1)
            size += (elements.Count - 1) * (isHorizontal ? new Vector2(spacing.X, 0) : new Vector2(0, spacing.Y));
        RectT.Size = size + new Vector2(PaddingLeft + PaddingRight, PaddingTop + PaddingBottom);

        Vector2 group = groupPositions[Math.Clamp(GroupPosition, 0, groupPositions.Length - 1)];
        (Vector2 rect, Vector2 pivot, Vector2 extra) = (RectT.Size, RectT.Pivot, RectT.ExtraSize);
        Vector2 point = new(
            rect.X * (group.X - pivot.X) - extra.X * group.X + PaddingLeft,
            extra.Y * (1 - group.Y) + rect.Y * (group.Y - pivot.Y) - PaddingTop);
        foreach (ListViewItem element in elements)
        {
            element.RectTransform.Place = point;
            if (isHorizontal)
                point.X += element.Size.X + spacing.X;
            else
                point.Y -= element.Size.Y + spacing.Y;
        }
    }
}
