namespace FrameWork;

/// <summary>The progress of a list of bundles that may still grow.</summary>
public sealed class BundleLoadProgress
{
    public List<BundleHolder> allNeedBundles { get; } = [];

    public float GetLoadingProgress() => new ProgressLoadTask(allNeedBundles).GetProgress(out _);
}
