using FrameWork.PathFinding;

namespace KavoGame;

// The state machine that the record chooses, and what its states ask of the monster.
public sealed partial class Monster
{
    /// <summary>The item tid that grazing animals eat.</summary>
    private const string GrazingFood = "Weeds";

    private bool isAiRun;

    /// <summary>Made when the body has loaded; null for a record without a machine.</summary>
    public MonsterFsm? fsm { get; private set; }

    public MonsterNormalFsm? normalFsm => fsm as MonsterNormalFsm;
    public MonsterFeedFsm? feedFsm => fsm as MonsterFeedFsm;
    public MonsterFleeFsm? fleeFsm => fsm as MonsterFleeFsm;

    /// <summary>The path that a patrol walks back and forth. The monster keeps one reference on it.</summary>
    public Path? patrolPath { get => field; set => field = Kept(field, value); }

    /// <summary>
    /// Switching on starts the machine, now or when the body has loaded, or runs the tree; switching off only stops the
    /// machine's steps, and stops the tree.
    /// </summary>
    public void EnableAi(bool bEnable)
    {
        isAiRun = bEnable;
        if (!isAiRun)
            StopTree();
        else if (aiBt is not null)
            StartTree();
        else
            fsm?.Start();
    }

    /// <summary>A walkable point near it, within its location's radius; null for a monster without a location, which stays put.</summary>
    public Vector3? GetPatrolPos() => Loc is { } home ? GlobalFunc.GetRandomPos(GetPos(), home.radius) : null;

    /// <summary>The living player that it sees nearest; null for none.</summary>
    public Player? GetAtkPlayer() => observer is null ? null : PlayerMnger.Instance.GetPlayer(observer.GetAtkTarget());

    public Item? GetEatItem() => observer?.GetNearItem();

    /// <summary>Asks its observer for a full scan.</summary>
    public void PretendMove() => observer?.needCheckAll = true;

    private void MakeFsm()
    {
        if (aiBt is not null)
            return;

        fsm = monsterData.GetAi() switch
        {
            MonsterFsm.Hostile => new MonsterNormalFsm(this),
            MonsterFsm.Grazing => new MonsterFeedFsm(this),
            MonsterFsm.Timid => new MonsterFleeFsm(this),
            _ => null,
        };
        if (fsm is MonsterFeedFsm)
            observer?.feedId = GrazingFood;
        if (isAiRun)
            EnableAi(true);
    }
}
