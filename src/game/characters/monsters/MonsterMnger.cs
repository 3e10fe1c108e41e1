using FrameWork;

namespace KavoGame;

/// <summary>The monsters in the world: their spawning by time of day, their ticks and the lookups of them.</summary>
public sealed class MonsterMnger : Singleton<MonsterMnger>
{
    private readonly Dictionary<int, Monster> monsters = [];

    /// <summary>Living and dead, in the order in which they came.</summary>
    public List<Monster> List { get; } = [];

    public Monster? GetMonster(int id) => monsters.GetValueOrDefault(id);

    /// <summary>Whether a living monster's box overlaps a box.</summary>
    public bool Intersects(Bounds b) => List.Exists(monster => !monster.IsDead && monster.GetBounds().Overlaps(b));

    /// <summary>The nearest living monster whose box a ray meets; a later one wins only if nearer by more than 0.0001.</summary>
    public bool Intersets(Ray r, out Monster? m, out float dist)
    {
        (m, dist) = (null, 0);
        foreach (Monster monster in List)
        {
            if (!monster.IsDead && monster.GetBounds().IsHitBy(r, out float distance) && (m is null || distance < dist - 0.0001f))
                (m, dist) = (monster, distance);
        }
        return m is not null;
    }
}
