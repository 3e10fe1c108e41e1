using System.IO;
using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content;

/// <summary>The valley's navigation graph, scanned from its colliders, and the proof that all of it can be walked to.</summary>
public static class Walkways
{
    public const string GraphFile = Const.MAIN_GRAPH;

    private const float BaseMetres = -10;

    /// <summary>How near a place or a location must be to ground that can be reached.</summary>
    private const float SlackMetres = 2.5f;

    private static readonly Lazy<byte[]> file = new(() =>
    {
        BakeKey key = new BakeKey("graph", "src/navigation/scan", "src/navigation/cache", "src/navigation/graph", "src/engine/collision", "content/levels/valley/Walkways.cs")
            .Add<float>(Land.Heights);
        foreach (BoxCollider box in Valley.Instance.Solids.SelectMany(root => root.GetAllBelow<BoxCollider>()))
            key.Add(box.Transform.LocalToWorld).Add(box.Center, box.Size).Add(box.Owner.Layer);
        return BakeCache.Default.Get(key, Scan);
    });

    [Baked]
    private static Product Graph() => Product.File(AstarData.SAVE_PATH + GraphFile, () => file.Value);

    private static byte[] Scan()
    {
        var data = new AstarData();
        LayerGridGraph graph = data.Graph;
        graph.setting = new CommonSetting { maxSlope = 36 };
        graph.width = graph.depth = (int)MathF.Round(Land.Size / graph.setting.nodeSize);
        graph.leftBottom = Vector3.Up * BaseMetres;

        // The probe runs from the shins to the head: what is lower is stepped over.
        graph.collision = new GraphCollision
        {
            Space = new CollisionSpace(Valley.Instance.Solids),
            heightMask = 1 << Layers.Ground,
            mask = 1 << Layers.Obstacle | 1 << Layers.Water,
            collisionOffset = 0.6f,
            height = 1,
        };
        graph.collision.Initialize(graph.setting.nodeSize);
        _ = data.ScanGraph().Count();
        CloseOffWhatIsUnreachable(graph);
        return data.SerializeGraph();
    }

    /// <summary>Otherwise a jump or a dropped item could be put down on a cliff top, or in a gap that has no way out.</summary>
    private static void CloseOffWhatIsUnreachable(LayerGridGraph graph)
    {
        const byte Reached = 1;
        Stack<GraphNode> frontier = new([graph.GetNearestForce(Valley.Instance.Positions.hostPos, NNConstraint.Default).node!]);
        while (frontier.TryPop(out GraphNode? node))
            node.FloodFill(frontier, Reached);
        graph.GetNodes(node =>
        {
            if (node.Area != Reached)
                node.ClearConnections(alsoReverse: false);
            (node.Walkable, node.Area) = (node.Area == Reached, 0);
            return true;
        });
    }

    [BakeCheck]
    private static IEnumerable<string> Check(BakedData _)
    {
        var graph = new LayerGridGraph();
        AstarData.GenGraph(file.Value, graph, zip: true);
        Draw(graph);

        PosConfig positions = Valley.Instance.Positions;
        IEnumerable<(string Name, Vector3 Point)> goals = Place.All.Select(place => (place.Name, place.At()))
            .Append(("start", positions.guideHostPos))
            .Concat(Valley.Instance.Sights.Select(sight => ("sight", sight)))
            .Concat(Valley.Instance.Rooms.Select(room => ("room", room)))
            .Concat(positions.monsterLocs.Concat<SpawnLoc>(positions.itemLocs).Select(location => ($"location of {location.tid}", location.pos)));
        return
            from goal in goals
            where Vector3.Distance(graph.GetNearestForce(goal.Point, NNConstraint.Default).position, goal.Point) > (goal.Name == "room" ? 0.7f : SlackMetres)
            select $"The {goal.Name} at ({goal.Point.X:0}, {goal.Point.Z:0}) can't be walked to from the camp.";
    }

    /// <summary>Leaves artifacts/walkable.png, north up, for people to look at.</summary>
    private static void Draw(LayerGridGraph graph)
    {
        var picture = new Texture(graph.width, graph.depth);
        graph.GetNodes(node =>
        {
            var cell = (LevelGridNode)node;
            picture[cell.X, graph.depth - 1 - cell.Z] = node.Walkable ? Color.Lerp(Palette.Grass, Palette.Straw, node.position.Y / 9) : Palette.Charcoal;
            return true;
        });
        File.WriteAllBytes(System.IO.Path.Combine(Repository.ArtifactsFolder, "walkable.png"), Png.Encode(picture));
    }
}
