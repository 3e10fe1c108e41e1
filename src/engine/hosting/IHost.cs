using System.Threading.Tasks;

namespace Kavo.Engine;

/// <summary>What the engine runs on: a desktop window, or nothing at all in a test.</summary>
public interface IHost
{
    /// <summary>Seconds since the host started.</summary>
    double RealSeconds { get; }

    /// <summary>The size of the picture in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The read-only data that comes with the game.</summary>
    string PackagedFolder { get; }

    /// <summary>The game's own folder for saves, settings and the log.</summary>
    string WritableFolder { get; }

    IRenderer Renderer { get; }

    /// <summary>Hands the engine what has happened since the last frame.</summary>
    void PumpEvents();

    /// <summary>Does slow work, such as reading a bundle, without holding up the frames.</summary>
    void RunInBackground(Action work) => Task.Run(work);
}
