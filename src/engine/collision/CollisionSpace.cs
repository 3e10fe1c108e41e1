using Jitter2.Collision;

namespace Kavo.Engine;

/// <summary>
/// A set of colliders that answers rays and overlaps without allocating. Nothing is simulated. A mask has the bit
/// <c>1 &lt;&lt; Layer</c> for each layer that counts.
/// </summary>
public sealed class CollisionSpace
{
    public const int AllLayers = ~0;

    /// <summary>
    /// As many changes as this at once, as when a level is entered, are built into a tree in bulk, together with what
    /// that tree holds if they are more; fewer go one at a time into the tree that follows changes.
    /// </summary>
    private const int BulkChanges = 256;

    private readonly DynamicTree tree = TreeLeaf.NewTree();
    private readonly Queue<Leaf> changed = [];
    private BulkTree bulk = BulkTree.Empty;

    static CollisionSpace() => MainLoop.Stopped += static () => OnStage = new CollisionSpace();

    /// <summary>
    /// Gathers the enabled colliders on the active objects of some trees, which need not be on the stage. Any number of
    /// threads may query the result, as long as nothing changes the trees.
    /// </summary>
    public CollisionSpace(params ReadOnlySpan<SceneObject> roots)
    {
        List<(TreeLeaf, Bounds)> leaves = [];
        foreach (SceneObject root in roots)
        {
            foreach (Collider collider in root.GetAllBelow<Collider>().Where(collider => root.Active && collider.Enabled))
                leaves.Add((new Leaf(collider), collider.Bounds));
        }
        bulk = new BulkTree(leaves);
    }

    /// <summary>The running colliders, as they are at the moment of each query. For the main thread.</summary>
    public static CollisionSpace OnStage { get; private set; } = new();

    /// <summary>Finds the nearest hit within a reach, which may be infinite. A ray ignores a collider that it starts inside.</summary>
    public bool Cast(Ray ray, float reach, int mask, out RayHit hit)
    {
        hit = default;
        return CastAll(ray, reach, mask, new Span<RayHit>(ref hit)) > 0;
    }

    /// <summary>Stores one hit a collider, nearest first; those that don't fit are the farthest.</summary>
    /// <returns>The number of hits stored.</returns>
    public int CastAll(Ray ray, float reach, int mask, Span<RayHit> hits)
    {
        if (hits.IsEmpty || ray.Direction == Vector3.Zero)
            return 0;

        var probe = new Probe(ray.Origin, ray.Direction);
        TreeWalk walk = Walk();
        int count = 0;
        while (walk.NextAlong(probe, reach) is Leaf { Collider: var collider })
        {
            if (!collider.IsIn(mask) || !collider.Cast(ray, reach, out float distance, out Vector3 normal))
                continue;

            count = Math.Min(count + 1, hits.Length);
            int place = count - 1;
            for (; place > 0 && hits[place - 1].Distance > distance; place--)
                hits[place] = hits[place - 1];
            hits[place] = new RayHit(collider, ray.At(distance), normal, distance);
            if (count == hits.Length)
                reach = hits[^1].Distance;
        }
        return count;
    }

    /// <summary>Whether any collider overlaps a volume.</summary>
    public bool IsOccupied(in Volume volume, int mask)
    {
        Collider first = null!;
        return Overlap(volume, mask, new Span<Collider>(ref first)) > 0;
    }

    /// <summary>Stores the colliders that overlap a volume, in no particular order, until the buffer is full.</summary>
    /// <returns>The number of colliders stored.</returns>
    public int Overlap(in Volume volume, int mask, Span<Collider> found)
    {
        Bounds bounds = volume.Bounds;
        TreeWalk walk = Walk();
        int count = 0;
        while (count < found.Length && walk.NextWithin(bounds) is Leaf { Collider: var collider })
        {
            if (collider.IsIn(mask) && collider.Bounds.Overlaps(bounds) && collider.Overlaps(volume))
                found[count++] = collider;
        }
        return count;
    }

    /// <summary>Notes that a collider moved, changed or was switched. The tree learns of it at the next query.</summary>
    internal void NoteChange(Leaf leaf)
    {
        if (!leaf.IsChanged)
            changed.Enqueue(leaf);
        leaf.IsChanged = true;
    }

    private TreeWalk Walk()
    {
        if (changed.Count >= Math.Max(BulkChanges, bulk.Count))
            BuildInBulk();
        while (changed.TryDequeue(out Leaf? leaf))
        {
            leaf.IsChanged = false;
            if (leaf.BulkNode >= 0)
                bulk.Remove(leaf);
            if (leaf.Collider.IsRunning)
                leaf.Place(tree, leaf.Collider.Bounds);
            else
                leaf.Remove(tree);
        }
        return new TreeWalk(tree, bulk);
    }

    /// <summary>Builds the changed leaves that run into a new bulk tree, together with those of the old one that stay as they were.</summary>
    private void BuildInBulk()
    {
        List<(TreeLeaf, Bounds)> leaves = [];
        foreach (TreeLeaf held in bulk.Leaves)
        {
            var leaf = (Leaf)held;
            leaf.BulkNode = -1;
            if (!leaf.IsChanged)
                leaves.Add((leaf, leaf.Collider.Bounds));
        }
        while (changed.TryDequeue(out Leaf? leaf))
        {
            leaf.IsChanged = false;
            leaf.Remove(tree);
            if (leaf.Collider.IsRunning)
                leaves.Add((leaf, leaf.Collider.Bounds));
        }
        bulk = new BulkTree(leaves);
    }

    internal sealed class Leaf(Collider collider) : TreeLeaf
    {
        public Collider Collider => collider;
        public bool IsChanged { get; set; }
    }
}
