using System.Threading;

namespace FrameWork.PathFinding;

/// <summary>A set of nodes that can be scanned from a level, stored, and asked for the node nearest to a point.</summary>
public abstract class NavGraph
{
    private static int s_id;

    public int Id { get; } = Interlocked.Increment(ref s_id) - 1;

    public virtual int CountNodes()
    {
        int count = 0;
        GetNodes(_ =>
        {
            count++;
            return true;
        });
        return count;
    }

    public abstract void GetNodes(GraphNodeDelegateCancelable visit);

    /// <summary>Builds the nodes from the level's colliders. The work is done as the result is walked.</summary>
    public abstract IEnumerable<Progress> ScanInternal();

    /// <summary>The nearest suitable node in the position's cell or the cells around it.</summary>
    public abstract NNInfoInternal GetNearestForce(Vector3 position, NNConstraint constraint);

    /// <summary>The nearest suitable node in the position's own cell.</summary>
    public abstract NNInfoInternal GetNearest(Vector3 position, NNConstraint constraint);

    /// <summary>The node of a cell that is nearest to a height.</summary>
    public abstract GraphNode? GetNearest(int x, int z, float height);

    public abstract void Serialize(AstarSerializer serializer);

    public abstract void Deserialize(AstarSerializer serializer);
}
