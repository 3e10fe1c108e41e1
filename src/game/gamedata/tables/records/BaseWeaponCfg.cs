using FrameWork;

namespace KavoGame;

/// <summary>What the three kinds of weapon have in common.</summary>
public abstract class BaseWeaponCfg
{
    /// <summary>The chance that a hit staggers.</summary>
    public readonly float knockRate;
    public readonly string waveSound;
    public readonly int maxCount;
    public readonly float maxDist;

    /// <summary>A record of "Operate".</summary>
    public readonly string? op;

    /// <summary>The seconds from the start of an attack to its hit.</summary>
    public readonly float waveTime;
    public readonly float hurtNpc;

    /// <summary>The damage to each placed thing that the weapon can harm.</summary>
    public readonly OrderedDictionary<string, float>? itemDmg;
    public readonly string hitEffect;
    public readonly string? handMotion;

    // Only of weapons that hit from afar.
    public readonly float maxRadius;
    public readonly string? targetEffect;
    public readonly string? hitSound;

    private protected BaseWeaponCfg(Columns columns, bool hitsFromAfar)
    {
        knockRate = columns.Float("HitStopRate");
        waveSound = columns.String("attackAudio");
        maxCount = columns.Int("maxTarget");
        maxDist = columns.Float("maxDistance");
        op = columns.Optional("operate");
        waveTime = columns.Float("hitTime");
        hurtNpc = columns.Float("hurtNpc");
        itemDmg = columns.Map("hurtEnvItem", Utils.GetJsonFloat);
        hitEffect = columns.String("hitEffect");
        handMotion = columns.Optional("handMotion");
        atkMotion = columns.Optional("attackMotion");
        if (hitsFromAfar)
            (maxRadius, targetEffect, hitSound) = (columns.Float("maxRadius"), columns.Optional("targetEffect"), columns.Optional("hitSound"));
    }

    public string? atkMotion { get; internal init; }
}
