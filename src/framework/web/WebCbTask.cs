namespace FrameWork;

/// <summary>The result shared by the web tasks: written on the worker, handed to the caller on the main thread.</summary>
public abstract class WebCbTask(OnTaskDone? cb) : NiloCbTask
{
    private OnTaskDone? cb = cb;

    /// <summary>The response text or a failure text.</summary>
    protected string? ret { get; set; }

    protected bool isSuccess { get; set; }

    /// <summary>Calls the callback once, and then forgets it.</summary>
    public override void UpdateExec()
    {
        OnTaskDone? done = cb;
        cb = null;
        done?.Invoke(isSuccess, ret);
    }
}
