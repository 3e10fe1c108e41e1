namespace KavoGame;

/// <summary>
/// The rules of an item that can be swung, thrown or fired: when an attack starts and ends, and what it hits. The item's
/// record owns it; its state besides a gun's clip is rebuilt after a load.
/// </summary>
[Saved]
public abstract partial class WeaponData
{
    /// <summary>The part of an attack's time during which the aim stays where the attack began.</summary>
    private const float AimFreeShare = 0.8f;

    [NotSaved] private float wavTime;
    [NotSaved] private WeaponDataBaseImpl? weaponBase;

    public enum WeaponType
    {
        FAR,
        NEAR,
        THROW,
    }

    public abstract WeaponType WType { get; }

    /// <summary>The weapon part of the item's record, or the player's own record for the bare hands.</summary>
    public BaseWeaponCfg WeaponCfg => weaponBase!.cfg;

    public ItemDataModel? item => weaponBase?.item;

    /// <summary>Who holds it; null while it is in no hand.</summary>
    public Sprite? user
    {
        get => weaponBase?.user;
        set => weaponBase?.user = value;
    }

    /// <summary>An attack is under way.</summary>
    [field: NotSaved]
    public bool isWaving { get; set; }

    public float maxDist => WeaponCfg.maxDist;

    public bool IsOpRemoveBuilding => WeaponCfg.op == "Backout";

    public void Init(ItemDataModel? item, BaseWeaponCfg cfg) => weaponBase = new WeaponDataBaseImpl(item, cfg);

    public string? GetOp() => WeaponCfg.op;

    public float GetWaveTime() => WeaponCfg.waveTime;

    /// <returns>-1 for a thing that the weapon doesn't harm.</returns>
    public float GetItemDmg(string itemTid) => WeaponCfg.itemDmg?.GetValueOrDefault(itemTid, -1) ?? -1;

    public virtual string? GetFireEffect() => null;

    /// <summary>Applies what the record gives a new item.</summary>
    public virtual void CheckNew(System.Text.Json.Nodes.JsonObject initState) { }

    /// <returns>Whether an attack started.</returns>
    public virtual bool Wave() => user is not null;

    /// <summary>Runs only while the weapon is in hand, so an attack that leaves the hand waits there.</summary>
    public virtual void Update(float deltaTime)
    {
        if (!isWaving)
            return;

        wavTime += deltaTime;
        if (wavTime >= GetWaveTime())
            OnWavEnd();
    }

    /// <summary>Takes over the state of another weapon of the same kind.</summary>
    public virtual void Copy(WeaponData? other) { }

    /// <summary>The item leaves the container that held it.</summary>
    public virtual void OnRemove() => isWaving = false;

    /// <summary>Whether the aim may follow a target: not in the first part of an attack.</summary>
    public bool CanAiming() => !isWaving || wavTime >= AimFreeShare * GetWaveTime();

    protected virtual void OnWavEnd() => isWaving = false;

    protected void StartWave(Vector3 pos)
    {
        (isWaving, wavTime) = (true, 0);
        if (WeaponCfg.waveSound is { Length: > 0 } sound)
            GameSoundAgent.TheInstance.PlaySoundEffect(sound, pos);
    }

    /// <summary>What ties the rules to their item, their record and their user.</summary>
    private sealed class WeaponDataBaseImpl(ItemDataModel? item, BaseWeaponCfg cfg)
    {
        public readonly ItemDataModel? item = item;
        public readonly BaseWeaponCfg cfg = cfg;
        public Sprite? user;
    }
}
