using System.Collections;

namespace KavoGame;

/// <summary>Anything that is placed in the world. It is seen as its root model, through which it is also turned and parented.</summary>
public abstract class ObjBase
{
    private static int lastOid;

    private ObjBehaviour? behavior;

    /// <summary>Unique within a run, and never saved.</summary>
    public int oid { get; } = ++lastOid;

    /// <summary>The saved model's id for an object that has one.</summary>
    public virtual int id => oid;

    public abstract ObjType objType { get; }

    /// <summary>Null before the object is loaded and after its release.</summary>
    public Model? rootModel { get; protected set; }

    /// <summary>The block of the observer grid in which the object was last noticed.</summary>
    internal int blockId { get; set; } = ObserverMnger.NoBlock;

    public abstract void Load(Action? done = null);

    public virtual void Release()
    {
        behavior?.Destroy();
        rootModel?.Release();
        (behavior, rootModel) = (null, null);
    }

    public bool IsLoaded() => rootModel is not null;

    /// <summary>Gives the object its root model unless it has one; the object's own setup runs before the completion.</summary>
    protected void LoadRoot(Model.AssetType type, string name, Action loaded, Action? done)
    {
        if (IsLoaded())
            return;

        (rootModel = new Model(type, name)).Load(() =>
        {
            loaded();
            done?.Invoke();
        });
    }

    public Transform? GetRootTrans() => rootModel?.trans;

    public virtual void SetPos(Vector3 pos, bool local = false) => rootModel?.SetPos(pos, local);

    public virtual Vector3 GetPos(bool local = false) => rootModel?.GetPos(local) ?? Vector3.Zero;

    public Vector3 GetForward() => rootModel?.GetForward() ?? Vector3.Zero;

    public virtual Vector3 GetBodyCenterPos() => GetPos();

    public virtual Bounds GetBounds() => new(GetPos(), Vector3.Zero);

    /// <summary>The object's box if it stood on a point.</summary>
    public Bounds GetBoundsAt(Vector3 point) => GetBounds() with { Center = point + Vector3.Up * GetBounds().Size.Y / 2 };

    public float CalcDist(Vector3 point) => Vector3.Distance(GetPos(), point);

    public float CalcDistSquare(Vector3 point) => Vector3.DistanceSquared(GetPos(), point);

    public bool IsNear(Vector3 point, float dist) => CalcDist(point) <= dist;

    public bool IsNear(ObjBase other, float dist) => IsNear(other.GetPos(), dist);

    /// <summary>Turns toward another object about the upright axis only.</summary>
    public void LookAtH(ObjBase other) => rootModel?.SetRot(Rotations.Facing((other.GetPos() - GetPos()).WithY(0)));

    public void LocSameAsTransform(Transform place)
    {
        SetPos(place.Position);
        rootModel?.SetRot(place.Rotation);
    }

    public virtual void StartRoutine(IEnumerator routine) => AddBehavior()?.StartRoutine(routine);

    public void RegisterUpdate(Action update) => AddBehavior()?.onUpdate += update;

    public void RegisterOnstart(Action start) => AddBehavior()?.onStart += start;

    public void EnableBehavior(bool enable) => behavior?.Enabled = enable;

    private ObjBehaviour? AddBehavior() => behavior ??= rootModel?.AddComponent<ObjBehaviour>();

    /// <summary>Lends the object the engine's frames.</summary>
    private sealed class ObjBehaviour : Component
    {
        public Action? onStart;
        public Action? onUpdate;

        protected override void WhenStarted() => onStart?.Invoke();

        protected override void Update() => onUpdate?.Invoke();
    }
}
