using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Turns the stick into the movement of the player, and the action button into what the shortcut bar has chosen.</summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    /// <summary>The worn weapon takes blocks down.</summary>
    private bool canWeaponRemoveBuilding;

    /// <summary>The worn weapon turns blocks into others.</summary>
    private bool canWeaponDrawBuilding;

    public EOpId opId { get; private set; }

    /// <summary>The kind of item to place.</summary>
    public string? opTarget { get; private set; }

    /// <summary>Bare hands.</summary>
    public void OpNone()
    {
        (opId, canWeaponRemoveBuilding, canWeaponDrawBuilding) = (EOpId.NONE, false, false);
        BuildingUtils.CancelBuilding();
        OpWearWeapon((ItemDataModel?)null);
        opTarget = null;
    }

    /// <summary>Takes a weapon in hand; null empties the hand.</summary>
    public void OpWearWeapon(ItemDataModel? weaponData)
    {
        HostPlayer.Instance.WearWeapon(weaponData);
        if (weaponData is not null)
            OnWearWeapon(weaponData.weapon);
    }

    /// <summary>Takes in hand a weapon that has no record of its own, such as one of a stack of grenades.</summary>
    public void OpWearWeapon(string? weaponTid) => OpWearWeapon(weaponTid is null ? null : new ItemDataModel(weaponTid, tmp: true));

    /// <summary>A melee tool may drive the building tool: one that takes blocks down, or one that turns them into others.</summary>
    public void OnWearWeapon(WeaponData? weaponData)
    {
        (opId, opTarget, canWeaponRemoveBuilding, canWeaponDrawBuilding) = (EOpId.USE_WEAPON, null, false, false);
        BuildingUtils.CancelBuilding();
        if (weaponData is not { WType: WeaponData.WeaponType.NEAR })
            return;

        if (weaponData.IsOpRemoveBuilding)
            WeaponCanRemoveBuild();
        else if (weaponData.WeaponCfg is NearWeaponCfg { drawId: not null } drawCfg)
            WeaponCanDraw(drawCfg);
    }

    public void WeaponCanRemoveBuild()
    {
        canWeaponRemoveBuilding = true;
        BuildingUtils.ReadyRemove();
    }

    public void WeaponCanDraw(NearWeaponCfg drawCfg)
    {
        canWeaponDrawBuilding = true;
        BuildingUtils.ReadyDraw(drawCfg);
    }

    /// <summary>Empties the hands and shows a preview of the block before the player.</summary>
    public void OpBuild(string buildingTid)
    {
        opId = EOpId.BUILD;
        BuildingUtils.CancelBuilding();
        HostPlayer.Instance.WearWeapon(null);
        opTarget = null;
        BuildingUtils.ReadyBuild(buildingTid);
    }

    public void OpLocItem(string tid)
    {
        OpWearWeapon((ItemDataModel?)null);
        (opId, opTarget) = (EOpId.LOC_ITEM, tid);
        BuildingUtils.CancelBuilding();
        Footprints.Measure(tid);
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
            case EOpId.BUILD:
                BuildingUtils.LocateBuilding();
                GameSaveMnger.Instance.MarkBuildingDataDirty();
                PathPool.CheckAllUsingPath();
                break;
            case EOpId.USE_WEAPON when host.weapon?.CanZoom() ?? false:
                host.WeaponZoom();
                break;
            case EOpId.USE_WEAPON:
                host.UseWeapon();
                UseBlockTool();
                break;
            case EOpId.LOC_ITEM:
                host.LocItem(opTarget!, host.GetLocItemPos(opTarget!));
                break;
        }
    }

    /// <summary>Up the stick is away from the camera.</summary>
    public void OnJoyStickMove(Vector3 dir) =>
        HostPlayer.Instance.CheckManualMove(dir.Rotated(Rotations.Euler(0, GameCamera.Instance.MainCamera!.yRot, 0)), Clock.Delta);

    public void OnJoyStickStop() => HostPlayer.Instance.BeStand();

    /// <summary>A conversion leaves the graph as it was, so only a removal has the paths in use checked.</summary>
    private void UseBlockTool()
    {
        if (canWeaponRemoveBuilding)
        {
            BuildingUtils.RemoveBuilding(BuildingUtils.building);
            GameSaveMnger.Instance.MarkBuildingDataDirty();
            PathPool.CheckAllUsingPath();
        }
        else if (canWeaponDrawBuilding)
        {
            BuildingUtils.DrawBuilding(BuildingUtils.building);
            GameSaveMnger.Instance.MarkBuildingDataDirty();
        }
    }
}
