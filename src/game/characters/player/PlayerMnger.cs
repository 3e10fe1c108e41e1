using FrameWork;

namespace KavoGame;

/// <summary>The players in the world, in the order in which they came.</summary>
public sealed class PlayerMnger : SingleBehavior<PlayerMnger>
{
    private int alives;

    public List<Player> List { get; } = [];

    /// <summary>With a negative id the player gets a new one, and the starting bag. It is not in the scene yet.</summary>
    public Player AddPlayer(string tid, int id) => AddPlayer(id < 0 ? new HostPlayerModelData(tid) : new HostPlayerModelData(tid, id));

    public Player AddPlayer(HostPlayerModelData data)
    {
        if (GetPlayer(data.id) is not null)
            throw new ArgumentException($"There is a player {data.id} already.", nameof(data));

        List.Add(new Player(data));
        return List[^1];
    }

    public void RemovePlayer(Player player)
    {
        List.Remove(player);
        player.Release();
    }

    public void RemoveAll()
    {
        List.ForEach(player => player.Release());
        List.Clear();
    }

    public Player? GetPlayer(int id)
    {
        foreach (Player player in List)
        {
            if (player.id == id)
                return player;
        }
        return null;
    }

    /// <summary>Ticks every player. The world ticks only the host.</summary>
    public void OnDeltaTime(float deltaTime)
    {
        for (int i = 0; i < List.Count; i++)
            List[i].OnDeltaTime(deltaTime);
    }

    public void OnPlayerDead(Player player) => player.HostData.rank = alives--;

    public bool Intersects(Bounds b) => List.Exists(player => !player.IsDead && player.GetBounds().Overlaps(b));

    /// <summary>The nearest living player whose box a ray meets.</summary>
    public Player? Intersets(Ray ray, Player? except, out float dist) => Sprite.FirstOnRay(List.Where(player => player != except), ray, out dist);
}
