namespace FrameWork;

/// <summary>Follows the loading of several bundles as one.</summary>
public sealed class ProgressLoadTask(IReadOnlyList<BundleHolder>? holders)
{
    /// <summary>The mean progress from 0 to 1; 1 when there is nothing to load.</summary>
    public float GetProgress(out bool allLoaded)
    {
        allLoaded = true;
        if (holders is not { Count: > 0 })
            return 1;

        float sum = 0;
        for (int i = 0; i < holders.Count; i++)
        {
            sum += holders[i].SelfLoadingProgress;
            allLoaded &= holders[i].IsLoaded;
        }
        return sum / holders.Count;
    }
}
