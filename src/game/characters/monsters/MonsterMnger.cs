using FrameWork;

namespace KavoGame;

/// <summary>
/// The monsters in the world: they come back from the save or spawn at the level's locations as the times of day begin,
/// enter the world a few a logic frame, grow stronger at night, and are cleared away when dead.
/// </summary>
public sealed partial class MonsterMnger : Singleton<MonsterMnger>
{
    private readonly Dictionary<int, Monster> monsters = [];
    private bool isReady;

    /// <summary>Living and dead, in the order in which they came: the order of ticks, saves and lookups.</summary>
    public List<Monster> List { get; } = [];

    /// <summary>By location, how often it has spawned a monster of its own count.</summary>
    public Dictionary<int, int> LocRefreshTimes { get; private set; } = [];

    /// <summary>Brings the saved monsters back, or for a new game spawns those of the time of day. Nothing thinks before <see cref="BeReady"/>.</summary>
    public void EnterMainScene(GameSaveMnger.MonsterGameData? monsterGameData)
    {
        isReady = false;
        if (monsterGameData is null)
        {
            LocRefreshTimes = [];
            AddOnTime(Timing.Instance.data.curNode, liveLocs: null);
            return;
        }

        LocRefreshTimes = monsterGameData.refreshTimes ?? [];
        foreach (GameSaveMnger.MonsterData saved in monsterGameData.monsters ?? [])
            AddMonster(saved);
    }

    /// <summary>The world is ready: the monsters are ticked from now on, and think.</summary>
    public void BeReady()
    {
        isReady = true;
        EnableAi(true);
    }

    public void DoUpdate(float deltaTime)
    {
        if (!isReady)
            return;

        for (int i = 0; i < List.Count; i++)
            List[i].OnDeltaTime(deltaTime);
        KeepBodiesApart(deltaTime);
    }

    public void EnableAi(bool bEnable) => List.ForEach(monster => monster.EnableAi(bEnable));

    /// <summary>Called by the clock once the node has begun, so that a test for the night answers for the new node.</summary>
    public void OnTimeStart(TimeNode node)
    {
        HashSet<int> liveLocs = [];
        RemoveOffTime(node, liveLocs);
        if (node == TimeNode.NIGHT)
        {
            foreach (Monster monster in List.Where(monster => !monster.IsDead))
            {
                monster.monsterData.OnNight(true);
                monster.monsterData.ClearFormulaTimes();
            }
        }
        AddOnTime(node, liveLocs);
    }

    public void OnTimeEnd(TimeNode node)
    {
        if (node != TimeNode.NIGHT)
            return;

        foreach (Monster monster in List.Where(monster => !monster.IsDead))
            monster.monsterData.OnNight(false);
    }

    /// <summary>A new monster of a location, which enters the world now or, when <paramref name="steping"/>, with the next batch.</summary>
    /// <exception cref="KeyNotFoundException">The tables have no record of that tid.</exception>
    public Monster AddMonster(string tid, int locId, bool steping)
    {
        var monster = new Monster(tid, locId);
        _AddMonster(monster);
        if (steping)
        {
            stepEnter.Add(monster);
            StartSteping();
        }
        else
        {
            monster.EnterScene(null);
        }
        return monster;
    }

    public Monster AddMonster(GameSaveMnger.MonsterData data)
    {
        var monster = new Monster(data.modelData, data.locId);
        _AddMonster(monster);
        monster.EnterScene(new Vector3(data.pos));
        return monster;
    }

    /// <param name="at">Its index in <see cref="List"/>, or -1 to look for it.</param>
    public void RemoveMonster(Monster monster, int at = -1)
    {
        _RemoveMonster(monster, at);
        monster.Release();
    }

    public void RemoveAll()
    {
        List.ForEach(monster => monster.Release());
        List.Clear();
        monsters.Clear();
        StopSteping();
        stepEnter.Clear();
    }

    public Monster? GetMonster(int id) => monsters.GetValueOrDefault(id);

    /// <summary>Whether a living monster's box overlaps a box.</summary>
    public bool Intersects(Bounds b) => List.Exists(monster => IsThere(monster) && monster.GetBounds().Overlaps(b));

    /// <summary>The nearest monster in the world whose box a ray meets.</summary>
    public bool Intersets(Ray r, out Monster? m, out float dist) => (m = Sprite.FirstOnRay(List.Where(IsThere), r, out dist)) is not null;

    /// <summary>Living and in the world: one that waits to enter has no body to meet.</summary>
    private static bool IsThere(Monster monster) => !monster.IsDead && monster.IsLoaded();

    private void _AddMonster(Monster monster)
    {
        monsters.Add(monster.id, monster);
        List.Add(monster);
    }

    private void _RemoveMonster(Monster monster, int at)
    {
        monsters.Remove(monster.id);
        if (at >= 0)
            List.RemoveAt(at);
        else
            List.Remove(monster);
        if (!monster.IsLoaded())
            stepEnter.Remove(monster);
    }
}
