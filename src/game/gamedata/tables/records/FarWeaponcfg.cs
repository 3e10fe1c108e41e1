using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>A gun.</summary>
public sealed class FarWeaponcfg : BaseWeaponCfg
{
    /// <summary>The seconds that a reload takes.</summary>
    public readonly float fillCd;
    public readonly string? bulletTid;

    /// <summary>Whether the shot is seen to fly.</summary>
    public readonly bool hasBulletEffect;
    public readonly float bulletSpeed;

    /// <summary>The rounds in a clip.</summary>
    public readonly int bulletCount;
    public readonly string? fireEffect;

    public FarWeaponcfg(JsonNode part) : base(new Columns(part), hitsFromAfar: true)
    {
        var columns = new Columns(part);
        fillCd = columns.Float("fillTime");
        bulletTid = columns.StringOrNull("bullet");
        hasBulletEffect = columns.Float("bulletEffect") > 0;
        bulletSpeed = columns.Float("bulletSpeed");
        bulletCount = columns.Int("clipSize");
        fireEffect = columns.Optional("fireEffect");
    }
}
