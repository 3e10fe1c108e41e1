using System.Runtime.CompilerServices;
using System.Threading;

namespace FrameWork;

/// <summary>A named worker thread that runs tasks one after another, in the order in which they were handed in.</summary>
public class AsynTaskExecutor
{
    private readonly string m_name;
    private readonly object m_waitingTaskQueueLock = new();
    private Queue<AsynTask> m_waitingTaskQueue = [];
    private Queue<AsynTask> m_runningTaskQueue = [];
    private volatile bool m_isRunning;
    private Thread? m_workThread;
    private Thread? lastStartedThread;
    private bool isShutDown;

    public AsynTaskExecutor(string name, bool startNow)
    {
        m_name = name;
        if (startNow)
            Start();
    }

    protected bool IsRunning => m_isRunning;

    /// <summary>Starts the worker unless it runs. If that fails the executor stays stopped, and the next task tries again.</summary>
    public void Start()
    {
        lock (m_waitingTaskQueueLock)
        {
            if (m_isRunning)
                return;

            (m_isRunning, isShutDown) = (true, false);
            try
            {
                Thread? predecessor = lastStartedThread;
                m_workThread = new Thread(() => Run(predecessor)) { Name = m_name, IsBackground = true };
                m_workThread.Start();
                lastStartedThread = m_workThread;
                OnStartSuccess();
            }
            catch (Exception)
            {
                // There is nowhere to report this: the log itself is written by an executor.
                (m_isRunning, m_workThread) = (false, null);
            }
        }
    }

    /// <summary>May be called from any thread; starts the worker if need be.</summary>
    public virtual void AddTask(AsynTask task)
    {
        lock (m_waitingTaskQueueLock)
        {
            Start();
            m_waitingTaskQueue.Enqueue(task);
            Monitor.Pulse(m_waitingTaskQueueLock);
        }
    }

    /// <summary>Blocks until the tasks handed in so far have run.</summary>
    /// <returns>False if the time ran out first or the executor is stopped.</returns>
    public bool Flush(TimeSpan limit)
    {
        var marker = new MarkerTask();
        lock (m_waitingTaskQueueLock)
        {
            if (!m_isRunning)
                return false;

            m_waitingTaskQueue.Enqueue(marker);
            Monitor.Pulse(m_waitingTaskQueueLock);
        }
        return marker.Reached.Wait(limit);
    }

    /// <summary>
    /// Returns at once. The worker finishes the batch that it has taken and drops the waiting tasks, unless the executor
    /// has been started again by then.
    /// </summary>
    public void ShutDown()
    {
        lock (m_waitingTaskQueueLock)
        {
            (m_isRunning, isShutDown, m_workThread) = (false, true, null);
            Monitor.PulseAll(m_waitingTaskQueueLock);
        }
    }

    /// <summary>Runs on the thread that started the worker, before the worker takes its first task.</summary>
    protected virtual void OnStartSuccess() { }

    /// <summary>Runs on the worker after a task has thrown.</summary>
    private protected virtual void OnTaskFailed(AsynTask task, Exception failure) { }

    private void Run(Thread? predecessor)
    {
        // After a restart the old worker may still be in its last batch, and tasks must never overlap.
        predecessor?.Join();
        while (TakeBatch())
            RunBatch();
    }

    /// <summary>
    /// A frame of its own, gone before the worker waits: a local of the waiting frame would keep the last task, and all
    /// that it refers to, such as a whole world's graph, alive until the next task.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunBatch()
    {
        while (m_runningTaskQueue.TryDequeue(out AsynTask? task))
        {
            try
            {
                task.Execute();
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
                OnTaskFailed(task, failure);
            }
        }
    }

    /// <returns>False when this thread no longer serves the executor.</returns>
    private bool TakeBatch()
    {
        lock (m_waitingTaskQueueLock)
        {
            while (m_workThread == Thread.CurrentThread)
            {
                if (m_waitingTaskQueue.Count > 0)
                {
                    (m_runningTaskQueue, m_waitingTaskQueue) = (m_waitingTaskQueue, m_runningTaskQueue);
                    return true;
                }
                Monitor.Wait(m_waitingTaskQueueLock);
            }

            if (isShutDown)
                m_waitingTaskQueue.Clear();
            return false;
        }
    }

    private sealed class MarkerTask : AsynTask
    {
        public ManualResetEventSlim Reached { get; } = new();

        public override void Execute() => Reached.Set();
    }
}
