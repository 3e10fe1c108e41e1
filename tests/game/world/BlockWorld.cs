using System.IO;
using System.Text;
using FrameWork.PathFinding;

namespace KavoGame.Tests;

/// <summary>
/// The flat world of <see cref="MonsterWorld"/> with a building base at its corner and five small blocks: a 4 × 4 floor,
/// two 4 × 1 walls, a 4 × 1 door and a 4 × 4 stair, each a box or two on its layer.
/// </summary>
public sealed class BlockWorld : IDisposable
{
    public const string Floor = "TestFloor", Wall = "TestWall", StoneWall = "TestStoneWall", Door = "TestDoor", Stair = "TestStair";
    public const float Cell = 0.6f, WallHeight = 2.4f, Thick = 0.2f, FloorHeight = 0.3f;

    public readonly MonsterWorld world = new("", Records((Floor, BuildingConfig.BlockType.FLOOR), (Wall, BuildingConfig.BlockType.WALL),
        (StoneWall, BuildingConfig.BlockType.WALL), (Door, BuildingConfig.BlockType.DOOR), (Stair, BuildingConfig.BlockType.STAIR)), FloorModel(), WallModel(Wall), WallModel(StoneWall),
        DoorModel(), StairModel());

    public BlockWorld()
    {
        SceneObject.Create("BuildingBase").Add<BuildingBase>();
        WriteStairGraph(world.Packaged("GraphCaches/" + Stair));
        world.host.Step();
    }

    public static LayerGridGraph Graph => AstarPath.Instance.graph!;

    public static Player Host => HostPlayer.Instance;

    public void Dispose()
    {
        BuildingUtils.CancelBuilding();
        BuildingMnger.Instance.RemoveAll();
        world.Dispose();
    }

    /// <summary>Places a block as the tool does, without the tool: turned, at a point or on a cell, spliced and registered.</summary>
    /// <returns>Null if the block overlaps another or the graph refuses it; it is then released.</returns>
    public static Building? Place(string tid, Vector3 at, GraphRotate dir = GraphRotate.NONE)
    {
        var b = new Building(tid, Vector3.Zero);
        b.LoadSync();
        b.SetRotateDir(dir);
        b.BuildOn(at);
        if (!b.CanLocate() || !b.Locate())
        {
            b.Release();
            return null;
        }
        BuildingMnger.Instance.AddLocBuilding(b);
        return b;
    }

    /// <summary>A floor on bare ground, filling the building unit whose lowest cell is given.</summary>
    public static Building? PlaceFloor(int unitX, int unitZ)
    {
        var b = new Building(Floor, Vector3.Zero);
        b.LoadSync();
        b.BuildOn(new Int2(unitX * 4 + 1, unitZ * 4 + 1), 0);
        if (!b.CanLocate() || !b.Locate())
        {
            b.Release();
            return null;
        }
        BuildingMnger.Instance.AddLocBuilding(b);
        return b;
    }

    /// <summary>Stands the host somewhere, facing a way, and lets the tool follow.</summary>
    public void StandAt(Vector3 pos, Vector3 facing)
    {
        Host.AdjustStandPos(pos);
        Host.rootModel!.SetRot(Rotations.Facing(facing));
        Host.AdjustStandPos();
        world.host.Step();
    }

    /// <summary>Every layer of every cell, with its links and tags, one cell a line.</summary>
    public static string Snapshot()
    {
        var text = new StringBuilder();
        foreach (CellLayers layers in Graph.nodes!)
        {
            foreach (LevelGridNode node in layers)
                text.Append(FormattableString.Invariant($"{node.PosY}/{node.Height}/{node.Walkable}/{node.tag}/{string.Join(',', Enumerable.Range(0, 4).Select(node.GetConnectionValue))} "));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The layers of the cell under a point, bottom up.</summary>
    public static LevelGridNode[] LayersAt(Vector3 point)
    {
        Int2 cell = AstarPath.GetGridIdx(point);
        return Graph.nodes![Graph.GetGridNodeIndex(cell.x, cell.y)].ToArray();
    }

    private static string Records(params (string Tid, BuildingConfig.BlockType Type)[] blocks) => string.Concat(blocks.Select(block => $$$"""
        ,"{{{block.Tid}}}":{"icon":"icon_{{{block.Tid}}}","maxStack":10,"model":"{{{block.Tid}}}","dropModel":null,"block":false,"composeNum":1,
        "composeImage":null,"composeText":null,"composeTime":1,"formula":{},"composeEnv":[],"composeRange":0,"buildingItem":{"type":{{{(int)block.Type}}}}}
        """));

    private static SceneObject FloorModel()
    {
        var root = new SceneObject(Floor) { Layer = 9 };
        root.Add(new FloorConfig { width = 4, depth = 4, height = FloorHeight });
        root.Add(new BoxCollider { Size = new(4 * Cell, FloorHeight, 4 * Cell), Center = new(0, FloorHeight / 2, 0) });
        return root;
    }

    private static SceneObject WallModel(string name)
    {
        var root = new SceneObject(name) { Layer = 12 };
        root.Add(new WallConfig { width = 4, depth = 1, height = WallHeight, thick = Thick });
        root.Add(new BoxCollider { Size = new(4 * Cell, WallHeight, Thick), Center = new(0, WallHeight / 2, 0) });
        return root;
    }

    /// <summary>Two posts of a cell each and a lintel over the two cells of the doorway.</summary>
    private static SceneObject DoorModel()
    {
        var root = new SceneObject(Door) { Layer = 10 };
        root.Add(new DoorConfig { width = 4, depth = 1, height = WallHeight, thick = Thick, outerGrid = 1, anim = root.Add<MotionPlayer>() });
        foreach (float x in new[] { -1.5f, 1.5f })
            root.Add(new BoxCollider { Size = new(Cell, WallHeight, Thick), Center = new(x * Cell, WallHeight / 2, 0) });
        root.Add(new BoxCollider { Size = new(2 * Cell, Thick, Thick), Center = new(0, WallHeight - Thick / 2, 0) });
        return root;
    }

    /// <summary>A ramp that rises by a floor's height a cell toward its front, with a landing at the top.</summary>
    private static SceneObject StairModel()
    {
        var root = new SceneObject(Stair) { Layer = 11 };
        var landing = new SceneObject("landing") { Layer = 9 };
        landing.Transform.SetParent(root.Transform);
        landing.Transform.LocalPosition = new(0, 4 * FloorHeight, 1.5f * Cell);
        root.Add(new StairConfig
        {
            width = 4,
            depth = 4,
            height = 4 * FloorHeight,
            data = root.Add(new AstarData { dataFile = Stair, zipData = false }),
            floor = landing.Add(new FloorConfig { width = 4, depth = 1, height = FloorHeight })
        });
        root.Add(new BoxCollider { Size = new(4 * Cell, 4 * FloorHeight, 4 * Cell), Center = new(0, 2 * FloorHeight, 0) });
        return root;
    }

    private static void WriteStairGraph(string path)
    {
        var graph = new LayerGridGraph { width = 4, depth = 4 };
        graph.nodes = [.. from z in Enumerable.Range(0, 4) from x in Enumerable.Range(0, 4)
                          select new[] { new LevelGridNode(graph, x, z), new LevelGridNode(graph, x, z) { PosYf = (z + 1) * FloorHeight, Walkable = true, Height = -1 } }];
        graph.SetUpOffsetsAndCosts();
        var serializer = new AstarSerializer(false);
        serializer.OpenSerialize();
        graph.Serialize(serializer);
        File.WriteAllBytes(path, serializer.CloseSerialize());
    }
}
