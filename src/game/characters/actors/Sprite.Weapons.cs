namespace KavoGame;

// The item in hand and the holder in the right hand that carries it and its aim. Holder and weapon load in any order.
public abstract partial class Sprite
{
    private Model? weaponHolderModel;

    /// <summary>The holder's model; empty for an actor that holds nothing.</summary>
    protected string weaponHolderRes { get; set; } = "";

    /// <summary>Null until the holder has loaded.</summary>
    public WeaponHolder? weaponHolder { get; private set; }

    /// <summary>The model of the item in hand, or null.</summary>
    public Weapon? weapon { get; private set; }

    public bool IsWearWepon => weapon is not null;

    public virtual void WearWeapon(ItemDataModel? item)
    {
        if (weapon?.modelData == item)
            return;

        weapon?.Release();
        weapon = item is null ? null : new Weapon(item, this);
        weapon?.Load();
    }

    /// <summary>Hangs the weapon on the holder's mount that is named after its model, once both are there.</summary>
    public void OnWeaponLoaded()
    {
        if (weaponHolder is null || weapon?.rootModel is not { } model)
            return;

        if (weaponHolder.weaponMounts.GetValueOrDefault(weapon.modelData.cfg.model ?? "") is { } mount)
            model.SetParent(mount);
        else
            FrameWork.Debugger.LogWarning("weapon holder has no mount for {0}", weapon.modelData.cfg.model ?? "");
    }

    public void PlayHitEffect(string? hitRes)
    {
        if (hitRes is { Length: > 0 })
            EffectMnger.Instance.PlayEffect(hitRes, GetHitPos());
    }

    public void WeaponDoAim(bool bUse) => weaponHolder?.aim?.Use(bUse);

    public void WeaponAimAt(int id, Vector3 fromPos, Vector3 targetPos, Vector3 effectPos) =>
        weaponHolder?.aim?.AimAt(id, fromPos, targetPos, effectPos);

    /// <summary>The id of the actor aimed at; -1 for none.</summary>
    public int GetWeaponAimAt() => weaponHolder?.aim?.AimTarget ?? -1;

    public Vector3 GetWeaponAimPos() => weaponHolder?.aim?.AimTargetPos ?? Vector3.Zero;

    public void WeaponAimBy(float maxDist) => weaponHolder?.aim?.AimBy(this, maxDist);

    public void AssembleBullet(string bulletTid)
    {
        if (weaponHolder is not null)
            weapon?.AssembleBullet(bulletTid);
    }

    /// <summary>Asks for the holder once the body, whose hand carries it, is there.</summary>
    private void GetWeaponAssist()
    {
        if (weaponHolderRes.Length == 0 || weaponHolderModel is not null)
            return;

        var holder = weaponHolderModel = new Model(Model.AssetType.MODEL_ORNAMENT, weaponHolderRes);
        holder.Load(() => OnWeaponHolderModelLoad(holder));
    }

    private void OnWeaponHolderModelLoad(Model holder)
    {
        weaponHolder = holder.GetComponent<WeaponHolder>();
        weaponHolder?.InitAim(bodyModel?.GetComponent<IkAimTarget>(), this == HostPlayer.Current);
        holder.SetParent(config?.mm_rightHand);
        OnWeaponLoaded();
    }

    private void ReleaseWeapons()
    {
        weapon?.Release();
        weaponHolderModel?.Release();
        (weapon, weaponHolder, weaponHolderModel) = (null, null, null);
    }
}
