using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>A wall, which stands on a floor's edge with its first row of cells under it.</summary>
public class WallConfig : BuildingConfig
{
    /// <summary>How far short of a wall's end a neighbour is felt for, in metres.</summary>
    private const float EndSlack = 0.05f;

    private static readonly RayHit[] hits = new RayHit[10];

    /// <summary>In metres.</summary>
    [Authored] public float thick = 0.2f;

    public override BlockType btype => BlockType.WALL;

    /// <summary>Steps back by half the thickness from the floor's edge, toward the floor.</summary>
    public override Vector3 ModBuildPos(Vector3 pos) => pos - Facing(Dir) * thick * 0.5f;

    public override Vector3 GetGraphLocDelta(GraphRotate dir)
    {
        Vector3 delta = base.GetGraphLocDelta(dir);
        return IsAcross(dir) ? delta with { X = 0 } : delta with { Z = 0 };
    }

    /// <summary>Walls that meet at an end may both touch its cell, which the shorter look along the wall spares.</summary>
    public override Vector3 GetCheckShrink() => IsAcross(Dir) ? new(Inset, Inset, NodeSize) : new(NodeSize, Inset, Inset);

    /// <summary>An end cell that a neighbouring wall or door also covers stays in the world.</summary>
    public override void BeforeRemoved(LayerGridGraph graph)
    {
        if (building?.rootModel is not { } model)
            return;

        Vector3 middle = building.GetPos() + Vector3.Up * height * 0.5f, right = model.GetRight();
        bool hitRight = HitOthers(middle, right), hitLeft = HitOthers(middle, -right);
        int first = 0, last = graph.nodes!.Length - 1;
        if (Dir is GraphRotate.RIGHT_DOWN or GraphRotate.RIGHT_LEFT)
            (first, last) = (last, first);
        if (hitLeft)
            graph.nodes[first] = [];
        if (hitRight)
            graph.nodes[last] = [];
    }

    /// <summary>Whether another wall or door touches this one in a direction from a point.</summary>
    public bool HitOthers(Vector3 pos, Vector3 dir)
    {
        int count = CollisionSpace.OnStage.CastAll(new Ray(pos, dir), width * NodeSize * 0.5f - EndSlack, Const.LAYER_WALL_DOOR_MASK, hits);
        for (int i = 0; i < count; i++)
        {
            if (IsOtherBlock(hits[i].Collider))
                return true;
        }
        return false;
    }
}
