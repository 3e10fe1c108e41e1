using FrameWork;

namespace KavoGame;

// A worn piece exists twice: as a record in the data model, and as the object that shows it.
public abstract partial class Sprite
{
    private readonly Dictionary<EquipType, Equipment> equips = [];

    public bool CanEquip(EquipItemData piece) => modelData.Worn(piece.cfg.eType) is null || CanEquipReplace(piece);

    /// <summary>Puts a piece on, whatever is worn in its place.</summary>
    public void Equip(ItemDataModel item)
    {
        EquipType slot = item.equipItem!.cfg.eType;
        Unequip(slot, justDelete: false);
        modelData.Equip(slot, item);
        MountEquip(item);
    }

    /// <summary>With <paramref name="justDelete"/> only the object goes, and the piece is still recorded as worn.</summary>
    public void Unequip(EquipType slot, bool justDelete)
    {
        if (!justDelete && modelData.Worn(slot) is { } worn)
        {
            modelData.UnEquip(slot);
            EquipToBag(worn);
        }
        if (equips.Remove(slot, out Equipment? shown))
            shown.Release();
    }

    public void UnequipAll(bool backToBag)
    {
        Unequip(EquipType.CLOTH, !backToBag);
        Unequip(EquipType.HAT, !backToBag);
    }

    public Transform? GetHatMountPos() => config?.mm_tk;

    /// <summary>The share of damage that the worn pieces keep off.</summary>
    public float GetEquipDmgImmu() => modelData.equips?.Sum(worn => worn?.equipItem?.cfg.immuDmg ?? 0) ?? 0;

    /// <summary>Shows a model's clothes on the body, or with null its own.</summary>
    internal void MountCloth(SceneObject? clothGo)
    {
        Replacement? replace = bodyModel?.GetComponent<Replacement>();
        if (clothGo is null)
            replace?.ReplaceToDefault(Const.CLOTH_DEFAULT);
        else
            replace?.Replace(Const.CLOTH_DEFAULT, clothGo);
    }

    protected virtual bool CanEquipReplace(EquipItemData piece) => modelData.Worn(piece.cfg.eType)?.equipItem?.cfg.level < piece.cfg.level;

    protected virtual void EquipToBag(ItemDataModel equipItem) { }

    protected void CheckLoadEquips()
    {
        UnequipAll(backToBag: false);
        foreach (ItemDataModel worn in modelData.equips?.OfType<ItemDataModel>() ?? [])
            MountEquip(worn);
    }

    private void MountEquip(ItemDataModel item)
    {
        if (item.equipItem is { } piece)
            (equips[piece.cfg.eType] = new Equipment(item, this)).Load();
    }
}
