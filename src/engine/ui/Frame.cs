namespace Kavo.Engine;

/// <summary>
/// The rectangle of an interface object, tied to its parent's by anchors. Its pivot is the transform's position, so the
/// object may also be moved, turned and scaled through that. Sizes are in canvas units, with Y up.
/// </summary>
public sealed class Frame : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Where in the parent the anchors were when the transform last followed them.</summary>
    [Authored] private Vector2 anchoredAt;

    /// <summary>The anchors' corners, as fractions of the parent's rectangle.</summary>
    [Authored] public Vector2 AnchorMin { get; set; } = Middle;
    [Authored] public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>As a fraction of the frame's own rectangle.</summary>
    [Authored] public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size beyond what the anchors span: all of it when they are one point.</summary>
    [Authored] public Vector2 ExtraSize { get; set; }

    public Frame? Parent => Transform.Parent?.Owner.Get<Frame>();

    /// <summary>The rectangle round the pivot.</summary>
    public Rect Rect => Settle(Parent?.Rect ?? default);

    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize += value - Size;
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 Place
    {
        get
        {
            _ = Rect;
            return Transform.LocalPosition.AsVector2();
        }
        set
        {
            if (value != Place)
                Transform.LocalPosition = new Vector3(value, 0);
        }
    }

    /// <summary>The pivot, measured from the anchors.</summary>
    public Vector2 Offset
    {
        get => Place - anchoredAt;
        set => Place += value - Offset;
    }

    /// <summary>The pixels that the rectangle covers.</summary>
    public Rect ScreenRect => OnScreen(Rect);

    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        _ = Rect;
        return Transform.PointToLocal(new Vector3(pixel, 0)).AsVector2();
    }

    /// <summary>Covers the parent exactly.</summary>
    public void Stretch() => (AnchorMin, AnchorMax, ExtraSize, Offset) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>Moves the transform with the anchors, and gives the rectangle.</summary>
    internal Rect Settle(Rect parent)
    {
        Vector2 span = parent.Size * (AnchorMax - AnchorMin);
        Vector2 anchor = parent.Min + parent.Size * AnchorMin + span * Pivot;
        if (anchor != anchoredAt)
        {
            Transform.LocalPosition += new Vector3(anchor - anchoredAt, 0);
            anchoredAt = anchor;
        }

        Vector2 size = span + ExtraSize;
        return Rect.Between(-size * Pivot, size * (Vector2.One - Pivot));
    }

    internal Rect OnScreen(Rect local)
    {
        Bounds bounds = new Bounds(new Vector3(local.Center, 0), new Vector3(local.Size, 0)).Transformed(Transform.LocalToWorld);
        return Rect.Between(bounds.Min.AsVector2(), bounds.Max.AsVector2());
    }
}
