namespace FrameWork;

/// <summary>One bundle's references, waiting requests and loading. It lasts from the first request until the unload.</summary>
public abstract partial class BundleHolder
{
    /// <summary>A retry is made while no more than this many have been: seven attempts in all.</summary>
    private const int MAX_RETRY_TIMES = 5;

    private readonly BundleMgr mgr;
    private readonly List<AssetCallback> cbs = [];
    private BundleLoadTask? loadTask;
    private bool isLoading;
    private int retryTimes;

    private protected BundleHolder(BundleInfo info, BundleMgr mgr)
    {
        (Info, this.mgr) = (info, mgr);
        Fault = mgr.depMap.FindFault(info);
        depends = Fault is null ? info.depends ?? [] : [];
        dependRefs = new int[depends.Count];
    }

    public BundleInfo Info { get; }
    public int RefCount { get; private set; }

    /// <summary>The real time at which the last reference was returned.</summary>
    public double NoRefTime { get; private set; }

    public virtual Asset? MyAsset => null;
    public virtual bool IsHoldOneAsset => true;
    public abstract bool IsLoaded { get; }
    public float SelfLoadingProgress => IsLoaded ? 1 : loadTask?.GetProgress() ?? 0;

    /// <summary>What the list gets wrong about this bundle, if that keeps it from being loaded.</summary>
    internal string? Fault { get; }

    /// <summary>Kept while loaded, so that dependent bundles find its assets; its file is already closed.</summary>
    internal Bundle? MyBundle { get; private set; }

    internal static BundleHolder Gen(BundleInfo info, BundleMgr mgr) =>
        info.type == AssetType.MULTI_ASSETS ? new BundleHolderMulti(info, mgr) : new BundleHolderOne(info, mgr);

    internal ulong RefBy(OnAssetGot? cb)
    {
        if (IsLoaded)
        {
            Ref();
            cb?.Invoke(MyAsset, 0);
            return 0;
        }

        var callback = AssetCallback.Gen(cb, Info.path);
        cbs.Add(callback);
        Ref();
        return callback.Id;
    }

    internal void Ref()
    {
        if (RefCount++ == 0)
            mgr.NoDelete(this);

        if (IsLoaded || isLoading)
            RefDependencies();
        else
            StartLoad();

        if (IsLoaded)
            OnLoaded();
    }

    internal void UnRef(bool delNow)
    {
        if (RefCount == 0)
            return;

        // A load that was waiting for the cancelled requests would never go on.
        if (--RefCount == 0 && waitDependCbIds.Count > 0)
            StopLoad();
        ReleaseSpareDependencies(delNow);
        if (RefCount > 0)
            return;

        NoRefTime = Clock.RealSeconds;
        if (delNow)
            Unload();
        else
            mgr.AddDelete(this);
    }

    internal void UnRefBy(ulong id)
    {
        if (cbs.RemoveAll(callback => callback.Id == id) == 0)
            return;

        AssetCallback.Remove(id);
        UnRef(delNow: true);
    }

    /// <summary>Reads the bundle within the call. If that works, it overtakes a load that is under way.</summary>
    internal void LoadSync()
    {
        if (Fault is not null || BundleLoadTask.OpenSync(Info) is not { } bundle)
            return;

        Take(bundle);
        if (!IsLoaded)
            return;

        CancelTask();
        isLoading = false;
    }

    /// <summary>Ends an attempt to load, with the bundle if its file could be opened.</summary>
    internal void OnBundleLoaded(Bundle? bundle)
    {
        if (bundle is not null)
            Take(bundle);
        else if (Fault is not null)
            Debugger.LogWarning("{0} can't be loaded: {1}", Info.path, Fault);
        else
            Debugger.LogWarning("err: load file {0},bundle is null", Info.path);

        OnAssetSet(retry: Fault is null && (bundle is not null || !IsHoldOneAsset));
    }

    internal void Unload()
    {
        StopLoad();
        ReleaseAsset();
        CloseBundle();
        mgr.RemoveHolder(Info.path);
        foreach (AssetCallback callback in cbs)
            AssetCallback.Remove(callback.Id);
        cbs.Clear();
    }

    private protected abstract void LoadFrom(Bundle bundle);

    private protected abstract void ReleaseAsset();

    private void StartLoad()
    {
        retryTimes = 0;
        isLoading = true;
        if (depends.Count > 0)
            RequestDependencies();
        else
            TryLoadSelf();
    }

    private void StopLoad()
    {
        CancelDependencyRequests();
        CancelTask();
        isLoading = false;
    }

    private void TryLoadSelf()
    {
        if (!IsLoaded)
            loadTask ??= new BundleLoadTask(this);
    }

    private void CancelTask()
    {
        loadTask?.Cancel();
        loadTask = null;
    }

    private void Take(Bundle bundle)
    {
        MyBundle = bundle;
        LoadFrom(bundle);
        if (!IsLoaded)
            CloseBundle();
    }

    private void CloseBundle()
    {
        MyBundle?.Unload();
        MyBundle = null;
    }

    private void OnAssetSet(bool retry)
    {
        loadTask = null;
        if (!IsLoaded)
        {
            Debugger.LogWarning("warning: {0} asset load null", Info.path);
            if (retry && retryTimes <= MAX_RETRY_TIMES)
            {
                retryTimes++;
                TryLoadSelf();
                return;
            }
        }
        else if (retryTimes > 0)
        {
            Debugger.LogWarning("{0} times load {1} success", retryTimes, Info.path);
        }

        isLoading = false;
        OnLoaded();
    }

    /// <summary>Answers the waiting requests, last first.</summary>
    private void OnLoaded()
    {
        // A requester that asks again after a failure starts a new load, which then answers all who still wait.
        while (!isLoading && cbs is [.., var callback])
        {
            cbs.RemoveAt(cbs.Count - 1);
            AssetCallback.Remove(callback.Id);
            callback.Do(MyAsset);
        }
    }
}
