namespace FrameWork.PathFinding;

/// <summary>What a scan found in one cell: how many surfaces, and the lowest of them.</summary>
internal readonly record struct LinkedLevelCell(int count, LinkedLevelNode? first);

/// <summary>A scanned surface, with the room above it and the next higher one.</summary>
internal sealed record LinkedLevelNode(RayHit hit, bool walkable, float height, LinkedLevelNode? next)
{
    public Vector3 position => hit.Point;
}
