/*
 * Holds the level's authored positions and finds spawn locations by id, through tables made from
 * the lists.
 */
namespace KavoGame;

/// <summary>The level's start positions, and the locations at which creatures and items appear.</summary>
public sealed class PosConfig : Component
{
    [Authored] public int locId;

    /// <summary>Zero for none.</summary>
    [Authored] public Vector3 guideHostPos;
    [Authored] public Vector3 hostPos;
    [Authored] public List<MonsterLoc> monsterLocs = [];
    [Authored] public List<ItemLoc> itemLocs = [];

    /// <summary>
    /// Built at the first use and then kept, so later changes to the list don't show in it.
    /// </summary>
    public Dictionary<int, MonsterLoc> MonsterLocDics => field ??= ById(monsterLocs);
    public Dictionary<int, ItemLoc> ItemLocDics => field ??= ById(itemLocs);

    public MonsterLoc? GetMonsterLoc(int id) => MonsterLocDics.GetValueOrDefault(id);

    public ItemLoc? GetItemLoc(int id) => ItemLocDics.GetValueOrDefault(id);

    public int GenLocId() => locId++;

    /// <summary>
    /// Locations with an empty tid are left out; two others sharing a locId make this throw.
    /// </summary>
    private static Dictionary<int, T> ById<T>(List<T> locations) where T : SpawnLoc =>
        locations.Where(location => !location.IsInvalidated).ToDictionary(location => location.locId);
}
