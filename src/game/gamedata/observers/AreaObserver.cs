namespace KavoGame;

/// <summary>Keeps the objects that are within a range of its owner.</summary>
public abstract class AreaObserver(ObjBase owner)
{
    private protected const float OutOfSight = -1;

    /// <summary>The objects in range, each with its squared distance when it was last checked.</summary>
    public Dictionary<ObjBase, float> seeObjs { get; } = [];

    public abstract float range { get; }
    public abstract Vector3 pos { get; }

    protected ObjBase observer { get; } = owner;

    public abstract void NoticeObjPosChange(ObjBase obj);

    protected virtual void Check(ObjBase obj) => CheckInsight(obj, Measure(obj, range));

    /// <summary>The squared distance to a loaded object that is within a reach along both level axes.</summary>
    protected float Measure(ObjBase obj, float reach)
    {
        (Vector3 here, Vector3 there) = (pos, obj.GetPos());
        bool isNear = obj.IsLoaded() && MathF.Abs(here.X - there.X) <= reach && MathF.Abs(here.Z - there.Z) <= reach;
        return isNear ? PosMnger.Instance.CalcDist(observer.oid, obj.oid, here, there) : OutOfSight;
    }

    /// <summary>Appends the loaded doors that are within a reach along both level axes and a squared distance.</summary>
    protected void CheckInDoors(float reach, float reach2, List<ObjBase> list)
    {
        if (BuildingMnger.Instance.GetLocBuilding(BuildingConfig.BlockType.DOOR) is not { } doors)
            return;

        foreach (Building door in doors.Values)
        {
            float d2 = Measure(door, reach);
            if (d2 >= 0 && d2 <= reach2)
                list.Add(door);
        }
    }

    protected void CheckInsight(ObjBase obj, float d2)
    {
        if (d2 >= 0 && d2 <= range * range)
            seeObjs[obj] = d2;
        else
            seeObjs.Remove(obj);
    }

    protected void CheckMonsters()
    {
        foreach (Monster monster in MonsterMnger.Instance.List)
            Check(monster);
    }

    protected void CheckPlayers(ObjBase? except)
    {
        if (HostPlayer.Instance != except)
            Check(HostPlayer.Instance);
    }
}
