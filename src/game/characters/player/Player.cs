/*
 * Ties the player's record to a body in the world, its perception and, for the host, the
 * interface. EnterScene sets the actor up, OnDeltaTime then drives looking around and picking up
 * while it lives, and Release undoes the registration. World positions arrive through OnPosSet,
 * which caches them for GetPos and informs the observers. Death by damage goes through KillBy to
 * Dead. BeHost sets isHost, which keeps sounds, dialogs, events and building updates to the
 * steered player.
 */
namespace KavoGame;

/// <summary>The survivor. The one that the player steers is the host, and only that one is ticked.</summary>
public sealed partial class Player(HostPlayerModelData data) : Sprite(data)
{
    /// <summary>
    /// The last position given to OnPosSet. It is kept apart from the body, so it can still be read
    /// after the body is released.
    /// </summary>
    private Vector3 cachedPos;

    public override ObjType objType => ObjType.O_PLAYER;
    public HostPlayerModelData HostData => (HostPlayerModelData)modelData;
    public bool isHost { get; private set; }
    public PlayerObserver observer => field ??= new PlayerObserver(this);

    private static DlgHost? Status => UiMnger.Instance.GetDlg<DlgHost>();

    public void EnterScene(Vector3 pos)
    {
        PrepareHands();
        Load();
        EnablePathFind(useModifier: false);
        Stand(pos);
        GameSoundAgent.TheInstance.OnPlayerEnter(id, GetRootTrans());
        ObserverMnger.Instance.RegisterObserver(observer, ObjType.O_PLAYER, ObjType.O_MONSTER, ObjType.O_NORMAL_ITEM);
        // Wearing nothing gives the observer the reach of the bare hands; its aim distance is 0
        // until one is set.
        WearWeapon(null);
    }

    public void BeHost(bool be)
    {
        isHost = be;
        HostData.onEnergyZero = be ? () => UiMnger.Instance.GetDlg<DlgTools>()?.SetRunToggle(false) : null;
        // Stepping down cuts the bag's listener. On taking the role, the camera and the sound
        // listener move only if the body has a root by now.
        if (!be)
            HostData.bag.onItemChanged = null;
        else if (GetRootTrans() is { } root)
            AsHostLoaded(root);
    }

    public override void Release()
    {
        // Cuts the jump component's ties to this player, so that a jump under way can't call back
        // after the release.
        if (sJump is not null)
            (sJump.Enabled, sJump.self, sJump.onJumpDone) = (false, null, null);
        ObserverMnger.Instance.RemoveObserver(observer);
        HostData.HoldItem(null, null);
        base.Release();
        // Reports the cached position, as the body has been released by now.
        ObserverMnger.Instance.NoticePlayerPosUpdate(this, cachedPos);
    }

    public override void OnDeltaTime(float deltaTime)
    {
        // Counts down for the dead too and may go below zero; IsPlayAttack only asks whether
        // enough time is left.
        attackLeftTime -= deltaTime;
        if (!IsDead)
        {
            // Observe stands first so that it runs for a player who isn't host too; isHost only
            // decides whether the list of operable things is refreshed. Swapped, the others would
            // perceive nothing.
            FloatBar.Instance.willUpdateOpList |= observer.Observe() && isHost;
            UpdatePickUp(deltaTime);
        }
        base.OnDeltaTime(deltaTime);
    }

    /// <summary>Where the player last stood; a jump moves it only on landing.</summary>
    public override Vector3 GetPos(bool local = false) => local ? base.GetPos(local) : cachedPos;

    public void AddKillNum() => HostData.killZombies++;

    /// <summary>Leaves everything carried and worn where the player stands.</summary>
    public void DropAll()
    {
        UnequipAll(backToBag: false);
        // Both drops work as chains in which a stack leaves only once it lies in the world, so
        // things may still be held when this method returns.
        HostData.BagDropAll(GetPos());
        HostData.EquipDropAll(GetPos());
    }

    public void BeHurt(float dmg, int byId)
    {
        // With an immunity of 0.25, 20 damage costs 15 health. An immunity above 1 costs 0 instead
        // of healing.
        HostData.DecHp(MathF.Max(0, (1 - GetEquipDmgImmu()) * dmg), byId);
        if (isHost)
            UiEffect.Instance.PlayBlood();
    }

    /// <summary>A game that was saved while the player lay dead goes on from there.</summary>
    public void ResumeDeath()
    {
        // Calls Dead rather than KillBy, so the same death isn't entered in the statistics again.
        if (HostData.IsHpZero() && !IsDead)
            Dead();
    }

    /// <summary>Only health comes back: the bag, hunger and thirst stay as they were.</summary>
    public override void Relive()
    {
        base.Relive();
        AdjustStandPos(HostData.GetRelivePos());
        HostData.SetReliveTime(Timing.Instance.data);
        // Sets the cold by the present hour, rather than leaving it until night next starts or
        // ends.
        OnNight(Timing.Instance.IsNight);
    }

    public void OnTimeStart(TimeNode node)
    {
        if (node == TimeNode.NIGHT)
            OnNight(true);
    }

    public void OnTimeEnd(TimeNode node)
    {
        if (node == TimeNode.NIGHT)
            OnNight(false);
    }

    protected override void OnConfigLoaded(Model body)
    {
        base.OnConfigLoaded(body);
        CheckLoadEquips();
        // The component stays disabled until a jump begins, and its end clears isJump, without
        // which no further jump would start. A body that lacks it can't jump.
        sJump = body.GetComponent<SpriteJump>();
        if (sJump is not null)
            (sJump.self, sJump.Enabled, sJump.onJumpDone) = (this, false, () => isJump = false);
    }

    protected override void KillBy(int byId)
    {
        // A negative id means that no monster did it, and the cause is then the validated states,
        // each followed by a comma. A monster that can't be found gives an empty cause.
        string cause = byId >= 0
            ? MonsterMnger.Instance.GetMonster(byId)?.modelData.tid ?? ""
            : string.Concat(HostData.states.Where(state => state is { isValidated: true }).Select(state => $"{state!.StateId},"));
        Statistics.Instance.Die(GetPos(), byMonster: byId >= 0, cause);
        Dead();
    }

    protected override void Dead()
    {
        BeStand();
        base.Dead();
        // The manager hears of every player's death, while what follows concerns only the host's
        // view and sound.
        PlayerMnger.Instance.OnPlayerDead(this);
        if (!isHost)
            return;

        GunZoom.Instance.Back();
        GameSoundAgent.TheInstance.PlayerDead(GetPos());
        Status?.ClearState();
        UiMnger.Instance.ShowDlg<DlgDie>(notEnqueue: true);
    }

    protected override void OnStateEnter(SState state)
    {
        if (!isHost)
            return;

        Status?.AddState(state);
        GameEventMnger.Instance.ProcessEvent(EGameEvent.STATE_ENTER, state.StateId);
    }

    protected override void OnStateLeave(SState state)
    {
        if (!isHost)
            return;

        Status?.RemoveState(state);
        GameEventMnger.Instance.ProcessEvent(EGameEvent.STATE_OUT, state.StateId);
    }

    protected override void OnPosSet(Vector3 pos)
    {
        // Stored before the observers are told, because they may ask for GetPos, which reads it.
        cachedPos = pos;
        ObserverMnger.Instance.NoticePlayerPosUpdate(this, pos);
        // Moving changes the distance to everything in sight, so a full scan is wanted; the
        // observer runs it on the tenth Observe call that finds it wanted.
        observer.needCheckAll = true;
        if (!isHost)
            return;

        BuildingUtils.UpdateBuildingPos();
        BuildingUtils.UpdateRemovBuilding();
        BuildingUtils.UpdateDrawBuilding();
        AreaMnger.Instance.CheckHostIn(pos);
    }

    private static void AsHostLoaded(Transform root)
    {
        GameSoundAgent.TheInstance.AttachListenerTo(root);
        GameCamera.Instance.MainCamera?.followTarget = root;
        GameCamera.Instance.MainCamera?.Loc();
    }

    private void OnNight(bool yes) => HostData.SwitchState(SpriteState.COLD, yes);
}
