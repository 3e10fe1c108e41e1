using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>An item in the world, outside any container. The registry makes and releases it.</summary>
public sealed class Item(ItemDataModel modelData, Vector3 pos, int rotIndex) : ObjBase
{
    public const int NoLocation = -1, AnyTurn = -1, Turns = 4;

    private const float LeastHeadroom = 0.1f;

    private Vector3 pos = pos;
    private BoxCollider? collider;
    private SceneItemPlay? sip;

    /// <summary>Set while the item is thrown or flies.</summary>
    private ItemPlay? itemPlay;

    public ItemDataModel modelData { get; } = modelData;

    /// <summary>In quarter turns.</summary>
    public int rotIndex { get; } = rotIndex < 0 ? GenRotIndex() : rotIndex;

    public int locId { get; init; } = NoLocation;

    /// <summary>Whether it was thrown away, and goes at nightfall.</summary>
    public bool autoClean { get; set; }

    public override int id => modelData.id;

    public override ObjType objType => modelData.sceneItem is null ? ObjType.O_NORMAL_ITEM : ObjType.O_SCENE_ITEM;

    public bool IsSceneItemLoc => modelData.sceneItem is { IsLocInScene: true };

    /// <summary>Whether it is in the air. Its stored position is then where it set off.</summary>
    public bool IsItemPlaying => itemPlay is not null;

    public static int GenRotIndex() => Global.RandomRange(0, Turns);

    /// <summary>The nearest walkable place that nothing lies on.</summary>
    public static Vector3 AdjustPos(Vector3 pos) => Seeker.AdjustPos(pos, LeastHeadroom, traversableTags: 0, fullGetNearestSearch: true);

    public override void Load(Action? done = null)
    {
        if (IsLoaded())
            return;

        if (!IsItemPlaying)
            pos = AdjustPos(pos);
        if (!IsItemPlaying && IsSceneItemLoc)
        {
            modelData.sceneItem!.RegisterStateObserver(pos, this);
            TimerJobMnger.Instance.AddJob(OnDeltaTime);
        }
        (rootModel = new Model(Model.AssetType.MODEL_ITEM, modelData.cfg.dropModel ?? "")).Load(() =>
        {
            OnLoaded(rootModel);
            done?.Invoke();
        });
    }

    public override void Release()
    {
        QuitFromPlay();
        sip?.Stop();
        if (IsSceneItemLoc)
        {
            modelData.sceneItem!.RemoveStateObserver();
            TimerJobMnger.Instance.RemoveJob(OnDeltaTime);
        }
        StandOnNodes(false);
        (sip, collider) = (null, null);
        base.Release();
        OnPosSet();
    }

    public override void SetPos(Vector3 pos, bool local = false)
    {
        base.SetPos(pos, local);
        if (local)
            return;

        this.pos = pos;
        OnPosSet();
    }

    public override Vector3 GetPos(bool local = false) => local ? base.GetPos(local) : pos;

    public override Bounds GetBounds() => collider is null ? new(pos, Vector3.Zero) : new(pos + Vector3.Up * collider.Size.Y / 2, collider.Size);

    public Vector3 GetCenterPos() => collider?.Bounds.Center ?? pos;

    public void OffSceneItemPlay() => sip?.Off();

    /// <summary>Sends a thrown weapon on its way; its rules must be those of a thrown weapon.</summary>
    public void SetPlayThrow(Vector3 from, Vector3 dir) => (itemPlay ??= new ItemPlay()).BeginThrow(this, from, dir);

    /// <summary>Sends a gun's round toward a point, carrying the gun's blast.</summary>
    public void SetPlayFly(FarWeaponData gun, Vector3 from, Vector3 target) => (itemPlay ??= new ItemPlay()).BeginFly(this, gun, from, target);

    /// <summary>Leaves the air where it is, as an ordinary item.</summary>
    public void QuitFromPlay()
    {
        if (itemPlay is null)
            return;

        rootModel?.SetParent(null, worldPosStay: true);
        itemPlay.Release();
        itemPlay = null;
    }

    /// <summary>Whether the item may move to a point: nothing solid there, and no living actor.</summary>
    public bool CanSetPos(Vector3 pos)
    {
        Bounds box = GetBoundsAt(pos);
        return !CollisionSpace.OnStage.IsOccupied(Volume.Box(box.Center, box.Size / 2), Const.LAYER_OBSTACLE_STATIC_MASK)
            && !GlobalFunc.IntersectsSb(box);
    }

    /// <returns>Whether the weapon harms this kind of thing.</returns>
    public bool BeHurtBy(WeaponData weapon)
    {
        float damage = weapon.GetItemDmg(modelData.tid);
        if (modelData.sceneItem is not { sceneCfg.canBroken: true, hp: > 0 } placed || damage <= 0)
            return false;

        if (placed.sceneCfg.hurtEffect is { } effect)
            EffectMnger.Instance.PlayEffect(effect, pos);
        if (placed.DecHp(damage))
        {
            placed.Spill(pos);
            placed.DropItem(GetCenterPos());
            ItemMnger.Instance.RemoveItem(this);
            GameEventMnger.Instance.ProcessEvent(EGameEvent.KILL, modelData.tid);
        }
        else if (placed.sceneCfg.hurtAni is { } clip)
        {
            rootModel?.GetComponent<PropertyPlayer>()?.Play(clip);
        }
        return true;
    }

    private void OnLoaded(Model model)
    {
        collider = model.GetComponent<BoxCollider>();
        model.SetScale(Vector3.One);
        model.SetRot(new Vector3(0, 360 / Turns * rotIndex, 0));
        if (itemPlay?.shell?.trans is { } shell)
        {
            model.SetParent(shell);
            itemPlay.fly?.OnSelfLoaded();
            return;
        }

        model.SetPos(pos);
        StandOnNodes(true);
        if (modelData.sceneItem is { IsLocInScene: true, sceneCfg.stateOkTime: > 0 } placed)
        {
            sip = model.GetComponent<SceneItemPlay>();
            if (placed.IsOff)
                sip?.Off();
            else
                sip?.On(placed.sceneCfg.stateOkTime);
        }
        OnPosSet();
    }

    private void OnPosSet() => ObserverMnger.Instance.NoticeItemPosUpdate(this);

    /// <summary>Tags the nodes under the item, under the graph's lock, so that no search on a worker sees half of them.</summary>
    private void StandOnNodes(bool on)
    {
        lock (AstarPath.GraphLock)
        {
            foreach (GraphNode node in collider is null ? [] : AstarPath.GetStandNodes(pos, collider.Bounds.Size))
            {
                node.SetTag(Const.NODE_TAG_ITEM, on);
                if (modelData.cfg.canBlock)
                    node.SetTag(Const.NODE_TAG_ITEM_BLOCK, on);
            }
        }
    }

    private void OnDeltaTime(float dt)
    {
        // A job that was taken off still runs in the same tick.
        if (!IsLoaded())
            return;

        modelData.sceneItem!.Update(dt, pos, out bool remove, out bool off);
        if (remove)
            ItemMnger.Instance.RemoveItem(this);
        else if (off)
            sip?.Off();
    }
}
