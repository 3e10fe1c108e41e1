using FrameWork;

namespace KavoGame;

/// <summary>
/// Tells observers of moves. One that moves with its owner hears every move of the kinds that it asked for; one that is
/// fixed is filed in a block, and hears the actors that move in the nine blocks round it.
/// </summary>
public sealed class ObserverMnger : Singleton<ObserverMnger>
{
    internal const int NoBlock = -1;

    private const int BlockSize = 30;

    private readonly List<AreaObserver> playerObservers = [], monsterObservers = [], itemObservers = [];
    private readonly List<int> tmp = [];
    private List<AreaObserver>?[] blocks = [];
    private int blockWidth, blockHeight;

    /// <summary>The world's size, in metres.</summary>
    public void Init(float width, float height)
    {
        (blockWidth, blockHeight) = ((int)(width / BlockSize + 0.5f), (int)(height / BlockSize + 0.5f));
        blocks = new List<AreaObserver>[blockWidth * blockHeight];
    }

    public void Clear()
    {
        playerObservers.Clear();
        monsterObservers.Clear();
        itemObservers.Clear();
        Init(0, 0);
    }

    public void RegisterObserver(AreaObserver observer, params ReadOnlySpan<ObjType> kinds)
    {
        foreach (ObjType kind in kinds)
        {
            (kind switch
            {
                ObjType.O_NORMAL_ITEM or ObjType.O_SCENE_ITEM => itemObservers,
                ObjType.O_MONSTER or ObjType.O_NPC => monsterObservers,
                ObjType.O_PLAYER => playerObservers,
                _ => null,
            })?.Add(observer);
        }
    }

    public void RemoveObserver(AreaObserver observer)
    {
        playerObservers.Remove(observer);
        monsterObservers.Remove(observer);
        itemObservers.Remove(observer);
    }

    public void RegisterBlockObserver(AreaObserver observer, Vector3 pos)
    {
        if (GetBlockId(pos) is var id and not NoBlock)
            (blocks[id] ??= []).Add(observer);
    }

    public void RemoveBlockObserver(AreaObserver observer) => BlockAt(GetBlockId(observer.pos))?.Remove(observer);

    public int GetBlockId(Vector3 pos)
    {
        (int column, int row) = ((int)(pos.X + 0.5f) / BlockSize, (int)(pos.Z + 0.5f) / BlockSize);
        return (uint)column < blockWidth && (uint)row < blockHeight ? column + row * blockWidth : NoBlock;
    }

    public void NoticePlayerPosUpdate(ObjBase player, Vector3 pos) => NoticeActor(playerObservers, player, pos);

    public void NoticeMonsterPosUpdate(ObjBase monster, Vector3 pos) => NoticeActor(monsterObservers, monster, pos);

    public void NoticeItemPosUpdate(ObjBase item) => Tell(itemObservers, item);

    private static void Tell(List<AreaObserver>? observers, ObjBase moved)
    {
        for (int i = 0; i < observers?.Count; i++)
            observers[i].NoticeObjPosChange(moved);
    }

    private List<AreaObserver>? BlockAt(int id) => (uint)id < blocks.Length ? blocks[id] : null;

    /// <summary>The blocks round the place that it leaves are told too, so that their observers can drop it.</summary>
    private void NoticeActor(List<AreaObserver> observers, ObjBase actor, Vector3 pos)
    {
        Tell(observers, actor);
        tmp.Clear();
        AddNeighbourhood(actor.blockId);
        AddNeighbourhood(actor.blockId = GetBlockId(pos));
        foreach (int id in tmp)
            Tell(BlockAt(id), actor);
    }

    private void AddNeighbourhood(int block)
    {
        for (int i = 0; i < 9 && block != NoBlock; i++)
        {
            int id = block + (i / 3 - 1) * blockWidth + i % 3 - 1;
            if (!tmp.Contains(id))
                tmp.Add(id);
        }
    }
}
