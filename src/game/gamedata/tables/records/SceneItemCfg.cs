using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A thing that stands in the world: a tree, a box, a fire, a trap.</summary>
public sealed class SceneItemCfg
{
    /// <summary>A thing whose life is no longer than this lasts for ever.</summary>
    public const float ShortestLifeSeconds = 0.001f;

    public readonly int storeCap;
    public readonly float duration;

    /// <summary>What it turns into when its life ends.</summary>
    public readonly OrderedDictionary<string, int>? gens;
    public readonly float stateOkTime;
    public readonly int triggerTimes;

    /// <summary>A record of "Operate".</summary>
    public readonly string op;
    public readonly bool canBroken;
    public readonly string? hurtEffect;
    public readonly string? hurtAni;
    public readonly float maxHp;

    /// <summary>The items that can be crafted at it.</summary>
    public readonly List<string>? formula;
    public readonly List<(string tid, int count)>? drops;

    // The timed states that it gives and takes away.
    public readonly OrderedDictionary<string, float>? adds;
    public readonly OrderedDictionary<string, float>? dels;

    public SceneItemCfg(JsonNode part)
    {
        var columns = new Columns(part);
        storeCap = columns.Int("boxSize");
        duration = columns.Float("life");
        gens = duration > ShortestLifeSeconds ? columns.Map("overLifeTurnTo", Utils.GetJsonInt) : null;
        stateOkTime = columns.Float("stateDelay");
        triggerTimes = columns.Int("stateNum");
        op = columns.String("operate");
        canBroken = columns.Bool("canDestroy");
        hurtEffect = columns.Optional("hurtEffect");
        hurtAni = columns.Optional("hurtAni");
        maxHp = columns.Float("hp");
        formula = columns.List("composeItem", Utils.GetJsonString);
        drops = columns.Drops("drop", skipsOtherKinds: false);
        adds = columns.Map("attachState", Utils.GetJsonFloat);
        dels = columns.Map("cancelState", Utils.GetJsonFloat);
    }
}
