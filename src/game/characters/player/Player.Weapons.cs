namespace KavoGame;

// Attacks with what is in hand. The attack's motion plays on the upper body, and until it ends nothing is picked up.
public sealed partial class Player
{
    /// <summary>The body's parameter for the hold: a place in <see cref="GlobalFunc.WeaponTakeMotions"/>, or -1 for bare hands.</summary>
    public const string ANIM_TAKE_PARAM = PlayerUpAttackState.ANIM_TAKE_PARAM;

    private const string HolderModel = "weaponhold";

    /// <summary>The seconds left of the attack motion.</summary>
    private float attackLeftTime;

    public bool IsPlayAttack() => attackLeftTime > Instant;

    public bool IsUseZoomWeapon() => weapon?.CanZoom() ?? false;

    public override void WearWeapon(ItemDataModel? itemData)
    {
        int take = itemData?.GetWeaponTakeInteger() ?? -1;
        UseUplayer(take >= 0);
        base.WearWeapon(itemData);
        if (itemData is not null && animator is not null)
        {
            SetStateInt(ANIM_TAKE_PARAM, take);
            if (itemData.GetWeaponTakeMotion() is { } hold)
                animator.Play(hold, UpperLayer);
        }
        HostData.HoldItem(itemData, this);
        observer.SetAimDist(itemData?.weapon?.maxDist ?? HostData.EmptyWeapon.maxDist);
    }

    /// <summary>Swings, throws or fires what is in hand.</summary>
    public void UseWeapon()
    {
        if (weapon is null)
        {
            FrameWork.Debugger.Log("{0} use weapon fail cause empty hand", id);
            return;
        }

        // Throwing the last of a stack empties the hand before the motion is chosen.
        Weapon held = weapon;
        if (held.Wave())
            PlayAttack(held.modelData.GetWeaponAttackMotion());
    }

    /// <summary>Punches, when nothing is in hand.</summary>
    public void Boxing()
    {
        if (weapon is not null)
        {
            FrameWork.Debugger.Log("{0} boxing fail casue not weapon in hand", id);
            return;
        }

        if (!HostData.EmptyWeapon.Wave())
            return;

        SetStateInt(ANIM_TAKE_PARAM, -1);
        PlayAttack(HostData.EmptyWeapon.GetAttackMotion());
    }

    /// <summary>Looks through the scope of the gun in hand.</summary>
    public void WeaponZoom()
    {
        if (isHost && weapon is not null)
            GunZoom.Instance.Start(weapon);
    }

    private void PlayAttack(string? motion)
    {
        UseUplayer(true);
        if (motion is { Length: > 0 })
            animator?.Play(motion, UpperLayer);
        attackLeftTime = motion is null ? 0 : GetActionTime(motion);
    }

    private void PrepareHands()
    {
        weaponHolderRes = HolderModel;
        HostData.EmptyWeapon.user = this;
    }
}
