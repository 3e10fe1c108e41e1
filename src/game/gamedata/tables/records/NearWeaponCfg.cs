using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>A melee weapon, a building tool, or the bare hands.</summary>
public sealed class NearWeaponCfg(JsonNode part) : BaseWeaponCfg(new Columns(part), hitsFromAfar: false)
{
    /// <summary>Half the angle of the cone that a swing hits, in degrees.</summary>
    public readonly float angle = new Columns(part).Float("maxAngle") / 2;

    public readonly BuildingConfig.BlockType blockType =
        Utils.HasField(part, "type") ? (BuildingConfig.BlockType)new Columns(part).Int("type") : BuildingConfig.BlockType.NONE;

    /// <summary>The block that a struck block is turned into.</summary>
    public readonly string? drawId = new Columns(part).Optional("ChangeTo");
}
