/*
 * Runs the placed life of an item: its countdown, warm-up, box contents, hit points and the states
 * it hands to sprites in range. LocInScene starts the clocks, and until then Update changes
 * nothing. RegisterStateObserver must also have run before states pass, because the ranges are not
 * saved and StateAffect skips its work without them. Each Update settles the end of life first,
 * then the warm-up, then the states, and reports the outcome for its caller to act on.
 */
namespace KavoGame;

/// <summary>What an item does once it is placed: it lasts a while, holds things, and gives or takes states round it.</summary>
[Saved]
public sealed class SceneItemData(SceneItemCfg cfg)
{
    private const string OpensSettings = "Set";
    private const float NoHp = 0.001f;

    [field: NotSaved]
    public SceneItemCfg sceneCfg { get; private set; } = cfg;

    [NotSaved] private List<(string State, StaticObserver Range)>? adds, removes;

    public float hp { get; private set; } = cfg.canBroken ? cfg.maxHp : 0;

    public StoreItemData? storeItem { get; } = cfg.storeCap > 0 ? new StoreItemData(cfg.storeCap) : null;

    private bool isLocInScene;
    private float leftTime;
    private float stateOkLeft;
    private bool stateOk;
    /// <summary>
    /// Counts down only from above 0; a negative value stays as it is and means no limit.
    /// </summary>
    private int triggerLeftTimes;

    public bool IsLocInScene => isLocInScene;

    public bool IsSet => sceneCfg.op == OpensSettings;

    public bool HasFormulaOffered => sceneCfg.formula is { Count: > 0 };

    public bool CanOp => HasFormulaOffered || storeItem is not null || IsSet;

    public bool CanTriggerState => stateOk && (sceneCfg.triggerTimes < 0 || triggerLeftTimes > 0);

    /// <summary>Whether it could give only so many states, and has given them.</summary>
    public bool IsOff => stateOk && sceneCfg.triggerTimes > 0 && triggerLeftTimes == 0;

    public void PostUnmarshal(SceneItemCfg cfg)
    {
        sceneCfg = cfg;
        storeItem?.PostUnmarshal();
    }

    public void LocInScene()
    {
        (isLocInScene, leftTime, triggerLeftTimes) = (true, sceneCfg.duration, sceneCfg.triggerTimes);
        (stateOkLeft, stateOk) = (sceneCfg.stateOkTime, sceneCfg.stateOkTime <= 0);
    }

    /// <summary>One tick: <paramref name="remove"/> tells that its life has ended, <paramref name="off"/> that it is used up.</summary>
    public void Update(float dt, Vector3 pos, out bool remove, out bool off)
    {
        // A duration of 0 or less short-circuits before the subtraction, so such an item never
        // expires. With duration 1 and ticks of 0.5, the second tick reaches 0 and sets remove;
        // another call after that would produce the gens again, so the caller must take the item
        // away.
        remove = isLocInScene && sceneCfg.duration > 0 && (leftTime -= dt) <= 0;
        if (remove)
            LifeOutTurnTo(pos);
        else if (isLocInScene && !stateOk)
            stateOk = (stateOkLeft -= dt) <= 0;
        off = isLocInScene && !remove && StateAffect();
    }

    public void RegisterStateObserver(Vector3 pos, Item item)
    {
        List<(string, StaticObserver)> Observe(OrderedDictionary<string, float>? ranges) =>
            [.. (ranges ?? []).Select(aura => (aura.Key, new StaticObserver(item, pos, aura.Value)))];

        (adds, removes) = (Observe(sceneCfg.adds), Observe(sceneCfg.dels));
        foreach ((_, StaticObserver range) in adds.Concat(removes))
            ObserverMnger.Instance.RegisterBlockObserver(range, pos);
    }

    public void RemoveStateObserver()
    {
        foreach ((_, StaticObserver range) in (adds ?? []).Concat(removes ?? []))
            ObserverMnger.Instance.RemoveBlockObserver(range);
        (adds, removes) = (null, null);
    }

    /// <returns>Whether that broke it.</returns>
    public bool DecHp(float damage) => (hp = MathF.Max(0, hp - damage)) <= NoHp;

    public void DropItem(Vector3 pos) => GlobalFunc.DropItem(sceneCfg.drops, pos);

    /// <summary>Puts what its box holds on the ground, before the box leaves the world.</summary>
    public void Spill(Vector3 pos)
    {
        // Copied to an array because RemoveItem changes the dictionary being walked.
        foreach (ItemDataModel stack in storeItem?.items.Values.ToArray() ?? [])
        {
            storeItem!.RemoveItem(stack);
            GlobalFunc.DropItem(stack, pos);
        }
    }

    private void LifeOutTurnTo(Vector3 pos)
    {
        Spill(pos);
        foreach ((string tid, int count) in sceneCfg.gens ?? [])
            ItemMnger.Instance.AddItem(tid, count, pos).Load();
    }

    private bool StateAffect()
    {
        if (adds is null || removes is null || !CanTriggerState)
            return false;

        foreach ((string state, StaticObserver range) in adds)
        {
            foreach (ObjBase seen in range.seeObjs.Keys)
            {
                // A charge is spent only when EnterState returns true. With 2 charges and three
                // sprites that accept, the second brings it to 0 and returns at once: the third
                // gets nothing and the removals are skipped. Later ticks stop at CanTriggerState,
                // so off is reported for one tick only.
                if (((Sprite)seen).modelData.EnterState(state) && triggerLeftTimes > 0 && --triggerLeftTimes == 0)
                    return true;
            }
        }
        foreach ((string state, StaticObserver range) in removes)
        {
            foreach (ObjBase seen in range.seeObjs.Keys)
                ((Sprite)seen).modelData.LeaveState(state);
        }
        return false;
    }
}
