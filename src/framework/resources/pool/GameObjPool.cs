using System.Collections;

namespace FrameWork;

/// <summary>
/// Makes copies of the templates in bundles, and parks those that are given back for the next request. Every copy
/// holds one reference on its bundle, which goes back when the pool lets go of the parked copy. Main thread only.
/// </summary>
public sealed class GameObjPool : SingleBehavior<GameObjPool>
{
    /// <summary>Real seconds without a park or a take after which a path's parked copies are destroyed.</summary>
    private const float CLEAN_TIME = 30;

    private readonly Dictionary<string, UnusedGo> unUsed = [];
    private readonly HashSet<SceneObject> parked = [];
    private readonly Dictionary<ulong, GoCallback> goTasks = [];
    private readonly Dictionary<ulong, Routine> instanters = [];

    public Transform CachedTrans => Transform;

    /// <summary>Hands out a parked copy (inactive) at once, or a new one on a later frame. Neither has a parent.</summary>
    /// <returns>The id of the pending request; 0 if it was answered at once, or refused for a path that isn't listed.</returns>
    public ulong GetGameObj(string path, OnGameObjGot? cb)
    {
        if (TakeParked(path) is { } copy)
        {
            cb?.Invoke(copy, 0);
            return 0;
        }

        GoCallback request = GenTask(path, cb);
        request.AssetCbId = BundleMgr.Instance.GetAsset(path, (asset, _) =>
        {
            request.AssetCbId = 0;
            instanters[request.Id] = StartRoutine(MakeCopy(request, asset));
        });
        if (request.AssetCbId != 0 || instanters.ContainsKey(request.Id))
            return request.Id;

        RemoveTask(request.Id);
        return 0;
    }

    public void UnuseGameObj(string path, SceneObject? copy)
    {
        if (copy is null || !parked.Add(copy))
            return;

        if (!unUsed.TryGetValue(path, out UnusedGo? unused))
            unUsed[path] = unused = new UnusedGo(path);
        unused.gos.Enqueue(copy);
        unused.updateTime = Clock.RealSeconds;

        // A copy that went down with its level is listed all the same, so that its reference is returned.
        if (copy.Exists())
        {
            copy.Active = false;
            copy.Transform.SetParent(CachedTrans);
        }
    }

    /// <summary>Withdraws a request. With <paramref name="reserve"/>, a path that is new to the pool gets the copy parked.</summary>
    public void CancelUngotGameObj(ulong id, bool reserve)
    {
        if (GoCallback.Get(id) is not { } request)
            return;

        if (reserve && !unUsed.ContainsKey(request.Path))
        {
            request.Cb = (copy, _) => UnuseGameObj(request.Path, copy);
            return;
        }

        if (instanters.TryGetValue(id, out Routine? instanter))
        {
            instanter.Stop();
            BundleMgr.Instance.ReleaseAsset(request.Path);
        }
        RemoveTask(id);
        request.Cancel();
    }

    /// <summary>No request is pending, which is how a level knows that it has finished loading.</summary>
    public bool IsIdle() => goTasks.Count == 0;

    /// <summary>Drops the paths that have no parked copies, or whose copies nobody has wanted for a while.</summary>
    public IEnumerator PeriodClean()
    {
        yield return null;

        double now = Clock.RealSeconds;
        foreach (UnusedGo unused in unUsed.Values)
        {
            if (unused.gos.Count == 0 || now - unused.updateTime >= CLEAN_TIME)
                Drop(unused);
        }
    }

    /// <summary>Destroys every parked copy.</summary>
    public void Empty()
    {
        foreach (UnusedGo unused in unUsed.Values)
            Drop(unused);
    }

    protected override void OnQuit()
    {
        foreach (ulong id in goTasks.Keys)
            CancelUngotGameObj(id, reserve: false);
    }

    private SceneObject? TakeParked(string path)
    {
        if (!unUsed.TryGetValue(path, out UnusedGo? unused) || !unused.gos.TryDequeue(out SceneObject? copy))
            return null;

        parked.Remove(copy);
        unused.updateTime = Clock.RealSeconds;
        if (copy.IsDestroyed)
        {
            BundleMgr.Instance.ReleaseAsset(path);
            return null;
        }

        copy.Transform.SetParent(null);
        return copy;
    }

    private GoCallback GenTask(string path, OnGameObjGot? cb)
    {
        var request = GoCallback.Gen(cb, path);
        goTasks.Add(request.Id, request);
        return request;
    }

    private void RemoveTask(ulong id)
    {
        GoCallback.Remove(id);
        goTasks.Remove(id);
        instanters.Remove(id);
    }

    private IEnumerator MakeCopy(GoCallback request, Asset? asset)
    {
        yield return null;
        FinishInstant(request, (asset as Template)?.Spawn());
    }

    private void FinishInstant(GoCallback request, SceneObject? copy)
    {
        // The copy's own first hooks may have cancelled the request, and the reference went back with that.
        if (!goTasks.ContainsKey(request.Id))
        {
            copy?.Destroy();
            return;
        }

        // Removed first: a requester that throws or cancels from its callback must not leave the pool busy.
        RemoveTask(request.Id);
        if (copy is null)
            BundleMgr.Instance.ReleaseAsset(request.Path);
        request.Do(copy);
    }

    private void Drop(UnusedGo unused)
    {
        BundleMgr.Instance.ReleaseAsset(unused.assetPath, delNow: false, unused.gos.Count);
        while (unused.gos.TryDequeue(out SceneObject? copy))
        {
            parked.Remove(copy);
            copy.Destroy();
        }
        unUsed.Remove(unused.assetPath);
    }

    /// <summary>The parked copies of one path, oldest first.</summary>
    private sealed class UnusedGo(string path)
    {
        public readonly string assetPath = path;
        public readonly Queue<SceneObject> gos = [];
        public double updateTime;
    }
}
