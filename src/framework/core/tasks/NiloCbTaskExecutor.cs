using System.Collections.Concurrent;

namespace FrameWork;

/// <summary>An executor whose tasks come back to the main thread, one a frame. It is driven from the main thread only.</summary>
public class NiloCbTaskExecutor(string name, bool startNow, bool autoShutDown) : AsynTaskExecutor(name, startNow)
{
    private readonly ConcurrentQueue<NiloCbTask> doneQueue = [];
    private int taskCounts;

    public bool IsBusy => taskCounts > 0;

    /// <summary>Takes a <see cref="NiloCbTask"/>, and replaces its callback handler.</summary>
    public override void AddTask(AsynTask task)
    {
        var callback = (NiloCbTask)task;
        (callback.Failure, callback.IsReported) = (null, false);
        taskCounts++;
        task.CallBackHandler = TaskDone;
        base.AddTask(task);
    }

    /// <summary>Completes the oldest task that has ended, if there is one and the executor runs.</summary>
    public void UpdateDone()
    {
        if (!IsRunning || !doneQueue.TryDequeue(out NiloCbTask? task))
            return;

        task.UpdateExec();
        if (--taskCounts == 0 && autoShutDown)
            ShutDown();
    }

    /// <summary>Waits for the tasks that are queued, and runs their callbacks now.</summary>
    public void Finish(TimeSpan limit)
    {
        Flush(limit);
        while (IsRunning && !doneQueue.IsEmpty)
            UpdateDone();
    }

    private protected override void OnTaskFailed(AsynTask task, Exception failure)
    {
        // An exception after the task reported itself mustn't report it twice.
        var callback = (NiloCbTask)task;
        if (callback.IsReported)
            return;

        callback.Failure = failure;
        TaskDone(task);
    }

    private void TaskDone(AsynTask task)
    {
        var callback = (NiloCbTask)task;
        callback.IsReported = true;
        doneQueue.Enqueue(callback);
    }
}
