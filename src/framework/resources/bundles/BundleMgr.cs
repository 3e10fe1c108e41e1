using System.Collections;

namespace FrameWork;

/// <summary>
/// Serves the assets of the listed bundles. Every request that is served holds one reference, which goes back with
/// <see cref="ReleaseAsset"/>, or with <see cref="CancelUngotAsset"/> while the request is pending. Main thread only.
/// </summary>
public sealed class BundleMgr
{
    /// <summary>Real seconds for which an unreferenced bundle stays loaded, in case it is wanted again.</summary>
    private const float DEL_TIME = 15;

    private const float GC_PERIOD = 1;
    private const long GC_THRESHOLD = 2048;

    private readonly Dictionary<string, BundleHolder> bundles = [];
    private readonly List<BundleHolder> waitingDelBundles = [];
    private long loadedBundleSize;
    private float gcDeltaTime;
    private bool isInLevel;

    private BundleMgr() { }

    public static BundleMgr Instance { get; } = new();

    internal BundleDepMap depMap { get; } = new();

    /// <summary>Reads the bundle list. Until then every request is refused.</summary>
    public void ResetDep() => depMap.Init(BundleCfg.allDepFile);

    public void ResetDep(IEnumerable<string> lines) => depMap.Init(lines);

    /// <returns>The id of the pending request; 0 if it was answered at once, or refused for a path that isn't listed.</returns>
    public ulong GetAsset(string path, OnAssetGot? cb, bool isManifest = false) => GetHolder(path, isManifest)?.RefBy(cb) ?? 0;

    public ulong GetManifest(string path, OnAssetGot? cb) => GetAsset(path, cb);

    /// <summary>Loads the bundle within the call, without its dependencies.</summary>
    public Asset? GetAssetSync(string path)
    {
        if (GetHolder(path) is not { } holder)
            return null;

        if (!holder.IsLoaded)
            holder.LoadSync();
        holder.Ref();
        return holder.MyAsset;
    }

    public Asset? GetExistAsset(string path) => GetExistHolder(path)?.MyAsset;

    public void CancelUngotAsset(ulong id)
    {
        if (AssetCallback.Get(id) is { } callback)
            GetExistHolder(callback.Path)?.UnRefBy(id);
    }

    public void RefAsset(string path) => GetExistHolder(path)?.Ref();

    /// <summary>Returns <paramref name="n"/> references. After the last one the bundle is unloaded, now or by a later sweep.</summary>
    public void ReleaseAsset(string? path, bool delNow = false, int n = 1)
    {
        for (int i = 0; i < n && path is not null; i++)
            GetExistHolder(path)?.UnRef(delNow);
    }

    /// <summary>Unloads the bundles that have been unreferenced for long enough.</summary>
    public IEnumerator TryDelete()
    {
        yield return null;

        double now = Clock.RealSeconds;
        while (waitingDelBundles is [var oldest, ..] && now - oldest.NoRefTime > DEL_TIME)
            oldest.Unload();
    }

    public void DeleteNoRefBundles()
    {
        while (waitingDelBundles is [var oldest, ..])
            oldest.Unload();
    }

    public BundleHolder? GetHolder(string path, bool isManifest = false)
    {
        if (!bundles.TryGetValue(path, out BundleHolder? holder) && depMap.GetInfo(path, isManifest) is { } info)
            bundles[path] = holder = BundleHolder.Gen(info, this);
        return holder;
    }

    public BundleHolder? GetExistHolder(string path) => bundles.GetValueOrDefault(path);

    public void Gc() => GC.Collect();

    public void GcByLevel(bool isLevIn)
    {
        isInLevel = isLevIn;
        Gc();
    }

    public void AddLoadedBundleSize(long size) => loadedBundleSize += size;

    internal void Update(float dt)
    {
        gcDeltaTime += dt;
        if (gcDeltaTime < GC_PERIOD)
            return;

        gcDeltaTime = 0;
        if (isInLevel && loadedBundleSize >= GC_THRESHOLD)
        {
            Gc();
            loadedBundleSize = 0;
        }
    }

    internal void AddDelete(BundleHolder holder) => waitingDelBundles.Add(holder);

    internal void NoDelete(BundleHolder holder) => waitingDelBundles.Remove(holder);

    internal void RemoveHolder(string path)
    {
        if (bundles.Remove(path, out BundleHolder? holder))
            NoDelete(holder);
    }

    internal void UnloadAll()
    {
        foreach (BundleHolder holder in bundles.Values.ToArray())
            holder.Unload();
    }
}
