namespace Kavo.Engine;

/// <summary>
/// Ground given by heights on a square grid that starts at the object's origin and runs along +X and +Z. Each cell is
/// two triangles, split from its corner nearest the origin to the opposite one; the ground's mesh should be split alike.
/// </summary>
public sealed class TerrainCollider : SurfaceCollider
{
    private Bounds extent;
    private int lastCellX;
    private int lastCellZ;

    /// <summary>Row after row: the point (x, z) is at <c>z * Columns + x</c>. To change them, set a new array.</summary>
    [Authored]
    public float[] Heights { get; set => Reshape(ref field, value); } = [];

    /// <summary>The points in a row, which is one more than the cells.</summary>
    [Authored]
    public int Columns { get; set => Reshape(ref field, value); }

    [Authored]
    public float CellSize { get; set => Reshape(ref field, value); } = 1;

    private protected override Bounds? Prepare()
    {
        if (Columns < 2 || Heights.Length < 2 * Columns)
            return null;

        (lastCellX, lastCellZ) = (Columns - 2, Heights.Length / Columns - 2);
        return extent = Bounds.Between(Vector3.Up * Heights.Min(), Corner(lastCellX + 1, lastCellZ + 1).WithY(Heights.Max()));
    }

    /// <summary>Goes through the cells under the probe in order, so the first one that stops it is the nearest.</summary>
    private protected override bool Stops(in Probe probe, ref float reach, ref Vector3 normal)
    {
        if (!probe.Crosses(extent.Min - TreeLeaf.Margin, extent.Max + TreeLeaf.Margin, reach, out float enter, out float exit))
            return false;

        (int x, int z) = CellAt(probe.Origin + probe.Direction * enter);
        while (x >= 0 && x <= lastCellX && z >= 0 && z <= lastCellZ)
        {
            (Triangle first, Triangle second) = FacesOf(x, z);
            if (first.Stops(probe, ref reach, ref normal) | second.Stops(probe, ref reach, ref normal))
                return true;

            float leavesX = Leaves(x, probe.Origin.X, probe.Direction.X), leavesZ = Leaves(z, probe.Origin.Z, probe.Direction.Z);
            if (!(MathF.Min(leavesX, leavesZ) < exit))
                break;

            if (leavesX < leavesZ)
                x += MathF.Sign(probe.Direction.X);
            else
                z += MathF.Sign(probe.Direction.Z);
        }
        return false;
    }

    private protected override bool IsCutBy(in Volume volume, Bounds localBounds)
    {
        (int fromX, int fromZ) = CellAt(localBounds.Min);
        (int toX, int toZ) = CellAt(localBounds.Max);
        for (int z = fromZ; z <= toZ; z++)
        {
            for (int x = fromX; x <= toX; x++)
            {
                (Triangle first, Triangle second) = FacesOf(x, z);
                if (Cuts(volume, localBounds, first) || Cuts(volume, localBounds, second))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The distance at which a probe leaves a cell along one axis.</summary>
    private float Leaves(int cell, float origin, float step) =>
        step == 0 ? float.PositiveInfinity : ((step > 0 ? cell + 1 : cell) * CellSize - origin) / step;

    private (int X, int Z) CellAt(Vector3 point) =>
        (Math.Clamp((int)(point.X / CellSize), 0, lastCellX), Math.Clamp((int)(point.Z / CellSize), 0, lastCellZ));

    private Vector3 Corner(int x, int z) => new(x * CellSize, Heights[z * Columns + x], z * CellSize);

    private (Triangle, Triangle) FacesOf(int x, int z)
    {
        Vector3 near = Corner(x, z), far = Corner(x + 1, z + 1);
        return (new Triangle(near, Corner(x, z + 1), far), new Triangle(near, far, Corner(x + 1, z)));
    }
}
