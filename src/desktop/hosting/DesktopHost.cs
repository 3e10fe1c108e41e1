using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kavo.Desktop;

/// <summary>Runs the engine in a window, from the first level until the game quits or the window is closed.</summary>
internal sealed class DesktopHost(GameFolders folders, GameWindow window, IRenderer renderer) : IHost
{
    private const int MinimisedFrameCap = 20;
    private const int BackgroundWaitMilliseconds = 200;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly WindowEvents events = new(window);
    private readonly FramePacer pacer = new();
    private volatile bool signalled;

    public double RealSeconds => clock.Elapsed.TotalSeconds;
    public Vector2 ScreenSize => window.Size;
    public string PackagedFolder => folders.Packaged;
    public string WritableFolder => folders.Writable;
    public IRenderer Renderer => renderer;

    public void PumpEvents() => events.Pump();

    public void Run()
    {
        // Ctrl+C and a shutdown end the game as closing its window does.
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndAfterFrame);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndAfterFrame);

        MainLoop.Start(this);
        try
        {
            LoadFirstLevel();

            // After all that can refuse to start: a sound library that finds no card writes lines of its own.
            using var sound = new SoundDevice();
            while (!MainLoop.IsQuitRequested && !signalled)
                RunFrame();
        }
        finally
        {
            MainLoop.Stop();
        }
    }

    private static void LoadFirstLevel()
    {
        try
        {
            Level.LoadFirst();
        }
        catch (BundleException exception)
        {
            throw new StartUpException(exception.Message);
        }
    }

    private void RunFrame()
    {
        if (MainLoop.IsInBackground && !MainLoop.RunsInBackground)
        {
            events.Wait(BackgroundWaitMilliseconds);
            events.Pump();
            return;
        }

        MainLoop.RunFrame();
        if (!window.IsMinimised)
            window.Present();
        pacer.WaitForNextFrame(window.IsMinimised ? MinimisedFrameCap : MainLoop.FrameCap);
    }

    /// <summary>A second signal is left to end the process, in case the frame never does.</summary>
    private void EndAfterFrame(PosixSignalContext signal) => (signal.Cancel, signalled) = (!signalled, true);
}
