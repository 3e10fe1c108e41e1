namespace FrameWork;

/// <summary>Measures the rectangle round a container's origin and its children, and fits an outline to it.</summary>
public sealed class SimpleEnvelopContent : Component
{
    [Authored] public Frame? outline;

    /// <summary>The margin added to the right and below.</summary>
    [Authored] public Vector2 gaping;

    private Rect bound;

    public Vector2 Size => bound.Size;

    public void Execute()
    {
        bound = GetChildBound();
        outline?.Size = bound.Size;
        outline?.Place = new Vector2(bound.X, bound.Max.Y);
    }

    public Rect GetChildBound()
    {
        Frame container = Owner.GetOrAdd<Frame>();
        (Vector2 min, Vector2 max) = (Vector2.Zero, Vector2.Zero);
        foreach (Transform child in Transform.Children)
        {
            if (child.Owner.Get<Frame>() is not { } frame || frame == outline)
                continue;

            min = Vector2.Min(min, container.ScreenToLocal(frame.ScreenRect.Min));
            max = Vector2.Max(max, container.ScreenToLocal(frame.ScreenRect.Max));
        }
        return Rect.Between(min - gaping with { X = 0 }, max + gaping with { Y = 0 });
    }
}
