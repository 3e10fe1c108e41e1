namespace FrameWork.PathFinding;

public delegate void GraphNodeDelegate(GraphNode node);

/// <returns>False to stop the walk.</returns>
public delegate bool GraphNodeDelegateCancelable(GraphNode node);

/// <summary>
/// A patch of surface that a search may enter. Once a node is in the world graph, only the main thread changes it, and
/// only under the graph lock. There are a million of them, so every byte here is a megabyte.
/// </summary>
public abstract class GraphNode
{
    /// <summary>The highest area that the five bits of the field hold.</summary>
    public const byte MaxArea = 31;

    private const int FlagsWalkableMask = 1;

    /// <summary>A bit that no file holds, so it never leaves the node.</summary>
    private const int FlagsDestroyedMask = 2;

    private const int FlagsAreaOffset = 3;
    private const int FlagsAreaMask = 0b1111_1000;
    private const short UnlimitedHeight = -1;

    private byte flags;

    /// <summary>The headroom in centimetres; negative when unlimited.</summary>
    private short height;

    /// <summary>Eight bits that doors and items set to keep searches out. They aren't saved.</summary>
    public byte tag { get; set; }

    /// <summary>The walkable bit and the area, as the file stores them.</summary>
    public byte Flags
    {
        get => (byte)(flags & ~FlagsDestroyedMask);
        set => flags = (byte)(flags & FlagsDestroyedMask | value & ~FlagsDestroyedMask);
    }

    public bool Walkable
    {
        get => (flags & FlagsWalkableMask) != 0;
        set => flags = (byte)(flags & ~FlagsWalkableMask | (value ? FlagsWalkableMask : 0));
    }

    /// <summary>From 0 to <see cref="MaxArea"/>.</summary>
    public byte Area
    {
        get => (byte)(flags >> FlagsAreaOffset);
        set => flags = (byte)(flags & ~FlagsAreaMask | value << FlagsAreaOffset);
    }

    /// <summary>The headroom in metres. Unlimited is written as any negative number, and reads as the largest float.</summary>
    public float Height
    {
        get => IsHeightMax ? float.MaxValue : height * Int3.PrecisionFactor;
        set => HeightCentimetres = value < 0 ? null : Int3.ToCentimetres(value);
    }

    public bool IsHeightMax => height < 0;
    public bool Destroyed => (flags & FlagsDestroyedMask) != 0;

    /// <summary>The node's point on its surface, in the world.</summary>
    public abstract Vector3 position { get; }

    /// <summary>Null when unlimited, which a headroom too large to store also is.</summary>
    internal int? HeightCentimetres
    {
        get => IsHeightMax ? null : height;
        set => height = value is >= 0 and <= short.MaxValue ? (short)value : UnlimitedHeight;
    }

    public void SetTag(int bit, bool on) => tag = (byte)(on ? tag | 1 << bit : tag & ~(1 << bit));

    /// <summary>Whether every tag bit of the node is among the allowed ones.</summary>
    public bool IsTagPass(byte allowed) => (tag | allowed) == allowed;

    public void Destroy() => flags |= FlagsDestroyedMask;

    public abstract void GetConnections(GraphNodeDelegate visit);

    public abstract void ClearConnections(bool alsoReverse);

    /// <summary>Appends the ends of the opening that leads to a linked node.</summary>
    /// <returns>False if the node isn't linked.</returns>
    public virtual bool GetPortal(GraphNode other, List<Vector3> left, List<Vector3> right, bool backwards) => false;

    /// <summary>Spreads an area number one step, and pushes the nodes that took it for the caller to go on from.</summary>
    public virtual void FloodFill(Stack<GraphNode> stack, byte area) => GetConnections(other =>
    {
        if (other.Area == area)
            return;

        other.Area = area;
        stack.Push(other);
    });

    public virtual void Serialize(AstarSerializer serializer)
    {
        serializer.Write(Flags);
        serializer.Write(height);
    }

    public virtual void Deserialize(AstarSerializer serializer)
    {
        Flags = serializer.ReadByte();
        height = serializer.ReadShort();
    }
}
