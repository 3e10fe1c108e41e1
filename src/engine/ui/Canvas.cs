namespace Kavo.Engine;

/// <summary>
/// The root of an interface, on an object with a <see cref="Frame"/>. It covers the screen and scales with it, so the
/// world position of anything on it is a pixel. Later children are drawn over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Every screen has at least this many units; one of another shape has more on one axis.</summary>
    public static readonly Vector2 LeastSize = new(1280, 720);

    private static readonly List<Canvas> running = [];

    /// <summary>The pixels to a unit.</summary>
    public static float Scale => MathF.Min(MainLoop.Host.ScreenSize.X / LeastSize.X, MainLoop.Host.ScreenSize.Y / LeastSize.Y);

    public static Vector2 Size => MainLoop.Host.ScreenSize / Scale;

    /// <summary>The topmost object that catches the pointer at a pixel.</summary>
    public static SceneObject? ObjectAt(Vector2 pixel)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (Hit(running[i].Owner, pixel) is { } hit)
                return hit;
        }
        return null;
    }

    internal static void FitAll()
    {
        foreach (Canvas canvas in running)
            canvas.Fit();
    }

    internal static void DrawAll(OverlayBatch batch)
    {
        foreach (Canvas canvas in running)
        {
            Arrange(canvas.Owner);
            Draw(canvas.Owner, default, new Brush(batch, Color.White, Clip: null));
        }
    }

    protected override void WhenEnabled()
    {
        running.Add(this);
        Fit();
    }

    protected override void WhenDisabled() => running.Remove(this);

    /// <summary>Children first, because a layout goes by their sizes.</summary>
    private static void Arrange(SceneObject element)
    {
        foreach (Transform child in element.Transform.ChildSpan)
        {
            if (child.Owner.Active)
                Arrange(child.Owner);
        }
        foreach (Component component in element.ComponentSpan)
            (component as Layout)?.Arrange();
    }

    private static void Draw(SceneObject element, Rect parent, Brush brush)
    {
        if (!element.Active || element.Get<Frame>() is not { } frame)
            return;

        Rect rect = frame.Settle(parent);
        foreach (Component component in element.ComponentSpan)
        {
            if (component is ITinting tinting && component.Enabled)
                brush = brush with { Tint = brush.Tint * tinting.Tint };
        }
        if (brush.Tint.A <= 0)
            return;

        if (element.Get<Visual>() is { Enabled: true } visual)
            visual.Draw(rect, brush);
        if (element.Get<Clipper>() is { Enabled: true })
            brush = brush.ClippedTo(frame.OnScreen(rect));
        foreach (Transform child in element.Transform.ChildSpan)
            Draw(child.Owner, rect, brush);
    }

    private static SceneObject? Hit(SceneObject element, Vector2 pixel)
    {
        if (!element.Active || element.Get<Frame>() is not { } frame || element.Get<Fader>() is { CatchesPointer: false })
            return null;
        if (element.Get<Clipper>() is { Enabled: true } && !frame.ScreenRect.Contains(pixel))
            return null;

        ReadOnlySpan<Transform> children = element.Transform.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            if (Hit(children[i].Owner, pixel) is { } hit)
                return hit;
        }
        return element.Get<Visual>() is { Enabled: true, CatchesPointer: true } && frame.ScreenRect.Contains(pixel) ? element : null;
    }

    private void Fit()
    {
        Frame frame = Owner.GetOrAdd<Frame>();
        var centre = new Vector3(MainLoop.Host.ScreenSize / 2, 0);
        if (frame.ExtraSize != Size || Transform.Position != centre)
            (frame.ExtraSize, Transform.Position, Transform.LocalScale) = (Size, centre, new Vector3(Scale));
    }
}
