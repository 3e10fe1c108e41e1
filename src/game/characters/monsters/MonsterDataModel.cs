using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>What is saved of a monster: an actor's health and states, bound to its record of "Npc".</summary>
[Saved]
public sealed class MonsterDataModel : SpriteDataModel
{
    private const string Table = "Npc";

    public MonsterDataModel(string tid) : base(tid, IdGen.Instance.GenId(), DataModelType.MONSTER) => PostUnmarshal();

    [field: NotSaved]
    public MonsterCfg cfg { get; private set; } = null!;

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord(Table, tid);

    public override void PostUnmarshal()
    {
        base.PostUnmarshal();
        cfg = CfgData.Instance.GetTyped(Table, tid, static record => new MonsterCfg(record))!;
    }

    public override float GetSpeed() => cfg.walkSpeed;

    public override string GetModel() => cfg.model ?? "";

    public bool IsNpc() => cfg.isnpc;
}
