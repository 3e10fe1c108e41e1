namespace KavoGame;

/// <summary>The bare hands: a melee weapon made of the player's own record, which is never saved.</summary>
public sealed class EmptyWeaponData(NearWeaponCfg cfg) : NearWeaponData(null, cfg)
{
    public string? GetAttackMotion() => WeaponCfg.atkMotion;
}
