namespace KavoGame;

/// <summary>What is saved of a living actor: its health, its timed states and what it wears.</summary>
[Saved]
public abstract class SpriteDataModel(string tid, int id, DataModelType type) : DataModel(tid, id, type)
{
    /// <summary>The attacker's id in a death by timed states.</summary>
    public const int NoAttacker = -1;

    /// <summary>A value this near to zero counts as zero.</summary>
    private protected const float Trace = 0.001f;

    public float hp { get; protected set; }
    public float maxHp { get; protected set; }

    /// <summary>By <see cref="SpriteState"/>; null until the state is first entered.</summary>
    public readonly SState?[] states = new SState[SState.STATE_COUNT];

    /// <summary>By <see cref="EquipType"/>, less one; null for an actor that wears nothing ever.</summary>
    public ItemDataModel?[]? equips;

    private List<SpriteState>? immuStates;

    [NotSaved] public Action<int>? onHpZero;
    [NotSaved] public Action<SState>? onStateEnter;
    [NotSaved] public Action<SState>? onStateLeave;

    // The sums over the active states in this frame.
    [NotSaved] protected float hpRecoverSpeedFix, runSpeedFix, walkSpeedFix;

    public abstract float GetSpeed();

    /// <summary>The speed over the ground in a jump.</summary>
    public abstract float GetJumpSpeed();

    public abstract string GetModel();

    public bool IsHpZero() => MathF.Abs(hp) <= Trace;

    /// <returns>Whether it was fatal.</returns>
    public bool DecHp(float delta, int byId)
    {
        hp = MathF.Max(0, hp - delta);
        return CheckHpZero(byId);
    }

    public void ModifyHp(float delta)
    {
        (float old, hp) = (hp, Math.Clamp(hp + delta, 0, maxHp));
        if (old > 0)
            CheckHpZero(NoAttacker);
    }

    public virtual void ReliveHp() => hp = maxHp;

    public bool HasState(SpriteState state) => Slot(state) is { isValidated: true };

    public bool EnterState(string id) => EnterState(SState.GetState(id));

    /// <summary>Entering an active state only starts its time anew.</summary>
    /// <returns>Whether the state became active.</returns>
    public bool EnterState(SpriteState state)
    {
        if (state == SpriteState.ERROR || immuStates?.Contains(state) == true)
            return false;

        SState slot = states[(int)state] ??= new SState(state);
        (bool isNew, slot.isValidated) = (!slot.isValidated, true);
        slot.ResetTime();
        if (isNew)
            onStateEnter?.Invoke(slot);
        return isNew;
    }

    public void LeaveState(string id) => LeaveState(SState.GetState(id));

    public void LeaveState(SpriteState state)
    {
        if (Slot(state) is not { isValidated: true } slot)
            return;

        slot.isValidated = false;
        onStateLeave?.Invoke(slot);
    }

    public void SwitchState(SpriteState state, bool isOn)
    {
        if (isOn)
            EnterState(state);
        else
            LeaveState(state);
    }

    /// <summary>Ends every state without telling anyone.</summary>
    public void ClearStates() => Array.ForEach(states, slot => slot?.isValidated = false);

    public ItemDataModel? Worn(EquipType slot) => equips?[slot - EquipType.BEGIN];

    /// <summary>Being immune keeps a state from being entered; it doesn't end it.</summary>
    public void Equip(EquipType slot, ItemDataModel? item)
    {
        equips?[slot - EquipType.BEGIN] = item;
        immuStates = [.. (equips ?? []).SelectMany(worn => worn?.equipItem?.cfg.immuStates ?? []).Distinct()];
    }

    public void UnEquip(EquipType slot) => Equip(slot, null);

    public virtual void Update(float deltaTime)
    {
        UpdateWithState(deltaTime);
        ModifyHp(hpRecoverSpeedFix * deltaTime);
    }

    public override void PostUnmarshal()
    {
        if (maxHp <= 0 || states.Length != SState.STATE_COUNT || states.Index().Any(slot => slot.Item is { } held && (int)held.state != slot.Index))
            throw new System.IO.InvalidDataException("The actor's health or states make no sense.");

        for (EquipType slot = EquipType.BEGIN; slot <= EquipType.END; slot++)
        {
            if (Worn(slot) is { } worn && (!worn.TryRestore() || worn.equipItem is null))
                UnEquip(slot);
        }
    }

    protected void UpdateWithState(float deltaTime)
    {
        (hpRecoverSpeedFix, runSpeedFix, walkSpeedFix) = (0, 0, 0);
        foreach (SState? slot in states)
        {
            if (slot is not { isValidated: true })
                continue;

            if (slot.Update(deltaTime))
                UpdateState(slot.cfg);
            else
                LeaveState(slot.state);
        }
    }

    /// <summary>Adds one active state to the frame's sums.</summary>
    protected virtual void UpdateState(SState.StateCfg state)
    {
        hpRecoverSpeedFix += state.hpRecoverSpeed;
        walkSpeedFix += state.walkSpeed;
        runSpeedFix += state.runSpeed;
    }

    private SState? Slot(SpriteState state) => state == SpriteState.ERROR ? null : states[(int)state];

    private bool CheckHpZero(int byId)
    {
        if (!IsHpZero())
            return false;

        onHpZero?.Invoke(byId);
        return true;
    }
}
