namespace FrameWork;

public abstract partial class BundleHolder
{
    /// <summary>Empty for a bundle that can't be loaded, so that a cycle is never followed.</summary>
    private readonly IReadOnlyList<string> depends;

    /// <summary>
    /// The references held on each dependency. That is one for each of this bundle's own, unless the bundle was got
    /// synchronously while the dependency had no holder.
    /// </summary>
    private readonly int[] dependRefs;

    /// <summary>The pending requests for dependencies, with their places in <see cref="depends"/>.</summary>
    private readonly Dictionary<ulong, int> waitDependCbIds = [];

    private int waitDependNum;

    /// <summary>Adds this holder and those of all that it depends on, making the ones that don't exist yet.</summary>
    public void GetAllRelativeHolders(Dictionary<string, BundleHolder> holders)
    {
        holders.TryAdd(Info.path, this);
        foreach (string path in depends)
            mgr.GetHolder(path)?.GetAllRelativeHolders(holders);
    }

    private void RequestDependencies()
    {
        waitDependNum = depends.Count;
        for (int i = 0; i < depends.Count; i++)
        {
            dependRefs[i]++;
            if (mgr.GetAsset(depends[i], OnDependAssetGot) is var id and not 0)
                waitDependCbIds[id] = i;
        }
    }

    /// <summary>A dependency that failed counts as an answer too: the bundle is loaded without it.</summary>
    private void OnDependAssetGot(Asset? asset, ulong id)
    {
        waitDependCbIds.Remove(id);
        if (--waitDependNum == 0)
            TryLoadSelf();
    }

    private void RefDependencies()
    {
        for (int i = 0; i < depends.Count; i++)
        {
            if (mgr.GetExistHolder(depends[i]) is { } dependency)
            {
                dependRefs[i]++;
                dependency.Ref();
            }
        }
    }

    private void CancelDependencyRequests()
    {
        foreach ((ulong id, int index) in waitDependCbIds)
        {
            dependRefs[index]--;
            mgr.CancelUngotAsset(id);
        }
        waitDependCbIds.Clear();
    }

    private void ReleaseSpareDependencies(bool delNow)
    {
        for (int i = 0; i < depends.Count; i++)
        {
            while (dependRefs[i] > RefCount)
            {
                dependRefs[i]--;
                mgr.ReleaseAsset(depends[i], delNow);
            }
        }
    }
}
