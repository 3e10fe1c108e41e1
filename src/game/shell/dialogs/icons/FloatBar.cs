using FrameWork;

namespace KavoGame;

/// <summary>Keeps an icon floating over each thing nearby that the player can act on.</summary>
public sealed class FloatBar : SingleBehavior<FloatBar>
{
    [Authored] public BarManager barMng = null!;

    private readonly List<ObjBase> sceneObjs = [];
    private readonly List<BarItem> items = [];

    public bool willUpdateOpList { get; set; }

    /// <remarks>Asked for each thing in reach whenever the list is rebuilt, which a running player has done often, so it takes no closure.</remarks>
    public BarItem? GetItem(ObjBase obj)
    {
        foreach (BarItem icon in items)
        {
            if (icon.obj == obj)
                return icon;
        }
        return null;
    }

    public void RemoveAll()
    {
        while (items.Count > 0)
            RemoveBar(items[^1]);
        willUpdateOpList = false;
    }

    protected override void LateUpdate()
    {
        if (willUpdateOpList)
            UpdateList();
    }

    /// <summary>What is in the air can't be reached until it lands; a trader has one only while it still offers all its recipes tonight.</summary>
    private static bool HasIcon(ObjBase obj) => obj.GetRootTrans() is not null && obj switch
    {
        Item item => item is { IsItemPlaying: false, modelData: { CanPick: true } or { sceneItem.CanOp: true } },
        Monster { objType: ObjType.O_NPC, IsDead: false } trader => trader.monsterData.HasFormulaOffered(),
        Building => true,
        _ => false,
    };

    private void UpdateList()
    {
        willUpdateOpList = false;
        HostPlayer.Instance.observer.GetCanOpObjs(sceneObjs);
        sceneObjs.RemoveAll(obj => !HasIcon(obj));
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (!sceneObjs.Contains(items[i].obj!))
                RemoveBar(items[i]);
        }
        foreach (ObjBase obj in sceneObjs)
        {
            if (GetItem(obj) is null)
                AddBar(obj);
        }
        sceneObjs.Clear();
    }

    /// <summary>Bars are keyed by the run-time id, which unlike a saved one is unique among things of all kinds.</summary>
    private void AddBar(ObjBase obj)
    {
        items.Add(barMng.AddBar(obj.oid, obj.GetRootTrans()!).Owner.Get<BarItem>()!);
        items[^1].SetBy(obj);
    }

    private void RemoveBar(BarItem icon)
    {
        items.Remove(icon);
        barMng.RemoveBar(icon.obj!.oid);
        icon.Release();
    }
}
