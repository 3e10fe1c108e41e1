using FrameWork;

namespace KavoGame;

/// <summary>Turns the stick into the movement of the player, and the action button into what the shortcut bar has chosen.</summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    public EOpId opId { get; private set; }

    /// <summary>The kind of item to place.</summary>
    public string? opTarget { get; private set; }

    /// <summary>Bare hands.</summary>
    public void OpNone()
    {
        (opId, opTarget) = (EOpId.NONE, null);
        OpWearWeapon((ItemDataModel?)null);
    }

    /// <summary>Takes a weapon in hand; null empties the hand.</summary>
    public void OpWearWeapon(ItemDataModel? weaponData)
    {
        HostPlayer.Instance.WearWeapon(weaponData);
        if (weaponData is not null)
            (opId, opTarget) = (EOpId.USE_WEAPON, null);
    }

    /// <summary>Takes in hand a weapon that has no record of its own, such as one of a stack of grenades.</summary>
    public void OpWearWeapon(string? weaponTid) => OpWearWeapon(weaponTid is null ? null : new ItemDataModel(weaponTid, tmp: true));

    public void OpLocItem(string tid)
    {
        OpWearWeapon((ItemDataModel?)null);
        (opId, opTarget) = (EOpId.LOC_ITEM, tid);
    }

    /// <summary>The action button.</summary>
    public void OpDo()
    {
        Player host = HostPlayer.Instance;
        switch (opId)
        {
            case EOpId.NONE:
                host.Boxing();
                break;
            case EOpId.USE_WEAPON when host.weapon?.CanZoom() ?? false:
                host.WeaponZoom();
                break;
            case EOpId.USE_WEAPON:
                host.UseWeapon();
                break;
            case EOpId.LOC_ITEM:
                host.LocItem(opTarget!, host.GetPos());
                break;
        }
    }

    /// <summary>Up the stick is away from the camera.</summary>
    public void OnJoyStickMove(Vector3 dir) =>
        HostPlayer.Instance.CheckManualMove(dir.Rotated(Rotations.Euler(0, GameCamera.Instance.MainCamera!.yRot, 0)), Clock.Delta);

    public void OnJoyStickStop() => HostPlayer.Instance.BeStand();
}
