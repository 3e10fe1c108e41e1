/*
 * Reads the player's attribute record into read-only fields at construction. Two local functions
 * handle the repeated shapes: Gauge reads the speed, maximum and starting value of one attribute,
 * and Rank takes a threshold from a member's name. The same record also describes the bare-hands
 * weapon, so one row must satisfy both this class and NearWeaponCfg.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A record of "RoleAttr": the player's attributes. Recovery is per second.</summary>
public sealed class PlayerCfg
{
    public readonly NearWeaponCfg emptyWeapon;
    public readonly float hpRecoverSpeed, thirstyRecoverSpeed, hungryRecoverSpeed, energyRecoverSpeed;
    public readonly float maxHp, maxThirsty, maxHungry, maxEnergy;

    /// <summary>What a new character starts with.</summary>
    public readonly float hp, thirsty, hungry, energy;

    /// <summary>The values at which the timed states set in.</summary>
    public readonly float energyStateRank, hungryStateRank, thirstyStateRank;

    public readonly float jumpCostEnergy;
    public readonly float alertPec;
    public readonly int bagSize;
    public readonly string? model;
    public readonly float runSpeed, walkSpeed;

    /// <summary>The share of health that revival gives back.</summary>
    public readonly float reliveHpRate;

    public PlayerCfg(JsonNode record)
    {
        var columns = new Columns(record);
        // The whole record is passed as the weapon part, so the columns that BaseWeaponCfg
        // requires must stand beside the player's own. The initializer runs after the weapon's
        // constructor and so overrides any "attackMotion" read there.
        emptyWeapon = new NearWeaponCfg(record) { atkMotion = columns.String("handsFreeOperateMotion") };
        (hpRecoverSpeed, maxHp, hp) = Gauge("hpRecoverSpeed", "maxHp", "initHp");
        (thirstyRecoverSpeed, maxThirsty, thirsty) = Gauge("thirstyRecoverSpeed", "maxThirsty", "initThirsty");
        (hungryRecoverSpeed, maxHungry, hungry) = Gauge("hungryRecoverSpeed", "maxHungry", "initHungry");
        (energyRecoverSpeed, maxEnergy, energy) = Gauge("energyRecoverSpeed", "maxEnergy", "initEnergy");
        (energyStateRank, hungryStateRank, thirstyStateRank) = (Rank("energyState"), Rank("hungryState"), Rank("thirstyState"));
        jumpCostEnergy = columns.Float("jumpEnergy");
        alertPec = columns.Float("flashPer");
        bagSize = columns.Int("initBagSize");
        model = columns.StringOrNull("model");
        (runSpeed, walkSpeed) = (columns.Float("runSpeed"), columns.Float("walkSpeed"));
        reliveHpRate = columns.Float("HpRate");

        (float, float, float) Gauge(string speed, string most, string start) => (columns.Float(speed), columns.Float(most), columns.Float(start));

        // The threshold is the name of the first member, not its value: {"30": 1} gives 30. An
        // empty object or a name that is no number throws, which Read reports as the wrong kind of
        // value.
        float Rank(string column) => columns.Read(column, ranks => float.Parse(ranks!.AsObject().First().Key, CultureInfo.InvariantCulture));
    }
}
