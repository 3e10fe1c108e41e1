/*
 * Starts the game's parts in order, runs it until its host returns, and turns a failed start into
 * a message and an exit code.
 */
namespace Kavo.Desktop;

/// <summary>The executable's entry: runs the game in a window, or says in one line why it can't.</summary>
internal static class Program
{
    private static int Main()
    {
        // Subscribed first, so that messages logged during the start reach the error stream too.
        EngineLog.Written += static (severity, message) =>
            Console.Error.WriteLine(severity == Severity.Info ? message : $"{severity}: {message}");
        NativeHeap.KeepFreedMemory();

        try
        {
            var folders = GameFolders.Prepare();
            // Checked before the window is made, so a missing font stops the start without one
            // opening.
            RequireFont();
            KavoGame.Device.Current = new DesktopDevice();
            using var window = new GameWindow();
            // Declared after the window whose OpenGL it uses, and therefore disposed before it.
            using var renderer = new GlRenderer(window.Gl, HelperContext.Open);
            new DesktopHost(folders, window, renderer).Run();
            return 0;
        }
        catch (StartUpException exception)
        {
            // Line endings become spaces to keep the message on one line. Other exceptions aren't
            // caught here.
            Console.Error.WriteLine($"Kavo can't start: {exception.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static void RequireFont()
    {
        if (!SystemFonts.Has('A'))
            throw new StartUpException("no usable font is installed. On Debian, install the package fonts-wqy-microhei.");
    }
}
