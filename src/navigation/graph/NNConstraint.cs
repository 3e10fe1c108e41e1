namespace FrameWork.PathFinding;

/// <summary>Which nodes a nearest-node query accepts.</summary>
public struct NNConstraint
{
    public bool constrainWalkability;
    public bool walkable;
    public bool constrainTags;

    /// <summary>The tag bits that a node may carry.</summary>
    public byte tags;

    /// <summary>Whether the service's distance limit holds. The query tests it, not <see cref="Suitable"/>.</summary>
    public bool constrainDistance;

    public bool constrainHeight;

    /// <summary>What a node's headroom must exceed, in metres.</summary>
    public float height;

    /// <summary>When false, every node suits.</summary>
    public bool notNone;

    /// <summary>Walkable, untagged nodes with some headroom, within the distance limit.</summary>
    public static NNConstraint Default => new()
    {
        constrainWalkability = true,
        walkable = true,
        constrainTags = true,
        constrainDistance = true,
        constrainHeight = true,
        notNone = true,
    };

    public static NNConstraint None => default;

    public NNConstraint Init() => this = Default;

    public readonly bool Suitable(GraphNode node) =>
        !notNone
        || ((!constrainWalkability || node.Walkable == walkable)
            && (!constrainTags || node.IsTagPass(tags))
            && (!constrainHeight || node.Height > height));
}
