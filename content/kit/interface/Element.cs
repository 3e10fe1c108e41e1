namespace Kavo.Content;

/// <summary>The places of a parent at which an element can be pinned, as fractions of it.</summary>
public static class Pin
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Middle = new(0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>An interface object being described. It fills its parent until it is told otherwise. Lengths are canvas units.</summary>
public sealed class Element
{
    public Element(string name, params IEnumerable<Element> children)
    {
        Object = new SceneObject(name);
        Frame = Object.Add<Frame>();
        Frame.Stretch();
        Holding(children);
    }

    public SceneObject Object { get; }
    public Frame Frame { get; }

    public Element Holding(params IEnumerable<Element> children)
    {
        foreach (Element child in children)
            child.Object.Transform.SetParent(Object.Transform, keepWorldPose: false);
        return this;
    }

    public Element With(params Component[] components)
    {
        foreach (Component component in components)
            Object.Add(component);
        return this;
    }

    /// <summary>Hands out the first component of a kind on or below the element, for a dialog to keep.</summary>
    public Element As<T>(out T component) where T : Component
    {
        component = Object.GetBelow<T>(includeInactive: true) ?? throw new InvalidOperationException($"{Object} has no {typeof(T).Name}.");
        return this;
    }

    public Element As(out SceneObject whole)
    {
        whole = Object;
        return this;
    }

    public Element Named(string name)
    {
        Object.Name = name;
        return this;
    }

    public Element Hidden()
    {
        Object.Active = false;
        return this;
    }

    /// <summary>A fixed size, in the parent's middle.</summary>
    public Element Sized(float width, float height) => Placed(Pin.Middle, Pin.Middle, Pin.Middle, new(width, height), Vector2.Zero);

    /// <summary>Puts a sized element's own corner or edge at the parent's, and moves it from there right and up.</summary>
    public Element At(Vector2 pin, float x = 0, float y = 0) => Placed(pin, pin, pin, Frame.ExtraSize, new(x, y));

    /// <summary>Fills the parent but for margins.</summary>
    public Element Inset(float left, float top, float right, float bottom) =>
        Placed(Vector2.Zero, Vector2.One, Pin.Middle, new(-left - right, -top - bottom), new Vector2(left - right, bottom - top) / 2);

    public Element Inset(float margin) => Inset(margin, margin, margin, margin);

    /// <summary>As wide as the parent but for side margins, and hanging so far below its top.</summary>
    public Element Band(float height, float below = 0, float margin = 0) =>
        Placed(Pin.TopLeft, Pin.TopRight, Pin.Top, new(-2 * margin, height), new(0, -below));

    /// <summary>Anchors, pivot, size beyond the anchors and offset, for what the other words can't say.</summary>
    public Element Placed(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 extraSize, Vector2 offset)
    {
        (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.ExtraSize) = (anchorMin, anchorMax, pivot, extraSize);
        Frame.Offset = offset;
        return this;
    }
}
