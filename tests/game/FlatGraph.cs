using System.IO;
using FrameWork.PathFinding;

namespace KavoGame.Tests;

/// <summary>A square of walkable cells of 0.6 m at one height, each with unlimited headroom, as the world's graph.</summary>
internal static class FlatGraph
{
    private const string CacheName = "grid";

    /// <summary>Writes the graph as a packaged cache file and has the service load it.</summary>
    public static void Load(HeadlessHost host, AstarPath service, int cells)
    {
        var graph = new LayerGridGraph { width = cells, depth = cells };
        graph.nodes = [.. from z in Enumerable.Range(0, cells) from x in Enumerable.Range(0, cells)
                          select new[] { new LevelGridNode(graph, x, z) { Walkable = true, Height = -1 } }];
        graph.SetUpOffsetsAndCosts();
        foreach (LevelGridNode node in graph.nodes.SelectMany(layers => layers))
            graph.CalculateConnections(graph.nodes, node, node.X, node.Z);

        var serializer = new AstarSerializer(false);
        serializer.OpenSerialize();
        graph.Serialize(serializer);
        DirectoryInfo folder = Directory.CreateDirectory($"{host.PackagedFolder}/GraphCaches");
        File.WriteAllBytes($"{folder.FullName}/{CacheName}", serializer.CloseSerialize());
        service.SetBase(new AstarData { dataFile = CacheName, zipData = false });
        host.RunUntil(() => service.graph is not null);
    }
}
