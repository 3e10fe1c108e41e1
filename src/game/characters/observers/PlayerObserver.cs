namespace KavoGame;

/// <summary>What the player can operate, aim at and hit.</summary>
public sealed class PlayerObserver : SpriteObserver
{
    private const float opCheckDist = 2;
    private const float AutoAimDegrees = 45;

    /// <summary>A swing hits what is nearer than this whatever its direction.</summary>
    private const float PointBlankMetres = 1;

    private readonly Sprite player;
    private readonly Func<Sprite, float, bool> canAimAt;
    private float aimDist;

    public PlayerObserver(Sprite player) : base(player, checkPeriod: 10)
    {
        this.player = player;
        canAimAt = (actor, squared) => !actor.IsDead && squared <= aimDist * aimDist && player.BearingTo(actor) <= AutoAimDegrees;
    }

    public override float range => MathF.Max(aimDist, opCheckDist);

    /// <summary>The reach of the weapon in hand.</summary>
    public void SetAimDist(float aimDist) => (this.aimDist, needCheckAll) = (aimDist, true);

    /// <summary>Appends what is within the hands' reach, the doors first.</summary>
    public void GetCanOpObjs(List<ObjBase> list)
    {
        CheckInDoors(opCheckDist, opCheckDist * opCheckDist, list);
        foreach ((ObjBase obj, float squared) in seeObjs)
        {
            if (squared < opCheckDist * opCheckDist)
                list.Add(obj);
        }
    }

    public Sprite? GetAutoAimTarget() => Nearest(canAimAt);

    /// <summary>The living actors and placed things that a swing reaches, nearest first.</summary>
    public List<ObjBase> GetAtkInside(float insideAngle) =>
    [
        .. from seen in seeObjs
           where seen.Key is Sprite { IsDead: false } or { objType: ObjType.O_SCENE_ITEM } && seen.Value <= aimDist * aimDist
           where seen.Value < PointBlankMetres * PointBlankMetres || player.BearingTo(seen.Key) <= insideAngle
           orderby seen.Value
           select seen.Key,
    ];

    protected override void CheckAll()
    {
        CheckPlayers(except: player);
        CheckMonsters();
        foreach (Item item in ItemMnger.Instance.List)
            Check(item);
    }
}
