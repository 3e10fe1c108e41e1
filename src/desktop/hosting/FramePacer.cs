using static SDL.SDL3;

namespace Kavo.Desktop;

/// <summary>Holds frames to a cap by sleeping until each is due.</summary>
internal sealed class FramePacer
{
    private const long NanosecondsPerSecond = 1_000_000_000;

    private long dueAt;

    /// <summary>A cap of 0 waits for nothing.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        // Counting from when the last frame was due makes up for oversleeping, but a slow frame earns no burst.
        long now = (long)SDL_GetTicksNS();
        dueAt = Math.Max(dueAt + NanosecondsPerSecond / framesPerSecond, now);
        SDL_DelayNS((ulong)(dueAt - now));
    }
}
