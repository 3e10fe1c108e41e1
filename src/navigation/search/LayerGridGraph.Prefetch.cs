using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace FrameWork.PathFinding;

// The world's nodes don't fit the processor's caches, and a search that fetches them one by one spends more than half
// of its time waiting. These hints let the fetches overlap. They change no result.
public sealed partial class LayerGridGraph
{
    private const int CacheLineBytes = 64;

    /// <summary>How far towards its target a search's ground is fetched before it starts.</summary>
    private const int PrefetchReachCells = 24;

    /// <summary>Fetches the rectangle between a search's ends, and a cell round it: most of what it will examine.</summary>
    internal void PrefetchBetween(LevelGridNode start, LevelGridNode end)
    {
        int endX = Math.Clamp(end.X, start.X - PrefetchReachCells, start.X + PrefetchReachCells);
        int endZ = Math.Clamp(end.Z, start.Z - PrefetchReachCells, start.Z + PrefetchReachCells);
        (int firstX, int lastX) = (Math.Min(start.X, endX) - 1, Math.Max(start.X, endX) + 1);
        for (int z = Math.Min(start.Z, endZ) - 1; z <= Math.Max(start.Z, endZ) + 1; z++)
        {
            for (int x = firstX; x <= lastX; x++)
                Prefetch(GetGridNodeIndex(x, z));
        }
    }

    /// <summary>Fetches a cell's node, or the array of its layers and the first node, which is allocated right after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal unsafe void Prefetch(int cell)
    {
        if (!Sse.IsSupported || nodes is not { } cells || (uint)cell >= (uint)cells.Length)
            return;

        // The address is never read through, so it does no harm if the collector moves the object meanwhile.
        object? layers = cells[cell].Held;
        byte* address = (byte*)Unsafe.As<object?, nint>(ref layers);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + CacheLineBytes);
    }
}
