namespace KavoGame;

/// <summary>What a building block is.</summary>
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
}
