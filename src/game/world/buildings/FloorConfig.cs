using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A floor: the block that everything else is built on, and next to.</summary>
public class FloorConfig : BuildingConfig
{
    public override BlockType btype => BlockType.FLOOR;

    public Transform CachedTrans => Transform;

    /// <summary>The middle of the floor's edge on the side that a grid direction points to, on the floor's top.</summary>
    public override Vector3 GetBuildOnPos(Int3 dir) => Beside(dir, 0.5f) + Vector3.Up * height;

    /// <summary>The middle of the next floor's place in a grid direction, at this one's height.</summary>
    public Vector3 GetBuildByPos(Int3 dir) => Beside(dir, 1);

    /// <summary>Nothing but items may stand on a floor that is taken away.</summary>
    public override bool CanRemove()
    {
        Vector3 centre = CachedTrans.Position + Vector3.Up * height * 1.5f;
        var half = new Vector3(NodeSize * width * 0.5f - Inset, height * 0.5f - Inset, NodeSize * depth * 0.5f - Inset);
        return !CollisionSpace.OnStage.IsOccupied(Volume.Box(centre, half), Const.LAYER_BUILDING_MASK);
    }

    private Vector3 Beside(Int3 dir, float floors)
    {
        Vector3 p = CachedTrans.Position;
        if (dir.x == 0)
            p.Z += MathF.Sign(dir.z) * NodeSize * GetGraphDepth(Dir) * floors;
        else
            p.X += MathF.Sign(dir.x) * NodeSize * GetGraphWidth(Dir) * floors;
        return p;
    }
}
