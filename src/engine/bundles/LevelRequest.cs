namespace Kavo.Engine;

/// <summary>A level on its way onto the stage.</summary>
public sealed class LevelRequest
{
    private const float ReadingShare = 0.9f;

    private readonly string name;
    private readonly BundleRequest? file;
    private readonly Bundle? sceneBundle;

    internal LevelRequest(string name, BundleRequest file) => (this.name, this.file) = (name, file);

    internal LevelRequest(string name, Bundle sceneBundle) => (this.name, this.sceneBundle) = (name, sceneBundle);

    /// <summary>The level is on the stage, or has failed to load.</summary>
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : (file?.Progress ?? 0) * ReadingShare;

    /// <summary>Why the level couldn't be loaded, once the request is done. It has not been logged.</summary>
    public string? Error { get; private set; }

    internal bool IsReady => file?.IsDone ?? true;

    internal void Finish()
    {
        try
        {
            if (sceneBundle is not null)
                Level.EnterCopy(name, sceneBundle);
            else if (file!.Bundle is { } bundle)
                Level.EnterOnce(name, bundle);
            else
                Error = file.Error;
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
        IsDone = true;
    }
}
