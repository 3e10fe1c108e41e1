using System.Collections;
using System.Runtime.CompilerServices;

namespace FrameWork.PathFinding;

/// <summary>
/// The layers of one cell of a <see cref="LayerGridGraph"/>, from the bottom up. It holds a cell of one layer as that
/// node alone, without an array: nearly every cell of a world has one, and a million small arrays would take 30 MB.
/// It copies nothing, so a cell made from an array of two or more layers keeps that array.
/// </summary>
[CollectionBuilder(typeof(CellLayers), nameof(Create))]
public readonly struct CellLayers : IEnumerable<LevelGridNode>
{
    /// <summary>Null for no layer, the node for one, and an array for two or more.</summary>
    private readonly object? held;

    internal CellLayers(LevelGridNode node) => held = node;

    private CellLayers(LevelGridNode[] layers) => held = layers;

    public int Length => held switch
    {
        null => 0,
        LevelGridNode => 1,
        _ => Unsafe.As<LevelGridNode[]>(held).Length,
    };

    /// <exception cref="IndexOutOfRangeException">The cell has no such layer.</exception>
    public LevelGridNode this[int layer] => At(layer) ?? throw new IndexOutOfRangeException($"The cell has no layer {layer}.");

    /// <summary>The first node, which is where a cell's layers lie in memory.</summary>
    internal object? Held => held;

    public static CellLayers Create(ReadOnlySpan<LevelGridNode> layers) => layers.Length switch
    {
        0 => default,
        1 => new(layers[0]),
        _ => new(layers.ToArray()),
    };

    public static implicit operator CellLayers(LevelGridNode[] layers) => layers.Length switch
    {
        0 => default,
        1 => new(layers[0]),
        _ => new(layers),
    };

    /// <summary>A layer, or null if the cell hasn't that many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LevelGridNode? At(int layer)
    {
        if (held is LevelGridNode one)
            return layer == 0 ? one : null;
        if (held is null)
            return null;

        LevelGridNode[] many = Unsafe.As<LevelGridNode[]>(held);
        return (uint)layer < (uint)many.Length ? many[layer] : null;
    }

    /// <returns>-1 if the node isn't one of the cell's.</returns>
    public int IndexOf(LevelGridNode node) => held switch
    {
        null => -1,
        LevelGridNode one => one == node ? 0 : -1,
        _ => Array.IndexOf(Unsafe.As<LevelGridNode[]>(held), node),
    };

    /// <summary>A new array of the layers, which the caller may change without changing the cell.</summary>
    public LevelGridNode[] ToArray() => held switch
    {
        null => [],
        LevelGridNode one => [one],
        _ => [.. Unsafe.As<LevelGridNode[]>(held)],
    };

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<LevelGridNode> IEnumerable<LevelGridNode>.GetEnumerator() => ((IEnumerable<LevelGridNode>)ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ToArray().GetEnumerator();

    public struct Enumerator(CellLayers layers)
    {
        private int next = -1;

        public readonly LevelGridNode Current => layers[next];

        public bool MoveNext() => ++next < layers.Length;
    }
}
