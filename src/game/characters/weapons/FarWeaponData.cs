using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>
/// A gun: a clip that is reloaded from the bag, and a shot that goes through the scope, flies as an item or strikes at
/// once where the gun aims. The clip is saved with the item.
/// </summary>
[Saved]
public sealed class FarWeaponData : WeaponData
{
    private const string Sniper = "Sniper";
    private const float BulletRiseMetres = 0.2f, TargetRiseMetres = 1;

    public FarWeaponData(ItemDataModel? item, FarWeaponcfg cfg)
    {
        Init(item, cfg);
        needZoom = cfg.op == Sniper;
        canAutoAim = !needZoom;
    }

    public enum FarWeaponState
    {
        ENABLE,
        FILLING,
        EMPTY,
    }

    /// <summary>The bullets in the clip, saved under this name.</summary>
    private int bulletCount;

    public int BulletCount => bulletCount;
    public FarWeaponState state { get; private set; } = FarWeaponState.EMPTY;

    /// <summary>The seconds left of the reload under way.</summary>
    private float fillingCD;

    /// <summary>Whether the gun turns to its target by itself while in hand.</summary>
    public bool canAutoAim { get; private set; }

    /// <summary>Whether it is fired through the scope.</summary>
    public bool needZoom { get; private set; }

    public override WeaponType WType => WeaponType.FAR;

    public FarWeaponcfg fcfg => (FarWeaponcfg)WeaponCfg;

    public bool NeedAssembleBullet => fcfg.hasBulletEffect;

    public float fillingCdRate => fcfg.fillCd > 0 ? fillingCD / fcfg.fillCd : 0;

    public string? GetBulletTid() => fcfg.bulletTid;

    public float GetBulletSpeed() => fcfg.bulletSpeed;

    public override string? GetFireEffect() => fcfg.fireEffect;

    public override void CheckNew(JsonObject initState)
    {
        if (initState["bullet"] is not { } bullets)
            return;

        bulletCount = Utils.GetJsonInt(bullets);
        BulletCountChanged();
        if (BulletCount > 0)
            state = FarWeaponState.ENABLE;
    }

    /// <summary>The trigger. An empty gun starts reloading in place of a shot.</summary>
    public override bool Wave()
    {
        if (user is null)
            return false;

        if (state == FarWeaponState.EMPTY)
        {
            Fill();
            return false;
        }
        if (isWaving || !CanFire())
            return false;

        StartWave(user.GetPos());
        Fire();
        Hit();
        return true;
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (state == FarWeaponState.FILLING && (fillingCD -= deltaTime) <= 0)
            FillDone();
        if (canAutoAim && CanAiming())
            TryAimAtTarget(user);
    }

    public override void Copy(WeaponData? other)
    {
        if (other is not FarWeaponData gun)
            return;

        (state, bulletCount) = (gun.state, gun.BulletCount);
        BulletCountChanged();
    }

    /// <summary>A reload that has not ended is lost with the gun.</summary>
    public override void OnRemove()
    {
        base.OnRemove();
        if (state == FarWeaponState.FILLING)
            state = FarWeaponState.EMPTY;
    }

    public bool CanFire() => state == FarWeaponState.ENABLE && BulletCount > 0;

    /// <summary>Spends a round; the last starts the reload.</summary>
    public void Fire()
    {
        bulletCount--;
        BulletCountChanged();
        if (BulletCount > 0)
            return;

        state = FarWeaponState.EMPTY;
        Fill();
    }

    /// <summary>Starts a reload if the bag has rounds. They are taken only when it ends.</summary>
    public void Fill()
    {
        if (user is not Player player || BulletCount >= fcfg.bulletCount)
            return;

        if (fcfg.bulletTid is null || player.HostData.bag.GetItem(fcfg.bulletTid) is null)
        {
            BubbleText.Tip(CfgData.Instance.GetText("no ammo"));
            return;
        }
        (state, fillingCD) = (FarWeaponState.FILLING, fcfg.fillCd);
        GameSoundAgent.TheInstance.WeaponReload(player.GetPos());
    }

    /// <summary>Loads what the bag holds, up to a full clip. An empty bag leaves the gun reloading, to load as soon as rounds come.</summary>
    public void FillDone()
    {
        if (user is not Player player || BulletCount >= fcfg.bulletCount || fcfg.bulletTid is null)
            return;

        int taken = player.HostData.bag.ConsumeItemMaxNum(fcfg.bulletTid, fcfg.bulletCount - BulletCount);
        if (taken <= 0)
            return;

        bulletCount += taken;
        BulletCountChanged();
        state = FarWeaponState.ENABLE;
    }

    public void Full()
    {
        (bulletCount, state) = (fcfg.bulletCount, FarWeaponState.ENABLE);
        BulletCountChanged();
    }

    public void Hit()
    {
        if (needZoom)
            HitByZoom();
        else if (NeedAssembleBullet)
            FireBullet();
        else if (user is not null)
            HitInRange(user.GetWeaponAimPos());
    }

    /// <summary>Sends a round flying from above the shooter's head toward above the aim point.</summary>
    public void FireBullet()
    {
        if (user is not Player player || fcfg.bulletTid is null)
            return;

        Vector3 from = player.GetHeadTopPos() + Vector3.Up * BulletRiseMetres;
        Item bullet = ItemMnger.Instance.AddItem(fcfg.bulletTid, 1, from);
        bullet.SetPlayFly(this, from, player.GetWeaponAimPos() + Vector3.Up * TargetRiseMetres);
        bullet.Load();
    }

    private void BulletCountChanged()
    {
        item?.NoticeChanged();
        if (user?.weapon is { } held && held.modelData == item)
            held.CheckAssembleBullet();
    }
}
