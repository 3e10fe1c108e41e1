namespace KavoGame;

/// <summary>
/// What an actor perceives. It tests the objects that are reported to have moved, and scans everything only every few
/// logic frames while the actor itself moves.
/// </summary>
public abstract class SpriteObserver(Sprite owner, int checkPeriod) : AreaObserver(owner)
{
    private readonly HashSet<ObjBase> noticed = [];
    private int framesWaited;

    /// <summary>Whether a full scan is wanted.</summary>
    public bool needCheckAll { get; set; } = true;

    public override Vector3 pos => observer.GetPos();

    public override void NoticeObjPosChange(ObjBase obj)
    {
        if (obj != observer)
            noticed.Add(obj);
    }

    /// <returns>Whether anything was looked at.</returns>
    public virtual bool Observe()
    {
        if (needCheckAll && ++framesWaited >= checkPeriod)
        {
            (needCheckAll, framesWaited) = (false, 0);
            seeObjs.Clear();
            CheckAll();
        }
        else if (noticed.Count == 0)
        {
            return false;
        }
        else
        {
            foreach (ObjBase obj in noticed)
                Check(obj);
        }
        noticed.Clear();
        return true;
    }

    protected abstract void CheckAll();

    /// <summary>The nearest object in sight that passes a test; the first on a tie.</summary>
    protected T? Nearest<T>(Func<T, float, bool> suits) where T : ObjBase
    {
        (T? nearest, float least) = (null, float.MaxValue);
        foreach ((ObjBase obj, float squared) in seeObjs)
        {
            if (squared < least && obj is T candidate && suits(candidate, squared))
                (nearest, least) = (candidate, squared);
        }
        return nearest;
    }
}
