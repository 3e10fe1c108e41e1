namespace Kavo.Engine;

/// <summary>Starts the engine on a host, runs its frames and stops it. One host runs at a time, on one thread.</summary>
public static class MainLoop
{
    private static IHost? host;

    /// <summary>Raised last when the engine stops, so that static state above the engine doesn't leak into the next run.</summary>
    public static event Action? Stopped;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The most frames a second that the host should run; 0 for no limit.</summary>
    public static int FrameCap { get; set; }

    /// <summary>Whether the host goes on running frames while the application is in the background.</summary>
    public static bool RunsInBackground { get; set; }

    public static bool IsInBackground { get; private set; }
    public static bool IsQuitRequested { get; private set; }

    public static void Start(IHost newHost)
    {
        if (host is not null)
            throw new InvalidOperationException("The engine is already running.");

        host = newHost;
        (FrameCap, RunsInBackground, IsInBackground, IsQuitRequested) = (0, false, false, false);
        Clock.Reset();
    }

    public static void RunFrame()
    {
        Clock.BeginFrame();
        Host.PumpEvents();
        InputQueue.Deliver();
        Canvas.FitAll();
        Pointers.Dispatch();
        Gestures.Raise();
        Level.EnterRequested();
        Stage.RunStarts();
        Stage.RunUpdates();
        Routines.Resume(atEndOfFrame: false);
        Animations.Step();
        Stage.RunStarts();
        Stage.RunLateUpdates();
        AudioMixer.Update();
        Drawing.Run();
        Routines.Resume(atEndOfFrame: true);
        Stage.RunDestructions();
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Called by the host when the window is minimised or loses the focus, and when it comes back.</summary>
    public static void SetBackground(bool inBackground)
    {
        if (inBackground == IsInBackground)
            return;

        IsInBackground = inBackground;
        if (inBackground)
            InputQueue.ReleaseAll();
        Stage.Broadcast(component => component.WhenBackgrounded(inBackground));
    }

    /// <summary>Tells every component that the application ends and destroys them all. The engine can then be started again.</summary>
    public static void Stop()
    {
        Stage.Broadcast(static component => component.WhenQuitting());
        Stage.Clear();
        Routines.Clear();
        Animations.Clear();
        Drawing.Reset();
        Level.Reset();
        Bundle.UnloadAll();
        InputQueue.Reset();
        Pointers.Reset();
        AudioMixer.Clear();
        Stopped?.Invoke();
        host = null;
    }
}
