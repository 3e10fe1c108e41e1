namespace KavoGame;

public sealed partial class HostPlayerModelData
{
    /// <summary>The share of the pause after eating or healing that is still to come.</summary>
    public float GetHealingRate() => isHealing && healingCd > 0 ? healingTime / healingCd : 0;

    /// <summary>Starts the pause after eating or healing, in which no more food or medicine is taken.</summary>
    public void BegingHealing(float healingCd) => (isHealing, this.healingCd, healingTime) = (true, healingCd, healingCd);

    /// <summary>Takes items from the bag and has their effect. Food and medicine are refused during the pause after the last.</summary>
    public bool UseItem(string tid, int num)
    {
        if (num <= 0 || bag.GetItemCount(tid) < num)
            return false;

        if (bag.GetItem(tid)!.healingItem is { } healing)
        {
            if (isHealing)
                return false;

            healing.Heal(this, num);
            BegingHealing(healing.healingCfg.cd);
        }
        return bag.ConsumeItem(tid, num);
    }

    /// <summary>Whether the bag holds all that a recipe needs, and an item that was just got is among it.</summary>
    public bool CanCompose(string? tid, string causeBy) => CfgData.Instance.GetItemCfg(tid)?.composeFormula is { } formula && formula.ContainsKey(causeBy) && Holds(formula);

    /// <summary>Uses up one recipe's ingredients. The product is in nobody's hands yet.</summary>
    public bool ComposeItem(string tid, int num, out ItemDataModel? composed)
    {
        composed = null;
        if (CfgData.Instance.GetItemCfg(tid)?.composeFormula is not { } formula || !Holds(formula))
            return false;

        foreach ((string ingredient, int count) in formula)
            bag.ConsumeItem(ingredient, count);
        composed = num > 0 ? ItemDataModel.Fresh(tid, num) : null;
        return true;
    }

    private bool Holds(OrderedDictionary<string, int> formula) => formula.All(need => bag.GetItemCount(need.Key) >= need.Value);
}
