namespace Kavo.Engine;

/// <summary>Something that cameras can see. Disabling it hides it.</summary>
public abstract class View : Component
{
    /// <summary>Raised with true when a camera first sees the view, and with false when none does any more.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>Shared with other views: changing it changes them all. Without one the view is drawn plainly.</summary>
    [Authored] public Material? Material { get; set; }

    /// <summary>Multiplies the material's tint for this view alone.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>A box in the world around all that the view draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether a camera saw the view in the last frame drawn.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The place in the <see cref="ViewTable"/> while the view runs.</summary>
    internal int Row { get; set; } = -1;

    internal bool HasStaleBounds { get; set; }
    internal int LastSeenFrame { get; set; }

    /// <summary>Adds what the view looks like to the list of a camera that sees it.</summary>
    internal abstract void AddTo(DrawList list, float distance);

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        Call(static component => ((View)component).VisibilityChanged?.Invoke(((View)component).IsVisible));
    }

    internal override void WhenMoved() => MarkBoundsChanged();

    /// <summary>To be called when <see cref="Bounds"/> changes for another reason than a move of the object.</summary>
    protected void MarkBoundsChanged() => ViewTable.MarkStale(this);

    protected override void WhenEnabled() => ViewTable.Add(this);

    protected override void WhenDisabled()
    {
        ViewTable.Remove(this);
        SetVisible(false);
    }
}
