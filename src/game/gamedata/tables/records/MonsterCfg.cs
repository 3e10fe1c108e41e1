/*
 * Flattens one creature record into read-only fields, all filled by the constructor. Simple
 * columns are copied directly, while compound ones are unpacked on the way: a state with its
 * chance, offers with their limits, an array of ranges. A required column that is missing or of
 * the wrong kind stops construction with an InvalidDataException that names it.
 */
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A record of "Npc": a zombie, an animal or a trader.</summary>
public sealed class MonsterCfg
{
    private const string TYPE_NPC = "npc";

    public readonly float runSpeed, walkSpeed;
    public readonly float originalDmg;
    public readonly float hitTime;

    /// <summary>The timed state that a bite gives, with the chance <see cref="hitStateRate"/>.</summary>
    public readonly string? hitAttachState;
    /// <summary>
    /// Stays 0 when hitAttachState is null.
    /// </summary>
    public readonly float hitStateRate;
    public readonly float nightScale;
    public readonly string? model;
    public readonly bool isnpc;
    public readonly int ai;

    /// <summary>The items that it crafts, each at most its <see cref="formulaTimes"/>.</summary>
    public readonly List<string>? formula;
    public readonly List<int>? formulaTimes;
    public readonly string? headIcon;
    public readonly float maxHp;
    /// <summary>
    /// Sight is element 0 of "guardRange" and smell is element 2, so that array needs at least
    /// three elements.
    /// </summary>
    public readonly float smellRange, sightRange, warnRange, atkRange;
    public readonly string atkSound;
    public readonly float modelScale;
    public readonly List<(string tid, int count)>? drops;

    public MonsterCfg(JsonNode record)
    {
        var columns = new Columns(record);
        originalDmg = columns.Float("hurt");
        hitTime = columns.Float("hitTime");
        // Only the first member counts: a state and its chance.
        (hitAttachState, hitStateRate) = columns.Read("hitAttachStateRate", value => value is JsonObject { Count: > 0 } states
            && states.GetAt(0) is (string state, var chance)
            ? (state, Utils.GetJsonFloat(chance))
            : (null, 0));
        nightScale = columns.Float("NightRatio");
        (runSpeed, walkSpeed) = (columns.Float("followSpeed"), columns.Float("wanderSpeed"));
        model = columns.StringOrNull("model");
        isnpc = columns.StringOrNull("type") == TYPE_NPC;
        ai = columns.Int("Ai");
        // Keys and values come out in the same order, so {"a": 2, "b": 5} gives formula [a, b] and
        // formulaTimes [2, 5]. Both stay null when the column has no members.
        if (columns.Map("formula", Utils.GetJsonInt) is { } offers)
            (formula, formulaTimes) = ([.. offers.Keys], [.. offers.Values]);
        headIcon = columns.Optional("headIcon");
        maxHp = columns.Float("hp");
        (sightRange, smellRange) = columns.Read("guardRange", ranges => (Utils.GetJsonFloat(ranges![0]), Utils.GetJsonFloat(ranges[2])));
        warnRange = columns.Float("outFollowDistance");
        atkRange = columns.Float("attackRange");
        atkSound = columns.String("attackAudio");
        modelScale = columns.Float("ScaleRatio");
        // Entries that are not objects are skipped instead of raising a failure, so [{"a": 2}, 0]
        // gives the single drop (a, 2).
        drops = columns.Drops("drop", skipsOtherKinds: true);
    }
}
