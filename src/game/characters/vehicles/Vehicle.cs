using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A car that stands on the walkable ground and is driven over it by a caller, a step at a time.</summary>
public class Vehicle : ObjBase
{
    public const string ModelName = "car";

    public override ObjType objType => ObjType.O_VEHICLE;

    /// <summary>Null until the model has loaded.</summary>
    public AIPath? pathFinder { get; private set; }

    /// <summary>Null until the model has loaded.</summary>
    public VehicleConfig? config { get; private set; }

    /// <summary>The completion runs when the model has arrived and the vehicle can be stood and driven.</summary>
    public override void Load(Action? done = null) => LoadRoot(Model.AssetType.MODEL_VEHICLE, ModelName, OnLoaded, done);

    public override void Release()
    {
        pathFinder?.StopSearchPath();
        (pathFinder, config) = (null, null);
        base.Release();
    }

    /// <summary>Snaps the vehicle onto the walkable ground where it is.</summary>
    public void AdjustStandPos() => pathFinder?.AdjustPos();

    /// <summary>Stands the vehicle on the walkable ground nearest to a position.</summary>
    public void AdjustStandPos(Vector3 pos)
    {
        if (pathFinder is null)
            SetPos(pos);
        else
            pathFinder.AdjustPos(pos);
    }

    public void Stand(Vector3 pos)
    {
        if (pathFinder is null)
            SetPos(pos);
        else
            pathFinder.SetPos(pos);
    }

    /// <summary>Steers towards a direction and drives a frame's way along it, if the ground lets it through.</summary>
    /// <returns>Whether the vehicle moved; against a wall or off the ground it stays where it was.</returns>
    public virtual bool MoveDirectly(Vector3 dir, float speed)
    {
        if (pathFinder is null || dir == Vector3.Zero)
            return false;

        rootModel!.SetRot(Quaternion.Slerp(rootModel.GetRot(), Rotations.Facing(dir), config?.rotateSpeed ?? 1));
        return pathFinder.MoveDirectly(dir * speed * Clock.Delta);
    }

    private void OnLoaded()
    {
        config = rootModel!.GetComponent<VehicleConfig>();
        config?.Id = id;
        EnablePathFind();
    }

    private void EnablePathFind()
    {
        if (rootModel?.gameObj is null)
            return;

        pathFinder = rootModel.GetOrAddComponent<AIPath>()!;
        pathFinder.Init(useModifier: false);
        (pathFinder.seeker.traversableTags, pathFinder.seeker.occupyId) = (Const.DEFAULT_TRAVERSE_TAG, oid);
        if (config is not null)
            (pathFinder.seeker.height, pathFinder.rotateSpeed) = (config.height, config.rotateSpeed);
    }
}
