using System.Text.Json.Nodes;
using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>
/// One block of a shelter in the world, or the building tool's preview of one. Through its model's block component it puts
/// its own small graph into the world's and takes it out again.
/// </summary>
public sealed class Building(string tid, Vector3 pos) : ObjBase
{
    private const string Table = "CommonItem", BuildingPart = "buildingItem";

    private Vector3 pos = pos;

    /// <summary>The model of a conversion that is under way.</summary>
    private Model? replacing;

    public string tid { get; private set; } = tid;

    /// <summary>The block's item record; null for a tid that has none.</summary>
    public JsonObject? data { get; private set; } = CfgData.Instance.GetRecord(Table, tid);

    /// <summary>Null until the model has loaded.</summary>
    public BuildingConfig? config { get; private set; }

    public GraphRotate dir { get; private set; }

    public override ObjType objType => ObjType.O_BUILDING;

    public BuildingConfig.BlockType BuildingType => config?.btype ?? BuildingConfig.BlockType.NONE;

    /// <summary>Walls and doors leave out the cells that can't take them, rather than be refused.</summary>
    public bool alowFail => BuildingType is BuildingConfig.BlockType.WALL or BuildingConfig.BlockType.DOOR;

    /// <summary>The footprint in cells along the world's x.</summary>
    public int LocGridWidth => config?.GetLocWidth(dir) ?? 0;

    /// <summary>The footprint in cells along the world's z.</summary>
    public int LocGridDepth => config?.GetLocDepth(dir) ?? 0;

    /// <summary>The kind of block that a block item is, as its record says without its model; NONE for any other item.</summary>
    public static BuildingConfig.BlockType BlockTypeOf(string tid) =>
        CfgData.Instance.GetRecord(Table, tid)?[BuildingPart] is JsonObject part && Utils.HasField(part, "type")
            ? (BuildingConfig.BlockType)new Columns(part).Int("type")
            : BuildingConfig.BlockType.NONE;

    public string? GetIcon() => data is null ? null : new Columns(data).StringOrNull("icon");

    /// <summary>Does nothing, and never calls back, once the model has been asked for.</summary>
    public override void Load(Action? done = null) => LoadRoot(Model.AssetType.MODEL_ORNAMENT, ModelName(data), OnLoaded, done);

    public void LoadSync()
    {
        if (IsLoaded())
            return;

        (rootModel = NewModel()).LoadSync();
        OnLoaded();
    }

    public override void Release()
    {
        if (config is not null)
        {
            Unbind(config);
            config = null;
        }
        data = null;
        replacing?.Release();
        replacing = null;
        base.Release();
    }

    public override Vector3 GetPos(bool local = false) => local ? base.GetPos(local) : pos;

    /// <summary>Centres the block on a cell, or on a corner of it for an even footprint, at a height.</summary>
    public void BuildOn(Int2 gridIdx, float y)
    {
        Vector3 at = AstarPath.GetPos(gridIdx) with { Y = y };
        float half = AstarPath.Instance.setting.nodeSize * 0.5f;
        at += new Vector3(LocGridWidth % 2 == 0 ? half : 0, 0, LocGridDepth % 2 == 0 ? half : 0);
        Place(at);
    }

    /// <summary>Puts the block where a block is built against another, as its component shifts that point.</summary>
    public void BuildOn(Vector3 pos) => Place(config?.ModBuildPos(pos) ?? pos);

    /// <summary>A point inside the first cell of the block's turned graph.</summary>
    public Vector3 GetLeftBottomPos() => pos + (config?.GetGraphLocDelta(dir) ?? Vector3.Zero);

    public Vector3 GetBuildOnPos(Int3 gridDir) => config?.GetBuildOnPos(gridDir) ?? pos;

    /// <summary>A turn that names no quarter is kept, and leaves the model as it is.</summary>
    public void SetRotateDir(GraphRotate dir)
    {
        this.dir = dir;
        if (Enum.IsDefined(dir))
            rootModel?.SetRot(new Vector3(0, YawOf(dir), 0));
    }

    /// <summary>Turns the block to face a grid direction.</summary>
    public void SetRotateDir(Int3 gridDir) => SetRotateDir(gridDir switch
    {
        { z: < 0 } => GraphRotate.RIGHT_LEFT,
        { x: > 0 } => GraphRotate.RIGHT_DOWN,
        { x: < 0 } => GraphRotate.RIGHT_UP,
        _ => GraphRotate.NONE,
    });

    public void RotateDir() => SetRotateDir((GraphRotate)(((int)dir + 1) % 4));

    /// <summary>Splices the block into the world's graph.</summary>
    /// <returns>False, with the world's graph as it was, if the graph refused it.</returns>
    public bool Locate()
    {
        if (config is null || !AstarPath.Instance.AddGraph(GraphToLocate(config), alowFail))
            return false;

        config.OnLocated();
        return true;
    }

    /// <summary>Whether <see cref="Locate"/> would be taken by the world's graph where the block stands now.</summary>
    public bool CanSplice() => config is not null && AstarPath.Instance.CanAddGraph(GraphToLocate(config), alowFail);

    public bool CanLocate() => config?.CanLocate() ?? false;

    public bool CanRemove() => config?.CanRemove() ?? true;

    /// <summary>Cuts the block out of the world's graph. It stays registered and loaded.</summary>
    public void Remove()
    {
        if (config is null)
            return;

        LayerGridGraph graph = config.GenGraph();
        graph.leftBottom = GetLeftBottomPos();
        graph.Rotate(dir);
        config.BeforeRemoved(graph);
        AstarPath.Instance.RemoveGraph(graph);
    }

    public void Blink(bool bEnable, bool forBuild) => config?.Blink(bEnable, forBuild);

    /// <summary>Whether its colliders are out of the world's way, as a preview's are.</summary>
    public void SetGhost(bool on) => config?.SetGhost(on);

    public void BlinkUpdate() => config?.BlinkUpdate();

    /// <summary>Shows the block as another tid in place. Its graph, its place and its entry in the registry stay.</summary>
    public void Replacing(string newTid)
    {
        if (newTid == tid)
            return;

        (tid, data) = (newTid, CfgData.Instance.GetRecord(Table, newTid));
        replacing?.Release();
        (replacing = NewModel()).Load(OnReplacingLoaded);
    }

    /// <summary>In degrees; a positive turn takes the block's front, +z, toward +x.</summary>
    private static float YawOf(GraphRotate dir) => dir switch
    {
        GraphRotate.RIGHT_DOWN => 90,
        GraphRotate.RIGHT_LEFT => 180,
        GraphRotate.RIGHT_UP => -90,
        _ => 0,
    };

    private static string ModelName(JsonObject? record) => record is null ? "" : new Columns(record).StringOrNull("model") ?? "";

    /// <summary>A model lies in the pool as a shut door that nobody highlights.</summary>
    private static void Unbind(BuildingConfig config)
    {
        if (config.isBlinking)
            config.Blink(false, false);
        (config as DoorConfig)?.DoDoor(false, onlyAni: true);
        config.SetGhost(false);
        config.SetBuilding(null);
    }

    /// <summary>The block's graph, turned and placed as it goes into the world's.</summary>
    private LayerGridGraph GraphToLocate(BuildingConfig config)
    {
        LayerGridGraph graph = config.GenGraph();
        config.BeforeLocated(graph);
        graph.leftBottom = GetLeftBottomPos();
        graph.Rotate(dir);
        return graph;
    }

    private Model NewModel() => new(Model.AssetType.MODEL_ORNAMENT, ModelName(data));

    private void Place(Vector3 at)
    {
        pos = at;
        rootModel?.SetPos(at);
    }

    private void OnLoaded()
    {
        if (config is not null)
            Unbind(config);
        config = rootModel!.GetComponent<BuildingConfig>();
        config?.SetBuilding(this);
        rootModel.SetName(FormattableString.Invariant($"{oid}:{BuildingType}"));
        if (BuildingUtils.IsBuilding(this))
        {
            config?.SetGhost(true);
            Blink(true, true);
            BuildingUtils.UpdateBuildingPos();
        }
        else
        {
            rootModel.SetPos(pos);
            SetRotateDir(dir);
        }
    }

    private void OnReplacingLoaded()
    {
        bool wasOpen = config is DoorConfig { IsOpen: true };
        Model old = rootModel!;
        (rootModel, replacing) = (replacing, null);
        OnLoaded();
        (config as DoorConfig)?.DoDoor(wasOpen, onlyAni: true);
        Blink(true, true);
        old.Release();
    }
}
