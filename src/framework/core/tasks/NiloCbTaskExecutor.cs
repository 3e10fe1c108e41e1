using System.Collections.Concurrent;

namespace FrameWork;

/// <summary>An executor whose tasks come back to the main thread, one a frame. It is driven from the main thread only.</summary>
public class NiloCbTaskExecutor(string name, bool startNow, bool autoShutDown) : AsynTaskExecutor(name, startNow)
{
    private readonly ConcurrentQueue<NiloCbTask> doneQueue = [];
    private int taskCounts;

    /// <summary>The task that has reported itself since it was handed in, so that a late exception doesn't report it twice.</summary>
    private volatile AsynTask? lastDone;

    public bool IsBusy => taskCounts > 0;

    /// <summary>Takes a <see cref="NiloCbTask"/>, and replaces its callback handler.</summary>
    public override void AddTask(AsynTask task)
    {
        ((NiloCbTask)task).Failure = null;
        if (lastDone == task)
            lastDone = null;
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
        if (task == lastDone)
            return;

        ((NiloCbTask)task).Failure = failure;
        TaskDone(task);
    }

    private void TaskDone(AsynTask task)
    {
        lastDone = task;
        doneQueue.Enqueue((NiloCbTask)task);
    }
}
