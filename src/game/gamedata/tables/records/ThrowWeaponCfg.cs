using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A thrown weapon.</summary>
public sealed class ThrowWeaponCfg(JsonNode part) : BaseWeaponCfg(new Columns(part), hitsFromAfar: true)
{
    public readonly float throwSpeed = new Columns(part).Float("throwSpeed");

    /// <summary>Whether a hit uses it up, or it lands to be picked up again.</summary>
    public readonly bool hitDisappear = new Columns(part).Bool("disappear");
}
