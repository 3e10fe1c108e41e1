namespace KavoGame;

/// <summary>
/// What a monster perceives: the player, and the food that it looks for. It is awake only while the host is near, so that
/// the monsters far from the player cost no thought.
/// </summary>
public sealed class MonsterObserver(Sprite monster, float range) : SpriteObserver(monster, checkPeriod: 15)
{
    private const float sleepRange = 40;

    public override float range { get; } = range;

    /// <summary>The item tid that it eats; null for none. Items are not reported as they move, so it finds them in full scans.</summary>
    public string? feedId { get; set; }

    public bool isSleeping { get; private set; }

    /// <summary>The id of the nearest living player in sight; -1 for none.</summary>
    public int GetAtkTarget() => Nearest<Player>(static (player, _) => !player.IsDead)?.id ?? -1;

    /// <summary>The nearest item in sight as of the last check; it may have left the world since.</summary>
    public Item? GetNearItem() => Nearest<Item>(static (_, _) => true);

    protected override void Check(ObjBase obj)
    {
        if (obj != HostPlayer.Instance)
        {
            base.Check(obj);
            return;
        }

        // Beyond the sleeping box the host is out of sight even for a monster that sees farther.
        float d2 = Measure(obj, sleepRange);
        isSleeping = !(d2 >= 0 && d2 < sleepRange * sleepRange);
        CheckInsight(obj, d2);
    }

    protected override void CheckAll()
    {
        CheckPlayers(except: null);
        if (feedId is null)
            return;

        foreach (Item item in ItemMnger.Instance.List)
        {
            if (item.modelData.tid == feedId)
                Check(item);
        }
    }
}
