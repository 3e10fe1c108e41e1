using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>The placed blocks, by their kind and then by their id.</summary>
public sealed class BuildingMnger : Singleton<BuildingMnger>
{
    private readonly Dictionary<BuildingConfig.BlockType, Dictionary<int, Building>> locBuildings = new(BlockTypeComparer.Instance);

    /// <summary>Restored blocks whose models have not arrived yet.</summary>
    private readonly HashSet<Building> loading = [];

    /// <summary>Brings back the saved blocks. The graph that was saved with them already holds them, so none is spliced in.</summary>
    public void EnterMainScene(List<GameSaveMnger.BuildingData>? saved)
    {
        foreach (GameSaveMnger.BuildingData record in saved ?? [])
        {
            var b = new Building(record.tid, new Vector3(record.pos));
            b.SetRotateDir(record.dir);
            loading.Add(b);
            b.Load(() =>
            {
                loading.Remove(b);

                // The graph's file keeps no tags, so a door puts its own back.
                (b.config as DoorConfig)?.DoDoor(record.isOpen, onlyAni: false);
                AddLocBuilding(b);
            });
        }
    }

    /// <summary>Files the block under the kind that it has now; a later conversion leaves it there.</summary>
    public void AddLocBuilding(Building b)
    {
        if (!locBuildings.TryGetValue(b.BuildingType, out Dictionary<int, Building>? ofType))
            locBuildings[b.BuildingType] = ofType = [];
        if (ofType.TryAdd(b.id, b))
            GiveWay(b, true);
    }

    /// <summary>Null if no block of the kind was ever placed.</summary>
    public Dictionary<int, Building>? GetLocBuilding(BuildingConfig.BlockType type) => locBuildings.GetValueOrDefault(type);

    public Building? GetLocBuilding(BuildingConfig.BlockType type, int id) => GetLocBuilding(type)?.GetValueOrDefault(id);

    public Building? GetLocBuilding(int id)
    {
        foreach (Dictionary<int, Building> ofType in locBuildings.Values)
        {
            if (ofType.TryGetValue(id, out Building? found))
                return found;
        }
        return null;
    }

    public Building? FindLocBuilding(BuildingConfig.BlockType type, Vector3 pos) =>
        GetLocBuilding(type)?.Values.FirstOrDefault(b => Vector3.Distance(b.GetPos(), pos) <= Int3.PrecisionFactor);

    public void RemoveLocBuilding(Building b)
    {
        if (GetLocBuilding(b.BuildingType)?.Remove(b.id) == true)
            GiveWay(b, false);
    }

    /// <summary>Releases every block. The world's graph is the caller's to discard.</summary>
    public void RemoveAll()
    {
        foreach (Building b in loading)
            b.Release();
        loading.Clear();
        foreach (Dictionary<int, Building> ofType in locBuildings.Values)
        {
            foreach (Building b in ofType.Values)
            {
                GiveWay(b, false);
                b.Release();
            }
            ofType.Clear();
        }
        locBuildings.Clear();
    }

    /// <summary>The grass under a block makes way for it while it stands, so that none grows through its floor.</summary>
    private static void GiveWay(Building b, bool standing)
    {
        float half = AstarPath.Instance.setting.nodeSize * 0.5f;
        var middle = new Vector2(b.GetPos().X, b.GetPos().Z);
        var reach = new Vector2(b.LocGridWidth * half, b.LocGridDepth * half);
        foreach (GroundCover cover in Stage.FindAll<GroundCover>())
        {
            if (standing)
                cover.Clear(middle - reach, middle + reach);
            else
                cover.Restore(middle - reach, middle + reach);
        }
    }

    public List<GameSaveMnger.BuildingData> GetAllBuildingData() =>
        [.. locBuildings.Values.SelectMany(ofType => ofType.Values).Select(b => new GameSaveMnger.BuildingData(b))];
}
