using System.Collections;
using System.Runtime.CompilerServices;

namespace FrameWork.PathFinding;

/// <summary>The cells of a <see cref="LayerGridGraph"/>, row by row, each with its layers from the bottom up.</summary>
[CollectionBuilder(typeof(GridCells), nameof(Create))]
public sealed class GridCells : IEnumerable<CellLayers>
{
    private readonly CellLayers[] cells;

    /// <summary>As many cells without layers.</summary>
    public GridCells(int count) => cells = count == 0 ? [] : new CellLayers[count];

    private GridCells(CellLayers[] cells) => this.cells = cells;

    public int Length => cells.Length;

    public CellLayers this[int cell]
    {
        get => cells[cell];
        set => cells[cell] = value;
    }

    public static GridCells Create(ReadOnlySpan<CellLayers> cells) => new(cells.ToArray());

    /// <summary>A layer of a cell, or null if there is no such cell or layer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LevelGridNode? At(int cell, int layer) => (uint)cell < (uint)cells.Length ? cells[cell].At(layer) : null;

    /// <summary>Every node, cell by cell.</summary>
    public IEnumerable<LevelGridNode> Nodes()
    {
        foreach (CellLayers layers in cells)
        {
            foreach (LevelGridNode node in layers)
                yield return node;
        }
    }

    public Enumerator GetEnumerator() => new(cells);

    IEnumerator<CellLayers> IEnumerable<CellLayers>.GetEnumerator() => ((IEnumerable<CellLayers>)cells).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => cells.GetEnumerator();

    public struct Enumerator(CellLayers[] cells)
    {
        private int next = -1;

        public readonly CellLayers Current => cells[next];

        public bool MoveNext() => ++next < cells.Length;
    }
}
