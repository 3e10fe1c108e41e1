namespace KavoGame;

/// <summary>A zombie, an animal or a trader in the world. The monster manager makes, ticks and removes it.</summary>
public sealed partial class Monster : Sprite
{
    private readonly ObjType otype;

    public Monster(string tid, int locId) : this(new MonsterDataModel(tid), locId) { }

    public Monster(MonsterDataModel modelData, int locId) : base(modelData)
    {
        this.locId = locId;
        otype = modelData.IsNpc() ? ObjType.O_NPC : ObjType.O_MONSTER;
    }

    /// <summary>The spawn location that it belongs to; -1 for none.</summary>
    public int locId { get; }

    public override ObjType objType => otype;

    public MonsterDataModel monsterData => (MonsterDataModel)modelData;

    /// <summary>Takes damage from the actor with the id <paramref name="byId"/>, or -1 for none.</summary>
    /// <param name="notDead">Whether it was alive and still is.</param>
    public void BeHurt(float dmg, int byId, out bool notDead)
    {
        notDead = false;
        if (modelData.hp <= 0 || modelData.DecHp(dmg, byId))
            return;

        notDead = true;
    }

    protected override void OnPosSet(Vector3 pos) { }
}
