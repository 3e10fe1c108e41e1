namespace FrameWork;

/// <summary>Makes copies of its object beside it, and keeps those that are given back hidden for the next request.</summary>
public sealed class CachedClone : Component
{
    /// <summary>The spare copies to make in advance.</summary>
    [Authored] public int initSize;

    private List<SceneObject>? unUsed;
    private CachedClone? cloneFrom;
    private int itemIdx;

    /// <summary>A shown copy of a template, or of the template of a copy.</summary>
    public static SceneObject Clone(SceneObject go) => TemplateOf(go).CloneSelf();

    /// <summary>Gives a copy back. Any other object is left as it is.</summary>
    public static void RemoveClone(SceneObject go, bool bDel) => go.Get<CachedClone>()?.cloneFrom?.Remove(go, bDel);

    public static void Reserve(SceneObject go, int reserveSize) => TemplateOf(go).Reserve(reserveSize);

    public SceneObject CloneSelf()
    {
        if ((unUsed ??= []) is not [.., var spare])
            return CreateClone(bActive: true);

        unUsed.RemoveAt(unUsed.Count - 1);
        spare.Active = true;
        return spare;
    }

    public SceneObject CreateClone(bool bActive)
    {
        SceneObject copy = Owner.Copy();
        copy.Name = $"{copy.Name}_{++itemIdx:D3}";
        copy.GetOrAdd<CachedClone>().cloneFrom = this;
        copy.Active = bActive;
        if (Transform.Parent is null)
            return Stage.Add(copy);

        copy.Transform.SetParent(Transform.Parent, keepWorldPose: false);
        return copy;
    }

    public void Remove(SceneObject go, bool bDel)
    {
        go.Active = false;
        if (bDel || unUsed is null)
            go.Destroy();
        else if (!unUsed.Contains(go))
            unUsed.Add(go);
    }

    /// <summary>Makes spare copies and hides the template.</summary>
    public void Reserve(int reserveSize)
    {
        for (int i = 0; i < reserveSize; i++)
            unUsed?.Add(CreateClone(bActive: false));
        Owner.Active = false;
    }

    public void RemoveCloneSelf() => cloneFrom?.Remove(Owner, bDel: false);

    public void DelayRemove(float delay) => StartRoutine(Utils.DelayAction(delay, RemoveCloneSelf, ignoreTimeScale: true));

    protected override void WhenCreated()
    {
        if (initSize <= 0 || cloneFrom is not null)
            return;

        int size = initSize;
        initSize = 0;
        unUsed ??= [];
        Reserve(size);
    }

    private static CachedClone TemplateOf(SceneObject go)
    {
        CachedClone clone = go.GetOrAdd<CachedClone>();
        return clone.cloneFrom ?? clone;
    }
}
