using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>
/// What is saved of a monster: an actor's health and states, bound to its record of "Npc". At night it is stronger and
/// faster, and a trader's recipes are counted against their limits for the night.
/// </summary>
[Saved]
public sealed class MonsterDataModel : SpriteDataModel
{
    private const string Table = "Npc";

    /// <summary>By recipe of the record, in its order: how often it was crafted this night. Null for a monster that offers none.</summary>
    private int[]? formulaTimes;

    /// <summary>A monster born now: at full health, and at night with its night's health.</summary>
    /// <exception cref="KeyNotFoundException">The tables have no such record.</exception>
    public MonsterDataModel(string tid) : base(tid, IdGen.Instance.GenId(), DataModelType.MONSTER)
    {
        BindRecord();
        Born();
    }

    [field: NotSaved]
    public MonsterCfg cfg { get; private set; } = null!;

    /// <summary>Whether it runs rather than walks.</summary>
    [field: NotSaved]
    public bool follow { get; set; }

    public float hurtDmg => cfg.originalDmg * NightFactor;
    public float runSpeed => cfg.runSpeed;
    public float walkSpeed => cfg.walkSpeed;
    public float originalDmg => cfg.originalDmg;
    public float hitTime => cfg.hitTime;
    public string? hitAttachState => cfg.hitAttachState;
    public float hitStateRate => cfg.hitStateRate;
    public float nightScale => cfg.nightScale;

    private float NightFactor => Timing.Instance.IsNight ? cfg.nightScale : 1;

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord(Table, tid);

    public override void PostUnmarshal()
    {
        base.PostUnmarshal();
        BindRecord();

        // The record's recipes may have changed since the save.
        if (formulaTimes?.Length != cfg.formula?.Count)
            formulaTimes = cfg.formula is null ? null : new int[cfg.formula.Count];
    }

    public override float GetSpeed() => follow ? GetFollowSpeed() : GetWalkSpeed();

    /// <summary>Monsters don't jump.</summary>
    public override float GetJumpSpeed() => throw new NotSupportedException("A monster doesn't jump.");

    public float GetFollowSpeed() => MathF.Max(0, cfg.runSpeed + runSpeedFix) * NightFactor;

    public float GetWalkSpeed() => MathF.Max(0, cfg.walkSpeed + walkSpeedFix) * NightFactor;

    public override string GetModel() => cfg.model ?? "";

    public bool IsNpc() => cfg.isnpc;
    public int GetAi() => cfg.ai;
    public string? GetHeadIcon() => cfg.headIcon;
    public float GetSmellRange() => cfg.smellRange;
    public float GetSightRange() => cfg.sightRange;
    public float GetWarningRange() => cfg.warnRange;
    public float GetAtkRange() => cfg.atkRange;
    public string GetAtkSound() => cfg.atkSound;
    public float GetModelScale() => cfg.modelScale;
    public float GetHitTime() => cfg.hitTime;

    /// <summary>Only health is stored scaled; speeds and bites are scaled whenever they are read.</summary>
    public void OnNight(bool yes)
    {
        float factor = yes ? cfg.nightScale : 1 / cfg.nightScale;
        (hp, maxHp) = (hp * factor, maxHp * factor);
    }

    public void DropItem(Vector3 pos) => GlobalFunc.DropItem(cfg.drops, pos);

    /// <summary>Whether every recipe is still below its limit for the night.</summary>
    public bool HasFormulaOffered()
    {
        if (formulaTimes is null)
            return false;

        // Asked whenever the icons near the player are rebuilt, so it goes without allocating.
        for (int i = 0; i < formulaTimes.Length; i++)
        {
            if (formulaTimes[i] >= cfg.formulaTimes![i])
                return false;
        }
        return true;
    }

    /// <summary>A single recipe is listed even at its limit; of several, those still below it.</summary>
    public List<string> GetOfferedFormula() => cfg.formula switch
    {
        null => [],
        [var only] => [only],
        var all => [.. all.Where((_, i) => formulaTimes![i] < cfg.formulaTimes![i])],
    };

    public void AddFormulaTimes(string makedTid)
    {
        if (cfg.formula?.IndexOf(makedTid) is int i and >= 0)
            formulaTimes![i]++;
    }

    public void ClearFormulaTimes()
    {
        if (formulaTimes is not null)
            Array.Clear(formulaTimes);
    }

    private void BindRecord() => cfg = CfgData.Instance.GetTyped(Table, tid, static record => new MonsterCfg(record))
        ?? throw new KeyNotFoundException($"Npc {tid} has no record");

    private void Born()
    {
        maxHp = hp = cfg.maxHp;
        formulaTimes = cfg.formula is null ? null : new int[cfg.formula.Count];
        if (Timing.Instance.IsNight)
            OnNight(true);
    }
}
