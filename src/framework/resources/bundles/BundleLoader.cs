namespace FrameWork;

/// <summary>Runs the bundles' load routines, and the periodic sweep of unused copies and bundles.</summary>
public sealed class BundleLoader : SingleBehavior<BundleLoader>
{
    /// <summary>Scaled seconds between sweeps, so a paused game unloads nothing.</summary>
    private const float CLEAR_PERIOD = 5;

    private ProgressLoadTask? progressTask;
    private float clearDeltaTime;

    public void StartProgressTask(IReadOnlyList<BundleHolder>? holders) => progressTask ??= new ProgressLoadTask(holders);

    protected override void Update()
    {
        if (progressTask is not null)
        {
            progressTask.GetProgress(out bool allLoaded);
            if (allLoaded)
                progressTask = null;
        }

        clearDeltaTime += Clock.Delta;
        if (clearDeltaTime > CLEAR_PERIOD)
        {
            clearDeltaTime = 0;
            if (GameObjPool.Instance.Exists())
                StartRoutine(GameObjPool.Instance.PeriodClean());
            StartRoutine(BundleMgr.Instance.TryDelete());
        }

        BundleMgr.Instance.Update(Clock.Delta);
    }

    /// <summary>The manager outlives this component, but the loads under way don't.</summary>
    protected override void OnQuit()
    {
        if (Instance == this)
            BundleMgr.Instance.UnloadAll();
    }
}
