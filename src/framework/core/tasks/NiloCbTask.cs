namespace FrameWork;

/// <summary>A task that comes back to the main thread when its work has ended, well or badly.</summary>
public abstract class NiloCbTask : AsynTask
{
    /// <summary>What <see cref="AsynTask.Execute"/> threw before it had finished; null if it did finish.</summary>
    public Exception? Failure { get; internal set; }

    /// <summary>Whether the task has been queued for its completion since it was handed in; set on the worker.</summary>
    internal bool IsReported { get; set; }

    /// <summary>The completion step, on the main thread. It also runs after a <see cref="Failure"/>.</summary>
    public abstract void UpdateExec();
}
