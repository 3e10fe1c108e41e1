namespace KavoGame;

/// <summary>A melee weapon: it hits once, when its swing ends, what is then before the player.</summary>
[Saved]
public class NearWeaponData : WeaponData
{
    public NearWeaponData(ItemDataModel? item, NearWeaponCfg cfg) => Init(item, cfg);

    public override WeaponType WType => WeaponType.NEAR;

    public NearWeaponCfg? ncfg => WeaponCfg as NearWeaponCfg;

    public override bool Wave()
    {
        if (user is null || isWaving)
            return false;

        StartWave(user.GetPos());
        return true;
    }

    /// <summary>Hurts the nearest in reach, up to the weapon's count; what it can't harm takes none of the count.</summary>
    public void Hit()
    {
        if (user is not Player player)
            return;

        int hurt = 0;
        foreach (ObjBase target in player.observer.GetAtkInside(ncfg?.angle ?? 0))
        {
            if (hurt >= WeaponCfg.maxCount)
                break;

            if (target is Player self && self.id == player.id)
                FrameWork.Debugger.Log("{0} hurt self", player.id);
            bool isHurt = target switch
            {
                Item item => HurtItem(item),
                Player other => HurtPlayer(other),
                Monster monster => HurtMonster(monster),
                _ => false,
            };
            hurt += isHurt ? 1 : 0;
        }
    }

    protected override void OnWavEnd()
    {
        base.OnWavEnd();
        Hit();
    }
}
