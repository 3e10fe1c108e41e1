namespace FrameWork.PathFinding;

/// <summary>
/// One layer of one cell of a <see cref="LayerGridGraph"/>, linked to at most one layer of each side cell. The directions
/// are 0 for -z, 1 for +x, 2 for +z and 3 for -x.
/// </summary>
public sealed class LevelGridNode(LayerGridGraph graph, int x, int z) : GraphNode
{
    public const int DirectionCount = 4;
    public const int NoConnection = 255;
    public const int MaxLayerCount = 255;

    private const int ConnectionStride = 8;
    private const uint ConnectionMask = 255;

    /// <summary>Half a portal's width, in cells. It is narrower than a cell so that paths keep clear of corners.</summary>
    private const float PortalHalfWidth = 0.3f;

    /// <summary>A byte a direction: the layer reached in that side cell. A new node links to layer 0 all round.</summary>
    private uint gridConnections;

    // A side is at most 8192 cells, and sixteen bits a number keep a node of the world's million to 40 bytes.
    private ushort x = checked((ushort)x);
    private ushort z = checked((ushort)z);

    public LayerGridGraph BelongGraph { get; set; } = graph;
    public int X { get => x; set => x = checked((ushort)value); }
    public int Z { get => z; set => z = checked((ushort)value); }

    /// <summary>The surface's height over the graph's base, in centimetres.</summary>
    public int PosY { get; set; }

    public float PosYf { get => PosY * Int3.PrecisionFactor; set => PosY = Int3.ToCentimetres(value); }

    public int NodeInGridIndex => BelongGraph.GetGridNodeIndex(X, Z);

    public override Vector3 position => BelongGraph.GetGridCenterPos(X, Z) + new Vector3(0, PosYf, 0);

    public int GetConnectionValue(int direction) => (int)(gridConnections >> direction * ConnectionStride & ConnectionMask);

    public void SetConnectionValue(int direction, int value)
    {
        int shift = direction * ConnectionStride;
        gridConnections = gridConnections & ~(ConnectionMask << shift) | ((uint)value & ConnectionMask) << shift;
    }

    public bool GetConnection(int direction) => GetConnectionValue(direction) != NoConnection;

    public void ResetAllGridConnections() => gridConnections = uint.MaxValue;

    public bool HasAnyGridConnections() => gridConnections != uint.MaxValue;

    /// <summary>The node at the other end of a link; null without a link, or if it names a layer that isn't there.</summary>
    public LevelGridNode? GetLinked(int direction) =>
        BelongGraph.GetLinkTarget(NodeInGridIndex + BelongGraph.neighbourOffsets[direction], GetConnectionValue(direction));

    public override void GetConnections(GraphNodeDelegate visit)
    {
        for (int direction = 0; direction < DirectionCount; direction++)
        {
            if (GetLinked(direction) is { } other)
                visit(other);
        }
    }

    public override void ClearConnections(bool alsoReverse)
    {
        if (alsoReverse)
            ModOtherNodeConnValue(NoConnection);
        ResetAllGridConnections();
    }

    /// <summary>Points the linked nodes' links into this cell at another layer.</summary>
    public void ModOtherNodeConnValue(int value)
    {
        for (int direction = 0; direction < DirectionCount; direction++)
            GetLinked(direction)?.SetConnectionValue((direction + 2) % DirectionCount, value);
    }

    public void Rotate(GraphRotate turn) => gridConnections = BitOperations.RotateRight(gridConnections, (int)turn * ConnectionStride);

    /// <summary>A new node like this one, without its tags.</summary>
    public LevelGridNode Clone() => new(BelongGraph, X, Z)
    {
        Flags = Flags,
        HeightCentimetres = HeightCentimetres,
        PosY = PosY,
        gridConnections = gridConnections,
    };

    public override bool GetPortal(GraphNode other, List<Vector3> left, List<Vector3> right, bool backwards)
    {
        if (backwards)
            return true;

        for (int direction = 0; direction < DirectionCount; direction++)
        {
            if (GetLinked(direction) != other)
                continue;

            Vector3 from = position, to = other.position, middle = (from + to) / 2;
            Vector3 side = Vector3.Cross(BelongGraph.collision.up, to - from).Normalized();
            side *= BelongGraph.setting.nodeSize * PortalHalfWidth;
            left.Add(middle - side);
            right.Add(middle + side);
            return true;
        }
        return false;
    }

    /// <summary>What <see cref="Serialize"/> writes: the height, the links, the flags and the headroom.</summary>
    internal const int RecordBytes = sizeof(int) + sizeof(uint) + sizeof(byte) + sizeof(short);

    public override void Serialize(AstarSerializer serializer)
    {
        serializer.Write(PosY);
        serializer.Write(gridConnections);
        base.Serialize(serializer);
    }

    public override void Deserialize(AstarSerializer serializer)
    {
        PosY = serializer.ReadInt();
        gridConnections = serializer.ReadUint();
        base.Deserialize(serializer);
    }

    public override string ToString() =>
        FormattableString.Invariant($"--End = {(IsHeightMax ? -1 : position.Y + Height)}\r\n--Begin = {position.Y},W={Walkable}");
}
