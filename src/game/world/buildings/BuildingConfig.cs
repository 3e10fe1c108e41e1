using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>What a building block is: its footprint in cells, its height, and the answers that placing it needs.</summary>
public abstract class BuildingConfig : Component
{
    public enum BlockType
    {
        NONE,
        FLOOR,
        WALL,
        DOOR,
        STAIR,
    }

    /// <summary>In cells, along the block's own x.</summary>
    [Authored] public int width = 4;

    /// <summary>In cells, along the block's own z.</summary>
    [Authored] public int depth = 4;

    /// <summary>Of the walkable top over the block's base, in metres.</summary>
    [Authored] public float height = 0.3f;

    public abstract BlockType btype { get; }
}

public class FloorConfig : BuildingConfig
{
    public override BlockType btype => BlockType.FLOOR;
}

public class WallConfig : BuildingConfig
{
    /// <summary>In metres.</summary>
    [Authored] public float thick = 0.2f;

    public override BlockType btype => BlockType.WALL;
}

public sealed class DoorConfig : WallConfig
{
    /// <summary>Its bool "open" is the door's state.</summary>
    [Authored] public MotionPlayer? anim;

    /// <summary>The frame's cells at each end, which stay closed.</summary>
    [Authored] public int outerGrid = 1;

    public override BlockType btype => BlockType.DOOR;
}

public sealed class StairConfig : BuildingConfig
{
    /// <summary>The stair's own walkable graph.</summary>
    [Authored] public AstarData? data;

    /// <summary>The landing at the top.</summary>
    [Authored] public FloorConfig? floor;

    public override BlockType btype => BlockType.STAIR;
}
