/*
 * Builds small layered graphs from a function that gives the heights of each cell, and offers
 * short ways to link, list and serialise them. Of creates the nodes, sets up offsets and costs and
 * then links, in that order, because linking needs both; a test that changes walkability
 * afterwards calls Linked again.
 */
namespace FrameWork.PathFinding.Tests;

/// <summary>Small graphs for tests.</summary>
internal static class Grids
{
    /// <summary>A linked graph of walkable layers under the open sky, at the given heights in centimetres.</summary>
    public static LayerGridGraph Of(int width, int depth, Func<int, int, int[]> levelsAt)
    {
        var graph = new LayerGridGraph { width = width, depth = depth };
        // Cells run along x first and then z, so All lists nodes row by row. An empty array of
        // heights makes a hole, and the array's order becomes the layer order.
        graph.nodes = [.. from z in Enumerable.Range(0, depth) from x in Enumerable.Range(0, width) select Layers(x, z)];
        graph.SetUpOffsetsAndCosts();
        return graph.Linked();

        LevelGridNode[] Layers(int x, int z) =>
            [.. levelsAt(x, z).Select(level => new LevelGridNode(graph, x, z) { PosY = level, Walkable = true, Height = -1 })];
    }

    public static LayerGridGraph Flat(int width, int depth) => Of(width, depth, (_, _) => [0]);

    /// <summary>
    /// Recalculates the links in place and returns the same graph, so calls can be chained.
    /// </summary>
    public static LayerGridGraph Linked(this LayerGridGraph graph)
    {
        foreach (LevelGridNode node in graph.All())
            graph.CalculateConnections(graph.nodes!, node, node.X, node.Z);
        return graph;
    }

    public static LevelGridNode[] All(this LayerGridGraph graph) => [.. graph.nodes!.SelectMany(layers => layers)];

    /// <summary>
    /// The array is a copy but the nodes are the graph's own, so changing one changes the graph.
    /// </summary>
    public static LevelGridNode[] At(this LayerGridGraph graph, int x, int z) => graph.nodes![graph.GetGridNodeIndex(x, z)].ToArray();

    /// <summary>
    /// One value for each of the four directions: the layer linked to, or NoConnection. Direction 1
    /// leads to x + 1.
    /// </summary>
    public static int[] Links(this LevelGridNode node) => [.. Enumerable.Range(0, 4).Select(node.GetConnectionValue)];

    public static byte[] Bytes(this LayerGridGraph graph, bool zip = false)
    {
        var serializer = new AstarSerializer(zip);
        serializer.OpenSerialize();
        graph.Serialize(serializer);
        return serializer.CloseSerialize();
    }
}
