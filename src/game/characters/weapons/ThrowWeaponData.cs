namespace KavoGame;

/// <summary>A weapon that leaves the hand: each throw takes one from the bag and sends it flying.</summary>
[Saved]
public sealed class ThrowWeaponData : WeaponData
{
    public ThrowWeaponData(ItemDataModel? item, ThrowWeaponCfg cfg) => Init(item, cfg);

    public override WeaponType WType => WeaponType.THROW;

    public ThrowWeaponCfg? tcfg => WeaponCfg as ThrowWeaponCfg;

    public float GetThrowSpeed() => tcfg?.throwSpeed ?? 0;

    public bool DisappearWhenHit() => tcfg?.hitDisappear ?? true;

    public override bool Wave()
    {
        if (user is not Player player || isWaving || item is null)
            return false;

        // The hand's place, once its model is there to show it.
        Vector3 from = player.weapon?.GetRootTrans() is { } hand ? hand.Position : player.GetBodyCenterPos();
        if (!player.HostData.bag.ConsumeItem(item.tid, 1))
            return false;

        StartWave(from);
        Throw(player, from);
        return true;
    }

    public void Throw(Sprite user, Vector3 pos)
    {
        Item thrown = ItemMnger.Instance.AddItem(item!.tid, 1, pos);
        thrown.modelData.weapon?.user = user;
        thrown.SetPlayThrow(pos, GetAimDir(user, pos));
        thrown.Load();
    }

    /// <summary>Toward the living actor that the holder aims at, else the way the thrower faces.</summary>
    public Vector3 GetAimDir(Sprite user, Vector3 fromPos)
    {
        int aimed = user.GetWeaponAimAt();
        Sprite? target = aimed < 0 ? null : (Sprite?)PlayerMnger.Instance.GetPlayer(aimed) ?? MonsterMnger.Instance.GetMonster(aimed);
        Vector3 way = target is { IsDead: false } ? target.GetBodyCenterPos() - fromPos : Vector3.Zero;
        return way == Vector3.Zero ? user.GetForward() : Vector3.Normalize(way);
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (CanAiming())
            TryAimAtTarget(user);
    }
}
