using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>One stack of items, with a facet for each part of its record. The same object moves from holder to holder.</summary>
[Saved]
public class ItemDataModel : DataModel
{
    /// <param name="tmp">Whether the stack is only for show, and so takes no id.</param>
    public ItemDataModel(string tid, bool tmp = false) : base(tid, Known(tid) && tmp ? NoId : IdGen.Instance.GenId(), DataModelType.ITEM) => Init();

    /// <summary>A model of another kind that is bound to an item record, and so always takes an id.</summary>
    protected ItemDataModel(string tid, DataModelType kind) : base(tid, Known(tid) ? IdGen.Instance.GenId() : NoId, kind) => Init();

    /// <summary>Set by the container that holds the stack.</summary>
    public Action<ItemDataModel>? onChanged { get; set; }

    /// <summary>The rules of a weapon; a gun's clip is saved in it.</summary>
    public WeaponData? weapon { get; private set; }

    public HealingItemData? healingItem { get; private set; }
    public SceneItemData? sceneItem { get; private set; }
    public EquipItemData? equipItem { get; private set; }

    public int count { get; set; }

    [field: NotSaved]
    public ItemCfg cfg => field ??= CfgData.Instance.GetItemCfg(tid)!;

    public string icon => cfg.icon ?? "";

    /// <summary>What is placed and breakable stays where it is.</summary>
    public bool CanPick => sceneItem is not { IsLocInScene: true, sceneCfg.canBroken: true };

    /// <summary>A stack that comes from nothing, in the state that its record gives a new one.</summary>
    public static ItemDataModel Fresh(string tid, int count)
    {
        var item = new ItemDataModel(tid) { count = count };
        item.CheckByNew();
        return item;
    }

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord("CommonItem", tid);

    public override void PostUnmarshal() => Init();

    public void CheckByNew()
    {
        if (weapon is not null && GetCfgData()?["initState"] is JsonObject initState)
            weapon.CheckNew(initState);
    }

    public bool IsWeapon => weapon is not null;
    public bool IsNearWeapon => weapon?.WType == WeaponData.WeaponType.NEAR;
    public bool IsFarWeapon => weapon?.WType == WeaponData.WeaponType.FAR;
    public bool IsThrowWeapon => weapon?.WType == WeaponData.WeaponType.THROW;

    public string GetModel() => cfg.model ?? "";

    public BaseWeaponCfg? GetWeaponCfg() => cfg.weaponcfg;

    /// <summary>The pose in which it is held; null for none.</summary>
    public string? GetWeaponTakeMotion() => cfg.weaponcfg?.handMotion is { Length: > 0 } hold ? hold : null;

    /// <summary>The place of its hold in <see cref="GlobalFunc.WeaponTakeMotions"/>; -1 for none.</summary>
    public int GetWeaponTakeInteger() => GetWeaponTakeMotion() is { } hold ? Array.IndexOf(GlobalFunc.WeaponTakeMotions, hold) : -1;

    public string? GetWeaponAttackMotion() => cfg.weaponcfg?.atkMotion;

    /// <returns>Whether an attack started.</returns>
    public bool WaveWeapon() => weapon?.Wave() ?? false;

    /// <summary>The stack leaves its container: its attack ends, a reload under way is lost, and no one holds it.</summary>
    public void OnRemove()
    {
        if (weapon is null)
            return;

        weapon.OnRemove();
        weapon.user = null;
    }

    /// <summary>Takes over what a merged-in stack carries, such as a gun's rounds.</summary>
    public void CopyData(ItemDataModel other)
    {
        weapon?.Copy(other.weapon);
        healingItem = other.healingItem;
    }

    public int GetMaxStack() => Math.Max(cfg.maxStack, 1);

    public string GetTitle() => cfg.Name ?? "";

    public string GetDesc() => cfg.Desc ?? "";

    public void NoticeChanged() => onChanged?.Invoke(this);

    /// <summary>A loaded facet keeps its state if the record still makes a weapon of its kind.</summary>
    private WeaponData? BindWeapon(WeaponData? saved)
    {
        switch (cfg.weaponcfg)
        {
            case NearWeaponCfg near when saved is NearWeaponData:
                saved.Init(this, near);
                return saved;
            case FarWeaponcfg far when saved is FarWeaponData:
                saved.Init(this, far);
                return saved;
            case ThrowWeaponCfg thrown when saved is ThrowWeaponData:
                saved.Init(this, thrown);
                return saved;
            case NearWeaponCfg near:
                return new NearWeaponData(this, near);
            case FarWeaponcfg far:
                return new FarWeaponData(this, far);
            case ThrowWeaponCfg thrown:
                return new ThrowWeaponData(this, thrown);
            default:
                return null;
        }
    }

    private static bool Known(string tid)
    {
        if (CfgData.Instance.GetItemCfg(tid) is not null)
            return true;

        var failure = new KeyNotFoundException($"There is no item \"{tid}\".");
        Debugger.Log("fail to init {0} with err: {1}", tid, failure.Message);
        throw failure;
    }

    /// <summary>Gives the stack the facets that its record calls for now, keeping what a saved one remembers.</summary>
    private void Init()
    {
        weapon = BindWeapon(weapon);
        healingItem = cfg.healingCfg is { } healing ? new HealingItemData(healing) : null;
        equipItem = cfg.equipCfg is { } equip ? new EquipItemData(equip) : null;
        if (cfg.sceneItemCfg is { } placed && sceneItem is not null)
            sceneItem.PostUnmarshal(placed);
        else
            sceneItem = cfg.sceneItemCfg is null ? null : new SceneItemData(cfg.sceneItemCfg);
    }
}
