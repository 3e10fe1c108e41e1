/*
 * Loads one worn piece's model, then hands it to the wearer's cloth replacement or hangs it on the
 * hat mount.
 */
namespace KavoGame;

/// <summary>Shows a worn piece: a hat on the head, clothes in place of the body's own.</summary>
public sealed class Equipment(ItemDataModel modelData, Sprite user) : ObjBase
{
    public override ObjType objType => ObjType.O_EQUIP;

    private bool IsCloth => modelData.equipItem!.cfg.eType == EquipType.CLOTH;

    public override void Load(Action? done = null)
    {
        if (IsLoaded())
            return;

        (rootModel = new Model(Model.AssetType.MODEL_EQUIP, modelData.cfg.model ?? "")).Load(() =>
        {
            rootModel.SetVisible(!IsCloth);
            if (IsCloth)
                user.MountCloth(rootModel.gameObj);
            else
                rootModel.SetParent(user.config?.mm_tk);
            done?.Invoke();
        });
    }

    public override void Release()
    {
        base.Release();
        // Sprite.Equip unequips the old piece before it mounts the next, so this return to the
        // body's own clothes can't undo the new ones.
        if (IsCloth)
            user.MountCloth(null);
    }
}
