using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A zombie, an animal or a trader in the world. The monster manager makes, ticks and removes it.</summary>
public sealed partial class Monster : Sprite
{
    private readonly ObjType otype;
    private Vector3 cachedPos;

    public Monster(string tid, int locId) : this(new MonsterDataModel(tid), locId) { }

    public Monster(MonsterDataModel modelData, int locId) : base(modelData)
    {
        this.locId = locId;
        otype = modelData.IsNpc() ? ObjType.O_NPC : ObjType.O_MONSTER;
    }

    /// <summary>The spawn location that it belongs to; -1 for none.</summary>
    public int locId { get; }

    /// <summary>The level's location of <see cref="locId"/>; null when the level has none of that id.</summary>
    public MonsterLoc? Loc => field ??= locId < 0 ? null : SceneData.Instance.posConfig?.GetMonsterLoc(locId);

    public override ObjType objType => otype;

    public MonsterDataModel monsterData => (MonsterDataModel)modelData;

    /// <summary>Made when it enters the world.</summary>
    public MonsterObserver? observer { get; private set; }

    /// <summary>Awake only while the host is near; a monster that is not in the world sleeps.</summary>
    public bool isSleeping => observer?.isSleeping ?? true;

    /// <summary>Puts it into the world at a saved position, or else at its location. One without either stays where it is.</summary>
    public void EnterScene(Vector3? recPos)
    {
        observer = new MonsterObserver(this, monsterData.GetSightRange());
        ObserverMnger.Instance.RegisterObserver(observer, ObjType.O_PLAYER);
        Load();
        EnablePathFind(useModifier: true);
        pathFinder!.ignoreFail = true;
        Stand(recPos ?? Loc?.GetLocPos() ?? cachedPos);
    }

    /// <summary>Where it is to be saved: one that waits to enter the world is saved where it is going to enter.</summary>
    public Vector3 GetSavedPos() => IsLoaded() ? cachedPos : Loc?.GetLocPos() ?? cachedPos;

    /// <summary>Where it last stood; the body may be drawn elsewhere for a moment.</summary>
    public override Vector3 GetPos(bool local = false) => local ? base.GetPos(local) : cachedPos;

    public override void OnDeltaTime(float deltaTime)
    {
        if (IsDead)
            return;

        observer?.Observe();
        pathFinder?.DoUpdate();
        if (isAiRun && !isSleeping)
        {
            aiBt?.DoUpdate();
            fsm?.OnUpdate();
        }
        base.OnDeltaTime(deltaTime);
    }

    public override void Release()
    {
        ObserverMnger.Instance.NoticeMonsterPosUpdate(this, cachedPos);
        StopTree();
        (aiBt, fsm) = (null, null);
        patrolPath = null;
        if (observer is not null)
            ObserverMnger.Instance.RemoveObserver(observer);
        observer = null;
        base.Release();
    }

    protected override void OnConfigLoaded(Model body)
    {
        // Scaled first, so that the agent is fitted to the body as it is seen.
        float scale = monsterData.GetModelScale();
        body.SetScale(new Vector3(scale), local: true);
        config?.SetScale(scale);
        base.OnConfigLoaded(body);
        MakeFsm();
        // Out of sight the body neither plays its clips nor swings after its turns: it only turns with the monster.
        if (SpriteCulling.InitCulling(body) is { } culling && animator is { } motions)
        {
            BodySwing? swing = body.GetComponent<BodySwing>();
            void Show(bool seen)
            {
                motions.Enabled = seen;
                swing?.Enabled = seen;
            }
            Show(false);
            (culling.onBecameVisible, culling.onBecameInvisible) = (() => Show(true), () => Show(false));
        }
    }

    protected override void OnPosSet(Vector3 pos)
    {
        cachedPos = pos;
        ObserverMnger.Instance.NoticeMonsterPosUpdate(this, pos);
        observer?.needCheckAll = true;
    }

    private static Path? Kept(Path? old, Path? kept)
    {
        if (old == kept)
            return kept;

        old?.Release();
        kept?.AddReferenece();
        return kept;
    }
}
