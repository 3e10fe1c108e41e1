using FrameWork;

namespace KavoGame;

/// <summary>Jobs that are called once a logic frame with its time, in the order in which they were added.</summary>
public sealed class TimerJobMnger : Singleton<TimerJobMnger>
{
    private readonly List<Action<float>> jobs = [];
    private readonly List<Action<float>> removes = [];

    /// <summary>Adding a job that waits to be removed keeps it, in its old place.</summary>
    public void AddJob(Action<float> job)
    {
        removes.RemoveAll(removed => removed == job);
        if (!jobs.Contains(job))
            jobs.Add(job);
    }

    /// <summary>Takes effect after the next pass, so the job may be called once more.</summary>
    public void RemoveJob(Action<float> job) => removes.Add(job);

    public void OnDeltaTime(float deltaTime)
    {
        for (int i = 0; i < jobs.Count; i++)
            jobs[i](deltaTime);
        foreach (Action<float> job in removes)
            jobs.Remove(job);
        removes.Clear();
    }

    public void Clear()
    {
        jobs.Clear();
        removes.Clear();
    }
}
