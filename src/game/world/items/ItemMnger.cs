using FrameWork;

namespace KavoGame;

/// <summary>All the items in the world, and the refreshing of the level's locations by the time of day.</summary>
public sealed class ItemMnger : Singleton<ItemMnger>
{
    /// <summary>The most items that start loading in one tick.</summary>
    private const int stepEnterNum = 30;

    private readonly Dictionary<int, Item> items = [];
    private readonly List<Item> stepEnter = [];

    /// <summary>In the order in which they came.</summary>
    public List<Item> List { get; } = [];

    /// <summary>By location, how often it has spawned.</summary>
    public Dictionary<int, int> LocRefreshTimes { get; private set; } = [];

    public Item? GetItem(int id) => items.GetValueOrDefault(id);

    /// <summary>Registers a new item, which the caller loads.</summary>
    public Item AddItem(string tid, int count, Vector3 pos, int rotIndex = Item.AnyTurn) => Register(new Item(ItemDataModel.Fresh(tid, count), pos, rotIndex));

    /// <summary>Registers an item for an existing record, which the caller loads.</summary>
    public Item AddItem(ItemDataModel record, Vector3 pos) => Register(new Item(record, pos, Item.AnyTurn));

    public void RemoveItem(Item item)
    {
        if (List.Remove(item))
            items.Remove(item.id);
        stepEnter.Remove(item);
        item.Release();
    }

    public void RemoveAll()
    {
        List.ForEach(item => item.Release());
        List.Clear();
        items.Clear();
        stepEnter.Clear();
    }

    public void EnterMainScene(GameSaveMnger.GameData? world)
    {
        LocRefreshTimes = world?.itemDataList is null ? [] : world.itemRefreshTimes ?? [];
        if (world?.itemDataList is null)
            AddOnTime(Timing.Instance.data.curNode, live: null);
        foreach (GameSaveMnger.SceneItemData saved in world?.itemDataList ?? [])
            Register(new Item(saved.modelData, new Vector3(saved.pos), saved.dir) { locId = saved.locId, autoClean = saved.autoClean }).Load();
    }

    public void OnTime(TimeNode node)
    {
        if (node == TimeNode.NIGHT)
            List.FindAll(item => item.autoClean).ForEach(RemoveItem);
        AddOnTime(node, live: [.. List.Select(item => item.locId)]);
        TimerJobMnger.Instance.AddJob(ItemStepEnter);
    }

    private Item Register(Item item)
    {
        items.Add(item.id, item);
        List.Add(item);
        return item;
    }

    /// <param name="node">The time of day that begins.</param>
    /// <param name="live">The locations whose items are still there; null for a new game.</param>
    private void AddOnTime(TimeNode node, HashSet<int>? live)
    {
        foreach (ItemLoc loc in SceneData.Instance.posConfig.itemLocs.Where(loc => !loc.IsInvalidated && IsDue(loc, node, live)))
        {
            Spawn(loc, step: live is not null);
            if (loc.time == TimeNode.NONE)
                LocRefreshTimes[loc.locId] = LocRefreshTimes.GetValueOrDefault(loc.locId) + 1;
        }
    }

    private bool IsDue(ItemLoc loc, TimeNode node, HashSet<int>? live) => loc.time != TimeNode.NONE
        ? node == TimeNode.NIGHT || node == loc.time
        : (live is null || (node == TimeNode.NIGHT && !live.Contains(loc.locId)))
            && (loc.times < 0 || LocRefreshTimes.GetValueOrDefault(loc.locId) < loc.times)
            && Global.Random() <= loc.rate;

    private void Spawn(ItemLoc loc, bool step)
    {
        try
        {
            Item item = Register(new Item(ItemDataModel.Fresh(loc.tid, loc.count), loc.GetLocPos(), Item.AnyTurn) { locId = loc.locId });
            item.modelData.sceneItem?.LocInScene();
            if (step)
                stepEnter.Add(item);
            else
                item.Load();
        }
        catch (KeyNotFoundException e)
        {
            Debugger.Log("fail to add locid ={0},tid ={1},err = {2}", loc.locId, loc.tid, e.Message);
        }
    }

    private void ItemStepEnter(float dt)
    {
        List<Item> batch = stepEnter[..Math.Min(stepEnter.Count, stepEnterNum)];
        stepEnter.RemoveRange(0, batch.Count);
        batch.ForEach(item => item.Load());
        if (stepEnter.Count == 0)
            TimerJobMnger.Instance.RemoveJob(ItemStepEnter);
    }
}
