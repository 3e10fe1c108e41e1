namespace KavoGame;

/// <summary>Compares block types by their numbers, without boxing them.</summary>
public sealed class BlockTypeComparer : IEqualityComparer<BuildingConfig.BlockType>
{
    public static readonly BlockTypeComparer Instance = new();

    public bool Equals(BuildingConfig.BlockType x, BuildingConfig.BlockType y) => x == y;

    public int GetHashCode(BuildingConfig.BlockType obj) => (int)obj;
}
