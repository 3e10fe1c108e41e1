using System.Collections;

namespace FrameWork;

/// <summary>One attempt to open a bundle's file in the background. It never ends in the frame in which it began.</summary>
internal sealed class BundleLoadTask
{
    /// <summary>The part of a load's progress that reading the file stands for.</summary>
    private const float FileShare = 0.5f;

    private readonly Routine loadCouroutine;
    private BundleRequest? diskRequest;

    public BundleLoadTask(BundleHolder holder) => loadCouroutine = BundleLoader.Instance.StartRoutine(Run(holder));

    /// <summary>Null, with a warning, if the file is missing or damaged.</summary>
    public static Bundle? OpenSync(BundleInfo info)
    {
        try
        {
            return Bundle.Open(FullPathOf(info));
        }
        catch (BundleException exception)
        {
            Debugger.LogWarning(exception.Message);
            return null;
        }
    }

    public float GetProgress() => (diskRequest?.Progress ?? 0) * FileShare;

    /// <summary>The engine keeps nothing of a bundle that nobody takes from its request.</summary>
    public void Cancel() => loadCouroutine.Stop();

    private static string FullPathOf(BundleInfo info) =>
        FileUtility.GetFileReadFullPath(BundleCfg.relativePath + info.path, checkInside: true)!;

    private IEnumerator Run(BundleHolder holder)
    {
        if (holder.Fault is null)
            diskRequest = Bundle.OpenInBackground(FullPathOf(holder.Info));

        do
            yield return null;
        while (diskRequest is { IsDone: false });

        if (diskRequest?.Error is { } error)
            Debugger.LogWarning(error);
        holder.OnBundleLoaded(diskRequest?.Bundle);
    }
}
