using System.Collections.Concurrent;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Threading;
using System.Threading.Tasks;

namespace Kavo.Engine;

/// <summary>
/// Runs the engine without a window, on a clock that moves only when a frame is stepped. Making one starts the
/// engine and disposing of it stops it; an error that was logged and not taken then fails the caller.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("kavo-");
    private readonly ConcurrentQueue<string> errors = [];
    private readonly List<Action> background = [];
    private bool disposed;

    /// <summary>A folder that isn't given is a new, empty one, which is deleted at the end.</summary>
    public HeadlessHost(string? packagedFolder = null, string? writableFolder = null)
    {
        PackagedFolder = packagedFolder ?? scratch.CreateSubdirectory("packaged").FullName;
        WritableFolder = writableFolder ?? scratch.CreateSubdirectory("writable").FullName;
        MainLoop.Start(this);
        EngineLog.Written += Record;
    }

    public double RealSeconds { get; private set; }
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public string PackagedFolder { get; }
    public string WritableFolder { get; }
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Hears each frame's share of the mix, left and right in turn, as a sound device would play it.</summary>
    public Action<ReadOnlySpan<float>>? Hearing { get; set; }

    private float[] sound = [];
    private double soundDue;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RealSeconds += FrameSeconds;
            RunBackground();
            MainLoop.RunFrame();
            PullSound();
        }
    }

    /// <summary>Takes the frame's samples from the mixer, so that sounds play out and end as they would on a device.</summary>
    private void PullSound()
    {
        soundDue += FrameSeconds * AudioMixer.SampleRate;
        int due = (int)soundDue;
        soundDue -= due;
        if (sound.Length < 2 * due)
            sound = new float[2 * due];

        Span<float> frame = sound.AsSpan(0, 2 * due);
        AudioMixer.Mix(frame);
        Hearing?.Invoke(frame);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until something holds, giving worker threads time. The limit is on the wall clock.</summary>
    public void RunUntil(Func<bool> done, float limitSeconds = 30)
    {
        long deadline = Environment.TickCount64 + (long)(limitSeconds * 1000);
        while (!done())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"Still waiting after {limitSeconds} s. {string.Join('\n', errors)}");

            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The errors and exceptions logged since the last call, which now count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [];
        while (errors.TryDequeue(out string? error))
            taken.Add(error);
        return taken;
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        MainLoop.Stop();
        EngineLog.Written -= Record;
        scratch.Delete(recursive: true);
        if (!errors.IsEmpty)
            throw new InvalidOperationException($"Unexpected errors were logged:\n{string.Join('\n', errors)}");
    }

    void IHost.PumpEvents() { }

    /// <summary>
    /// The work waits for the start of the next frame, where all that waits runs at once, spread over the cores as the
    /// desktop's would be. The clock stands still meanwhile, so a load takes the same number of frames on any machine.
    /// </summary>
    void IHost.RunInBackground(Action work)
    {
        lock (background)
            background.Add(work);
    }

    private void RunBackground()
    {
        Action[] works;
        lock (background)
        {
            // Most frames have none, and a frame allocates nothing.
            if (background.Count == 0)
                return;

            works = [.. background];
            background.Clear();
        }
        if (works.Length == 1)
        {
            works[0]();
            return;
        }

        try
        {
            Parallel.Invoke(works);
        }
        catch (AggregateException failed)
        {
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }
    }

    private void Record(Severity severity, string message)
    {
        if (severity >= Severity.Error)
            errors.Enqueue(message);
    }
}
