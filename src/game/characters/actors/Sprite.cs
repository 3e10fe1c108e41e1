using System.Collections;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A living actor: a saved model, a body that is loaded for it, and an agent that moves it over the walkable ground.</summary>
public abstract partial class Sprite : ObjBase
{
    private const float DeathFade = 0.25f;

    private Model? bodyModel;
    private Model? barModel;

    protected Sprite(SpriteDataModel modelData)
    {
        this.modelData = modelData;
        alen = GlobalData.Instance.actionConfig.cfg.GetValueOrDefault(modelData.GetModel());
        (modelData.onHpZero, modelData.onStateEnter, modelData.onStateLeave) = (KillBy, OnStateEnter, OnStateLeave);
    }

    public override int id => modelData.id;
    public SpriteDataModel modelData { get; }

    /// <summary>Null until the body has loaded.</summary>
    public SpriteConfig? config { get; private set; }

    public AIPath? pathFinder { get; private set; }
    public bool IsDead { get; private set; }

    /// <summary>Whether the body is to get a health bar over its head when it loads.</summary>
    public bool useBar { get; set; }
    public SpriteBar3D? bar { get; private set; }

    /// <summary>The root is there, and the completion has run, when this returns. The body comes later.</summary>
    public override void Load(Action? done = null)
    {
        if (IsLoaded())
            return;

        (rootModel = new Model(Model.AssetType.NONE, "")).Load(done);
        (bodyModel = new Model(Model.AssetType.MODEL_AVATAR, modelData.GetModel())).Load(() =>
        {
            bodyModel.SetParent(rootModel.trans);
            config = bodyModel.GetComponent<SpriteConfig>();
            OnConfigLoaded(bodyModel);
        });
    }

    public override void Release()
    {
        pathFinder?.StopSearchPath();
        UnequipAll(backToBag: false);
        ReleaseWeapons();
        barModel?.Release();
        config?.StopRoutines();
        bodyModel?.Release();
        (bar, config, animator, pathFinder) = (null, null, null, null);
        base.Release();
    }

    public override void StartRoutine(IEnumerator routine)
    {
        if (config is null)
            base.StartRoutine(routine);
        else
            config.StartRoutine(routine);
    }

    public virtual void OnDeltaTime(float deltaTime)
    {
        PaceGaits(deltaTime);
        actionLeftTime -= deltaTime;
        if (!IsDead)
            modelData.Update(deltaTime);
    }

    public float GetHeight() => config?.height ?? 0;

    public float GetBodyRadius() => config?.radius ?? 0;

    /// <summary>The share of a turn toward its aim that the body makes in a second.</summary>
    public float GetRotateSpeed() => config?.rotateSpeed ?? 0;

    public Vector3 GetHeadTopPos() => GetPos() + Vector3.Up * GetHeight();

    public override Vector3 GetBodyCenterPos() => GetPos() + Vector3.Up * GetHeight() / 2;

    public override Bounds GetBounds() => new(GetBodyCenterPos(), 2 * config?.BoxHalfExtents ?? Vector3.Zero);

    public Transform? GetEyeTrans() => config?.mm_eyeStart;

    /// <summary>The actor's own position until the body has loaded.</summary>
    public Vector3 GetEyePos() => GetEyeTrans()?.Position ?? GetPos();

    public Transform? GetHitTrans() => config?.mm_hit;

    public Vector3 GetHitPos() => GetHitTrans()?.Position ?? GetPos();

    public bool IsBodyLoaded() => config is not null;

    /// <summary>Draws the body this far from where the actor stands; where it stands, and all that the rules measure from it, stay.</summary>
    protected void ShowBodyShifted(Vector3 shift)
    {
        if (config is not null && bodyModel?.trans is { } body && GetRootTrans() is { } root)
            body.Position = root.Position + shift;
    }

    public virtual void Relive()
    {
        modelData.ReliveHp();
        PlayAni("stand");
        config?.EnableCollider(true);
        IsDead = false;
    }

    protected virtual void KillBy(int byId) => Dead();

    protected virtual void Dead()
    {
        CrossFadeAni("death", DeathFade);
        pathFinder?.StopSearchPath();
        config?.EnableCollider(false);
        IsDead = true;
        modelData.ClearStates();
    }

    protected virtual void OnConfigLoaded(Model body)
    {
        animator = body.GetComponent<MotionPlayer>();
        FitAgentToBody();
        config?.EnableCollider(!IsDead);
        pathFinder?.AdjustPos();
        if (IsDead)
            animator?.Play("death");
        if (useBar)
            GenSpriteBar();
        GetWeaponAssist();
    }

    protected virtual void OnStateEnter(SState state) { }

    protected virtual void OnStateLeave(SState state) { }

    private void GenSpriteBar() => (barModel = new Model(Model.AssetType.MODEL_ORNAMENT, "SpriteBar")).Load(() =>
    {
        barModel.SetParent(config?.mm_bar);
        bar = barModel.GetComponent<SpriteBar3D>();
        bar?.SetHp(1);
    });
}
