using FrameWork;

namespace KavoGame;

// What a hit does to what it meets. Targets that are gone or dead are passed over.
public abstract partial class WeaponData
{
    private const float StaggerFade = 0.25f;

    private static readonly List<(float Dist, ObjBase Obj)> candidates = [];
    private static readonly Comparer<(float Dist, ObjBase Obj)> nearestFirst = Comparer<(float Dist, ObjBase Obj)>.Create(static (a, b) => a.Dist.CompareTo(b.Dist));

    /// <summary>The id that a hit is counted to; -1 once the weapon has left the hand.</summary>
    private int AttackerId => user?.id ?? SpriteDataModel.NoAttacker;

    public bool HurtMonster(Monster? monster)
    {
        if (monster is null || monster.IsDead)
            return false;

        monster.PlayHitEffect(WeaponCfg.hitEffect);
        monster.BeHurt(WeaponCfg.hurtNpc, AttackerId, out bool notDead);
        if (notDead && Global.Random() <= WeaponCfg.knockRate)
            monster.CrossFadeAni("hit", StaggerFade);
        return true;
    }

    public bool HurtPlayer(Player? player)
    {
        if (player is null || player.IsDead)
            return false;

        player.PlayHitEffect(WeaponCfg.hitEffect);
        player.BeHurt(WeaponCfg.hurtNpc, AttackerId);
        return true;
    }

    public bool HurtItem(Item? item) => item is not null && item.BeHurtBy(this);

    public void PlayTargetEffect(Vector3 pos)
    {
        if (WeaponCfg.targetEffect is { Length: > 0 } effect)
            EffectMnger.Instance.PlayEffect(effect, pos);
    }

    public void PlayTargetSound(Vector3 pos)
    {
        if (WeaponCfg.hitSound is { Length: > 0 } sound)
            GameSoundAgent.TheInstance.PlaySoundEffect(sound, pos);
    }

    /// <summary>Hurts the nearest of what lies within the blast's radius, up to the weapon's count, its user never.</summary>
    public void HitInRange(Vector3 center)
    {
        PlayTargetEffect(center);
        PlayTargetSound(center);
        float radius = WeaponCfg.maxRadius;
        candidates.Clear();
        foreach (Player player in PlayerMnger.Instance.List)
        {
            if (player != user && !player.IsDead)
                Consider(player);
        }
        foreach (Monster monster in MonsterMnger.Instance.List)
        {
            if (!monster.IsDead)
                Consider(monster);
        }
        foreach (Item item in ItemMnger.Instance.List)
        {
            if (item.modelData.sceneItem is { hp: > 0 } && GetItemDmg(item.modelData.tid) > 0)
                Consider(item);
        }

        candidates.Sort(nearestFirst);
        int taken = Math.Min(WeaponCfg.maxCount, candidates.Count);
        for (int i = 0; i < taken; i++)
        {
            switch (candidates[i].Obj)
            {
                case Player player:
                    HurtPlayer(player);
                    break;
                case Monster monster:
                    HurtMonster(monster);
                    break;
                case Item item:
                    item.BeHurtBy(this);
                    break;
            }
        }
        candidates.Clear();

        void Consider(ObjBase obj)
        {
            float dist = obj.CalcDist(center);
            if (dist <= radius)
                candidates.Add((dist, obj));
        }
    }

    /// <summary>The scope's shot: the nearer of a player and a monster on its ray, however far; the player on a tie.</summary>
    public void HitByZoom()
    {
        if (user is not Player shooter)
            return;

        var ray = new Ray(GunZoom.Instance.zoomFrom, GunZoom.Instance.zoomDir);
        Player? player = PlayerMnger.Instance.Intersets(ray, shooter, out float playerDist);
        MonsterMnger.Instance.Intersets(ray, out Monster? monster, out float monsterDist);
        if (monster is not null && (player is null || monsterDist < playerDist))
            HurtMonster(monster);
        else if (player is not null)
            HurtPlayer(player);
    }

    /// <summary>Aims at what the user's observer picks, or straight ahead as far as the weapon reaches.</summary>
    public void TryAimAtTarget(Sprite? user)
    {
        if (user is not Player player)
            return;

        if (player.observer.GetAutoAimTarget() is { } target)
            player.WeaponAimAt(target.id, player.GetBodyCenterPos(), target.GetPos(), target.GetPos());
        else
            player.WeaponAimBy(maxDist);
    }
}
