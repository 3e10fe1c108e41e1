namespace Kavo.Engine;

/// <summary>The drawing step of a frame: culls for every camera, tells the views what was seen, and has the host draw.</summary>
public static class Drawing
{
    private static Picture picture = new();
    private static Buffer<View> seen = new(), seenBefore = new();

    /// <summary>Whether actors and placed things cast shadows. Baked shadows always show.</summary>
    public static bool ShowsShadows { get; set; } = true;

    /// <summary>What this frame shows, overlay and all. To be called from a routine that waited for the end of the frame.</summary>
    public static Texture Screenshot() => MainLoop.Host.Renderer.Capture();

    internal static void Run()
    {
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
        ViewTable.RefreshBounds();
        picture.Fill(seen);
        if (picture.Lists is [.., var top])
            DebugShapes.AddTo(top);
        DebugShapes.Clear();
        FillOverlay();
        MainLoop.Host.Renderer.Draw(picture);

        // Last of all, because a listener may add, move or destroy views.
        foreach (View view in seenBefore.Span)
        {
            if (view.LastSeenFrame != Clock.Frame)
                view.SetVisible(false);
        }
        foreach (View view in seen.Span)
            view.SetVisible(view.IsRunning);
    }

    internal static void Reset()
    {
        (picture, seen, seenBefore, ShowsShadows) = (new(), new(), new(), true);
        ViewTable.RefreshBounds();
        DebugShapes.Clear();
    }

    private static void FillOverlay()
    {
        try
        {
            Canvas.DrawAll(picture.Overlay);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
