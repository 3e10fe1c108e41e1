namespace FrameWork.PathFinding;

/// <summary>The answer to a nearest-node query. The empty one has no node and lies at the origin.</summary>
public readonly struct NNInfoInternal(GraphNode? node)
{
    public readonly GraphNode? node = node;
    public readonly Vector3 position = node?.position ?? Vector3.Zero;
}
