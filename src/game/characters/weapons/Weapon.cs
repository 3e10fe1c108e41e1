using System.Collections;

namespace KavoGame;

/// <summary>The model of the item in an actor's hand, with a gun's muzzle flash and the round that shows on it.</summary>
public sealed class Weapon(ItemDataModel modelData, Sprite user) : ObjBase
{
    public const string FireMount = "null_flash";

    /// <summary>The flash shows a moment after the trigger, as the motion's recoil does.</summary>
    private const float FlashDelaySeconds = 0.2f;

    private Effect? fireEffect;
    private Transform? fireTrans;
    private Bullet? bullet;

    public ItemDataModel modelData { get; } = modelData;

    /// <summary>Null once released.</summary>
    public Sprite? user { get; private set; } = user;

    public override int id => modelData.id;

    public override ObjType objType => ObjType.O_WEAPON;

    private FarWeaponData? Gun => modelData.weapon as FarWeaponData;

    public override void Load(Action? done = null) => LoadRoot(Model.AssetType.MODEL_ITEM, modelData.cfg.model ?? "", OnLoaded, done);

    public override void Release()
    {
        UseAim(false);
        fireEffect?.Release();
        bullet?.Release();
        (fireEffect, fireTrans, bullet, user) = (null, null, null, null);
        base.Release();
    }

    /// <returns>Whether the weapon's rules started an attack.</returns>
    public bool Wave()
    {
        if (!modelData.WaveWeapon())
            return false;

        if (fireEffect is not null)
            user?.StartRoutine(FlashLater());
        return true;
    }

    public bool CanZoom() => Gun is { needZoom: true };

    /// <summary>Guns that aim by themselves and thrown weapons show their aim; melee weapons never do.</summary>
    public void UseAim(bool b)
    {
        if (Gun?.canAutoAim ?? modelData.weapon is ThrowWeaponData)
            user?.WeaponDoAim(b);
    }

    /// <summary>Shows the round on a gun whose round is seen, while its clip holds one.</summary>
    public void CheckAssembleBullet()
    {
        if (Gun is not { NeedAssembleBullet: true } gun)
            return;

        if (gun.BulletCount > 0 && gun.GetBulletTid() is { } tid)
            AssembleBullet(tid);
        else
            RemoveBullet();
    }

    public void AssembleBullet(string bulletTid)
    {
        if (bullet is not null)
            return;

        var round = bullet = new Bullet(bulletTid);
        round.Load(() => round.model.SetParent(rootModel?.trans?.FindNamed($"null_{round.res}")));
    }

    public void RemoveBullet()
    {
        bullet?.Release();
        bullet = null;
    }

    public void PlayFire()
    {
        if (fireEffect is null)
            return;

        if (fireTrans is not null)
            fireEffect.LocSameAsTransform(fireTrans);
        fireEffect.Play();
    }

    private void OnLoaded()
    {
        user?.OnWeaponLoaded();
        CheckAssembleBullet();
        fireTrans = rootModel?.trans?.FindNamed(FireMount);
        LoadFireEffect();
        UseAim(true);
    }

    private void LoadFireEffect()
    {
        if (modelData.weapon?.GetFireEffect() is not { Length: > 0 } name || fireEffect is not null)
            return;

        var flash = fireEffect = new Effect(name);
        flash.Load(() => flash.rootModel?.SetParent(fireTrans ?? user?.GetRootTrans()));
    }

    private IEnumerator FlashLater()
    {
        yield return Wait.Seconds(FlashDelaySeconds);
        PlayFire();
    }
}
