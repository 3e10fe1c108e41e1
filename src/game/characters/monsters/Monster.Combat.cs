using FrameWork;

namespace KavoGame;

// Bites, wounds and death. A body lies where it fell, unticked, until the manager clears it away.
public sealed partial class Monster
{
    /// <summary>Takes damage from the actor with the id <paramref name="byId"/>, or -1 for none.</summary>
    /// <param name="notDead">Whether it was alive and still is: a body is never killed twice.</param>
    public void BeHurt(float dmg, int byId, out bool notDead)
    {
        notDead = false;

        // A body is never killed twice, whatever trace of health it kept; a living monster at a trace dies of the next blow.
        if (IsDead || modelData.DecHp(dmg, byId))
            return;

        notDead = true;
        TellTreeHurt();

        // Only a grazing animal minds being hurt: it runs from the player who did it.
        if (byId >= 0 && feedFsm is { } grazing && PlayerMnger.Instance.GetPlayer(byId) is { } player)
            grazing.hitby = player;
    }

    /// <summary>One bite, which may give the player a timed state too.</summary>
    public void HurtPlayer(Player p)
    {
        if (p.IsDead)
            return;

        p.BeHurt(monsterData.hurtDmg, id);
        if (!p.IsDead && monsterData.hitAttachState is { } state && Global.Random() <= monsterData.hitStateRate)
            p.modelData.EnterState(state);
    }

    protected override void KillBy(int byId)
    {
        if (byId >= 0 && byId == HostPlayer.Instance.id)
        {
            HostPlayer.Instance.AddKillNum();
            Statistics.Instance.MonsterKilled(modelData.tid, HostPlayer.Instance.GetPos());
        }
        base.KillBy(byId);
    }

    protected override void Dead()
    {
        base.Dead();
        patrolPath = null;
        monsterData.DropItem(cachedPos);
    }
}
