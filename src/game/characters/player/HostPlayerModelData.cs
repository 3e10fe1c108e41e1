/*
 * Holds the player's needs and belongings and moves them on with time. Each Update runs the hand
 * weapon and the healing pause, gathers the rates that the active states add, switches the states
 * that low needs bring, and only then applies the rates. Limits and base speeds come from cfg,
 * which is looked up by tid. Energy changes go through ModifyEnergy, because it also tells the
 * listener when energy runs out.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>What is saved of the player: hunger, thirst and energy on top of an actor's health, the bag, and where to revive.</summary>
[Saved]
public sealed partial class HostPlayerModelData : SpriteDataModel
{
    private const string Table = "RoleAttr";

    /// <summary>A new character, with a new id and the starting bag.</summary>
    public HostPlayerModelData(string tid) : this(tid, IdGen.Instance.GenId())
    {
        // The chained constructor has already made the bag. A role without "initItems" starts with
        // nothing, and whatever doesn't fit in the bag is dropped from the count.
        foreach ((string item, JsonNode? count) in GetCfgData()!["initItems"] as JsonObject ?? [])
            bag.MergeItem(item, Utils.GetJsonInt(count), out _).ForEach(stack => stack.CheckByNew());
    }

    /// <summary>A new character with an empty bag.</summary>
    public HostPlayerModelData(string tid, int id) : base(tid, id, DataModelType.HOSTPLAYER)
    {
        (maxHp, hp, hungry, thirsty, energy) = (cfg!.maxHp, cfg.hp, cfg.hungry, cfg.thirsty, cfg.energy);
        bag = new StoreItemData(cfg.bagSize);
        formulas = [.. (GetCfgData()!["initFormulas"] as JsonArray ?? []).Select(Utils.GetJsonString)];
        equips = new ItemDataModel[(int)EquipType.END];
    }

    /// <summary>How full the stomach is: it falls as hunger grows.</summary>
    public float hungry { get; internal set; }
    public float thirsty { get; internal set; }
    public float energy { get; private set; }

    /// <summary>What the player can craft by hand.</summary>
    public List<string> formulas { get; }

    /// <summary>The run toggle.</summary>
    public bool run { get; set; }
    public StoreItemData bag { get; }

    private float[]? relivePos;
    private TimeData? reliveTime;
    public int killZombies;

    /// <summary>How many players were alive when this one died.</summary>
    [NotSaved] public int rank;

    private float healingCd;
    private float healingTime;
    public bool isHealing;

    /// <summary>
    /// Set by Player.BeHost for the host, and null for a player that gives up the role.
    /// </summary>
    [NotSaved] public Action? onEnergyZero;
    [NotSaved] private float hungryRecoverSpeedFix, thirstyRecoverSpeedFix, energyRecoverSpeedFix;

    /// <summary>
    /// Cached but not saved, so a loaded record looks its config up again by tid.
    /// </summary>
    [field: NotSaved]
    public PlayerCfg cfg => field ??= CfgData.Instance.GetTyped(Table, tid, static record => new PlayerCfg(record))!;

    public float HpPec => hp / maxHp;
    public float HungryPec => hungry / cfg.maxHungry;
    public float ThirstyPec => thirsty / cfg.maxThirsty;
    public float EnergyPec => energy / cfg.maxEnergy;

    public override JsonNode? GetCfgData() => CfgData.Instance.GetRecord(Table, tid);

    public override string GetModel() => cfg.model ?? "";

    /// <summary>
    /// Goes by the toggle alone, while CanRun also asks for energy. Slowing effects can bring the
    /// speed down to 0 but not below.
    /// </summary>
    public override float GetSpeed() => MathF.Max(0, run ? GetRunSpeed() : GetWalkSpeed());

    public float GetRunSpeed() => MathF.Max(0, cfg.runSpeed + runSpeedFix);

    public float GetWalkSpeed() => MathF.Max(0, cfg.walkSpeed + walkSpeedFix);

    /// <summary>Halfway between walking and running.</summary>
    public override float GetJumpSpeed() => (GetRunSpeed() + GetWalkSpeed()) / 2;

    public bool CanRun() => run && energy > 0;

    public override void ReliveHp() => hp = maxHp * cfg.reliveHpRate;

    public void SetRelivePos(Vector3 pos) => relivePos = [pos.X, pos.Y, pos.Z];

    /// <summary>
    /// Falls back to the scene's host position unless exactly three coordinates are stored.
    /// </summary>
    public Vector3 GetRelivePos() => relivePos is [var x, var y, var z] ? new(x, y, z) : SceneData.Instance.GetHostPos();

    /// <summary>
    /// Stores a copy, so the kept time doesn't follow later changes to the record passed in.
    /// </summary>
    public void SetReliveTime(TimeData time) => reliveTime = time with { };

    public TimeData? GetReliveTime() => reliveTime;

    /// <summary>
    /// Clamps to 0 and the maximum, and calls the listener only when energy was above 0 before.
    /// From 5, a change of -8 gives 0 and a call; a further -8 starts at 0 and stays silent.
    /// </summary>
    public void ModifyEnergy(float delta)
    {
        (float old, energy) = (energy, Math.Clamp(energy + delta, 0, cfg.maxEnergy));
        if (old > 0 && energy <= Trace)
            onEnergyZero?.Invoke();
    }

    public void CostEnergy(float value) => ModifyEnergy(-value);

    public bool IsEnergyZero() => MathF.Abs(energy) <= Trace;

    /// <summary>Tells the listener again if there is no energy left.</summary>
    public bool CheckEnergyZero()
    {
        if (!IsEnergyZero())
            return false;

        onEnergyZero?.Invoke();
        return true;
    }

    /// <summary>Pays for a jump, if there is the energy.</summary>
    public bool JumpCost()
    {
        // Energy equal to the cost is enough: with a cost of 10, a player at 10 jumps and is left
        // at 0, which also calls the listener.
        if (energy < cfg.jumpCostEnergy)
            return false;

        ModifyEnergy(-cfg.jumpCostEnergy);
        return true;
    }

    public override void PostUnmarshal()
    {
        base.PostUnmarshal();
        bag.PostUnmarshal();
        // Formulas whose item has no config are dropped, so that a loaded list names only items
        // that can be looked up.
        formulas.RemoveAll(formula => CfgData.Instance.GetItemCfg(formula) is null);
    }

    public override void Update(float deltaTime)
    {
        HandWeapon.Update(deltaTime);
        // With a pause of 2 seconds and steps of 0.5, the time left runs 1.5, 1, 0.5, 0, and the
        // fourth step ends the pause.
        if (isHealing)
            isHealing = (healingTime -= deltaTime) > 0;

        (hungryRecoverSpeedFix, thirstyRecoverSpeedFix, energyRecoverSpeedFix) = (0, 0, 0);
        // The three sums must be zeroed before this, since UpdateState only adds to them;
        // otherwise each frame's rates would pile up on the last.
        UpdateWithState(deltaTime);
        // Tested before this frame's recovery is applied below, so a need that crosses its mark
        // there switches its state on the next frame.
        SwitchState(SpriteState.HUNGRY, hungry <= cfg.hungryStateRank);
        SwitchState(SpriteState.THIRSTY, thirsty <= cfg.thirstyStateRank);
        SwitchState(SpriteState.ENERGY, energy <= cfg.energyStateRank);

        // The speeds are per second and may be negative: a base of -0.5 and a state's -0.5 take
        // 0.1 off in a step of 0.1 seconds.
        hungry = Math.Clamp(hungry + (cfg.hungryRecoverSpeed + hungryRecoverSpeedFix) * deltaTime, 0, cfg.maxHungry);
        thirsty = Math.Clamp(thirsty + (cfg.thirstyRecoverSpeed + thirstyRecoverSpeedFix) * deltaTime, 0, cfg.maxThirsty);
        ModifyEnergy((cfg.energyRecoverSpeed + energyRecoverSpeedFix) * deltaTime);
        ModifyHp((cfg.hpRecoverSpeed + hpRecoverSpeedFix) * deltaTime);
    }

    protected override void UpdateState(SState.StateCfg state)
    {
        base.UpdateState(state);
        // Adds rather than assigns, so several states at once have their combined effect.
        hungryRecoverSpeedFix += state.hungryRecoverSpeed;
        thirstyRecoverSpeedFix += state.thirstyRecoverSpeed;
        energyRecoverSpeedFix += state.energyRecoverSpeed;
    }
}
