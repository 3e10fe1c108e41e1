using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content;

/// <summary>
/// The shelter's blocks in planks and in stone: a floor of 4 × 4 cells, a wall and a door 4 cells long, and a stair
/// that climbs one storey over two floors. Each is an ornament named for its item, with its block component, colliders
/// on the block layers, and an icon and a heap to lie as on the ground.
/// </summary>
public static class Blocks
{
    public const float CellMetres = 0.6f;
    public const int Cells = 4;
    public const float UnitMetres = Cells * CellMetres;

    /// <summary>Lower than a step, so a walker climbs onto a floor from the ground.</summary>
    public const float FloorMetres = 0.25f;

    public const float WallMetres = 2.4f;
    public const float ThickMetres = 0.2f;

    /// <summary>From a floor's top to the top of the floor that lies on its walls.</summary>
    public const float StoreyMetres = WallMetres + FloorMetres;

    /// <summary>The frame cells at each end of a door; the two between are the doorway.</summary>
    public const int DoorFrameCells = 1;

    public const float DoorwayMetres = WallMetres - ThickMetres;

    /// <summary>Rows of the stair that climb; the rest are its landing.</summary>
    public const int StairRiseRows = 6;

    public const int StairDepthCells = 2 * Cells;
    public const int LandingDepthCells = StairDepthCells - StairRiseRows;

    public const float DoorSwingSeconds = 0.6f;
    public const float DoorOpenDegrees = -90;
    public const string LeafName = "leaf";
    public const string OpenParameter = "open";

    /// <summary>The layer of a door's leaf, which keeps its open cells free of other blocks but stops nobody.</summary>
    public const int LeafLayer = 14;

    public static readonly (string Prefix, Blockwork Work)[] Materials = [("Wood", Timberwork.Instance), ("Stone", Stonework.Instance)];

    /// <summary>The heights of the stair's walkable cells over its base, row by row, the landing's last.</summary>
    public static float[] StairRowHeights => [.. Enumerable.Range(0, StairDepthCells).Select(row => StoreyMetres * MathF.Min(row + 1, StairRiseRows + 1) / (StairRiseRows + 1))];

    private static IEnumerable<(string Name, Func<SceneObject> Make)> All =>
        from material in Materials
        from block in new (string Kind, Func<string, Blockwork, SceneObject> Make)[] { ("Floor", Floor), ("Wall", Wall), ("Door", Door), ("Stair", Stair) }
        let name = material.Prefix + block.Kind
        select (name, (Func<SceneObject>)(() => block.Make(name, material.Work)));

    public static string Heap(string prefix) => $"{prefix}Blocks_lying";

    [Baked]
    private static IEnumerable<Product> Models() =>
    [
        .. All.Select(block => Product.Bundle(BundleKind.Ornament, block.Name, block.Make)),
        .. Materials.Select(material => Product.Bundle(BundleKind.Item, Heap(material.Prefix), () => Lying(Heap(material.Prefix), material.Work.Heap()))),
    ];

    /// <summary>A stair is drawn from the foot of its flight.</summary>
    public static IEnumerable<Icon> Icons() =>
        All.Select(block => ItemBundles.IconOf(block.Name, Shape.Of(block.Make()).Turned(yaw: block.Name.EndsWith("Stair", StringComparison.Ordinal) ? 180 : 0)));

    public static SceneObject WoodFloor() => Floor("WoodFloor", Timberwork.Instance);
    public static SceneObject WoodWall() => Wall("WoodWall", Timberwork.Instance);
    public static SceneObject WoodDoor() => Door("WoodDoor", Timberwork.Instance);
    public static SceneObject WoodStair() => Stair("WoodStair", Timberwork.Instance);
    public static SceneObject StoneFloor() => Floor("StoneFloor", Stonework.Instance);
    public static SceneObject StoneWall() => Wall("StoneWall", Stonework.Instance);
    public static SceneObject StoneDoor() => Door("StoneDoor", Stonework.Instance);
    public static SceneObject StoneStair() => Stair("StoneStair", Stonework.Instance);

    public static SceneObject WoodDoorOpen() => Opened(WoodDoor());
    public static SceneObject StoneDoorOpen() => Opened(StoneDoor());

    /// <summary>Origin at the middle of its underside.</summary>
    private static SceneObject Floor(string name, Blockwork work)
    {
        SceneObject floor = work.Floor(UnitMetres, FloorMetres).ToObject(name);
        floor.Add(new FloorConfig { width = Cells, depth = Cells, height = FloorMetres });
        return Collide(floor, Const.LAYER_FLOOR_MASK, new Vector3(UnitMetres, FloorMetres, UnitMetres));
    }

    /// <summary>Origin at the middle of its foot, half way through its thickness.</summary>
    private static SceneObject Wall(string name, Blockwork work)
    {
        SceneObject wall = work.Wall(UnitMetres, 0, WallMetres, ThickMetres, seed: name.Length).ToObject(name);
        wall.Add(new WallConfig { width = Cells, depth = 1, height = WallMetres, thick = ThickMetres });
        return Collide(wall, Const.LAYER_WALL_MASK, new Vector3(UnitMetres, WallMetres, ThickMetres));
    }

    /// <summary>
    /// As a wall, with the doorway in its middle cells. The leaf hangs on the jamb at −X and swings out to +Z, into the
    /// cells in front of the first frame cell.
    /// </summary>
    private static SceneObject Door(string name, Blockwork work)
    {
        const float Play = 0.02f;
        float frame = DoorFrameCells * CellMetres, doorway = UnitMetres - 2 * frame, jambX = (UnitMetres - frame) / 2;
        SceneObject door = Group(
            work.Wall(frame, 0, WallMetres, ThickMetres, seed: 1).At(x: jambX).BothSides(),
            work.Wall(doorway, DoorwayMetres, WallMetres, ThickMetres, seed: 2),
            work.Casing(doorway, DoorwayMetres - 0.1f, ThickMetres)).ToObject(name);
        door.Layer = LayerOf(Const.LAYER_DOOR_MASK);
        foreach (float x in new[] { -jambX, jambX })
            door.Add(new BoxCollider { Center = new(x, WallMetres / 2, 0), Size = new(frame, WallMetres, ThickMetres) });
        door.Add(new BoxCollider { Center = new(0, (DoorwayMetres + WallMetres) / 2, 0), Size = new(doorway, ThickMetres, ThickMetres) });

        // The hinge is on the jamb's edge and the leaf behind it, so that the open leaf stays on the jamb's side of the edge.
        Vector3 leafSize = new(doorway - 2 * Play, DoorwayMetres - 0.1f - Play, work.LeafThick);
        SceneObject leaf = work.Leaf(leafSize.X, leafSize.Y).At(Play, 0, leafSize.Z / 2).ToObject(LeafName, door.Transform);
        leaf.Transform.LocalPosition = new(-doorway / 2, Play, -leafSize.Z / 2);
        leaf.Layer = LeafLayer;
        leaf.Add(new BoxCollider { Center = new Vector3(Play, 0, 0) + leafSize / 2, Size = leafSize });

        MotionPlayer swing = door.Add(new MotionPlayer { Graph = DoorMotions() });
        door.Add(new DoorConfig { width = Cells, depth = 1, height = WallMetres, thick = ThickMetres, outerGrid = DoorFrameCells, anim = swing });
        return door;
    }

    /// <summary>
    /// Origin at the middle of its underside; it climbs toward +Z and ends in its landing. The landing's floor is the
    /// whole unit at the top end, at the height of a floor on walls, so that a floor built on from it fills the next unit
    /// of the storey above; its collider covers only the landing itself.
    /// </summary>
    private static SceneObject Stair(string name, Blockwork work)
    {
        float[] rows = StairRowHeights;
        float depth = StairDepthCells * CellMetres, landingDepth = LandingDepthCells * CellMetres, landingZ = (depth - landingDepth) / 2;
        SceneObject stair = work.Flight(UnitMetres, CellMetres, rows[..StairRiseRows]).At(z: -depth / 2).ToObject(name);
        stair.Layer = LayerOf(Const.LAYER_STAIR_MASK);
        for (int row = 0; row < StairRiseRows; row++)
            stair.Add(new BoxCollider { Center = new(0, rows[row] / 2, (row + 0.5f) * CellMetres - depth / 2), Size = new(UnitMetres, rows[row], CellMetres) });

        float under = StoreyMetres - FloorMetres;
        work.Landing(UnitMetres, landingDepth, StoreyMetres, FloorMetres).At(z: landingZ).ToObject("landing_frame", stair.Transform);
        stair.Add(new BoxCollider { Center = new(0, under / 2, landingZ), Size = new(UnitMetres, under, landingDepth) });

        var landing = new SceneObject("landing", stair.Transform) { Layer = LayerOf(Const.LAYER_FLOOR_MASK) };
        landing.Transform.LocalPosition = new(0, under, (depth - UnitMetres) / 2);
        landing.Add(new BoxCollider { Center = new(0, FloorMetres / 2, landingZ - (depth - UnitMetres) / 2), Size = new(UnitMetres, FloorMetres, landingDepth) });

        stair.Add(new StairConfig
        {
            width = Cells,
            depth = StairDepthCells,
            height = StoreyMetres,
            data = stair.Add(new AstarData { dataFile = StairGraph.File }),
            floor = landing.Add(new FloorConfig { width = Cells, depth = Cells, height = FloorMetres }),
        });
        return stair;
    }

    private static SceneObject Collide(SceneObject block, int mask, Vector3 size)
    {
        block.Layer = LayerOf(mask);
        return block.Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size }).Owner;
    }

    private static int LayerOf(int mask) => System.Numerics.BitOperations.Log2((uint)mask);

    private static SceneObject Lying(string name, Shape heap) => ItemBundles.Boxed(heap.Centered().Grounded().ToObject(name), heap.Bounds.Size, Const.LAYER_ITEM);

    /// <summary>Shut, swinging open, open and swinging shut, as the bool "open" says.</summary>
    private static MotionGraph DoorMotions()
    {
        MotionState Held(string state, float degrees, string next, bool open) => new()
        {
            Name = state,
            Clip = Swing(state, degrees, degrees, 0),
            Transitions = [MotionTransition.When(MotionCondition.Is(OpenParameter, !open), next, seconds: 0.05f)],
        };

        MotionState Swinging(string state, float from, float to, string end, string back, bool open) => new()
        {
            Name = state,
            Clip = Swing(state, from, to, DoorSwingSeconds),
            Transitions = [MotionTransition.When(MotionCondition.Is(OpenParameter, !open), back, seconds: 0.1f), MotionTransition.AtEnd(end, 0)],
        };

        return new MotionGraph
        {
            Layers =
            [
                new MotionLayer
                {
                    States =
                    [
                        Held("shut", 0, "opening", open: false),
                        Swinging("opening", 0, DoorOpenDegrees, "open", "closing", open: true),
                        Held("open", DoorOpenDegrees, "closing", open: true),
                        Swinging("closing", DoorOpenDegrees, 0, "shut", "opening", open: false),
                    ],
                },
            ],
        };
    }

    /// <summary>Eases out of its start and into its stop, as a heavy leaf does.</summary>
    private static MotionClip Swing(string name, float from, float to, float seconds)
    {
        int samples = seconds > 0 ? 12 : 0;
        float[] times = [.. Enumerable.Range(0, samples + 1).Select(i => samples == 0 ? 0 : seconds * i / samples)];
        Quaternion[] turns = [.. times.Select(time => Rotations.Euler(0, float.Lerp(from, to, Easing.InOutQuad.At(seconds > 0 ? time / seconds : 1)), 0))];
        return new MotionClip { Name = name, Seconds = seconds, Tracks = [new BoneTrack(LeafName, times, [], turns, [])] };
    }

    private static SceneObject Opened(SceneObject door)
    {
        door.Transform.Find(LeafName)!.LocalRotation = Rotations.Euler(0, DoorOpenDegrees, 0);
        return door;
    }
}
