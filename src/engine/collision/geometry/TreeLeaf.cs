using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kavo.Engine;

/// <summary>Something that a tree of bounding boxes holds.</summary>
internal abstract class TreeLeaf : IDynamicTreeProxy
{
    /// <summary>Added to every box, so that a ray along one of its faces is not lost to rounding.</summary>
    public static readonly Vector3 Margin = new(0.001f);

    private bool isPlaced;

    public int SetIndex { get; set; } = -1;

    /// <summary>Where a <see cref="BulkTree"/> holds the leaf; -1 if none does.</summary>
    public int BulkNode { get; set; } = -1;
    public int NodePtr { get; set; } = DynamicTree.NullNode;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    /// <summary>The tree serves queries only, so it keeps no pairs of overlapping leaves.</summary>
    public static DynamicTree NewTree() => new(static (_, _) => false);

    /// <summary>Puts the leaf into the tree, or moves it there.</summary>
    public void Place(DynamicTree tree, Bounds bounds)
    {
        WorldBoundingBox = new JBoundingBox(bounds.Min - Margin, bounds.Max + Margin);
        if (!isPlaced)
            tree.AddProxy(this, active: false);
        else if (!tree.Nodes[NodePtr].ExpandedBox.Contains(WorldBoundingBox))
            tree.Update(this);
        isPlaced = true;
    }

    public void Remove(DynamicTree tree)
    {
        if (isPlaced)
            tree.RemoveProxy(this);
        isPlaced = false;
    }
}
