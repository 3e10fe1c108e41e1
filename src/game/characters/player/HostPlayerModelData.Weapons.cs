namespace KavoGame;

// The weapon in hand, or the bare hands when there is none. Only the one in hand moves on with time.
public sealed partial class HostPlayerModelData
{
    [NotSaved] private ItemDataModel? _holdItem;

    /// <summary>The record of the weapon in hand; null for the bare hands.</summary>
    public ItemDataModel? holdItem => _holdItem;

    /// <summary>Made of the player's own record, afresh after every load.</summary>
    [field: NotSaved]
    public EmptyWeaponData EmptyWeapon => field ??= new EmptyWeaponData(cfg.emptyWeapon);

    /// <summary>The rules of what the hands do now.</summary>
    public WeaponData HandWeapon => _holdItem?.weapon ?? EmptyWeapon;

    /// <summary>Takes an item in hand. One that is no weapon leaves the bare hands in use.</summary>
    public void HoldItem(ItemDataModel? item, Sprite? user)
    {
        if (item == _holdItem)
            return;

        _holdItem?.weapon?.user = null;
        _holdItem = item?.weapon is null ? null : item;
        _holdItem?.weapon!.user = user;
    }
}
