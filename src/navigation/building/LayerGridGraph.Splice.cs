namespace FrameWork.PathFinding;

// Putting a block's graph into the world's and taking it out again. Heights are compared as the nodes store them, in
// whole centimetres over this graph's base: a block that stands between two centimetres is then found where it was put.
public sealed partial class LayerGridGraph
{
    private const int NoReceiver = -1;

    /// <summary>Moves a block's nodes into this graph, which leaves the block's graph empty.</summary>
    /// <param name="alowFail">Whether cells with nothing to stand on are left out, rather than refusing the block.</param>
    /// <returns>False if the block was refused. Neither graph has changed then.</returns>
    public bool AddGraph(LayerGridGraph? other, bool alowFail)
    {
        if (other is not { HasCells: true } || !HasCells)
            return false;

        List<(int X, int Z, LevelGridNode[] Block)> cells = CellsCoveredBy(other);
        int[] receivers = [.. cells.Select(cell => GetAddSimpleIndex(LayersAt(cell.X, cell.Z).ToArray(), cell.Block))];
        if (!alowFail && receivers.Contains(NoReceiver))
            return false;

        KeepBeforeSplice(other);
        foreach (((int x, int z, LevelGridNode[] block), int receiver) in cells.Zip(receivers))
        {
            if (receiver == NoReceiver)
                continue;

            nodes[GetGridNodeIndex(x, z)] = AddCellGraphSimple(LayersAt(x, z).ToArray(), block, receiver);
            foreach (LevelGridNode node in block)
                (node.X, node.Z, node.PosY, node.BelongGraph) = (x, z, LevelOf(node), this);
        }
        FinishSplice(other);
        return true;
    }

    /// <summary>Whether <see cref="AddGraph"/> would take a block, which this leaves as it is, as it does this graph.</summary>
    public bool CanAddGraph(LayerGridGraph? other, bool alowFail) =>
        other is { HasCells: true } && HasCells
        && (alowFail || CellsCoveredBy(other).TrueForAll(cell => GetAddSimpleIndex(LayersAt(cell.X, cell.Z).ToArray(), cell.Block) != NoReceiver));

    /// <summary>Cuts out the layers of a block, given a fresh graph of it that lies as the first one did.</summary>
    /// <remarks>A cell that the caller has emptied stays in the world, as the end that two walls share must.</remarks>
    public void RemoveGraph(LayerGridGraph? other)
    {
        if (other is not { HasCells: true } || !HasCells)
            return;

        KeepBeforeSplice(other);
        foreach ((int x, int z, LevelGridNode[] block) in CellsCoveredBy(other))
        {
            if (Contains(x, z))
                nodes[GetGridNodeIndex(x, z)] = RemoveCellGraphSimple(LayersAt(x, z).ToArray(), block);
        }
        FinishSplice(other);
    }

    /// <summary>The world layer that a block's cell would stand on: walkable, not above it, and with room for it.</summary>
    private int GetAddSimpleIndex(LevelGridNode[] world, LevelGridNode[] block)
    {
        if (world.Length + block.Length > LevelGridNode.MaxLayerCount)
            return NoReceiver;

        int underside = UndersideOf(block), top = LevelOf(block[^1]);
        for (int layer = 0; layer < world.Length && world[layer].PosY <= underside; layer++)
        {
            if (CeilingOf(world[layer]) is not { } ceiling || ceiling > top)
                return world[layer].Walkable ? layer : NoReceiver;
        }
        return NoReceiver;
    }

    private LevelGridNode[] AddCellGraphSimple(LevelGridNode[] world, LevelGridNode[] block, int receiverIndex)
    {
        LevelGridNode receiver = world.ElementAtOrDefault(receiverIndex) ?? throw new InvalidOperationException("where am i");
        LevelGridNode bottom = block[0], top = block[^1];
        top.HeightCentimetres = CeilingOf(receiver) - LevelOf(top);

        // A doorway's bottom is the floor that it stands on, so the two become one node.
        bool merges = bottom.Walkable == receiver.Walkable;
        receiver.HeightCentimetres = merges ? CeilingOf(bottom) - receiver.PosY : Math.Abs(UndersideOf(block) - receiver.PosY);
        return [.. world.AsSpan(..(receiverIndex + 1)), .. block.AsSpan(merges ? 1 : 0), .. world.AsSpan(receiverIndex + 1)];
    }

    private LevelGridNode[] RemoveCellGraphSimple(LevelGridNode[] world, LevelGridNode[] block)
    {
        int underside = UndersideOf(block), top = LevelOf(block[^1]);

        // Without the block's top, this cell was left out when the block was placed, and its layers are not the block's.
        // The bottom of a block that rests on this one is level with that top, and stays.
        int last = Array.FindIndex(world, node => node.PosY == top && node.Walkable == block[^1].Walkable);
        if (last < 0 || top < underside)
        {
            EngineLog.Info("hhhh");
            return world;
        }

        int first = Array.FindLastIndex(world, last, node => node.PosY == underside);
        if (first < 0)
            first = Array.FindIndex(world, node => node.PosY > underside);
        if (first == 0 || (world[first].Walkable && world[first].PosY == underside))
            first++;

        LevelGridNode uncovered = world[first - 1];
        uncovered.HeightCentimetres = CeilingOf(world[last]) - uncovered.PosY;
        uncovered.tag = 0;
        foreach (LevelGridNode node in world.AsSpan(first..(last + 1)))
            node.Destroy();
        return [.. world.AsSpan(..first), .. world.AsSpan(last + 1)];
    }

    /// <summary>The block's cells that have layers, each with the world cell under it, which may lie outside the grid.</summary>
    private List<(int X, int Z, LevelGridNode[] Block)> CellsCoveredBy(LayerGridGraph other)
    {
        Int2 corner = GetUnclampedCell(other.leftBottom);
        return [.. other.nodes!
            .Select((block, cell) => (corner.x + cell % other.width, corner.y + cell / other.width, Block: block.ToArray()))
            .Where(cell => cell.Block.Length > 0)];
    }

    private void FinishSplice(LayerGridGraph other)
    {
        (Int2 from, Int2 to) = SpliceReach(other);
        other.nodes = null;
        Relink(from, to);
    }

    /// <summary>Lets the snapshots that are being written copy the cells that a splice changes before it does.</summary>
    private void KeepBeforeSplice(LayerGridGraph other)
    {
        (Int2 from, Int2 to) = SpliceReach(other);
        foreach (GraphSnapshot snapshot in snapshots)
            snapshot.KeepBeforeChange(from, to);
    }

    /// <summary>The cells that a splice of a block changes: those it covers, and a ring round them whose links are redone.</summary>
    private (Int2 From, Int2 To) SpliceReach(LayerGridGraph other)
    {
        Int2 corner = GetUnclampedCell(other.leftBottom);
        return (corner - new Int2(1, 1), corner + new Int2(other.width, other.depth));
    }

    /// <summary>The height of a node of any graph, in centimetres over this graph's base.</summary>
    private int LevelOf(LevelGridNode node) => node.PosY + Int3.ToCentimetres(node.BelongGraph.leftBottom.Y - leftBottom.Y);

    /// <summary>Null under the open sky.</summary>
    private int? CeilingOf(LevelGridNode node) => LevelOf(node) + node.HeightCentimetres;

    /// <summary>Where the solid part of a block's cell begins: at its bottom, or over the opening of a doorway.</summary>
    private int UndersideOf(LevelGridNode[] block) => block[0].Walkable ? CeilingOf(block[0]) ?? int.MaxValue : LevelOf(block[0]);
}
