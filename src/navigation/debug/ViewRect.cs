namespace FrameWork.PathFinding;

/// <summary>A rectangle of cells that the graph's drawing keeps to. One of width 0 holds every cell.</summary>
public readonly record struct ViewRect(int x, int z, int width, int depth)
{
    public static ViewRect Everything => default;

    public bool Contains(int cellX, int cellZ) =>
        width == 0 || cellX >= x && cellX < x + width && cellZ >= z && cellZ < z + depth;
}
