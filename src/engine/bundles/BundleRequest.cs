namespace Kavo.Engine;

/// <summary>
/// A bundle being opened in the background. Poll it from the main thread; it is never done in the frame that made it.
/// </summary>
public sealed class BundleRequest
{
    private readonly int madeInFrame = Clock.Frame;
    private volatile bool finished;
    private volatile float progress;
    private Bundle? read;
    private Bundle? taken;
    private string? error;

    internal BundleRequest(string path, Bundle[] dependencies) => MainLoop.Host.RunInBackground(() =>
    {
        try
        {
            read = BundleReader.Read(path, dependencies, share => progress = share);
        }
        catch (BundleException exception)
        {
            error = exception.Message;
        }
        finished = true;
    });

    public bool IsDone => finished && Clock.Frame != madeInFrame;

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>Null until the request is done, and after a failure. Whoever takes the bundle unloads it.</summary>
    public Bundle? Bundle => IsDone ? taken ??= read?.Register() : null;

    /// <summary>Why the bundle couldn't be opened, once the request is done. It has not been logged.</summary>
    public string? Error => IsDone ? error : null;
}
