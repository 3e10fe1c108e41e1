/*
 * Drives NiloCbTaskExecutor through completion, failure, shutdown and restart. A Job runs on the
 * worker thread, where it records its name in ran, and is completed by UpdateDone on the test's
 * own thread, where it records into completed. Tests therefore call Flush to wait for the work,
 * then UpdateDone to deliver the results. Barriers, joins and polling stand in for fixed delays,
 * and each wait is bounded by Patience.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Threading;

namespace FrameWork.Tests;

public sealed class ExecutorTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Nothing calls Start in most tests: with startNow false, adding a task has to bring the
    /// worker up.
    /// </summary>
    private readonly NiloCbTaskExecutor executor = new("Test", startNow: false, autoShutDown: true);
    private readonly ConcurrentQueue<string> ran = [];
    private readonly List<string> completed = [];

    public void Dispose()
    {
        executor.ShutDown();
        host.Dispose();
    }

    [Fact]
    public void Tasks_complete_in_order_one_a_call_even_if_one_fails()
    {
        Add("first");
        Add("second", () => throw new InvalidOperationException("broken"));
        Add("third");
        Assert.True(executor.Flush(Patience));

        // Flush has waited for the work but delivered nothing, so three tasks take three calls,
        // and the failed one still uses up its turn.
        executor.UpdateDone();
        Assert.Equal(["first"], completed);
        executor.UpdateDone();
        executor.UpdateDone();

        Assert.Equal(["first", "second broken", "third"], completed);
        Assert.False(executor.IsBusy);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void The_worker_ends_with_the_last_completion_and_the_next_task_starts_another()
    {
        for (int round = 0; round < 2; round++)
        {
            Thread? worker = null;
            Add("task", () => worker = Thread.CurrentThread);
            Assert.True(executor.Flush(Patience));

            executor.UpdateDone();

            // Join returns true only if the thread has ended, so the second round can pass only if
            // Add starts a new worker.
            Assert.True(worker!.Join(Patience));
        }
    }

    [Theory]
    [InlineData(false, "running", "later")]
    [InlineData(true, "running", "waiting", "later")]
    public void Shutting_down_drops_the_waiting_tasks_unless_a_restart_comes_first(bool restartAtOnce, params string[] expected)
    {
        // The two threads meet twice: first to prove that "running" has begun before "waiting" is
        // queued, then to hold it there until ShutDown, and perhaps Start, has been called.
        using var gate = new Barrier(2);
        Thread? worker = null;
        Add("running", () =>
        {
            worker = Thread.CurrentThread;
            gate.SignalAndWait(Patience);
            gate.SignalAndWait(Patience);
        });
        gate.SignalAndWait(Patience);
        Add("waiting");

        executor.ShutDown();
        if (restartAtOnce)
            executor.Start();
        gate.SignalAndWait(Patience);
        // The first worker must end in both cases. Joining it before "later" is added keeps that
        // task from being taken for one that was waiting at shutdown.
        Assert.True(worker!.Join(Patience));
        Add("later");

        Assert.True(executor.Flush(Patience));
        Assert.Equal(expected, ran);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completed_task_is_let_go_by_a_worker_that_stays_up(bool fails)
    {
        // As the game's workers do, which would otherwise keep what the last task held (a world's graph) until the next.
        var lasting = new NiloCbTaskExecutor("Lasting", startNow: true, autoShutDown: false);
        try
        {
            // The job is created in a method that is not inlined, so no local of this frame can
            // keep it alive through the collections below.
            WeakReference task = Complete(lasting, fails);
            for (int i = 0; i < 3 && task.IsAlive; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            Assert.False(task.IsAlive);
            host.TakeErrors();
        }
        finally
        {
            lasting.ShutDown();
        }
    }

    /// <summary>Runs one task on the executor to its completion, waiting without a flush, whose marker would be the last task instead.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Complete(NiloCbTaskExecutor on, bool fails)
    {
        var job = new Job(this, "held", fails ? () => throw new InvalidOperationException("broken") : null);
        on.AddTask(job);
        // Polls UpdateDone about once a millisecond until the job completes or 30 seconds pass;
        // the assertion below then reports a timeout as an empty list.
        for (long end = Environment.TickCount64 + (long)Patience.TotalMilliseconds; completed.Count == 0 && Environment.TickCount64 < end; Thread.Sleep(1))
            on.UpdateDone();
        Assert.Single(completed);
        return new WeakReference(job);
    }

    private void Add(string name, Action? work = null) => executor.AddTask(new Job(this, name, work));

    /// <summary>
    /// Work that throws skips the Enqueue, so a failed job appears in completed, with its message,
    /// but not in ran. Only ran is touched by the worker, which is why it is a concurrent queue and
    /// completed a plain list.
    /// </summary>
    private sealed class Job(ExecutorTests test, string name, Action? work) : NiloCbTask
    {
        public override void Execute()
        {
            work?.Invoke();
            test.ran.Enqueue(name);
            base.Execute();
        }

        public override void UpdateExec() => test.completed.Add(Failure is null ? name : $"{name} {Failure.Message}");
    }
}
