/*
 * Turns the grid's area into layered nodes, in an iterator that works only as its caller pulls the
 * progress steps. Cells are first probed for surfaces, a band of rows at a time, into an array
 * with the same cell order as nodes. BuildLayers then makes each cell's nodes, and Relink connects
 * them once the whole array is in place. The size and layer checks come earlier, so a scan they
 * stop leaves the previous nodes standing.
 */
using System.Threading.Tasks;

namespace FrameWork.PathFinding;

public sealed partial class LayerGridGraph
{
    /// <summary>The rows that are probed side by side before their progress is reported.</summary>
    private const int ScanBandRows = 64;

    private const float ProbedProgress = 0.7f;
    private const float BuiltProgress = 0.9f;

    /// <summary>Scans the cells that <see cref="width"/>, <see cref="depth"/> and <see cref="leftBottom"/> describe.</summary>
    public override IEnumerable<Progress> ScanInternal()
    {
        if (setting.nodeSize <= 0)
            yield break;

        if (width > MaxSideCells || depth > MaxSideCells)
        {
            Debugger.LogError("One of the grid's sides is longer than {0} nodes", MaxSideCells);
            yield break;
        }

        yield return new Progress(0, "扫描开始");
        SetUpOffsetsAndCosts();
        collision.Initialize(setting.nodeSize);
        var probed = new LinkedLevelCell[width * depth];
        for (int cell = 0; cell < probed.Length; cell++)
        {
            // The first cell of a band probes all its rows, and the others only report. With a
            // width of 100 that is at cells 0, 6400 and 12800, for rows 0, 64 and 128.
            if (cell % (width * ScanBandRows) == 0)
                ProbeBand(probed, firstRow: cell / width);
            yield return new Progress(ProbedProgress * (cell + 1) / probed.Length, "扫描中...");
        }

        // An empty grid counts as 0 layers; without DefaultIfEmpty, Max would throw.
        int mostLayers = probed.Select(cell => cell.count).DefaultIfEmpty().Max();
        if (mostLayers > LevelGridNode.MaxLayerCount)
        {
            Debugger.LogError("Too many layers, a maximum of LevelGridNode.MaxLayerCount are allowed (found {0})", mostLayers);
            yield break;
        }

        yield return new Progress(ProbedProgress, "生成可达图");
        nodes = [.. probed.Select(BuildLayers)];

        yield return new Progress(BuiltProgress, "计算连通性");
        Relink(default, new Int2(width, depth));
        // Links are known only after Relink; a node without any stops being walkable.
        GetNodes(node =>
        {
            node.Walkable &= ((LevelGridNode)node).HasAnyGridConnections();
            return true;
        });
    }

    private void ProbeBand(LinkedLevelCell[] probed, int firstRow)
    {
        int endRow = Math.Min(depth, firstRow + ScanBandRows);

        // The stage's colliders answer the main thread only.
        if (collision.Space == CollisionSpace.OnStage)
        {
            for (int z = firstRow; z < endRow; z++)
                ProbeRow(z);
        }
        else
        {
            // Each row writes only its own cells of probed, so the rows need no lock.
            Parallel.For(firstRow, endRow, ProbeRow);
        }

        void ProbeRow(int z)
        {
            for (int x = 0; x < width; x++)
                probed[GetGridNodeIndex(x, z)] = ProbeCell(GetGridCenterPos(x, z));
        }
    }

    private LinkedLevelCell ProbeCell(Vector3 center)
    {
        (List<RayHit> hits, List<float> rooms) = collision.CheckAllHeight(center, setting.mergeSpanRange);
        if (hits.Count == 0)
        {
            // One made-up surface at the centre keeps a cell without hits from having no layers.
            var nothing = new RayHit { Point = center };
            return new(1, new LinkedLevelNode(nothing, !collision.unwalkableWhenNoGround, float.PositiveInfinity, null));
        }

        LinkedLevelNode? lowest = null;
        // Running backwards puts hits[0] at the head of the chain, where the lowest surface
        // belongs.
        for (int i = hits.Count - 1; i >= 0; i--)
            lowest = new LinkedLevelNode(hits[i], collision.Check(hits[i].Point), rooms[i], lowest);
        return new LinkedLevelCell(hits.Count, lowest);
    }

    private LevelGridNode[] BuildLayers(LinkedLevelCell probed, int cell)
    {
        var layers = new LevelGridNode[probed.count];
        int layer = 0;
        for (LinkedLevelNode? surface = probed.first; surface is not null; surface = surface.next)
        {
            layers[layer++] = new LevelGridNode(this, cell % width, cell / width)
            {
                PosYf = surface.position.Y - leftBottom.Y,
                Height = surface.height > collision.fromHeight ? -1 : surface.height,
                Walkable = surface.walkable && surface.height >= setting.minWalkHeight && !IsTooSteep(surface.hit.Normal),
            };
        }
        return layers;
    }

    /// <summary>A slope limit of 0 is no limit.</summary>
    private bool IsTooSteep(Vector3 normal)
    {
        // With a limit of 60 the cosine is 0.5, so a normal whose upward part is 0.4 is too steep.
        float leastUpright = MathF.Cos(setting.maxSlope * Maths.RadiansPerDegree);
        return normal != Vector3.Zero && leastUpright < 1 && Vector3.Dot(normal, collision.up) < leastUpright;
    }
}
