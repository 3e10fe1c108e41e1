using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>Food, drink or medicine.</summary>
public sealed class HealingCfg
{
    private const int MillisecondsPerSecond = 1000;

    public readonly float lifeTime;

    /// <summary>The seconds that using it takes.</summary>
    public readonly float cd;
    public readonly float addHp;
    public readonly float addHungry;
    public readonly float addThirsty;
    public readonly float addEnergy;

    // By timed state, the rates at which it is entered and left.
    public readonly OrderedDictionary<string, float>? inStateRate;
    public readonly OrderedDictionary<string, float>? outStateRate;

    /// <summary>The item that is left over.</summary>
    public readonly string? useTurnTo;

    public HealingCfg(JsonNode part)
    {
        var columns = new Columns(part);
        lifeTime = columns.Int("life") / MillisecondsPerSecond;
        cd = columns.Float("useTime");
        addHp = columns.Float("hp");
        addHungry = columns.Float("hungry");
        addThirsty = columns.Float("thirsty");
        addEnergy = columns.Float("energy");
        inStateRate = columns.Map("inStateRate", Utils.GetJsonFloat);
        outStateRate = columns.Map("outStateRate", Utils.GetJsonFloat);
        useTurnTo = columns.Optional("useTurnTO");
    }
}
